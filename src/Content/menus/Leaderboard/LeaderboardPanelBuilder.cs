/*
 * Builds the local leaderboard's object tree once and hands its texts and containers to a
 * LeaderboardManager on the panel object, which holds them for filling in. Build makes the frame,
 * the backdrop and one Row per TrackName value, then the total strip. Names start empty and scores
 * at "0", so nothing here reads saved scores. The frame's action calls Leaderboard_Action(false),
 * the counterpart of the top bar's call with true.
 */
using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.Leaderboard;

/// <summary>
/// The local leaderboard ("Leaderboard Panel"), shown over the menu by the top bar's button and not routed: a
/// row per place with the player's best score there, best first, in two columns, and the total.
/// </summary>
public static class LeaderboardPanelBuilder
{
    public const string Name = "Leaderboard Panel";

    public static Panel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var panel = PanelFrame.Screen<Panel>(canvas, Name, "LEADERBOARD", () => router.Leaderboard_Action(false));
        var backdrop = UiKit.Dimmer(panel.GameObject, "Backdrop");
        backdrop.Color = UiPalette.Dimmer with { A = 0.9f };
        // The dimmer is created after the frame, so as a later sibling it would draw over it;
        // moving it first puts it behind.
        backdrop.Transform.SetAsFirstSibling();
        var body = PanelFrame.Body(panel, "Scores", new Vector2(1500f, 760f));
        var board = panel.GameObject.AddComponent<LeaderboardManager>();

        var rows = UiKit.Rect("Scores Panel", body, new Vector2(0.5f, 1f), new Vector2(1420f, 600f), new Vector2(0f, -330f));
        var places = Enum.GetValues<TrackName>().Length;
        // Rounds up, so an odd count gives the left column the extra row: 9 places make 5 and 4.
        // With no places the loop never runs, so the zero is never divided by.
        var perColumn = (places + 1) / 2;
        for (var i = 0; i < places; i++)
        {
            var column = i / perColumn;
            var row = i % perColumn;
            // Rows are 64 high on a 75 step. The eighth is centred at 262 - 7 * 75 = -263 and ends
            // at -295, just inside the 600-high holder; a ninth would leave it.
            Row(rows, i, new Vector2(column == 0 ? -360f : 360f, 262f - row * 75f));
        }
        board.scoresPanel = rows;

        var total = UiKit.Rect("Total", body, new Vector2(0.5f, 0f), new Vector2(700f, 80f), new Vector2(0f, 60f));
        UiKit.Sliced(UiKit.Fill("Background", total), UiSprites.Rounded(40), UiPalette.Gold.WithAlpha(0.18f));
        UiKit.Label(UiKit.Fill("Caption", total, new Vector4(40f, 0f, 360f, 0f)), "TOTAL", UiFonts.Body, UiPalette.Gold, TextAnchor.MiddleLeft, key: "TOTAL");
        board.totalScoreText = UiKit.Label(UiKit.Fill("Total Score", total, new Vector4(300f, 0f, 40f, 0f)), "0", UiFonts.Heading, UiPalette.Gold, TextAnchor.MiddleRight);

        // No online ranking exists: its area is built and stays hidden.
        var ranking = UiKit.Rect("World Ranking Panel", body, new Vector2(1f, 0f), new Vector2(300f, 80f), new Vector2(-180f, 60f));
        board.worldRankingText = UiKit.Label(UiKit.Fill("Rank", ranking), "", UiFonts.Body);
        board.worldRankingPanel = ranking;
        return panel;
    }

    private static void Row(GameObject parent, int index, Vector2 at)
    {
        var go = UiKit.Rect("Row " + index, parent, new Vector2(0.5f, 0.5f), new Vector2(690f, 64f), at);
        UiKit.Sliced(UiKit.Fill("Background", go), UiSprites.Rounded(UiSprites.SmallRadius), index % 2 == 0 ? UiPalette.PanelRaised : UiPalette.PanelHighlight);
        var info = go.AddComponent<LeaderboardTrackInfo>();
        UiKit.Label(UiKit.Rect("Rank", go, new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(40f, 0f)), (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiFonts.Body, index < 3 ? UiPalette.Gold : UiPalette.TextMuted);
        // The insets split the 690-wide row: the name takes 80 to 470, the score 470 to 666.
        info.trackNameText = UiKit.Label(UiKit.Fill("Track Name", go, new Vector4(80f, 0f, 220f, 0f)), "", UiFonts.Caption, alignment: TextAnchor.MiddleLeft, bold: false);
        info.scoreText = UiKit.Label(UiKit.Fill("Score", go, new Vector4(470f, 0f, 24f, 0f)), "0", UiFonts.Body, alignment: TextAnchor.MiddleRight);
    }
}
