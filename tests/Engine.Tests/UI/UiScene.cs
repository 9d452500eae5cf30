using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless host with a window size, a screen canvas, an event system and a mouse to move and press.</summary>
public sealed class UiScene : IDisposable
{
    public UiScene(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost();
        Screen.SetSize(width, height);
        var canvasObject = new GameObject("Canvas");
        Canvas = canvasObject.AddComponent<Canvas>();
        EventSystemObject = new GameObject("EventSystem");
        EventSystem = EventSystemObject.AddComponent<EventSystem>();
        Host.Step();
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public GameObject EventSystemObject { get; }
    public EventSystem EventSystem { get; }

    /// <summary>A child element centred on its anchor point (both anchors at <paramref name="anchor"/>).</summary>
    public static RectTransform Element(Component parent, string name, Vector2 position, Vector2 size, Vector2? anchor = null, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rt = RectTransform.Of(go);
        var a = anchor ?? new Vector2(0.5f, 0.5f);
        rt.Set(a, a, pivot ?? new Vector2(0.5f, 0.5f), position, size);
        return rt;
    }

    public static T With<T>(RectTransform rt) where T : Component, new() => rt.GameObject.AddComponent<T>();

    /// <summary>Moves the mouse to a window pixel (origin lower-left) and runs a frame.</summary>
    public void MoveTo(float x, float y, int frames = 1)
    {
        RawInput.SetMousePosition(new Vector2(x, y));
        Host.Step(frames);
    }

    public void Press(float x, float y)
    {
        RawInput.SetMousePosition(new Vector2(x, y));
        RawInput.SetMouseButton(0, true);
        Host.Step();
    }

    public void Release(float x, float y)
    {
        RawInput.SetMousePosition(new Vector2(x, y));
        RawInput.SetMouseButton(0, false);
        Host.Step();
    }

    public void Dispose() => Host.Dispose();
}
