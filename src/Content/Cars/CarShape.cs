using Engine.Maths;

namespace Content.Cars;

/// <summary>How a car's headlights are shaped.</summary>
public enum HeadlampStyle
{
    /// <summary>Two round lamps a side (classic muscle and old sedans).</summary>
    TwinRound,
    /// <summary>One slim strip a side (modern coupes).</summary>
    Slim,
    /// <summary>One upright rectangle a side (boxy sedans and hatches).</summary>
    Square,
    /// <summary>One large round lamp a side (small hatches).</summary>
    Round,
}

/// <summary>How a car's tail lights are shaped.</summary>
public enum TailLampStyle
{
    /// <summary>One bar across the whole tail.</summary>
    Bar,
    /// <summary>Two round lamps a side.</summary>
    TwinRound,
    /// <summary>One block a side.</summary>
    Block,
}

/// <summary>
/// The proportions of one car model, in metres on the ground under the car (y up from the road, z forward from
/// the middle of the car, x to the right). The body is lofted from these: a lower body from bumper to bumper
/// with its wheel arches cut out, and a glasshouse on it from the windscreen's foot to the rear window's foot.
/// </summary>
public sealed record CarShape
{
    public required string Name { get; init; }

    // ---- size ----
    public float Length { get; init; } = 4.3f;
    public float Width { get; init; } = 1.8f;
    /// <summary>Z of the front and rear axles.</summary>
    public float FrontAxle { get; init; } = 1.35f;
    public float RearAxle { get; init; } = -1.3f;
    /// <summary>Half the distance between the left and right wheel centres.</summary>
    public float HalfTrack { get; init; } = 0.78f;
    public float WheelRadius { get; init; } = 0.33f;
    public float TyreWidth { get; init; } = 0.24f;

    // ---- lower body, side view ----
    /// <summary>Height of the sills between the arches.</summary>
    public float SillHeight { get; init; } = 0.2f;
    /// <summary>Height of the bumper's top at the very nose.</summary>
    public float NoseHeight { get; init; } = 0.62f;
    /// <summary>Height of the bonnet at the windscreen's foot.</summary>
    public float BonnetHeight { get; init; } = 0.8f;
    /// <summary>Height of the boot lid at the rear window's foot.</summary>
    public float DeckHeight { get; init; } = 0.84f;
    /// <summary>Height of the boot's top at the very tail.</summary>
    public float TailHeight { get; init; } = 0.78f;
    /// <summary>How far the nose and tail round off, metres along the car.</summary>
    public float NoseRound { get; init; } = 0.38f;
    public float TailRound { get; init; } = 0.28f;
    /// <summary>How much wider the body grows over each wheel (fender flares and haunches), metres a side.</summary>
    public float Flare { get; init; }
    /// <summary>Superellipse exponent of the lower body's cross-section: higher is boxier.</summary>
    public float BodyBoxiness { get; init; } = 5f;

    // ---- glasshouse ----
    public float RoofHeight { get; init; } = 1.32f;
    /// <summary>Z of the windscreen's foot and top, and of the rear window's top and foot.</summary>
    public float WindscreenFoot { get; init; } = 0.75f;
    public float WindscreenTop { get; init; } = 0.0f;
    public float RearWindowTop { get; init; } = -0.75f;
    public float RearWindowFoot { get; init; } = -1.35f;
    /// <summary>Roof half width as a share of the body's half width (the sides lean in).</summary>
    public float Tumblehome { get; init; } = 0.74f;
    /// <summary>Superellipse exponent of the glasshouse: higher is boxier.</summary>
    public float CabinBoxiness { get; init; } = 3.2f;

    // ---- details ----
    public HeadlampStyle Headlamps { get; init; } = HeadlampStyle.Slim;
    public TailLampStyle TailLamps { get; init; } = TailLampStyle.Block;
    /// <summary>A scoop on the bonnet.</summary>
    public bool BonnetScoop { get; init; }
    /// <summary>A splitter under the front bumper.</summary>
    public bool Splitter { get; init; }
    /// <summary>Twin exhaust tips (else one).</summary>
    public bool TwinExhaust { get; init; } = true;
    /// <summary>The factory paint.</summary>
    public Color Paint { get; init; } = new(0.8f, 0.1f, 0.1f);

