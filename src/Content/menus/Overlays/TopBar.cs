using Engine.Maths;
using Engine.Core;
using Engine.UI;

namespace Content.Menus.Overlays;

/// <summary>
/// The menu's top bar ("Top Panel"): settings and leaderboard buttons on the left, the money, gold and video-token
/// balances on the right, each counting to its new value. It stays over every panel.
/// </summary>
public static class TopBar
{
    public static TopPanel Build(GameObject canvas, StateMachine_MainMenu router)
    {
        var go = UiKit.Rect("Top Panel", canvas, new Vector2(0.5f, 1f), new Vector2(1920f, PanelFrame.TopBarHeight), new Vector2(0f, -PanelFrame.TopBarHeight * 0.5f));
        RectTransform.Of(go).AnchorMin = new Vector2(0f, 1f);
        RectTransform.Of(go).AnchorMax = new Vector2(1f, 1f);
        RectTransform.Of(go).SizeDelta = new Vector2(0f, PanelFrame.TopBarHeight);
        var panel = go.AddComponent<TopPanel>();
        UiKit.Shade(UiKit.Fill("Shade", go, new Vector4(0f, -60f, 0f, 0f)), new Color(0f, 0f, 0f, 0.75f));

        var settings = UiKit.IconButton(go, "Settings Button", UiIcon.Settings, new Vector2(0f, 0.5f), 80f, new Vector2(70f, 0f), round: true);
        settings.OnClick.AddListener(() => router.ShowSettingsPanel(true));
        var board = UiKit.IconButton(go, "Leaderboard Button", UiIcon.Leaderboard, new Vector2(0f, 0.5f), 80f, new Vector2(170f, 0f), round: true);
        board.OnClick.AddListener(() => router.Leaderboard_Action(true));

        Balance<Money_UI_Manager>(go, "Money", CurrencyInGame1.Money, UiIcon.Coins, UiPalette.Money, -690f);
        Balance<Money_UI_Manager>(go, "Gold", CurrencyInGame1.Gold, UiIcon.Gold, UiPalette.Gold, -400f);
        // Video tokens read "x N": the display of the tokens that pay for a mod instead of a video.
        Balance<Card_UI_Manager>(go, "Video", CurrencyInGame1.Video, UiIcon.Video, UiPalette.Failure, -130f, width: 210f);
        return panel;
    }

    /// <summary>A balance chip: a dark pill with the currency's icon in a coloured disc and the number in its child "Text".</summary>
    private static T Balance<T>(GameObject bar, string name, CurrencyInGame1 currency, UiIcon icon, Color color, float x, float width = 260f)
        where T : Money_UI_Manager, new()
    {
        var chip = UiKit.Rect(name + " Balance", bar, new Vector2(1f, 0.5f), new Vector2(width, 68f), new Vector2(x, 0f));
        UiKit.Sliced(UiKit.Fill("Background", chip), UiSprites.Rounded(34), UiPalette.Panel);
        UiKit.Sliced(UiKit.Fill("Edge", chip), UiSprites.Outline(34, 2), UiPalette.PanelEdge);
        var disc = UiKit.Rect("Icon Disc", chip, new Vector2(0f, 0.5f), new Vector2(60f, 60f), new Vector2(34f, 0f));
        UiBuild.Image(disc, color).Sprite = UiSprites.Circle;
        UiKit.Icon(disc, "Icon", icon, new Vector2(38f, 38f), color: UiPalette.TextOnAccent);
        var textObject = UiKit.Fill("Text", chip, new Vector4(72f, 0f, 22f, 0f));
        UiKit.Label(textObject, "0", UiFonts.Body, alignment: TextAnchor.MiddleRight);
        var display = chip.AddComponent<T>();
        // The token display writes "xN" at once; a counter would write its plain number over it.
        if (display is not Card_UI_Manager) textObject.AddComponent<TextCounter>();
        display.currency = currency;
        return display;
    }
}
