using Engine.Core;
using Engine.Physics;

namespace Game.Race.Effects;

/// <summary>A trigger that opens (<see cref="isOpen"/>) or closes a scenery group when anything enters it.</summary>
public class ObjectGroupTrigger : Behaviour
{
    public GameObject? backStreet;
    public bool isOpen;

    protected override void OnTriggerEnter(Collider other) => backStreet?.SetActive(isOpen);
}
