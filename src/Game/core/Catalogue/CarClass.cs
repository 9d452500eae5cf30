namespace Game.Core.Catalogue;

/// <summary>A car's class; a career track names the class it needs.</summary>
public enum CarClass
{
    E = 1,
    D = 2,
    C = 3,
    B = 4,
    A = 5,
}
