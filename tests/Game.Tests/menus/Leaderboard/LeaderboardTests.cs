/*
 * Checks the leaderboard panel's rows, their order and the total below them. SetBest writes scores
 * into the player's progress before the panel is opened from the menu, and the rows' texts are
 * then read from the scene. PlaceName builds the expected names through the same localization
 * lookup, so the checks do not hang on one language.
 */
using Engine.UI;

namespace Game.Tests.Menus.Leaderboard;

public class LeaderboardTests
{
    /// <summary>
    /// Goes from place and race type to the catalogue track, then to the progress record with the
    /// same id. First throws if either is missing.
    /// </summary>
    private static void SetBest(TrackName place, RaceType raceType, int score)
    {
        var track = Database.Instance!.allTracks.First(t => t.track.trackName == place && t.track.raceType == raceType);
        GameProgress.instance!.AllData.tracks.First(r => r.id == track.track.jsonProperties.id).bestScore = score;
    }

    private static string PlaceName(TrackName place)
    {
        var texts = LocalizationManager.Instance;
        var world = Database.Instance!.allTracks.First(t => t.track.trackName == place).track.worldName;
        return texts.GetLocalizedText(world.ToString()) + " " + texts.GetLocalizedText(place.ToString());
    }

    [Fact]
    public void ThePlaces_AreListedBestFirst_WithTheBestOfTheirTracks_AndTheTotal()
    {
        using var menu = new MenuWorld();
        // Brooklyn gets two scores and its row must show the better one, 15,000, not their sum.
        // The total adds the rows: 20,000 + 15,000 + 15,000 = 50,000.
        SetBest(TrackName.BROOKLYN_DAY, RaceType.CLASSIC, 12_000);
        SetBest(TrackName.BROOKLYN_DAY, RaceType.SLALOM, 15_000);
        SetBest(TrackName.DUBAI_NIGHT, RaceType.CONE, 20_000);
        SetBest(TrackName.TURKEY_DAY, RaceType.CLASSIC, 15_000);

        menu.Click("Leaderboard Button");

        var rows = MenuWorld.Object("Menu Canvas 2D/Leaderboard Panel/Scores/Scores Panel").GetComponentsInChildren<LeaderboardTrackInfo>();
        var shown = rows.Select(r => (r.trackNameText!.Value, r.scoreText!.Value)).ToList();
        Assert.Equal((PlaceName(TrackName.DUBAI_NIGHT), "20,000"), shown[0]);
        // Equal scores keep the places' order: Brooklyn comes before Turkey among the places.
        Assert.Equal((PlaceName(TrackName.BROOKLYN_DAY), "15,000"), shown[1]);
        Assert.Equal((PlaceName(TrackName.TURKEY_DAY), "15,000"), shown[2]);
        Assert.All(shown.Skip(3), s => Assert.Equal("0", s.Item2));
        // There is one row for each distinct place, however many tracks it has.
        Assert.Equal(Database.Instance!.allTracks.Select(t => t.track.trackName).Distinct().Count(), rows.Length);
        Assert.Equal("50,000", MenuWorld.Object("Menu Canvas 2D/Leaderboard Panel/Scores/Total/Total Score").GetComponent<Text>()!.Value);
        Assert.False(MenuWorld.Object("Menu Canvas 2D/Leaderboard Panel/Scores/World Ranking Panel").ActiveSelf);
    }

    [Fact]
    public void APlayerWhoRacedNothing_SeesEveryPlaceAt0_InPlaceOrder()
    {
        using var menu = new MenuWorld();
        menu.Click("Leaderboard Button");

        var rows = MenuWorld.Object("Menu Canvas 2D/Leaderboard Panel/Scores/Scores Panel").GetComponentsInChildren<LeaderboardTrackInfo>();
        // Enum.GetValues gives the places in the order of their values, and those with no track in
        // the catalogue are left out.
        var places = Enum.GetValues<TrackName>().Where(p => Database.Instance!.allTracks.Any(t => t.track.trackName == p)).Select(PlaceName);
        Assert.Equal(places, rows.Select(r => r.trackNameText!.Value));
        Assert.Equal("0", MenuWorld.Object("Menu Canvas 2D/Leaderboard Panel/Scores/Total/Total Score").GetComponent<Text>()!.Value);
    }
}
