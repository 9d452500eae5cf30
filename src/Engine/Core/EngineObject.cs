namespace Engine.Core;

/// <summary>Base of scene objects and components: a name and a destroyed state.</summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>True once the object has been torn down; a destroyed object must not be used again.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when a destroy is scheduled for the end of this frame (or already done).</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>Schedules <paramref name="target"/> to be destroyed at the end of the frame.</summary>
    public static void Destroy(EngineObject? target) => Runtime.RequestDestroy(target, 0f);

    /// <summary>Destroys after <paramref name="delaySeconds"/> of scaled time.</summary>
    public static void Destroy(EngineObject? target, float delaySeconds) => Runtime.RequestDestroy(target, delaySeconds);

    /// <summary>Tears down at once; for engine code and tests.</summary>
    public static void DestroyImmediate(EngineObject? target) => Runtime.DestroyNow(target);

    /// <summary>Throws a clear error when a destroyed object is used.</summary>
    protected internal void ThrowIfDestroyed()
    {
        if (IsDestroyed) throw new InvalidOperationException($"{GetType().Name} '{Name}' was destroyed and cannot be used.");
    }

    public override string ToString() => $"{Name} ({GetType().Name})";
}

public static class EngineObjectExtensions
{
    /// <summary>Not null and not destroyed.</summary>
    public static bool IsAlive(this EngineObject? o) => o is not null && !o.IsDestroyed;
}
