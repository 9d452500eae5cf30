using Engine.Core;

namespace Game.Template.Customization;

/// <summary>One wheel position of a car: its tyre models, one per tyre option, in the same order at every position.</summary>
public sealed class TyresModel
{
    public string name = "";
    public List<GameObject> Models = new();
}
