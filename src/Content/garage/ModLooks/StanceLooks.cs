using Engine.Assets;
using Engine.Maths;
using Engine.UI;

namespace Content.Garage.ModLooks;

/// <summary>
/// The shop's pictures of the stance looks: a car seen from behind with its wheels leaning by the camber
/// ("Mods/Camber/Preview/Camber Preview NN"), and a car seen from the side at its ride height
/// ("Mods/Suspension/Preview/Suspension_NN").
/// </summary>
public static class StanceLooks
{
    public const string CamberPreviews = "Mods/Camber/Preview/Camber Preview ";
    public const string SuspensionPreviews = "Mods/Suspension/Preview/Suspension_";

    private static readonly Color Body = new(0.82f, 0.84f, 0.88f);
    private static readonly Color Tyre = new(0.06f, 0.06f, 0.07f);
    private static readonly Color Ground = new(0.35f, 0.36f, 0.4f);

    public static void Register()
    {
        foreach (var c in CarModsData.Cambers)
        {
            var row = c;
            Resources.Register(CamberPreviews + Strings.GetIdAs_01_10(row.Id), () => Camber(row.Id, row.Rear));
        }
        foreach (var s in CarModsData.Suspensions)
        {
            var row = s;
            Resources.Register(SuspensionPreviews + Strings.GetIdAs_01_10(row.Id), () => Suspension(row.Id, row.Front, row.Rear));
        }
    }

    private static Sprite Camber(int id, float degrees) => SpritePainter.Paint("Camber Preview " + id, 128, (u, v, px) =>
    {
        var c = Tile(u, v, px);
        c = SpritePainter.Over(c, Body, SpritePainter.Cover(SpritePainter.Box(u, v, 0f, 0.05f, 0.55f, 0.2f, 0.1f), px));
        c = SpritePainter.Over(c, Body, SpritePainter.Cover(SpritePainter.Box(u, v, 0f, 0.34f, 0.36f, 0.14f, 0.1f), px));
        var a = degrees * 3f * MathF.PI / 180f;
        foreach (var side in new[] { -1f, 1f })
        {
            // Tops lean in: the left wheel turns clockwise, the right anticlockwise.
            var cu = side * 0.58f;
            var cv = -0.35f;
            var ang = side * a;
            var ru = (u - cu) * MathF.Cos(ang) + (v - cv) * MathF.Sin(ang);
            var rv = -(u - cu) * MathF.Sin(ang) + (v - cv) * MathF.Cos(ang);
            c = SpritePainter.Over(c, Tyre, SpritePainter.Cover(SpritePainter.Box(ru, rv, 0f, 0f, 0.13f, 0.3f, 0.06f), px));
        }
        return c;
    });

    private static Sprite Suspension(int id, float front, float rear) => SpritePainter.Paint("Suspension Preview " + id, 128, (u, v, px) =>
    {
        var c = Tile(u, v, px);
        // Ride height: 0.2 m of travel is the stock height; each 0.05 m moves the body a tenth of the picture.
        var lift = (front + rear) * 0.5f - 0.2f;
        var tilt = (rear - front) * 1.6f;
        var bv = -0.12f + lift * 2f + tilt * u * -1f;
        c = SpritePainter.Over(c, Body, SpritePainter.Cover(SpritePainter.Box(u, v, 0f, bv, 0.8f, 0.16f, 0.08f), px));
        c = SpritePainter.Over(c, Body, SpritePainter.Cover(SpritePainter.Box(u, v, -0.05f, bv + 0.22f, 0.42f, 0.12f, 0.1f), px));
        foreach (var wu in new[] { -0.5f, 0.5f })
            c = SpritePainter.Over(c, Tyre, SpritePainter.Cover(SpritePainter.Disc(u, v, wu, -0.42f, 0.2f), px));
        return SpritePainter.Over(c, Ground, SpritePainter.Cover(SpritePainter.Box(u, v, 0f, -0.68f, 0.92f, 0.06f), px));
    });

    private static Color Tile(float u, float v, float px) =>
        SpritePainter.Over(Color.Clear, new Color(0.2f, 0.21f, 0.25f), SpritePainter.Cover(SpritePainter.Box(u, v, 0f, 0f, 0.92f, 0.92f, 0.18f), px));
}
