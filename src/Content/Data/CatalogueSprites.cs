/*
 * Draws the catalogue's icons in code. Register gives each picture a path and a paint function,
 * and PaintAllInBackground runs the functions collected in Pictures, so Register must come first.
 * A painter hands Paint a function that returns the colour at a point, with u and v running from
 * -1 to 1 and v pointing up. Shapes such as Disc and Box give a distance that is negative inside,
 * Cover turns it into coverage, and Over lays a colour on top, so the order of Over calls is the
 * order of layers. MathF.Max of two distances keeps their common part.
 */
using Engine.Logging;
using Engine.Assets;
using Engine.Maths;
using Engine.Rendering;
using Engine.UI;
using static Content.Data.SpritePainter;

namespace Content.Data;

/// <summary>
/// The catalogue's pictures, painted on first load: map thumbnails and sketch maps of every place, world icons,
/// currency and car icons, reward and race-type pictures, and the two stars.
/// </summary>
public static class CatalogueSprites
{
    public const string CurrencyFolder = "Textures/Icons/Currency/";
    public const string CarIconFolder = "Textures/Icons/Cars/";
    public const string RewardFolder = "Textures/Icons/Rewards/";
    public const string RaceTypeFolder = "Textures/Icons/Race Types/";
    public const string StarLitPath = "Textures/Icons/Star Lit";
    public const string StarDimPath = "Textures/Icons/Star Dim";

    public static string ThumbnailPath(TrackName place) => Track_SO.MapThumbnailsPath + "/" + TrackInfoData.ThumbnailName(place);

    public static string KrokiPath(TrackName place) => Track_SO.KrokiPath + "/" + TrackInfoData.KrokiName(place);

    public static string WorldIconPath(WorldName world) => World.IconFolder + WorldsData.IconName(world);

    public static string CurrencyPath(CurrencyInGame1 currency) => CurrencyFolder + currency;

    /// <summary>
    /// Takes car ids and career prize ids alike, so the two must not overlap unless they mean the
    /// same car, as id 10 does.
    /// </summary>
    public static string CarIconPath(int itemId) => CarIconFolder + itemId;

    /// <summary>
    /// The size is a plain word in the path. Register knows "Big", "Medium" and "Small"; another
    /// word gives a path with no picture behind it.
    /// </summary>
    public static string RewardPath(RewardTypes type, string size) => RewardFolder + type + " " + size;

    public static string RaceTypePath(RaceType raceType) => RaceTypeFolder + raceType;

    private static readonly Color White = new(1f, 1f, 1f);
    private static readonly Color Ink = new(0.12f, 0.12f, 0.14f);
    private static readonly Color MoneyGreen = new(0.22f, 0.70f, 0.33f);
    private static readonly Color GoldYellow = new(0.98f, 0.78f, 0.16f);
    private static readonly Color VideoRed = new(0.88f, 0.22f, 0.22f);

    /// <summary>Every picture the catalogue registers, for painting them ahead of their first use.</summary>
    private static readonly List<Func<Sprite>> Pictures = new();

    /// <summary>
    /// Pictures go through this method and not straight to Resources, or the background painting
    /// would miss them. The paint function may run on a worker thread, so it should depend on
    /// nothing that changes while the game runs.
    /// </summary>
    private static void Register(string path, Func<Sprite> paint)
    {
        Resources.Register(path, paint);
        Pictures.Add(paint);
    }

