using Engine.Assets;
using Engine.Logging;
using Engine.UI;

namespace Game.Core.Progress;

public partial class GameProgress
{
    /// <summary>The sprite named <paramref name="spriteNameToBeFound"/> among the sprites under <paramref name="imagePath"/>; none when missing.</summary>
    public static Sprite? GetSpriteFromResources(string imagePath, string spriteNameToBeFound)
    {
        foreach (var sprite in Resources.LoadAll<Sprite>(imagePath))
            if (sprite.Name == spriteNameToBeFound) return sprite;
        Log.Warning($"No sprite '{spriteNameToBeFound}' under '{imagePath}'; nothing is shown.");
        TDebug.LogError("Sprite,  Resourcesdaki " + imagePath + " dosyasi icinde yok");
        return null;
    }

    /// <summary>The sprite at <paramref name="imagePath"/>; none when missing.</summary>
    public static Sprite? GetSpriteFromResources(string imagePath)
    {
        var sprite = Resources.Load<Sprite>(imagePath);
        if (sprite is null) TDebug.LogError("Sprite,  Resourcesdaki " + imagePath + " dosyasi icinde yok");
        return sprite;
    }
}
