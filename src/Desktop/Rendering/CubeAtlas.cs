namespace Desktop.Rendering;

/// <summary>
/// How a cube target is laid out on the GPU: one flat texture with the six faces in a grid of three columns and
/// two rows, face i at column i % 3 and row i / 3 counted from the bottom (OpenGL's texture origin). Each face is
/// drawn upright (its up at the top of its cell), so the lit shader finds a direction's texel itself and no cube
/// texture conventions come into it.
/// </summary>
internal static class CubeAtlas
{
    public const int Columns = 3;
    public const int Rows = 2;

    /// <summary>The face's cell in OpenGL pixels of the atlas (bottom-left origin) for faces of <paramref name="faceSize"/> pixels.</summary>
    public static (int x, int y) Cell(int face, int faceSize) => (face % Columns * faceSize, face / Columns * faceSize);
}
