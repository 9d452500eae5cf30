using Engine.Maths;

namespace Game.Core;

/// <summary>A world of the game: its name, icon, header colour, ambience and menu background.</summary>
public class World
{
    public WorldName worldName;

    /// <summary>Sprite name under "Textures/".</summary>
    public string worldIcon_name = "";
    public Color worldHeaderColor_BG;
    public int backGroungIndex;

    public World Copy() => (World)MemberwiseClone();
}
