using System.Text.Json.Serialization;
using Engine.Maths;
using Engine.UI;

namespace Game.Template.Catalogues;

/// <summary>A neon option: the light colour, the glow of its button, its swatch.</summary>
public sealed class NeoColor : PricedEntry
{
    [JsonIgnore] public Color colorN;
    [JsonIgnore] public Color ColorE;
    [JsonIgnore] public Sprite? ColorImage;
    [JsonIgnore] public Color Dummy;
}
