/*
 * Checks when the saving overlay and its text are visible, on a small hierarchy that Build makes
 * by hand. A headless host must exist before Build creates objects.
 */
using Engine.Core;
using Engine.Hosting;

namespace Game.Tests.Menus.Overlays;

public class SavingPanelTests
{
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void ShowSavingPanel_ShowsTheOverlayAndItsTextAsAsked(bool value, bool showText, bool overlayShown, bool textShown)
    {
        using var host = new HeadlessHost();
        var (panel, text) = Build();

        panel.ShowSavingPanel(value, showText);

        Assert.Equal(overlayShown, panel.GameObject.ActiveSelf);
        Assert.Equal(textShown, text.ActiveSelf);
    }

    [Fact]
    public void WhenCreated_TheOverlayAndItsTextAreHidden()
    {
        using var host = new HeadlessHost();
        var (panel, text) = Build();

        // Build ends by activating the object, so finding it inactive here means the panel hid
        // itself.
        Assert.False(panel.GameObject.ActiveSelf);
        Assert.False(text.ActiveSelf);
    }

    private static (SavingPanel Panel, GameObject Text) Build()
    {
        var go = new GameObject("Saving Panel");
        var text = new GameObject("Saving Text");
        text.Transform.SetParent(go.Transform, false);
        // The object stays inactive until savingText is set, so that code run on activation finds
        // the text in place.
        go.SetActive(false);
        var panel = go.AddComponent<SavingPanel>();
        panel.savingText = text;
        go.SetActive(true);
        return (panel, text);
    }
}
