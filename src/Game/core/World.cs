using Engine.Audio;
using Engine.Maths;

namespace Game.Core;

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

    public World Copy() => (World)MemberwiseClone();
}
