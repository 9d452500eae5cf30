using Engine.Core;

namespace Content.Menus.Settings;

/// <summary>
/// The menu's settings route ("Settings Panel"), routed under <c>Settings</c>: a bare full-screen panel with nothing
/// of its own, since the router opens the shared settings screen over it and returns home when that closes.
/// </summary>
public static class SettingsPanelBuilder
{
    public const string Name = "Settings Panel";

    public static Panel Build(GameObject canvas)
    {
        var go = UiKit.Fill(Name, canvas);
        var panel = go.AddComponent<Panel>();
        panel.totalAnimationTime = PanelFrame.AnimationSeconds;
        go.SetActive(false);
        return panel;
    }
}
