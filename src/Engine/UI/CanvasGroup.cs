using Engine.Core;
using Engine.Maths;

namespace Engine.UI;

/// <summary>
/// Opacity and interaction for a whole subtree: drawn alpha is multiplied by every enabled group above, a group that
/// is not interactable makes the selectables below it not interactable, and one that does not block raycasts lets
/// the pointer through all graphics below it. <see cref="IgnoreParentGroups"/> stops the groups above from counting.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;
    private bool _interactable = true;
    private bool _blocksRaycasts = true;
    private bool _ignoreParentGroups;

    /// <summary>Opacity factor 0..1 (clamped).</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            var alpha = float.IsNaN(value) ? 0f : GameMath.Clamp01(value);
            if (_alpha != alpha) { _alpha = alpha; NoteChanged(); }
        }
    }

    /// <summary>Selectables below can be used.</summary>
    public bool Interactable
    {
        get => _interactable;
        set { if (_interactable != value) { _interactable = value; NoteChanged(); } }
    }

    /// <summary>Graphics below can be hit by the pointer.</summary>
    public bool BlocksRaycasts
    {
        get => _blocksRaycasts;
        set { if (_blocksRaycasts != value) { _blocksRaycasts = value; NoteChanged(); } }
    }

    /// <summary>Groups above this one do not apply to its subtree.</summary>
    public bool IgnoreParentGroups
    {
        get => _ignoreParentGroups;
        set { if (_ignoreParentGroups != value) { _ignoreParentGroups = value; NoteChanged(); } }
    }

    /// <summary>True when every enabled group on and above <paramref name="go"/> is interactable.</summary>
    public static bool AllowsInteraction(GameObject go)
    {
        for (var t = go.Transform; t is not null; t = t.Parent)
        {
            var comps = t.GameObject.Components;
            for (var i = 0; i < comps.Count; i++)
            {
                if (comps[i] is CanvasGroup { IsActiveAndEnabled: true } g)
                {
                    if (!g.Interactable) return false;
                    if (g.IgnoreParentGroups) return true;
                }
            }
        }
        return true;
    }
}
