using Engine.Core;
using Engine.Maths;
using Engine.UI;
using Vector2 = System.Numerics.Vector2;

namespace Content.Race.ChallengeDisplay;

/// <summary>
/// The challenge widgets of a career race: on the race display (name, star, progress bar with its hint), on the
/// pause panel (name and star), and the challenge manager that drives them.
/// </summary>
public static class ChallengeWidgets
{
    public const int Widgets = 2;

    /// <summary>"Main Panel/Challange Manager" with its widgets at the left of the race display.</summary>
    public static ChallangeManager Build(GameObject mainPanel, RaceTypeManager raceTypeManager)
    {
        var holder = UiKit.Rect("Challange Manager", mainPanel, new Vector2(0f, 0.5f), new Vector2(520f, 300f), new Vector2(280f, 40f));
        holder.SetActive(false);
        var manager = holder.AddComponent<ChallangeManager>();
        manager.raceTypeManager = raceTypeManager;
        var widgets = new ChallangeInGameUI?[Widgets];
        for (var i = 0; i < Widgets; i++) widgets[i] = RaceWidget(holder, i);
        manager.challangeInGameUI = widgets;
        holder.SetActive(true);
        return manager;
    }

    private static ChallangeInGameUI RaceWidget(GameObject holder, int index)
    {
        var go = UiKit.Rect("Challange " + index, holder, new Vector2(0.5f, 1f), new Vector2(500f, 130f), new Vector2(0f, -70f - index * 142f));
        UiKit.Panel(go, shadow: false);
        var widget = go.AddComponent<ChallangeInGameUI>();
        widget.challangeIndex = index;
        widget.star = UiKit.Icon(go, "Star", UiIcon.Star, new Vector2(54f, 54f), new Vector2(0.09f, 0.62f), color: new Color(1f, 1f, 1f, 0.3f));
        widget.chNameText = UiKit.Label(UiKit.Rect("Name", go, new Vector2(0.57f, 0.66f), new Vector2(400f, 70f)), "", UiFonts.Caption, alignment: TextAnchor.MiddleLeft);
        var bar = UiKit.Rect("Progress", go, new Vector2(0.5f, 0.2f), new Vector2(460f, 22f));
        var progress = bar.AddComponent<RequirementInGameUI>();
        progress.claimedSlider = SliderOn(bar, "Claimed Slider", UiPalette.Gold, background: true);
        progress.tempSlider = SliderOn(bar, "Temp Slider", new Color(UiPalette.Gold.R, UiPalette.Gold.G, UiPalette.Gold.B, 0.4f), background: false);
        // The hint is drawn under the claimed value: it shows what the current drift still holds on top of it.
        progress.tempSlider.Transform.SetSiblingIndex(0);
        widget.requirementProgresses = [progress];
        widget.chNameText.HorizontalOverflow = HorizontalWrapMode.Wrap;
        return widget;
    }

    private static Slider SliderOn(GameObject bar, string name, Color fill, bool background)
    {
        var go = UiKit.Fill(name, bar);
        if (background) UiKit.Sliced(UiKit.Fill("Background", go), UiSprites.Rounded(UiSprites.SmallRadius), new Color(1f, 1f, 1f, 0.12f));
        var area = UiKit.Fill("Fill Area", go);
        var f = UiKit.Fill("Fill", area);
        UiKit.Sliced(f, UiSprites.Rounded(UiSprites.SmallRadius), fill);
        var slider = go.AddComponent<Slider>();
        slider.FillRect = RectTransform.Of(f);
        slider.Interactable = false;
        slider.MaxValue = 1f;
        slider.Value = 0f;
        return slider;
    }

    /// <summary>The pause panel's challenge list: each challenge with a star in gold once it was ever completed.</summary>
    public static GameObject PauseList(GameObject pauseRoot)
    {
        var list = UiKit.Rect("Challanges Panel", pauseRoot, new Vector2(0.5f, 0.5f), new Vector2(540f, 360f), new Vector2(620f, 0f));
        UiKit.Panel(list);
        for (var i = 0; i < Widgets; i++)
        {
            var go = UiKit.Rect("Challange " + i, list, new Vector2(0.5f, 0.74f - i * 0.46f), new Vector2(500f, 150f));
            UiKit.Label(UiKit.Rect("Header", go, new Vector2(0.5f, 0.82f), new Vector2(480f, 40f)), i == 0 ? "MAIN MISSION" : "BONUS MISSION",
                UiFonts.Caption, UiPalette.TextMuted, TextAnchor.MiddleLeft, key: i == 0 ? "MAIN_MISSION" : "BONUS_MISSION");
            var widget = go.AddComponent<ChallangeInGameUI_Pause>();
            widget.challangeIndex = i;
            widget.star = UiKit.Icon(go, "Star", UiIcon.Star, new Vector2(56f, 56f), new Vector2(0.08f, 0.36f));
            widget.chNameText = UiKit.Label(UiKit.Rect("Name", go, new Vector2(0.58f, 0.36f), new Vector2(400f, 90f)), "", UiFonts.Body, alignment: TextAnchor.MiddleLeft);
            widget.chNameText.HorizontalOverflow = HorizontalWrapMode.Wrap;
            widget.notClaimedColor = new Color(1f, 1f, 1f, 0.25f);
            widget.claimedColor = UiPalette.Gold;
        }
        return list;
    }
}