    /// <summary>
    /// Paints every catalogue picture, texels included, on worker threads while the window opens and the first
    /// screen is built, so none costs the first frames; a picture used before its turn is painted at once by its
    /// user (each is painted once, whoever comes first). Without this, texels are painted on first use only.
    /// </summary>
    public static Task PaintAllInBackground()
    {
        // The copy is made before the task starts, so a later Register, which clears the list,
        // cannot disturb the threads that walk through it.
        var all = Pictures.ToArray();
        // Parallel.ForEach blocks its caller until the last picture is done, so Task.Run moves
        // that wait off the calling thread. The returned task ends when the whole set has been
        // handled.
        return Task.Run(() => Parallel.ForEach(all, paint =>
        {
            // Fetching the sprite alone may leave its texels unpainted, hence EnsurePainted. The
            // catch sits inside the loop so that one failing picture is logged and the others go
            // on; an exception that escaped would end the whole loop early.
            try { (paint().Texture as Texture2D)?.EnsurePainted(); }
            catch (Exception e) { Log.Exception(e, "Painting a catalogue picture ahead of its use"); }
        }));
    }

    public static void Register()
    {
        // Starts the list afresh, so registering again does not leave each picture in it twice.
        Pictures.Clear();
        foreach (var place in Enum.GetValues<TrackName>())
        {
            var p = place;
            Register(ThumbnailPath(p), () => Thumbnail(p));
            Register(KrokiPath(p), () => Kroki(p));
        }
        foreach (var world in Enum.GetValues<WorldName>())
        {
            var w = world;
            Register(WorldIconPath(w), () => WorldIcon(w));
        }
        foreach (var currency in Enum.GetValues<CurrencyInGame1>())
        {
            var c = currency;
            Register(CurrencyPath(c), () => CurrencyIcon(c, 64, CurrencyPath(c)));
        }
        // The prize car is both a row of CarsData and a career prize; CarIconIds drops the repeat,
        // so id 10 is registered once.
        foreach (var id in CarIconIds())
        {
            var i = id;
            Register(CarIconPath(i), () => ItemIcon(i));
        }
        // Each reward type gets three pictures of its own, at sizes 128, 96 and 48, so that small
        // icons are drawn for their size and not shrunk from the big one.
        foreach (var type in Enum.GetValues<RewardTypes>())
        {
            var t = type;
            Register(RewardPath(t, "Big"), () => RewardPicture(t, 128, RewardPath(t, "Big")));
            Register(RewardPath(t, "Medium"), () => RewardPicture(t, 96, RewardPath(t, "Medium")));
            Register(RewardPath(t, "Small"), () => RewardPicture(t, 48, RewardPath(t, "Small")));
        }
        foreach (var raceType in Enum.GetValues<RaceType>())
        {
            var r = raceType;
            Register(RaceTypePath(r), () => RaceTypeIcon(r));
        }
        Register(StarLitPath, () => StarIcon("Star Lit", GoldYellow));
        Register(StarDimPath, () => StarIcon("Star Dim", new Color(0.35f, 0.35f, 0.38f)));
    }

    /// <summary>Every id that has a big-prize icon: the cars and the item prizes of the career.</summary>
    public static IEnumerable<int> CarIconIds() => CarsData.Rows.Select(r => r.Id).Concat(CareerData.ItemPrizeIds()).Distinct();

    // ---- places ----

