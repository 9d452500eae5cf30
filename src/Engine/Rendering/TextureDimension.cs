namespace Engine.Rendering;

/// <summary>Shape of a render target.</summary>
public enum TextureDimension
{
    Tex2D = 2,
    Cube = 4,
}
