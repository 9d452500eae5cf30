/*
 * Paints the shop's colour tiles point by point, with u and v running from -1 to 1 across the
 * picture. Plain, Sliced and Off share Tile for the shading, highlight and rim and differ in the
 * colour they pass or the mark they add, while Glass paints its own layers because Tile drops
 * transparency.
 */
using Engine.Maths;
using Engine.UI;

namespace Content.Garage.ModLooks;

/// <summary>The shop's colour swatches: a glossy rounded tile of one colour, of several in slices, or of none (a struck-through tile).</summary>
internal static class Swatches
{
    public static Sprite Plain(string name, Color color, float gloss = 0.8f) =>
        SpritePainter.Paint(name, 96, (u, v, px) => Tile(u, v, px, color, gloss));

    public static Sprite Sliced(string name, Color[] colors) =>
        SpritePainter.Paint(name, 96, (u, v, px) =>
        {
            // Maps u to a slice number: with three colours, u = -0.5 gives 0.75, slice 0, and u =
            // 0.5 gives 2.25, slice 2.
            var slice = (int)MathF.Floor((u + 1f) * 0.5f * colors.Length);
            // The clamp catches u = 1, which would give an index one past the end. The array must
            // hold at least one colour.
            return Tile(u, v, px, colors[Math.Clamp(slice, 0, colors.Length - 1)], 0.8f);
        });

    public static Sprite Off(string name) =>
        SpritePainter.Paint(name, 96, (u, v, px) =>
        {
            var c = Tile(u, v, px, new Color(0.14f, 0.15f, 0.18f), 0.3f);
            var slash = MathF.Abs(u + v) / 1.414f - 0.06f;
            var inside = SpritePainter.Box(u, v, 0f, 0f, 0.7f, 0.7f);
            // The larger of two distances is their overlap, so the slash ends at the inner 0.7
            // box, short of the rim.
            return SpritePainter.Over(c, new Color(0.9f, 0.25f, 0.25f), SpritePainter.Cover(MathF.Max(slash, inside), px));
        });

    /// <summary>A glass swatch: the tint over a light checkerboard so its see-through share shows.</summary>
    public static Sprite Glass(string name, Color tint) =>
        SpritePainter.Paint(name, 96, (u, v, px) =>
        {
            // Eight squares each way; adding 1 first keeps the numbers from going negative, where
            // the remainder could be -1.
            var check = ((int)MathF.Floor((u + 1f) * 4f) + (int)MathF.Floor((v + 1f) * 4f)) % 2 == 0 ? 0.85f : 0.6f;
            var under = new Color(check, check, check);
            var inside = SpritePainter.Cover(SpritePainter.Box(u, v, 0f, 0f, 0.88f, 0.88f, 0.2f), px);
            var c = SpritePainter.Over(Color.Clear, under, inside);
            c = SpritePainter.Over(c, tint, inside);
            // A diagonal streak, strongest (0.35) where u - v = 0.4 and gone 0.25 to either side.
            var shine = MathF.Max(0f, 1f - MathF.Abs(u - v - 0.4f) * 4f) * 0.35f;
            return SpritePainter.Over(c, Color.White, inside * shine);
        });

    private static Color Tile(float u, float v, float px, Color color, float gloss)
    {
        var inside = SpritePainter.Cover(SpritePainter.Box(u, v, 0f, 0f, 0.88f, 0.88f, 0.2f), px);
        var shade = 0.75f + 0.25f * v;
        // Alpha is forced to 1, so a see-through colour still gives a solid tile.
        var c = SpritePainter.Over(Color.Clear, SpritePainter.Shade(color.WithAlpha(1f), shade), inside);
        // The spot fades out about 0.45 beyond its small disc, and a gloss of 0 removes it.
        var highlight = MathF.Max(0f, 1f - SpritePainter.Disc(u, v, -0.35f, 0.45f, 0.1f) * 2.2f) * 0.45f * gloss;
        c = SpritePainter.Over(c, Color.White, inside * highlight);
        var rim = SpritePainter.Cover(MathF.Abs(SpritePainter.Box(u, v, 0f, 0f, 0.88f, 0.88f, 0.2f)) - 0.025f, px);
        return SpritePainter.Over(c, new Color(1f, 1f, 1f, 0.35f), rim);
    }
}
