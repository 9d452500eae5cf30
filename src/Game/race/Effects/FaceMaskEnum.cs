namespace Game.Race.Effects;

/// <summary>The cube-map face bits.</summary>
[Flags]
public enum FaceMaskEnum
{
    Right = 1,
    Left = 2,
    Up = 4,
    Bottom = 8,
    Forward = 16,
    Backward = 32,
}
