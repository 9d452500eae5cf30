using Content.Audio;
using Engine.Audio;
using Engine.Core;
using Engine.UI;

namespace Content.Template.Common;

/// <summary>
/// The objects the second game keeps across its scenes: the sound manager with its button sound and two music
/// loops, and the ad manager with its loading overlay. The splash makes them; every other scene makes them
/// only when it was opened directly (so a scene can be started on its own).
/// </summary>
public static class TemplatePersistent
{
    public const string SoundManagerName = "ZK_SoundManager";
    public const string AdsManagerName = "Ads Manager";

    public static void Ensure()
    {
        if (ZK_SoundManager.instance is null && GameObject.FindObjectOfType<ZK_SoundManager>(includeInactive: true) is null) SoundManager();
        if (GameObject.FindObjectOfType<Handler>(includeInactive: true) is null) AdsManager();
        if (cpManager.instance is null) new GameObject("Cross Promotion").AddComponent<cpManager>();
    }

    private static void SoundManager()
    {
        var go = new GameObject(SoundManagerName);
        var manager = go.AddComponent<ZK_SoundManager>();
        manager.soundSource = go.AddComponent<AudioSource>();
        manager.soundSource.PlayOnAwake = false;
        manager.soundSource.Volume = AudioContent.EffectSourceVolume;
        manager.buttonMainSound = AudioContent.Effect("Button");
        manager.mainMenuSound = Music(go, "Main Menu Music", AudioContent.MusicFolder + AudioContent.MenuName);
        manager.gamePlaySound = Music(go, "Gameplay Music", AudioContent.MusicFolder + "USA");
    }

    private static GameObject Music(GameObject parent, string name, string clip)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = AudioContent.Clip(clip);
        source.Loop = true;
        source.PlayOnAwake = true;
        source.Volume = 0.5f;
        go.SetActive(false);
        return go;
    }

    private static void AdsManager()
    {
        var go = new GameObject(AdsManagerName);
        var manager = go.AddComponent<AdmobAdsManager>();
        var overlay = TemplateUi.Canvas("Ads Loading Canvas", 90, go.Transform);
        var loading = UiKit.Fill("Ads Loading", overlay);
        UiKit.Dimmer(loading);
        var panel = UiKit.Rect("Panel", loading, new Vector2(0.5f, 0.5f), new Vector2(560, 200));
        UiKit.Panel(panel);
        UiKit.Icon(panel, "Icon", UiIcon.Video, new Vector2(90, 90), new Vector2(0.2f, 0.5f), color: UiPalette.Accent);
        UiKit.Label(UiKit.Rect("Text", panel, new Vector2(0.6f, 0.5f), new Vector2(340, 120)), "A WORD FROM OUR SPONSOR", UiFonts.Body, UiPalette.Text);
        loading.AddComponent<LoadingAds>().handler = manager;
        loading.SetActive(false);
        manager.Loading = loading;
    }
}
