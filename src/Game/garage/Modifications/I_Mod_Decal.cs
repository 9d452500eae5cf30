namespace Game.Garage.Modifications;

/// <summary>A decal look (no members of its own).</summary>
public interface I_Mod_Decal
{
}
