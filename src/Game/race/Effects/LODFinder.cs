using Engine.Core;
using Engine.Rendering;

namespace Game.Race.Effects;

/// <summary>Gives its object's level-of-detail group a single level: the first child's mesh. In the menu above the low setting that level is always shown.</summary>
public class LODFinder : Behaviour
{
    public LODGroup? lodGroup;
    public float[] lodPercantages = new float[1];

    protected override void Awake()
    {
        lodPercantages[0] = 1f;
        lodGroup ??= GetComponent<LODGroup>() ?? GameObject.AddComponent<LODGroup>();
        var first = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>() : null;
        lodGroup.SetLODs(Transform.ChildCount > 0
            ? [new LOD(lodPercantages[0], first is null ? [] : [first])]
            : [new LOD(0.1f, [])]);
        lodGroup.RecalculateBounds();
    }

    protected override void Start()
    {
        if (GameManager.Instance is { IsMenuScene: true } && SaveManager.GetQualitySettingSetting() > 0) lodGroup?.ForceLOD(0);
    }
}
