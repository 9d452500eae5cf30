using Engine.Core;
using Engine.Maths;
using Engine.UI;

namespace Content.Common;

/// <summary>Small helpers the scene builders use to lay out interface objects.</summary>
internal static class UiBuild
{
    /// <summary>A screen-space canvas object drawn above canvases of lower <paramref name="sortingOrder"/>.</summary>
    public static GameObject Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent, false);
        var canvas = go.AddComponent<Canvas>();
        canvas.SortingOrder = sortingOrder;
        return go;
    }

    /// <summary>A child object stretched over its parent, inset by <paramref name="inset"/> (left, bottom, right, top).</summary>
    public static GameObject Stretched(string name, GameObject parent, Vector4 inset = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        var rect = RectTransform.Of(go);
        rect.Stretch();
        rect.OffsetMin = new Vector2(inset.X, inset.Y);
        rect.OffsetMax = new Vector2(-inset.Z, -inset.W);
        return go;
    }

    /// <summary>A child object of a fixed size placed by anchor (0..1 of the parent) and offset in canvas units.</summary>
    public static GameObject Placed(string name, GameObject parent, Vector2 anchor, Vector2 size, Vector2 offset = default)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent.Transform, false);
        RectTransform.Of(go).Set(anchor, anchor, new Vector2(0.5f, 0.5f), offset, size);
        return go;
    }

    public static Image Image(GameObject go, Color color, bool raycastTarget = false)
    {
        var image = go.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    public static Text Text(GameObject go, string value, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = go.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.RaycastTarget = false;
        return text;
    }
}
