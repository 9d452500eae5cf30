using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Text drawn in the world on its object's XY plane, readable from a camera looking along the object's
/// forward. A line of <see cref="FontSize"/> 10 at <see cref="CharacterSize"/> 1 is 1 metre tall
/// (times the object's scale). Lines break at '\n'.
/// </summary>
public sealed class TextMesh : Renderer
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>Font size in points (10 = one metre line at character size 1).</summary>
    public int FontSize { get; set; } = 10;

    /// <summary>Scale of the characters.</summary>
    public float CharacterSize { get; set; } = 1f;

    public Color Color { get; set; } = Color.White;

    public TextMeshAnchor Anchor { get; set; } = TextMeshAnchor.MiddleCenter;

    public bool Bold { get; set; }

    /// <summary>Height of one line in local metres.</summary>
    public float LineHeight => FontSize / 10f * CharacterSize;

    public override Bounds LocalBounds
    {
        get
        {
            var lines = 1;
            var longest = 0;
            var current = 0;
            foreach (var ch in _text)
            {
                if (ch == '\n') { lines++; current = 0; continue; }
                current++;
                if (current > longest) longest = current;
            }
            var h = LineHeight;
            return new Bounds(Vector3.Zero, new Vector3(longest * h * 0.6f * 2f, lines * h * 2f, 0.1f));
        }
    }
}
