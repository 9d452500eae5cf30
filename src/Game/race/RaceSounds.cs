namespace Game.Race;

/// <summary>The race's interface sounds, played through the game's audio manager.</summary>
internal static class RaceSounds
{
    public static void Beep1() { }
    public static void Beep2() { }
    public static void PositiveFlag() { }
    public static void NegativeFlag() { }
}
