namespace Engine.Core;

/// <summary>
/// An engine service that takes part in the frame (input, physics, animation, audio, UI).
/// Systems are added once by the host or the engine's modules and survive <see cref="Runtime.Reset"/>,
/// which calls their <see cref="Reset"/>.
/// </summary>
public abstract class EngineSystem
{
    /// <summary>Lower runs first within a phase.</summary>
    public virtual int Order => 0;

    /// <summary>Step 1: after the host fed this frame's raw input.</summary>
    protected internal virtual void BeginFrame() { }

    /// <summary>Step 2, once per fixed step: after every FixedUpdate (the physics step and its contact calls).</summary>
    protected internal virtual void FixedStep(float fixedDeltaTime) { }

    /// <summary>Step 4: after Update and the frame's sequences, before LateUpdate (animation).</summary>
    protected internal virtual void AfterUpdate() { }

    /// <summary>Step 4: after LateUpdate (layout, audio parameters, anything drawn from final state).</summary>
    protected internal virtual void AfterLateUpdate() { }

    /// <summary>Step 6: after end-of-frame sequences, destroys and scene activation.</summary>
    protected internal virtual void EndFrame() { }

    /// <summary>Drops all run state; called by <see cref="Runtime.Reset"/>.</summary>
    protected internal virtual void Reset() { }
}