    private static Sprite Thumbnail(TrackName place)
    {
        var world = TrackScenes.WorldOf(place);
        var night = TrackInfoData.IsNight(place);
        var name = place.ToString();
        // Winter and freestyle are read from the end of the enum name, so renaming a TrackName
        // value can change its picture.
        var winter = name.EndsWith("WINTER");
        var free = name.EndsWith("FREESTYLE");
        var sky = night ? new Color(0.05f, 0.07f, 0.16f) : WorldsData.HeaderColor(world);
        // Winter is tested before night, so a snowy place keeps its pale ground even if it also
        // counts as dark.
        var ground = winter ? new Color(0.88f, 0.90f, 0.95f) : night ? new Color(0.10f, 0.10f, 0.12f) : new Color(0.32f, 0.30f, 0.28f);
        var road = night ? new Color(0.22f, 0.22f, 0.26f) : new Color(0.18f, 0.18f, 0.20f);
        // Depends on the place alone, so a place has the same stars in each run while two places
        // differ.
        var seed = (int)place * 7919;
        return Paint(TrackInfoData.ThumbnailName(place), 128, (u, v, px) =>
        {
            // The horizon lies at v = -0.1. The sky brightens upward from a factor of 0.75 there
            // to 0.75 + 0.35 * 1.1 = 1.135 at the top edge.
            var c = v > -0.1f ? Shade(sky, 0.75f + 0.35f * (v + 0.1f)) : ground;
            // Splits the picture into cells 1/40 wide, 80 along each axis, and whitens those whose
            // hash is above 0.985, about 1.5 in 100. Stars start at v = 0.2, clear of the horizon.
            if (night && v > 0.2f && Hash(seed, (int)((u + 1f) * 40f), (int)((v + 1f) * 40f)) > 0.985f) c = White;
            // A road sweeping towards the horizon, with the sketch's own bend.
            var bend = 0.35f * MathF.Sin((v + 1f) * 2.2f + (int)place);
            // Half the road's width, growing with the depth below the horizon: 0.05 at v = -0.1
            // and 0.05 + 0.35 * 0.9 = 0.365 at the bottom edge.
            var width = 0.05f + 0.35f * (-0.1f - v);
            // The bend is scaled by the same depth, so the road always meets the horizon at u = 0
            // and swings out further the nearer it comes.
            if (v < -0.1f) c = Over(c, road, Cover(MathF.Abs(u - bend * (-0.1f - v)) - width, px));
            if (free) c = Over(c, new Color(1f, 0.55f, 0.10f), 0.6f * Cover(Ring(u, v, 0.55f, 0.55f, 0.22f, 0.05f), px));
            if (place == TrackName.DUBAI_CRAZY) c = Over(c, new Color(0.85f, 0.25f, 0.85f), 0.5f * Cover(Ring(u, v, 0f, 0.5f, 0.35f, 0.04f), px));
            return c;
        });
    }

    /// <summary>A closed loop of the place's own shape, white on clear, with the start marked.</summary>
    private static Sprite Kroki(TrackName place)
    {
        var k = (int)place;
        // Gives 2, 3 or 4 lobes. Place number 4, for example, gets 2 + 4 % 3 = 3 lobes and a phase
        // of 2.8.
        var lobes = 2 + k % 3;
        var phase = k * 0.7f;
        // The radius stays between 0.62 - 0.22 = 0.40 and 0.62 + 0.22 = 0.84, so the loop neither
        // crosses the centre nor leaves the picture. Both waves make a whole number of turns
        // around the circle, which is why the ends meet where Atan2 jumps from pi to -pi.
        float Radius(float angle) => 0.62f + 0.14f * MathF.Sin(lobes * angle + phase) + 0.08f * MathF.Cos((lobes + 1) * angle - phase);
        return Paint(TrackInfoData.KrokiName(place), 128, (u, v, px) =>
        {
            var angle = MathF.Atan2(v, u);
            // Measures the gap to the outline along the ray from the centre. The line is drawn
            // where the gap is below 0.035 / 0.85, about 0.041 on either side.
            var distance = MathF.Abs(MathF.Sqrt(u * u + v * v) - Radius(angle)) * 0.85f - 0.035f;
            var c = Over(Color.Clear, White, Cover(distance, px));
            // The mark sits at angle 0, on the right, and uses the outline's own radius there so
            // that it lies on the line for each shape.
            var start = Radius(0f);
            return Over(c, MoneyGreen, Cover(Disc(u, v, start, 0f, 0.07f), px));
        });
    }

    private static Sprite WorldIcon(WorldName world)
    {
        var color = WorldsData.HeaderColor(world);
        return Paint(WorldsData.IconName(world), 128, (u, v, px) =>
        {
            var c = Over(Color.Clear, color, Cover(Disc(u, v, 0f, 0f, 0.92f), px));
            c = Over(c, White, Cover(Ring(u, v, 0f, 0f, 0.80f, 0.04f), px));
            // A landmark silhouette: a tower over a skyline, its height by the world.
            var tower = Box(u, v, 0f, -0.05f - 0.1f * (int)world, 0.08f, 0.45f + 0.1f * (int)world);
            var skyline = Box(u, v, 0f, -0.45f, 0.55f, 0.12f);
            // Multiplying the two coverages keeps the silhouette inside a disc of 0.78, so it does
            // not run over the white ring at 0.80.
            return Over(c, Shade(color, 0.45f), Cover(Union(tower, skyline), px) * Cover(Disc(u, v, 0f, 0f, 0.78f), px));
        });
    }

