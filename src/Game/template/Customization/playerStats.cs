using Engine.Rendering;

namespace Game.Template.Customization;

/// <summary>One car's paint: the materials the customisation recolours.</summary>
public sealed class playerStats
{
    public List<Material> playerMat = new();
}
