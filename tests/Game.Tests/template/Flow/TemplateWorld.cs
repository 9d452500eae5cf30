using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Platform.Ads;

namespace Game.Tests.Template.Flow;

/// <summary>
/// A headless run of the second game on its real scenes, at 1920 x 1080, with scripted ads (interstitials close
/// at once, rewarded videos are watched to the end). Presses go through the pointer like a player's.
/// </summary>
public sealed class TemplateWorld : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly ScriptedRewardedVideo Ads;

    public TemplateWorld(string? scene = null)
    {
        global::Content.ContentRegistry.RegisterAll();
        Screen.SetSize(1920, 1080);
        Ads = AdServices.UseScripted();
        if (scene is not null)
        {
            Host.LoadScene(scene);
            Host.Step(2);
        }
    }

    public string ActiveScene => SceneManager.ActiveScene.Name;

    public GameObject Find(string path) => GameObject.Find(path) ?? throw new InvalidOperationException($"No active object '{path}' in '{ActiveScene}'.");

    public void RunUntilScene(string name, int maxFrames = 900) =>
        Assert.True(Host.RunUntil(() => ActiveScene == name, maxFrames), $"'{name}' never became active; '{ActiveScene}' is.");

    public void RunUntilActive(string path, int maxFrames = 600) =>
        Assert.True(Host.RunUntil(() => GameObject.Find(path) is not null, maxFrames), $"'{path}' never showed in '{ActiveScene}'.");

    /// <summary>A press and release of the pointer in the middle of the object, as a player's click; the object must be the one hit there.</summary>
    public void Click(string path) => Click(Find(path), path);

    public void Click(GameObject target, string? path = null)
    {
        path ??= target.Name;
        Host.Step();
        var centre = RectTransform.Of(target).GetScreenRect().Center;
        var hit = UiSystem.Instance.Raycast(centre).GameObject;
        Assert.True(hit is not null && (hit == target || hit.Transform.IsChildOf(target.Transform)),
            $"A click on '{path}' lands on '{hit?.Name ?? "nothing"}'.");
        RawInput.SetMousePosition(centre);
        Host.Step();
        RawInput.SetMouseButton(0, true);
        Host.Step();
        RawInput.SetMouseButton(0, false);
        Host.Step();
    }

    public void Dispose()
    {
        RawInput.ReleaseAll();
        Host.Dispose();
    }
}