    // ---- icons ----

    private static Sprite CurrencyIcon(CurrencyInGame1 currency, int size, string path)
    {
        var name = Path.GetFileName(path);
        // The carrier variants share the coin of their plain currency and add a white outer ring.
        // A currency without a case of its own gets a faint grey ring.
        return currency switch
        {
            CurrencyInGame1.Money or CurrencyInGame1.MoneyFromCarrier => Coin(name, size, MoneyGreen, currency == CurrencyInGame1.MoneyFromCarrier),
            CurrencyInGame1.Gold or CurrencyInGame1.GoldFromCarrier => Coin(name, size, GoldYellow, currency == CurrencyInGame1.GoldFromCarrier),
            CurrencyInGame1.Video => Paint(name, size, (u, v, px) =>
            {
                var c = Over(Color.Clear, VideoRed, Cover(Box(u, v, 0f, 0f, 0.85f, 0.62f, 0.18f), px));
                // Passing v and u in swapped order lays the triangle on its side, which makes a
                // play sign.
                return Over(c, White, Cover(Triangle(v, u, 0f, 0.05f, 0.32f, 0.30f), px));
            }),
            _ => Paint(name, size, (u, v, px) => Over(Color.Clear, new Color(0.6f, 0.6f, 0.6f, 0.6f), Cover(Ring(u, v, 0f, 0f, 0.7f, 0.08f), px))),
        };
    }

    /// <summary>
    /// The darker disc of 0.92 shows as a rim around the face of 0.74. The carrier ring at 0.96
    /// lies outside that rim, so it hides nothing of the coin.
    /// </summary>
    private static Sprite Coin(string name, int size, Color color, bool carrier) => Paint(name, size, (u, v, px) =>
    {
        var c = Over(Color.Clear, Shade(color, 0.75f), Cover(Disc(u, v, 0f, 0f, 0.92f), px));
        c = Over(c, color, Cover(Disc(u, v, 0f, 0f, 0.74f), px));
        c = Over(c, Shade(color, 1.2f), Cover(Box(u, v, 0f, 0f, 0.12f, 0.42f, 0.06f), px));
        return carrier ? Over(c, White, Cover(Ring(u, v, 0f, 0f, 0.96f, 0.03f), px)) : c;
    });

    private static Sprite StarIcon(string name, Color color) => Paint(name, 64, (u, v, px) =>
    {
        // Adding 0.05 to v moves the star down by that much. The larger, darker star goes first
        // and stays visible as an edge around the second.
        var c = Over(Color.Clear, Shade(color, 0.7f), Cover(Star(u, v + 0.05f, 0.95f, 0.42f), px));
        return Over(c, color, Cover(Star(u, v + 0.05f, 0.80f, 0.34f), px));
    });

    /// <summary>A car by its class colour, or the picture of another big prize by its kind.</summary>
    private static Sprite ItemIcon(int id)
    {
        var name = id.ToString();
        // Cars are tried first, so the prize car gets its silhouette with the golden glow although
        // it is also a career prize.
        var car = CarsData.Rows.FirstOrDefault(r => r.Id == id);
        if (car is not null) return CarSilhouette(name, 128, ClassColor(car.Class), id == CarsData.PrizeCarId);
        // First throws if the id belongs to no prize; the ids that Register passes come from
        // CarIconIds, so each is a car or a prize in this table.
        var prize = CareerData.Seasons.SelectMany(s => s.Tracks.SelectMany(t => new[] { t.MainPrize, t.BonusPrize }).Append(s.SeasonPrize))
            .First(p => p.ItemId == id);
        if (prize.Type == RewardTypes.Map)
        {
            // Shows the place that the prize opens, so a map prize's item id must be the Id of a
            // quick-play row, or First throws.
            var place = QuickPlayTracksData.Rows.First(r => r.Id == id).Place;
            return Thumbnail(place);
        }
        return RewardPicture(prize.Type, 128, name);
    }

