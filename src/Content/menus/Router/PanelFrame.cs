using Engine.Core;
using Engine.UI;

namespace Content.Menus.Router;

/// <summary>
/// The frame every routed menu panel shares: a full-screen object with the panel component, hidden until the
/// router opens it, and a header under the top bar with a back button and the panel's title, sliding in from
/// the top. Panel builders add their own content with <see cref="Animated"/> elements so they slide and fade
/// with the panel.
/// </summary>
public static class PanelFrame
{
    /// <summary>The top bar's height in canvas units; panels keep their content below it.</summary>
    public const float TopBarHeight = 112f;

    /// <summary>Seconds of each panel element's come and go animation.</summary>
    public const float AnimationSeconds = 0.45f;

    /// <summary>
    /// A routed panel of type <typeparamref name="T"/> named <paramref name="name"/> under <paramref name="canvas"/>,
    /// with a header titled by <paramref name="titleKey"/> and a back button calling <paramref name="back"/>.
    /// </summary>
    public static T Screen<T>(GameObject canvas, string name, string titleKey, Action? back) where T : Panel, new()
    {
        var go = UiKit.Fill(name, canvas);
        var panel = go.AddComponent<T>();
        panel.totalAnimationTime = AnimationSeconds;

        var header = UiKit.Rect("Header", go, new Vector2(0f, 1f), new Vector2(1100f, 110f), new Vector2(590f, -TopBarHeight - 62f));
        Animated(header, AnimaitonType.Down, AnimaitonType.Up);
        if (back is not null)
        {
            var button = UiKit.IconButton(header, "Back Button", UiIcon.Back, new Vector2(0f, 0.5f), 88f, new Vector2(84f, 0f));
            button.OnClick.AddListener(back);
        }
        var title = UiKit.Rect("Title", header, new Vector2(0f, 0.5f), new Vector2(900f, 100f), new Vector2(back is null ? 500f : 600f, 0f));
        UiKit.Label(title, titleKey, UiFonts.Title, alignment: TextAnchor.MiddleLeft, key: titleKey);
        go.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes <paramref name="go"/> a sliding, fading element of its panel: it travels <paramref name="come"/> when the
    /// panel opens and <paramref name="leave"/> when it closes.
    /// </summary>
    public static UIContent Animated(GameObject go, AnimaitonType come, AnimaitonType leave, bool moves = true)
    {
        if (go.GetComponent<CanvasGroup>() is null) go.AddComponent<CanvasGroup>();
        var content = go.AddComponent<UIContent>();
        content.comeAnimationType = come;
        content.goAnimationType = leave;
        content.isMoves = moves;
        return content;
    }

    /// <summary>A rounded content panel centred under the header, sliding in from the right.</summary>
    public static GameObject Body(Panel panel, string name, Vector2 size, Vector2 offset = default)
    {
        var body = UiKit.Rect(name, panel.GameObject, new Vector2(0.5f, 0.5f), size, offset + new Vector2(0f, -70f));
        UiKit.Panel(body);
        Animated(body, AnimaitonType.Left, AnimaitonType.Right);
        return body;
    }
}
