using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Race.Checkpoints;

/// <summary>
/// One slalom gate: green until passed, white when passed on its right side, red on the wrong side. Each side is
/// a trigger; entering one answers the time allowed to the next gate (right side) or -1 (wrong side).
/// </summary>
public class SlalomFlag : Behaviour
{
    private float _timeDiff;
    public Renderer? renderer;
    private Material?[] mats = Array.Empty<Material?>();
    public Collider? rightCollider;
    public Collider? wrongCollider;
    public Material? greenFlagMat, whiteFlagMat, redFlagMat, greenBarMat, whiteBarMat, redBarMat;

    public float timeDiff
    {
        get => _timeDiff;
        set => _timeDiff = value;
    }

    protected override void Awake()
    {
        if (renderer is not null) mats = (Material?[])renderer.SharedMaterials.Clone();
    }

    public float GetTimeDiff(Component col)
    {
        if (rightCollider is not null && col == rightCollider)
        {
            Paint(whiteFlagMat, whiteBarMat);
            HideColliders();
            return timeDiff;
        }
        if (wrongCollider is not null && col == wrongCollider)
        {
            Paint(redFlagMat, redBarMat);
            HideColliders();
            return -1f;
        }
        return 0f;
    }

    public void HideColliders()
    {
        rightCollider?.GameObject.SetActive(false);
        wrongCollider?.GameObject.SetActive(false);
    }

    public void ResetFlags()
    {
        Paint(greenFlagMat, greenBarMat);
        rightCollider?.GameObject.SetActive(true);
        wrongCollider?.GameObject.SetActive(true);
    }

    private void Paint(Material? flag, Material? bar)
    {
        if (renderer is null || flag is null || bar is null) return;
        if (mats.Length < 2) mats = new Material?[2];
        mats[0] = flag;
        mats[1] = bar;
        renderer.SharedMaterials = mats;
    }
}