    /// <summary>
    /// Class A has no line of its own: it takes the last colour, as would a class added later.
    /// </summary>
    public static Color ClassColor(CarClass carClass) => carClass switch
    {
        CarClass.E => new Color(0.60f, 0.62f, 0.66f),
        CarClass.D => new Color(0.22f, 0.46f, 0.86f),
        CarClass.C => new Color(0.24f, 0.72f, 0.36f),
        CarClass.B => new Color(0.95f, 0.55f, 0.12f),
        _ => new Color(0.86f, 0.16f, 0.18f),
    };

    private static Sprite CarSilhouette(string name, int size, Color color, bool prize) => Paint(name, size, (u, v, px) =>
    {
        // The prize car's glow is a gold disc at 0.35 opacity laid down before the body, so it
        // shows around the car and not over it.
        var c = prize ? Over(Color.Clear, new Color(GoldYellow.R, GoldYellow.G, GoldYellow.B, 0.35f), Cover(Disc(u, v, 0f, 0f, 0.95f), px)) : Color.Clear;
        var body = Box(u, v, 0f, -0.12f, 0.82f, 0.17f, 0.08f);
        var cabin = Box(u, v, -0.08f, 0.12f, 0.42f, 0.14f, 0.10f);
        c = Over(c, color, Cover(Union(body, cabin), px));
        c = Over(c, new Color(0.70f, 0.85f, 0.95f), Cover(Box(u, v, -0.08f, 0.13f, 0.34f, 0.08f, 0.05f), px));
        // Wheels come after the body so that they cover its lower edge, each with a grey hub on
        // top.
        foreach (var x in new[] { -0.50f, 0.50f })
        {
            c = Over(c, Ink, Cover(Disc(u, v, x, -0.30f, 0.17f), px));
            c = Over(c, new Color(0.75f, 0.75f, 0.78f), Cover(Disc(u, v, x, -0.30f, 0.07f), px));
        }
        return c;
    });

    private static Sprite RewardPicture(RewardTypes type, int size, string path)
    {
        var name = Path.GetFileName(path);
        // These four reuse whole pictures made elsewhere. Map returns the Red Square day
        // thumbnail, which is painted at size 128 under its own name whatever size was asked for.
        switch (type)
        {
            case RewardTypes.Money: return Coin(name, size, MoneyGreen, false);
            case RewardTypes.Gold: return Coin(name, size, GoldYellow, false);
            case RewardTypes.Car: return CarSilhouette(name, size, ClassColor(CarClass.A), true);
            case RewardTypes.Map: return Thumbnail(TrackName.RED_SQUARE_DAY);
        }
        // Handles the types that did not return above. A reward type without a case here gets an
        // empty, fully clear picture and no error.
        return Paint(name, size, (u, v, px) => type switch
        {
            RewardTypes.Random_Reward_Card => Card(u, v, px),
            RewardTypes.Amateur_Crate => Crate(u, v, px, new Color(0.62f, 0.42f, 0.22f), new Color(0.45f, 0.30f, 0.15f)),
            RewardTypes.Pro_Crate => Crate(u, v, px, new Color(0.18f, 0.24f, 0.50f), GoldYellow),
            RewardTypes.Daily_Track_Reward => Over(Crate(u, v, px, new Color(0.18f, 0.24f, 0.50f), GoldYellow), White, Cover(Star(u, v - 0.05f, 0.32f, 0.14f), px)),
            RewardTypes.Free_Reward => Gift(u, v, px),
            RewardTypes.PilotModification => Helmet(u, v, px),
            RewardTypes.CarModification => Rim(u, v, px),
            RewardTypes.SecondChance => Clock(u, v, px),
            _ => Color.Clear,
        });
    }

