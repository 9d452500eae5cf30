using Engine.Core;
using Engine.Maths;

namespace Engine.Rendering;

/// <summary>
/// Base of everything drawn from an object: a list of material slots and the switches common to all.
/// <see cref="SharedMaterials"/> are the assets as assigned (shared with other renderers);
/// <see cref="Materials"/> and <see cref="Material"/> first replace each slot by this renderer's own copy,
/// named "X (Instance)", so changing it leaves the shared asset and other renderers alone.
/// Only enabled renderers on active objects are drawn.
/// </summary>
public abstract class Renderer : Behaviour
{
    private Material?[] _materials = [];
    private bool[] _ownCopy = [];
    internal int RegistryIndex = -1;
    internal LODGroup? LodOwner;
    internal int LodLevel;

    /// <summary>Material slots as assigned; a copy of the list (changing it changes nothing until assigned back).</summary>
    public Material?[] SharedMaterials
    {
        get => (Material?[])_materials.Clone();
        set
        {
            _materials = value is null ? [] : (Material?[])value.Clone();
            _ownCopy = new bool[_materials.Length];
        }
    }

    /// <summary>The first slot as assigned; setting it makes the renderer use one slot unless it has more.</summary>
    public Material? SharedMaterial
    {
        get => _materials.Length > 0 ? _materials[0] : null;
        set => SetSlot(0, value);
    }

    /// <summary>This renderer's own copies of every slot (made on first use, named "X (Instance)"); setting assigns the list.</summary>
    public Material?[] Materials
    {
        get
        {
            for (var i = 0; i < _materials.Length; i++) OwnSlot(i);
            return (Material?[])_materials.Clone();
        }
        set => SharedMaterials = value;
    }

    /// <summary>This renderer's own copy of the first slot (made on first use); setting assigns the first slot.</summary>
    public Material? Material
    {
        get => _materials.Length > 0 ? OwnSlot(0) : null;
        set => SetSlot(0, value);
    }

    /// <summary>Number of material slots.</summary>
    public int MaterialCount => _materials.Length;

    /// <summary>Slot <paramref name="index"/> as it is now (shared or own copy), without making a copy.</summary>
    public Material? GetSharedMaterial(int index) => (uint)index < (uint)_materials.Length ? _materials[index] : null;

    internal Material?[] MaterialSlots => _materials;

    /// <summary>Casts shadows from the sun.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Shows shadows cast on it.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>Order among transparent renderers of the same queue and distance: higher draws later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Where reflections are taken from (a reflection probe's object), or null.</summary>
    public Transform? ProbeAnchor { get; set; }

    /// <summary>Box around what is drawn, world space.</summary>
    public Bounds Bounds => LocalBounds.Transformed(Transform.LocalToWorldMatrix);

    /// <summary>Box around what is drawn, in the object's local space.</summary>
    public abstract Bounds LocalBounds { get; }

    /// <summary>The level-of-detail group that holds this renderer, or null.</summary>
    public LODGroup? LodGroup => LodOwner;

    protected internal override void OnEnable() => RenderRegistry.Add(this);

    protected internal override void OnDisable() => RenderRegistry.Remove(this);

    protected internal override void OnCloned(Component original)
    {
        _materials = (Material?[])_materials.Clone();
        _ownCopy = (bool[])_ownCopy.Clone();
        RegistryIndex = -1;
        // LodOwner was pointed at the copied group by the copier; the group's own copy re-lists its renderers.
    }

    private void SetSlot(int index, Material? value)
    {
        if (index >= _materials.Length)
        {
            Array.Resize(ref _materials, index + 1);
            Array.Resize(ref _ownCopy, index + 1);
        }
        _materials[index] = value;
        _ownCopy[index] = false;
    }

    private Material? OwnSlot(int index)
    {
        var m = _materials[index];
        if (m is null || _ownCopy[index]) return m;
        var copy = new Material(m) { Name = m.Name + " (Instance)" };
        _materials[index] = copy;
        _ownCopy[index] = true;
        return copy;
    }
}
