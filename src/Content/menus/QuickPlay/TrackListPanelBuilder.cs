using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Menus.QuickPlay;

/// <summary>
/// The list of every track of one race type ("Track List Panel", over the quick-play panel): the race type's
/// icon, name and description, and a sideways scroll of track cards ("Scroll View/Viewport/Content").
/// </summary>
public static class TrackListPanelBuilder
{
    public const string Name = TrackSelector.TrackListPanelName;

    /// <summary>As many cards as the largest race type has tracks.</summary>
    public const int Cards = 10;

    public static TrackListManager Build(GameObject canvas)
    {
        var go = UiKit.Fill(Name, canvas);
        UiKit.Dimmer(go);
        var list = go.AddComponent<TrackListManager>();
        var panel = UiKit.Rect("Panel", go, new Vector2(0.5f, 0.5f), new Vector2(1740f, 700f), new Vector2(0f, -50f));
        UiKit.Panel(panel);

        list.raceTypeIcon = UiBuild.Image(UiKit.Rect("Race Type Icon", panel, new Vector2(0f, 1f), new Vector2(84f, 84f), new Vector2(80f, -70f)), Color.White);
        list.raceTypeIcon.PreserveAspect = true;
        list.gameTypeNameText = UiKit.Label(UiKit.Rect("Name", panel, new Vector2(0f, 1f), new Vector2(900f, 60f), new Vector2(590f, -52f)), "", UiFonts.Heading, alignment: TextAnchor.MiddleLeft);
        list.gameTypeInfoText = UiKit.Label(UiKit.Rect("Info", panel, new Vector2(0f, 1f), new Vector2(1400f, 40f), new Vector2(840f, -100f)), "", UiFonts.Caption, UiPalette.TextMuted, TextAnchor.MiddleLeft, bold: false);
        UiKit.IconButton(panel, "Close Button", UiIcon.Close, new Vector2(1f, 1f), 76f, new Vector2(-54f, -54f), round: true).OnClick.AddListener(list.Close);

        var scrollObject = UiKit.Rect("Scroll View", panel, new Vector2(0.5f, 0f), new Vector2(1680f, 320f), new Vector2(0f, 230f));
        var viewport = UiKit.Fill("Viewport", scrollObject);
        UiBuild.Image(viewport, Color.White, raycastTarget: true);
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        // The content's pivot lies 300 units in from its left edge, so the list's resting place (x = 300) shows
        // its first card at the viewport's left edge.
        const float width = Cards * 268f + 10f;
        var content = UiKit.Rect("Content", viewport, new Vector2(0f, 0.5f), new Vector2(width, 300f));
        var contentRect = RectTransform.Of(content);
        contentRect.Pivot = new Vector2(300f / width, 0.5f);
        contentRect.AnchoredPosition = new Vector2(300f, 0f);
        var cards = new TrackButton[Cards];
        for (var i = 0; i < Cards; i++)
        {
            cards[i] = TrackCard.Build(content, "Track Card " + i, new Vector2(0f, 0.5f), new Vector2(TrackCard.Size.X * 0.5f + 10f + i * 268f, 0f));
        }
        var scroll = scrollObject.AddComponent<ScrollRect>();
        scroll.Content = contentRect;
        scroll.Viewport = RectTransform.Of(viewport);
        scroll.Vertical = false;
        list.scrollRect = scroll;
        list.buttons = cards;
        go.SetActive(false);
        return list;
    }
}