    private static Color Card(float u, float v, float px)
    {
        var c = Over(Color.Clear, new Color(0.45f, 0.22f, 0.70f), Cover(Box(u, v, 0f, 0f, 0.58f, 0.85f, 0.12f), px));
        c = Over(c, White, Cover(Ring(u, v, 0f, 0f, 0.36f, 0.04f), px));
        return Over(c, GoldYellow, Cover(Star(u, v, 0.30f, 0.13f), px));
    }

    private static Color Crate(float u, float v, float px, Color wood, Color band)
    {
        var c = Over(Color.Clear, wood, Cover(Box(u, v, 0f, -0.1f, 0.8f, 0.62f, 0.06f), px));
        c = Over(c, Shade(wood, 1.25f), Cover(Box(u, v, 0f, 0.5f, 0.86f, 0.14f, 0.05f), px));
        // The band is two boxes, one for the body and one for the lid. With the same half-width of
        // 0.1 they read as one strip.
        return Over(c, band, Cover(Union(Box(u, v, 0f, -0.1f, 0.1f, 0.62f), Box(u, v, 0f, 0.5f, 0.1f, 0.14f)), px));
    }

    private static Color Gift(float u, float v, float px)
    {
        var c = Over(Color.Clear, new Color(0.90f, 0.25f, 0.45f), Cover(Box(u, v, 0f, -0.15f, 0.72f, 0.6f, 0.05f), px));
        c = Over(c, GoldYellow, Cover(Union(Box(u, v, 0f, -0.15f, 0.1f, 0.6f), Box(u, v, 0f, 0.05f, 0.72f, 0.08f)), px));
        // The two loops of the bow reach down to 0.6 - 0.16 = 0.44, just under the box's top at
        // 0.45, so they seem tied to it.
        return Over(c, GoldYellow, Cover(Union(Ring(u, v, -0.2f, 0.6f, 0.16f, 0.05f), Ring(u, v, 0.2f, 0.6f, 0.16f, 0.05f)), px));
    }

    private static Color Helmet(float u, float v, float px)
    {
        // The second term is negative above v = -0.45, so the maximum keeps the part of the disc
        // above that height and gives the helmet a flat lower edge.
        var shell = MathF.Max(Disc(u, v, 0f, 0f, 0.8f), -0.45f - v);
        var c = Over(Color.Clear, new Color(0.95f, 0.30f, 0.10f), Cover(shell, px));
        return Over(c, Ink, Cover(Box(u, v, 0.18f, 0.02f, 0.55f, 0.16f, 0.08f), px));
    }

    private static Color Rim(float u, float v, float px)
    {
        var c = Over(Color.Clear, Ink, Cover(Disc(u, v, 0f, 0f, 0.92f), px));
        c = Over(c, new Color(0.80f, 0.82f, 0.86f), Cover(Ring(u, v, 0f, 0f, 0.58f, 0.07f), px));
        var angle = MathF.Atan2(v, u);
        // The sine is zero every 72 degrees, which makes five spokes. Multiplying by the distance
        // from the centre keeps them about equally wide along their length instead of spreading
        // like wedges. At the jump of Atan2 the absolute value is 1 on both sides, so no seam
        // shows.
        var spoke = MathF.Abs(MathF.Sin(angle * 2.5f)) * MathF.Sqrt(u * u + v * v) - 0.05f;
        // The disc of 0.55 cuts the spokes off within the ring at 0.58.
        c = Over(c, new Color(0.80f, 0.82f, 0.86f), Cover(MathF.Max(spoke, Disc(u, v, 0f, 0f, 0.55f)), px));
        return Over(c, new Color(0.85f, 0.15f, 0.15f), Cover(Disc(u, v, 0f, 0f, 0.14f), px));
    }

