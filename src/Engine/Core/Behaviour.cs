using System.Collections;
using Engine.Sequences;

namespace Engine.Core;

/// <summary>
/// A component with an enabled flag and life-cycle calls. Only the calls a subclass overrides are made:
/// a behaviour without an Update override costs nothing per frame.
/// Order: Awake (once, when the object is first active) → OnEnable → Start (once, before the first
/// Update or FixedUpdate) → per-frame calls → OnDisable → OnDestroy. OnDisable always comes before OnDestroy.
/// </summary>
public abstract partial class Behaviour : Component
{
    private bool _enabled = true;

    internal bool Awakened;
    internal bool Started;
    internal bool Running;          // OnEnable was called and OnDisable not yet
    internal bool StartQueued;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;
    internal CallMask Calls;

    /// <summary>Enabled behaviours of active objects get per-frame calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            NoteChanged();
            if (IsDestroyed || IsDestroyRequested && !value) return;
            Runtime.OnBehaviourEnabledChanged(this);
        }
    }

    /// <summary>Enabled and on an active object.</summary>
    public bool IsActiveAndEnabled => Running;

    /// <summary>Called once, when the object is first active, before any OnEnable.</summary>
    protected internal virtual void Awake() { }
    /// <summary>Called each time the behaviour becomes enabled on an active object.</summary>
    protected internal virtual void OnEnable() { }
    /// <summary>Called once before the first Update or FixedUpdate.</summary>
    protected internal virtual void Start() { }
    /// <summary>Called every frame, on scaled time.</summary>
    protected internal virtual void Update() { }
    /// <summary>Called every fixed step, before the physics step.</summary>
    protected internal virtual void FixedUpdate() { }
    /// <summary>Called every frame after animation.</summary>
    protected internal virtual void LateUpdate() { }
    /// <summary>Called each time the behaviour stops getting calls; always before OnDestroy.</summary>
    protected internal virtual void OnDisable() { }
    /// <summary>Called once when destroyed, if Awake ran.</summary>
    protected internal virtual void OnDestroy() { }
    /// <summary>The application is paused (true) or resumed (false).</summary>
    protected internal virtual void OnApplicationPause(bool paused) { }
    /// <summary>The application is quitting.</summary>
    protected internal virtual void OnApplicationQuit() { }

    // ---- sequences ----

    /// <summary>
    /// Starts a sequence owned by this behaviour; it runs at once up to its first wait.
    /// Sequences keep running while the behaviour is disabled; they stop when the object is
    /// switched off or destroyed. Refused (null, with a log line) on an inactive object.
    /// </summary>
    public Sequence? StartSequence(IEnumerator routine) => SequenceRunner.Start(this, routine);

    /// <summary>Stops one sequence of this behaviour; stopping a finished or null one does nothing.</summary>
    public void StopSequence(Sequence? sequence)
    {
        if (sequence is not null && sequence.Owner == this) sequence.Stop();
    }

    /// <summary>Stops every sequence of this behaviour.</summary>
    public void StopAllSequences() => SequenceRunner.StopAll(this);

    // ---- delayed calls by name ----

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after a delay in scaled seconds.</summary>
    public void Invoke(string methodName, float delaySeconds) => DelayedCalls.Schedule(this, methodName, delaySeconds, -1f);

    /// <summary>Calls <paramref name="methodName"/> after a delay, then every <paramref name="repeatSeconds"/>.</summary>
    public void InvokeRepeating(string methodName, float delaySeconds, float repeatSeconds)
        => DelayedCalls.Schedule(this, methodName, delaySeconds, repeatSeconds);

    /// <summary>Cancels the pending calls of one method, or all of this behaviour's when null.</summary>
    public void CancelInvoke(string? methodName = null) => DelayedCalls.Cancel(this, methodName);

    public bool IsInvoking(string? methodName = null) => DelayedCalls.IsPending(this, methodName);
}

[Flags]
internal enum CallMask
{
    None = 0,
    Awake = 1,
    OnEnable = 2,
    Start = 4,
    Update = 8,
    FixedUpdate = 16,
    LateUpdate = 32,
    OnDisable = 64,
    OnDestroy = 128,
    Pause = 256,
    Quit = 512,
    TriggerEnter = 1 << 10,
    TriggerStay = 1 << 11,
    TriggerExit = 1 << 12,
    CollisionEnter = 1 << 13,
    CollisionStay = 1 << 14,
    CollisionExit = 1 << 15,
}
