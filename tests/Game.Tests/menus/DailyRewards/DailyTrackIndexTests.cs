/*
 * Checks how a day of the month picks a classic track: the answer is an index into the whole list
 * passed in, not among its classic tracks, and is -1 when the list holds none.
 */
namespace Game.Tests.Menus.DailyRewards;

public class DailyTrackIndexTests
{
    private static List<Track_SO> Tracks(params RaceType[] types) =>
        types.Select(t => new Track_SO { track = { raceType = t } }).ToList();

    [Theory]
    [InlineData(31, 5)] // (3 x 31 + 1) mod 4 = 2: the third classic track, catalogue index 5
    [InlineData(1, 0)]  // (3 + 1) mod 4 = 0: the first
    [InlineData(2, 6)]  // 7 mod 4 = 3: the fourth, catalogue index 6
    public void TheDayOfTheMonthPicksAClassicTrack(int day, int expected)
    {
        // The classic tracks stand at 0, 2, 5 and 6, with other types between them.
        var tracks = Tracks(RaceType.CLASSIC, RaceType.SLALOM, RaceType.CLASSIC, RaceType.CONE, RaceType.EDGE, RaceType.CLASSIC, RaceType.CLASSIC);
        Assert.Equal(expected, DailyTrackIndex.For(tracks, day));
    }

    [Fact]
    public void WithoutClassicTracksNoneIsOffered()
    {
        Assert.Equal(-1, DailyTrackIndex.For(Tracks(RaceType.SLALOM, RaceType.FREE), 12));
    }
}