    private static Color Clock(float u, float v, float px)
    {
        var c = Over(Color.Clear, White, Cover(Disc(u, v, 0f, 0f, 0.88f), px));
        c = Over(c, MoneyGreen, Cover(Ring(u, v, 0f, 0f, 0.82f, 0.07f), px));
        // The hands run from -0.05 to 0.55 upward and from -0.05 to 0.45 to the right, so they
        // overlap in the middle and show three o'clock.
        return Over(c, Ink, Cover(Union(Box(u, v, 0f, 0.25f, 0.05f, 0.3f), Box(u, v, 0.2f, 0f, 0.25f, 0.05f)), px));
    }

    /// <summary>
    /// PERFECT_DRIFT cuts a ring at v = -0.2 to leave an arch. Race types without a case get two
    /// rings side by side.
    /// </summary>
    private static Sprite RaceTypeIcon(RaceType raceType) => Paint(raceType.ToString(), 64, (u, v, px) => raceType switch
    {
        RaceType.CLASSIC => Checker(u, v, px),
        RaceType.SLALOM => Over(Over(Color.Clear, VideoRed, Cover(Triangle(u, v, -0.45f, 0.1f, 0.28f, 0.5f), px)), new Color(0.2f, 0.4f, 0.9f), Cover(Triangle(u, v, 0.45f, -0.1f, 0.28f, 0.5f), px)),
        RaceType.CONE => Over(Over(Color.Clear, new Color(1f, 0.5f, 0.05f), Cover(Triangle(u, v, 0f, 0.05f, 0.55f, 0.8f), px)), White, Cover(Box(u, v, 0f, 0f, 0.3f, 0.08f), px)),
        RaceType.PERFECT_DRIFT => Over(Color.Clear, GoldYellow, Cover(MathF.Max(Ring(u, v, 0f, -0.2f, 0.7f, 0.1f), -0.2f - v), px)),
        RaceType.PRECISION => Over(Over(Over(Color.Clear, VideoRed, Cover(Disc(u, v, 0f, 0f, 0.9f), px)), White, Cover(Disc(u, v, 0f, 0f, 0.6f), px)), VideoRed, Cover(Disc(u, v, 0f, 0f, 0.3f), px)),
        RaceType.EDGE => Over(Over(Color.Clear, new Color(0.7f, 0.7f, 0.75f), Cover(Box(u, v, 0.7f, 0f, 0.15f, 0.9f), px)), new Color(0.2f, 0.9f, 1f), Cover(Box(u, v, -0.05f, 0f, 0.6f, 0.05f), px)),
        _ => Over(Color.Clear, MoneyGreen, Cover(Union(Ring(u, v, -0.4f, 0f, 0.35f, 0.09f), Ring(u, v, 0.4f, 0f, 0.35f, 0.09f)), px)),
    });

    private static Color Checker(float u, float v, float px)
    {
        var inside = Cover(Box(u, v, 0f, 0f, 0.85f, 0.6f), px);
        // Cells are 0.25 wide, and an even sum of column and row is dark: (0.1, 0.1) lies in cell
        // 4, 4 with sum 8 and is ink, while (0.3, 0.1) lies in 5, 4 and is white.
        var dark = (((int)MathF.Floor((u + 1f) * 4f) + (int)MathF.Floor((v + 1f) * 4f)) & 1) == 0;
        return Over(Color.Clear, dark ? Ink : White, inside);
    }

    private static float Hash(int seed, int x, int y)
    {
        // The products may overflow, and the hash relies on them wrapping around. The cast to uint
        // makes the shifts below fill with zeros.
        var h = (uint)(seed * 73856093 ^ x * 19349663 ^ y * 83492791);
        h ^= h >> 13;
        h *= 0x5bd1e995;
        h ^= h >> 15;
        // Keeps the low 24 bits and divides by 2 to the power of 24, so the result runs from 0 up
        // to, but not including, 1.
        return (h & 0xFFFFFF) / 16777216f;
    }
}
