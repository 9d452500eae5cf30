using Engine.Core;
using Engine.Logging;
using Engine.Rendering;

namespace Game.Race.Effects;

/// <summary>
/// Switches a track's road between its high- and low-quality materials: low on a device of the lowest tier,
/// otherwise as the quality setting says (0 low), again whenever the settings change.
/// </summary>
public class RoadMaterialChanger : Behaviour
{
    /// <summary>Layer mask of the road.</summary>
    public int layer = 1 << 10;
    public List<MeshRenderer> roadMeshes = new();
    public HiLowMatDict hiLowMatDict = new();
    public int roadLayerInt = 10;

    protected override void Awake()
    {
        roadMeshes.Clear();
        foreach (var r in GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if ((layer & (1 << r.GameObject.Layer)) != 0) roadMeshes.Add(r);
        if (roadMeshes.Count == 0)
        {
            Log.Error($"RoadMaterialChanger on '{GameObject.Name}': no object on the road layer was found.");
            return;
        }
        if (TDebug.DebugModeOn)
        {
            if ((layer & (1 << roadLayerInt)) == 0) TDebug.Log("Layer, Road olarak secilmemis!!!!");
            if (hiLowMatDict.Count == 0) TDebug.Log("road Material  tanimlanmamis!!!");
        }
        if (DeviceTier > 0) SetQualitySettings();
        else if (!IsRoadLow()) Switch(toLow: true);
    }

    protected override void OnEnable() => EventManager.OnSettingsChanged += SetQualitySettings;

    protected override void OnDisable() => EventManager.OnSettingsChanged -= SetQualitySettings;

    private static int DeviceTier => (int)(GameSettingsManager.Instance?.DeviceTier ?? QualitySettings.ActiveTier);

    /// <summary>Follows the quality setting on a device above the lowest tier: 0 makes the road low, anything else high.</summary>
    public void SetQualitySettings()
    {
        if (roadMeshes.Count == 0 || DeviceTier <= 0) return;
        var low = IsRoadLow();
        var wantLow = SaveManager.GetQualitySettingSetting() == 0;
        if (wantLow && !low) Switch(toLow: true);
        else if (!wantLow && low) Switch(toLow: false);
    }

    /// <summary>True when a slot of the first road mesh holds a low material of the table.</summary>
    public bool IsRoadLow()
    {
        if (roadMeshes.Count == 0) return false;
        foreach (var m in roadMeshes[0].SharedMaterials)
            if (m is not null && hiLowMatDict.ContainsValue(m)) return true;
        return false;
    }

    private void Switch(bool toLow)
    {
        foreach (var r in roadMeshes)
        {
            var current = r.SharedMaterials;
            var next = new Material?[current.Length];
            for (var i = 0; i < current.Length; i++)
            {
                var m = current[i];
                next[i] = m;
                if (m is null) continue;
                if (toLow)
                {
                    if (hiLowMatDict.TryGetValue(m, out var lowMat)) next[i] = lowMat;
                }
                else
                {
                    foreach (var (high, lowMat) in hiLowMatDict)
                        if (ReferenceEquals(lowMat, m)) { next[i] = high; break; }
                }
            }
            r.SharedMaterials = next;
        }
    }
}
