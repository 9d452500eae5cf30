using Engine.Audio;
using Engine.Maths;

namespace Game.Core.Tracks;

/// <summary>A world of the game: its name, icon, header colour, ambience and menu background.</summary>
public class World
{
    public WorldName worldName;

    /// <summary>Sprite name under "Textures/".</summary>
    public string worldIcon_name = "";
    public Color worldHeaderColor_BG;

    /// <summary>The world's race ambience and the mixer group it plays through (none: the source's own).</summary>
    public AudioClip? ambianceClip;
    public AudioMixerGroup? ambianceOutputGroup;
    public int backGroungIndex;

    /// <summary>The world's icon at "Textures/" + <see cref="worldIcon_name"/>; none when missing.</summary>
    public Engine.UI.Sprite? WorldImage => GameProgress.GetSpriteFromResources(IconFolder + worldIcon_name);

    public const string IconFolder = "Textures/";

    public World Copy() => (World)MemberwiseClone();
}
