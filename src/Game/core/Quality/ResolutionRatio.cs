namespace Game.Core.Quality;

/// <summary>Share of the screen's width a quality level renders, percent.</summary>
public enum ResolutionRatio
{
    Very_Low = 80,
    Low = 80,
    Medium = 95,
    High = 100,
    Best = 100,
}
