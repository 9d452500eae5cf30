/*
 * Supplies the pictures for pilots and their gear, computed from formulas and data tables.
 * Register ties resource paths to factories; helmet and skin factories return textures that
 * PicturePainter caches by name, while previews and portraits sample those textures into sprites.
 * StockOf turns a pilot's id into starting colours, and Portrait builds on it. Sprite code works
 * in coordinates from -1 to 1 and layers shapes back to front, using signed distances that are
 * negative inside a shape.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;

namespace Content.Garage.ModLooks;

/// <summary>
/// The pilot looks' pictures: helmet designs ("Mods/Pilot/Helmet/helmetN", wrapped round the helmet), suit skins
/// ("Mods/Pilot/Skin/skin NN", patterns in greys that the jacket colour tints), the shop's swatches and drawings of
/// every pilot item, and the pilots' portraits ("Pilots/Preview/pilot NN").
/// </summary>
public static class PilotLooks
{
    public const string HelmetFolder = "Mods/Pilot/Helmet/helmet";
    public const string SkinFolder = "Mods/Pilot/Skin/skin ";
    public const string SkinPreviews = "Mods/Pilot/Skin/Preview/Skin";
    public const string PortraitFolder = "Pilots/Preview/pilot ";

    /// <summary>A pilot's look as its model is built, before the saved looks go on.</summary>
    public sealed record Stock(int Helmet, Color Jacket, Color Gloves, Color Trousers);

    public static Stock StockOf(int pilotId)
    {
        // The table gives a helmet id and a jacket id per pilot; gloves and trousers are the first
        // row of their tables for each pilot, so reordering those tables changes the stock look.
        var (helmet, jacket) = PilotModsData.StockOf(pilotId);
        return new Stock(helmet, RowColor(PilotModsData.Jackets, jacket), PilotModsData.Gloves[0].Color, PilotModsData.Trousers[0].Color);
    }

    /// <summary>
    /// An unknown id falls back to the first row, so the table must not be empty; with duplicate
    /// ids the first match wins.
    /// </summary>
    private static Color RowColor(PilotModsData.Row[] rows, int id) => rows.FirstOrDefault(r => r.Id == id)?.Color ?? rows[0].Color;

    public static void Register()
    {
        foreach (var h in PilotModsData.Helmets)
        {
            var row = h;
            // The helmet texture's path ends in the bare number, written the same in any culture,
            // while its preview uses the GetIdAs_01_10 form. Code that loads them must build the
            // two names differently.
            Resources.Register(HelmetFolder + row.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), () => HelmetPicture(row.Id));
            Resources.Register(Mod_Helmet_SO.PreviewFolder + Strings.GetIdAs_01_10(row.Id), () => HelmetPreview(row.Id));
        }
        foreach (var s in PilotModsData.Skins)
        {
            var row = s;
            Resources.Register(SkinFolder + Strings.GetIdAs_01_10(row.Id), () => SkinPicture(row.Id));
            Resources.Register(SkinPreviews + Strings.GetIdAs_01_10(row.Id), () => SkinPreview(row.Id));
        }
        Swatches(PilotModsData.Jackets, Mod_Jacket_SO.PreviewFolder, "Jacket");
        Swatches(PilotModsData.Gloves, Mod_Gloves_SO.PreviewFolder, "Gloves");
        Swatches(PilotModsData.Trousers, Mod_Trousers_SO.PreviewFolder, "Trousers");
        foreach (var p in PilotsData.Rows)
        {
            var row = p;
            Resources.Register(PortraitFolder + Strings.GetIdAs_01_10(row.Id), () => Portrait(row.Id));
        }
    }

    private static void Swatches(PilotModsData.Row[] rows, string folder, string kind)
    {
        foreach (var r in rows)
        {
            var row = r;
            // The class needs its namespace here because the bare name Swatches means this method
            // inside PilotLooks.
            Resources.Register(folder + Strings.GetIdAs_01_10(row.Id), () => ModLooks.Swatches.Plain(kind + " " + row.Name, row.Color, 0.5f));
        }
    }

    /// <summary>The helmet picture of design <paramref name="id"/>: u runs round the helmet, v from chin to crown.</summary>
    public static Texture2D HelmetPicture(int id)
    {
        // An unknown id takes the first design, and the cache name uses the row found, so such ids
        // share that design's texture instead of adding entries.
        var row = PilotModsData.Helmets.FirstOrDefault(r => r.Id == id) ?? PilotModsData.Helmets[0];
        return PicturePainter.Get("Helmet " + row.Id, 128, 64, (u, v) => HelmetColour(row.Id, row.Color, u, v));
    }

    private static Color HelmetColour(int id, Color baseColour, float u, float v)
    {
        // u = 0.25 faces forward (the visor side), the stripes run over the crown from front to back.
        var fromFront = MathF.Abs(PicturePainter.Wrap(u - 0.25f));
        switch (id)
        {
            case 1:
                // The stripe lies at the back, within 0.06 of u = 0.75: u = 0.70 is 0.45 from the
                // front and blue, u = 0.65 is 0.40 and keeps the base colour.
                return fromFront > 0.44f || MathF.Abs(PicturePainter.Wrap(u - 0.75f)) < 0.04f ? new Color(0.1f, 0.3f, 0.85f) : baseColour;
            case 2:
                {
                    // Ten tongues round the helmet, from 0.35 to 0.60 high. The sine is zero at
                    // both u = 0 and u = 1, so the pattern meets at the seam. At u = 0.05 the
                    // tongue is 0.60 high, and v = 0.3 is halfway from yellow to the base colour.
                    var tongue = 0.35f + 0.25f * MathF.Abs(MathF.Sin(u * MathF.PI * 10f));
                    return v < tongue ? Color.Lerp(new Color(1f, 0.8f, 0.1f), baseColour, v / tongue) : baseColour;
                }
            case 3:
                {
                    // Both sines must exceed 0.92 in size for their product to pass, which leaves
                    // small scattered dots.
                    var star = MathF.Abs(MathF.Sin(u * 60f) * MathF.Sin(v * 40f)) > 0.92f;
                    return star ? new Color(1f, 0.85f, 0.3f) : baseColour;
                }
            case 4:
                {
                    // Blue, white and red repeat three times round the helmet in nearly equal
                    // thirds. The front, u = 0.25, gives 0.75 - 1 = -0.25 and is blue.
                    var band = PicturePainter.Wrap(u * 3f);
                    return band < -0.17f ? new Color(0.1f, 0.35f, 0.85f) : band < 0.17f ? new Color(0.95f, 0.95f, 0.95f) : new Color(0.85f, 0.1f, 0.1f);
                }
            case 5:
                {
                    // Halving the cell numbers makes 32 by 16 squares, each 4 by 4 texels of the
                    // 128 by 64 picture. The red band below replaces the weave, and the row's own
                    // colour is not used.
                    var weave = (((int)(u * 64f)) / 2 + ((int)(v * 32f)) / 2) % 2 == 0 ? 0.12f : 0.06f;
                    return v > 0.45f && v < 0.52f ? new Color(0.85f, 0.1f, 0.1f) : new Color(weave, weave, weave);
                }
            default:
                return MathF.Abs(PicturePainter.Wrap(u - 0.75f)) < 0.08f ? new Color(0.1f, 0.1f, 0.1f) : Color.Lerp(baseColour, new Color(1f, 0.95f, 0.6f), v);
        }
    }

    /// <summary>The suit pattern of skin <paramref name="id"/> (greys that the jacket colour tints).</summary>
    public static Texture2D SkinPicture(int id) => PicturePainter.Get("Skin " + id, 64, 64, (u, v) =>
    {
        var light = new Color(1f, 1f, 1f);
        var dark = new Color(0.25f, 0.25f, 0.28f);
        // Ids without a pattern give plain white, which leaves the jacket colour as it is. In skin
        // 3 the distance from the middle bends the bands into chevrons: the line at v = 0.33 in
        // the centre reaches v = 0.67 at u = 0.
        return id switch
        {
            2 => MathF.Abs(u - 0.5f) < 0.12f ? dark : MathF.Abs(u - 0.5f) < 0.16f ? light : new Color(0.8f, 0.8f, 0.82f),
            3 => MathF.Abs(PicturePainter.Wrap(v * 3f - MathF.Abs(u - 0.5f) * 2f)) < 0.18f ? dark : light,
            4 => v < 0.5f ? dark : light,
            5 => ((int)(u * 6f) + (int)(v * 6f)) % 2 == 0 ? dark : light,
            6 => MathF.Abs(PicturePainter.Wrap(u * 10f)) < 0.06f ? dark : light,
            _ => light,
        };
    });

    private static Sprite HelmetPreview(int id)
    {
        var picture = HelmetPicture(id);
        return SpritePainter.Paint("Helmet Preview " + id, 128, (u, v, px) =>
        {
            var c = Tile(u, v, px);
            var shell = SpritePainter.Disc(u, v, 0f, 0.05f, 0.62f);
            var r = MathF.Sqrt(u * u + (v - 0.05f) * (v - 0.05f));
            // Samples around the front at u = 0.25. The shell's edges, 0.62 either side, read
            // about 0.03 and 0.47, so nearly the front half shows. The clamp holds v in range for
            // pixels beyond the shell: v = 1 would read 1.21.
            var colour = picture.GetPixelBilinear(0.25f + u * 0.35f, Math.Clamp(0.5f + (v - 0.05f) * 0.75f, 0f, 1f));
            c = SpritePainter.Over(c, SpritePainter.Shade(colour, 1f - r * 0.35f), SpritePainter.Cover(shell, px));
            var visor = SpritePainter.Box(u, v, 0.05f, 0.02f, 0.44f, 0.16f, 0.12f);
            // The larger of two signed distances is the shapes' overlap, so the visor cannot spill
            // past the shell.
            return SpritePainter.Over(c, new Color(0.06f, 0.07f, 0.1f), SpritePainter.Cover(MathF.Max(visor, shell), px));
        });
    }

    private static Sprite SkinPreview(int id)
    {
        var picture = SkinPicture(id);
        return SpritePainter.Paint("Skin Preview " + id, 128, (u, v, px) =>
        {
            var c = Tile(u, v, px);
            var torso = SpritePainter.Box(u, v, 0f, -0.1f, 0.5f, 0.62f, 0.2f);
            // Spreads the skin over the torso box: u from -0.5 to 0.5 reads 0 to 1, and v = -0.7
            // reads 0. The blue factor plays the jacket's part, since the skin itself is grey.
            var colour = SpritePainter.Shade(picture.GetPixelBilinear((u + 0.5f), (v + 0.7f) / 1.3f), 0.9f) * new Color(0.35f, 0.6f, 0.95f);
            return SpritePainter.Over(c, colour.WithAlpha(1f), SpritePainter.Cover(torso, px));
        });
    }

    // A pilot's portrait: the stock helmet over the stock jacket on a tile.
    private static Sprite Portrait(int pilotId)
    {
        var stock = StockOf(pilotId);
        var helmet = HelmetPicture(stock.Helmet);
        return SpritePainter.Paint("Pilot Portrait " + pilotId, 128, (u, v, px) =>
        {
            var c = Tile(u, v, px);
            var shoulders = SpritePainter.Box(u, v, 0f, -0.78f, 0.7f, 0.32f, 0.25f);
            // The shoulder box reaches down to -1.10, past the tile's edge at -0.92, so it is cut
            // by the tile's box. Keep that box equal to the one in Tile.
            c = SpritePainter.Over(c, stock.Jacket.WithAlpha(1f), SpritePainter.Cover(MathF.Max(shoulders, SpritePainter.Box(u, v, 0f, 0f, 0.92f, 0.92f, 0.18f)), px));
            var shell = SpritePainter.Disc(u, v, 0f, 0.1f, 0.5f);
            // Same mapping as in HelmetPreview, fitted to a smaller head: the shell's height, 0.5
            // either side of 0.1, reads 0.05 to 0.95.
            var colour = helmet.GetPixelBilinear(0.25f + u * 0.35f, Math.Clamp(0.5f + (v - 0.1f) * 0.9f, 0f, 1f));
            c = SpritePainter.Over(c, colour, SpritePainter.Cover(shell, px));
            var visor = SpritePainter.Box(u, v, 0.04f, 0.08f, 0.36f, 0.13f, 0.1f);
            return SpritePainter.Over(c, new Color(0.06f, 0.07f, 0.1f), SpritePainter.Cover(MathF.Max(visor, shell), px));
        });
    }

    private static Color Tile(float u, float v, float px) =>
        SpritePainter.Over(Color.Clear, new Color(0.2f, 0.21f, 0.25f), SpritePainter.Cover(SpritePainter.Box(u, v, 0f, 0f, 0.92f, 0.92f, 0.18f), px));

}
