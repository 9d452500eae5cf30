using Engine.Maths;

namespace Content.Cars;

/// <summary>
/// The ten cars' proportions, one per model name of the car id table: small hatches in class E, sedans in D,
/// a muscle car and a coupe in C, a flared drift coupe and a fastback in B, and two low mid-engined cars in A.
/// </summary>
public static class CarShapes
{
    public static readonly CarShape[] All =
    {
        // E: a short, tall three-door hatch with a steep tail.
        new()
        {
            Name = "Kestrel", Length = 3.85f, Width = 1.72f, FrontAxle = 1.22f, RearAxle = -1.2f, HalfTrack = 0.74f,
            WheelRadius = 0.31f, TyreWidth = 0.2f, NoseHeight = 0.64f, BonnetHeight = 0.86f, DeckHeight = 0.98f, TailHeight = 0.96f,
            RoofHeight = 1.46f, WindscreenFoot = 0.62f, WindscreenTop = 0.05f, RearWindowTop = -1.35f, RearWindowFoot = -1.78f,
            NoseRound = 0.34f, TailRound = 0.16f, Tumblehome = 0.8f, CabinBoxiness = 3.6f,
            Headlamps = HeadlampStyle.Square, TailLamps = TailLampStyle.Block, TwinExhaust = false, Paint = new Color(0.12f, 0.45f, 0.85f),
        },
        // E: a round city bubble with big round eyes.
        new()
        {
            Name = "Pixie", Length = 3.6f, Width = 1.68f, FrontAxle = 1.14f, RearAxle = -1.12f, HalfTrack = 0.72f,
            WheelRadius = 0.3f, TyreWidth = 0.19f, NoseHeight = 0.6f, BonnetHeight = 0.8f, DeckHeight = 0.88f, TailHeight = 0.84f,
            RoofHeight = 1.42f, WindscreenFoot = 0.74f, WindscreenTop = 0.1f, RearWindowTop = -1.05f, RearWindowFoot = -1.55f,
            NoseRound = 0.5f, TailRound = 0.32f, Tumblehome = 0.78f, BodyBoxiness = 3.6f, CabinBoxiness = 2.8f,
            Headlamps = HeadlampStyle.Round, TailLamps = TailLampStyle.TwinRound, TwinExhaust = false, Paint = new Color(0.95f, 0.72f, 0.1f),
        },
        // D: a plain four-door sedan with a long boot.
        new()
        {
            Name = "Vanta", Length = 4.5f, Width = 1.78f, FrontAxle = 1.38f, RearAxle = -1.32f, HalfTrack = 0.77f,
            WheelRadius = 0.32f, NoseHeight = 0.64f, BonnetHeight = 0.84f, DeckHeight = 0.9f, TailHeight = 0.86f,
            RoofHeight = 1.42f, WindscreenFoot = 0.78f, WindscreenTop = 0.15f, RearWindowTop = -0.85f, RearWindowFoot = -1.4f,
            Tumblehome = 0.76f, Headlamps = HeadlampStyle.Slim, TailLamps = TailLampStyle.Block, Paint = new Color(0.55f, 0.56f, 0.6f),
        },
        // D: the boxy drift sedan: square cabin, flat panels, fender flares.
        new()
        {
            Name = "Okami", Length = 4.45f, Width = 1.74f, FrontAxle = 1.36f, RearAxle = -1.3f, HalfTrack = 0.8f,
            WheelRadius = 0.32f, TyreWidth = 0.25f, NoseHeight = 0.7f, BonnetHeight = 0.8f, DeckHeight = 0.86f, TailHeight = 0.86f,
            RoofHeight = 1.38f, WindscreenFoot = 0.72f, WindscreenTop = 0.2f, RearWindowTop = -0.8f, RearWindowFoot = -1.25f,
            NoseRound = 0.14f, TailRound = 0.12f, Flare = 0.06f, BodyBoxiness = 9f, CabinBoxiness = 6f, Tumblehome = 0.84f,
            Headlamps = HeadlampStyle.Square, TailLamps = TailLampStyle.Bar, Splitter = true, Paint = new Color(0.92f, 0.92f, 0.9f),
        },
        // C: the muscle car: long bonnet with a scoop, short deck, wide haunches.
        new()
        {
            Name = "Bruiser", Length = 4.75f, Width = 1.92f, FrontAxle = 1.5f, RearAxle = -1.25f, HalfTrack = 0.82f,
            WheelRadius = 0.35f, TyreWidth = 0.28f, NoseHeight = 0.74f, BonnetHeight = 0.86f, DeckHeight = 0.88f, TailHeight = 0.86f,
            RoofHeight = 1.3f, WindscreenFoot = 0.35f, WindscreenTop = -0.25f, RearWindowTop = -0.95f, RearWindowFoot = -1.6f,
            NoseRound = 0.16f, TailRound = 0.14f, Flare = 0.05f, BodyBoxiness = 7f, CabinBoxiness = 4f, Tumblehome = 0.7f,
            Headlamps = HeadlampStyle.TwinRound, TailLamps = TailLampStyle.Bar, BonnetScoop = true, Paint = new Color(0.85f, 0.3f, 0.04f),
        },
        // C: a neat two-door coupe with a sloping roof.
        new()
        {
            Name = "Zephyr", Length = 4.35f, Width = 1.78f, FrontAxle = 1.34f, RearAxle = -1.26f, HalfTrack = 0.77f,
            WheelRadius = 0.33f, NoseHeight = 0.58f, BonnetHeight = 0.78f, DeckHeight = 0.84f, TailHeight = 0.82f,
            RoofHeight = 1.3f, WindscreenFoot = 0.68f, WindscreenTop = -0.05f, RearWindowTop = -0.6f, RearWindowFoot = -1.45f,
            NoseRound = 0.42f, TailRound = 0.3f, Tumblehome = 0.72f, Headlamps = HeadlampStyle.Slim, TailLamps = TailLampStyle.TwinRound,
            Paint = new Color(0.1f, 0.55f, 0.35f),
        },
        // B: the flared drift coupe: wide arches, splitter, low nose.
        new()
        {
            Name = "Ronin", Length = 4.4f, Width = 1.82f, FrontAxle = 1.36f, RearAxle = -1.3f, HalfTrack = 0.84f,
            WheelRadius = 0.33f, TyreWidth = 0.27f, NoseHeight = 0.54f, BonnetHeight = 0.76f, DeckHeight = 0.84f, TailHeight = 0.84f,
            RoofHeight = 1.27f, WindscreenFoot = 0.6f, WindscreenTop = -0.1f, RearWindowTop = -0.7f, RearWindowFoot = -1.38f,
            NoseRound = 0.3f, TailRound = 0.18f, Flare = 0.1f, BodyBoxiness = 6f, Tumblehome = 0.72f,
            Headlamps = HeadlampStyle.Slim, TailLamps = TailLampStyle.Block, Splitter = true, Paint = new Color(0.75f, 0.05f, 0.08f),
        },
        // B: a long fastback with a sweeping rear window.
        new()
        {
            Name = "Tempest", Length = 4.6f, Width = 1.86f, FrontAxle = 1.42f, RearAxle = -1.32f, HalfTrack = 0.8f,
            WheelRadius = 0.34f, TyreWidth = 0.26f, NoseHeight = 0.56f, BonnetHeight = 0.78f, DeckHeight = 0.86f, TailHeight = 0.86f,
            RoofHeight = 1.29f, WindscreenFoot = 0.55f, WindscreenTop = -0.2f, RearWindowTop = -0.55f, RearWindowFoot = -1.75f,
            NoseRound = 0.36f, TailRound = 0.2f, Tumblehome = 0.68f, Headlamps = HeadlampStyle.Slim, TailLamps = TailLampStyle.Bar,
            Paint = new Color(0.06f, 0.08f, 0.25f),
        },
        // A: a low wedge supercar, cab pushed forward.
        new()
        {
            Name = "Apex", Length = 4.5f, Width = 1.95f, FrontAxle = 1.32f, RearAxle = -1.34f, HalfTrack = 0.84f,
            WheelRadius = 0.34f, TyreWidth = 0.28f, SillHeight = 0.16f, NoseHeight = 0.42f, BonnetHeight = 0.66f, DeckHeight = 0.9f, TailHeight = 0.88f,
            RoofHeight = 1.14f, WindscreenFoot = 0.85f, WindscreenTop = 0.05f, RearWindowTop = -0.45f, RearWindowFoot = -1.3f,
            NoseRound = 0.45f, TailRound = 0.2f, Flare = 0.04f, Tumblehome = 0.62f, CabinBoxiness = 2.6f,
            Headlamps = HeadlampStyle.Slim, TailLamps = TailLampStyle.Bar, Splitter = true, Paint = new Color(1f, 0.78f, 0.05f),
        },
        // A: the prize hypercar: longest, lowest, widest, a bubble canopy.
        new()
        {
            Name = "Valkyrie", Length = 4.75f, Width = 2.0f, FrontAxle = 1.42f, RearAxle = -1.38f, HalfTrack = 0.86f,
            WheelRadius = 0.35f, TyreWidth = 0.3f, SillHeight = 0.15f, NoseHeight = 0.38f, BonnetHeight = 0.62f, DeckHeight = 0.86f, TailHeight = 0.9f,
            RoofHeight = 1.1f, WindscreenFoot = 0.95f, WindscreenTop = 0.15f, RearWindowTop = -0.35f, RearWindowFoot = -1.2f,
            NoseRound = 0.55f, TailRound = 0.22f, Flare = 0.06f, Tumblehome = 0.55f, CabinBoxiness = 2.3f, BodyBoxiness = 4.2f,
            Headlamps = HeadlampStyle.Slim, TailLamps = TailLampStyle.Bar, Splitter = true, Paint = new Color(0.45f, 0.05f, 0.6f),
        },
    };

    /// <summary>The shape of the model named <paramref name="model"/>; the first shape for an unknown name.</summary>
    public static CarShape Of(string model) => All.FirstOrDefault(s => s.Name == model) ?? All[0];
}
