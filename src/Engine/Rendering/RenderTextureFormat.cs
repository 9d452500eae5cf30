namespace Engine.Rendering;

/// <summary>Colour format of a render target.</summary>
public enum RenderTextureFormat
{
    ARGB32 = 0,
    Default = 7,
    DefaultHDR = 9,
}
