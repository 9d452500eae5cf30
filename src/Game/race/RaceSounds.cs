using Game.Core;

namespace Game.Race;

/// <summary>The race's interface sounds, played through the game's audio manager (silent without one).</summary>
internal static class RaceSounds
{
    public static void Beep1() => AudioManager.instance?.PlayBeep1();
    public static void Beep2() => AudioManager.instance?.PlayBeep2();
    public static void PositiveFlag() => AudioManager.instance?.PlayPositiveFlag();
    public static void NegativeFlag() => AudioManager.instance?.PlayNegativeFlag();
}