    // ---- derived ----
    public float FrontTip => Length * 0.5f;
    public float RearTip => -Length * 0.5f;
    public float HalfWidth => Width * 0.5f;
    public float WheelCentreHeight => WheelRadius;
    public float ArchRadius => WheelRadius * 1.12f + 0.03f;
    public float Wheelbase => FrontAxle - RearAxle;

    /// <summary>The top of the lower body at <paramref name="z"/>, before the nose and tail round it off.</summary>
    public float TopLine(float z)
    {
        if (z >= WindscreenFoot)
        {
            var t = GameMath.Clamp01((z - WindscreenFoot) / (FrontTip - WindscreenFoot));
            // A bonnet that crowns slightly before it drops to the bumper.
            return GameMath.Lerp(BonnetHeight, NoseHeight, t * t * 0.8f + t * 0.2f);
        }
        if (z >= RearWindowFoot)
        {
            var t = (z - RearWindowFoot) / (WindscreenFoot - RearWindowFoot);
            return GameMath.Lerp(DeckHeight, BonnetHeight, t);
        }
        var r = GameMath.Clamp01((RearWindowFoot - z) / (RearWindowFoot - RearTip));
        return GameMath.Lerp(DeckHeight, TailHeight, r);
    }

    /// <summary>
    /// How far <paramref name="z"/> lies into the nose's or tail's rounding: 0 before it, 1 at the very tip,
    /// following a quarter circle.
    /// </summary>
    public float EndRounding(float z)
    {
        var front = GameMath.Clamp01((z - (FrontTip - NoseRound)) / NoseRound);
        var rear = GameMath.Clamp01(((RearTip + TailRound) - z) / TailRound);
        var u = MathF.Max(front, rear);
        return 1f - MathF.Sqrt(MathF.Max(0f, 1f - u * u));
    }

    /// <summary>The bottom of the lower body at <paramref name="z"/>: the sills, lifted into arches over the wheels.</summary>
    public float BottomLine(float z)
    {
        var bottom = SillHeight;
        foreach (var axle in new[] { FrontAxle, RearAxle })
        {
            var dz = z - axle;
            var r = ArchRadius;
            if (MathF.Abs(dz) < r) bottom = MathF.Max(bottom, WheelCentreHeight + MathF.Sqrt(r * r - dz * dz));
        }
        return bottom;
    }

    /// <summary>Half the body's width at <paramref name="z"/>, with the flares over the wheels.</summary>
    public float HalfWidthAt(float z)
    {
        var w = HalfWidth;
        if (Flare > 0f)
        {
            foreach (var axle in new[] { FrontAxle, RearAxle })
            {
                var d = MathF.Abs(z - axle) / (ArchRadius * 1.5f);
                if (d < 1f) w += Flare * 0.5f * (1f + MathF.Cos(d * MathF.PI));
            }
        }
        return w;
    }

    /// <summary>The top of the glasshouse at <paramref name="z"/> (between the windscreen's foot and the rear window's).</summary>
    public float RoofLine(float z)
    {
        if (z >= WindscreenTop)
        {
            var t = GameMath.Clamp01((WindscreenFoot - z) / (WindscreenFoot - WindscreenTop));
            return GameMath.Lerp(TopLine(WindscreenFoot), RoofHeight, MathF.Sin(t * MathF.PI * 0.5f));
        }
        if (z >= RearWindowTop)
        {
            // A slight crown over the roof.
            var t = (z - RearWindowTop) / MathF.Max(0.01f, WindscreenTop - RearWindowTop);
            return RoofHeight + 0.025f * MathF.Sin(t * MathF.PI);
        }
        var r = GameMath.Clamp01((z - RearWindowFoot) / (RearWindowTop - RearWindowFoot));
        return GameMath.Lerp(TopLine(RearWindowFoot), RoofHeight, MathF.Sin(r * MathF.PI * 0.5f));
    }
}
