namespace Game.Core.Tracks;

/// <summary>The worlds of the game; one asset, at resource path "Worlds".</summary>
public class Worlds_SO : DataAsset
{
    public const string ResourcePath = "Worlds";

    public World[] worlds = Array.Empty<World>();
}
