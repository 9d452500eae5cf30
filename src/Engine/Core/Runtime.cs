/*
 * Drives behaviours through creation, start, per-frame calls and destruction, with Frame as the
 * heartbeat. Hooks for new objects, added components and active or enabled changes lead to
 * ActivateBehaviour, which runs Awake, then Enable, which fills the call lists and the start queue
 * that Frame works through. Construction batches postpone that path until Wake. Destroy requests
 * collect in a queue emptied near the end of a frame, so objects normally outlive the code that
 * asked for their removal. State is static and shared without locks, and flags on each behaviour
 * (Awakened, Running, Started, StartQueued) stop calls from repeating.
 */
using Engine.Assets;
using Engine.Logging;
using Engine.Maths;
using Engine.Scenes;
using Engine.Sequences;
using Engine.Storage;
using Engine.Timing;

namespace Engine.Core;

/// <summary>
/// The engine's frame and object life-cycle. One <see cref="Frame"/> is the same in the window and in tests:
/// 1 input; 2 fixed steps (FixedUpdate, physics, physics-step sequences); 3 Start, Update, delayed calls,
/// frame sequences; 4 animation, LateUpdate; 5 drawing by the host; 6 end-of-frame sequences, destroys,
/// scene activation.
/// </summary>
public static class Runtime
{
    /// <summary>
    /// Holds running behaviours whose call mask includes Update; Enable adds them and Disable
    /// removes them. The two lists below work alike for their own calls.
    /// </summary>
    private static readonly BehaviourList UpdateList = new(ListKind.Update);
    private static readonly BehaviourList FixedList = new(ListKind.Fixed);
    private static readonly BehaviourList LateList = new(ListKind.Late);
    /// <summary>
    /// Behaviours enabled but not yet started. An entry stays here when its behaviour is disabled,
    /// and RunStarts then skips it.
    /// </summary>
    private static readonly List<Behaviour> StartQueue = new(64);
    private static readonly List<Behaviour> StartScratch = new(64);
    /// <summary>
    /// Targets already marked IsDestroyRequested, which is what keeps one from being queued twice.
    /// </summary>
    private static readonly List<EngineObject> DestroyQueue = new(32);
    private static readonly List<EngineObject> DestroyScratch = new(32);
    /// <summary>
    /// Due is measured in scaled game time, so these wait while the time scale is 0.
    /// </summary>
    private static readonly List<(EngineObject Target, double Due)> DelayedDestroys = new();
    private static readonly List<EngineSystem> Systems = new();
    private static readonly List<Component> ComponentScratch = new(16);

    /// <summary>
    /// The open construction batch, or null when objects come alive as soon as they are created.
    /// Nested builds share this one instance.
    /// </summary>
    private static ConstructionBatch? _batch;
    /// <summary>
    /// Scaled time not yet used up by fixed steps, carried from frame to frame.
    /// </summary>
    private static double _accumulator;

    /// <summary>True while a frame is running.</summary>
    public static bool InFrame { get; private set; }

    /// <summary>Fixed steps run in the last frame.</summary>
    public static int LastFixedSteps { get; private set; }

    /// <summary>The scene new objects join: the one being built, or the active scene.</summary>
    internal static Scene TargetScene => _batch?.Scene ?? SceneManager.ActiveSceneInternal;

    // ---------------------------------------------------------------- systems

    public static T AddSystem<T>(T system) where T : EngineSystem
    {
        // Adding the same instance again changes nothing. The sort is not stable, so systems with
        // equal Order have no guaranteed sequence between them.
        if (Systems.Contains(system)) return system;
        Systems.Add(system);
        Systems.Sort((a, b) => a.Order.CompareTo(b.Order));
        return system;
    }

    /// <summary>
    /// Returns the first match in Order; a system of a derived type also matches.
    /// </summary>
    public static T? GetSystem<T>() where T : EngineSystem
    {
        foreach (var s in Systems) if (s is T t) return t;
        return null;
    }

    // ---------------------------------------------------------------- the frame

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real time; <paramref name="draw"/> is step 5.</summary>
    public static void Frame(double realDeltaSeconds, Action? draw = null)
    {
        // Stands before the try on purpose: a nested call that throws here must not reach the
        // finally, which would clear InFrame for the outer frame.
        if (InFrame) throw new InvalidOperationException("Frame called from inside a frame.");
        InFrame = true;
        Application.IsPlaying = true;
        try
        {
            Time.FrameCount++;
            // Negative time becomes 0 and a long stall is cut: with a maximum of 0.1, a pause of 2
            // seconds counts as 0.1, which also limits the fixed steps it can cause.
            var unscaled = (float)Math.Clamp(realDeltaSeconds, 0.0, Time.MaximumDeltaTime);
            Time.UnscaledDeltaTime = unscaled;
            Time.UnscaledElapsed += unscaled;
            // With a time scale of 0 this is 0, so no fixed-step time builds up while unscaled
            // time still advances.
            var scaled = unscaled * Time.TimeScale;
            Time.FrameDeltaTime = scaled;
            Time.FrameElapsed += scaled;

            // 1. input
            foreach (var s in Systems) SafeSystem(s, 0);

            // 2. fixed steps
            RunStarts();
            _accumulator += scaled;
            var steps = 0;
            // Read once, so a new fixed step length set by game code during the steps applies from
            // the next frame.
            var fixedDt = Time.FixedDeltaTime;
            // The small tolerance absorbs rounding: with a step of 0.02, an accumulator of
            // 0.0199999 passes the limit of 0.019998 and still gets its step now, not a frame
            // late.
            while (_accumulator >= fixedDt * 0.9999 && steps < Time.MaxFixedStepsPerFrame)
            {
                _accumulator -= fixedDt;
                // A step granted by the tolerance leaves a tiny negative rest, about -0.0000001 in
                // that example, which is set to 0.
                if (_accumulator < 0) _accumulator = 0;
                steps++;
                Time.InFixedStep = true;
                Time.FixedElapsedAsDouble += fixedDt;
                // Game code runs before the systems' fixed step, so what FixedUpdate sets is seen
                // by that same step; sequences waiting on the step resume after it.
                CallList(FixedList, CallMask.FixedUpdate);
                foreach (var s in Systems) SafeFixed(s, fixedDt);
                SequenceRunner.Resume(WaitPhase.FixedStep);
                Time.InFixedStep = false;
                // Lets behaviours enabled during this step start before the next one. After the
                // last allowed step the RunStarts ahead of Update does this instead.
                if (steps < Time.MaxFixedStepsPerFrame) RunStarts();
            }
            // When the step limit is reached with more than one step still owed, the backlog is
            // dropped so it can't pile up over slow frames. With 0.02 steps, a rest of 0.05
            // becomes 0 but 0.015 is kept.
            if (steps == Time.MaxFixedStepsPerFrame && _accumulator > fixedDt) _accumulator = 0;
            LastFixedSteps = steps;

            // 3. start, update, delayed calls, sequences
            RunStarts();
            CallList(UpdateList, CallMask.Update);
            DelayedCalls.Run();
            SequenceRunner.Resume(WaitPhase.Update);

            // 4. animation, late update
            foreach (var s in Systems) SafeSystem(s, 2);
            CallList(LateList, CallMask.LateUpdate);
            foreach (var s in Systems) SafeSystem(s, 3);

            // 5. drawing
            if (draw is not null)
            {
                // A drawing failure is logged here so that the end-of-frame work, destroys
                // included, still takes place.
                try { draw(); }
                catch (Exception e) { Log.Exception(e, "Drawing"); }
            }

            // 6. end of frame
            SequenceRunner.Resume(WaitPhase.EndOfFrame);
            // Comes first so that targets falling due now enter the queue and go in this same
            // frame.
            ProcessDelayedDestroys();
            ProcessDestroys();
            SceneManager.ProcessFrameBoundary();
            // Runs again for whatever was queued during the scene boundary work, which would
            // otherwise live on into the next frame.
            ProcessDestroys();
            foreach (var s in Systems) SafeSystem(s, 4);
        }
        finally
        {
            // If an exception escapes the frame, these flags must still be cleared; with InFrame
            // left true, the next Frame call would throw.
            Time.InFixedStep = false;
            InFrame = false;
        }
    }

    /// <summary>
    /// The phase number picks the hook and appears in the log. Catching per system lets the
    /// remaining systems run their hook after one fails.
    /// </summary>
    private static void SafeSystem(EngineSystem s, int phase)
    {
        try
        {
            switch (phase)
            {
                case 0: s.BeginFrame(); break;
                case 2: s.AfterUpdate(); break;
                case 3: s.AfterLateUpdate(); break;
                case 4: s.EndFrame(); break;
            }
        }
        catch (Exception e) { Log.Exception(e, $"{s.GetType().Name} phase {phase}"); }
    }

    private static void SafeFixed(EngineSystem s, float dt)
    {
        try { s.FixedStep(dt); }
        catch (Exception e) { Log.Exception(e, $"{s.GetType().Name} fixed step"); }
    }

    private static void CallList(BehaviourList list, CallMask call)
    {
        list.BeginIteration();
        try
        {
            // The count is taken once, so additions made by the called code do not lengthen this
            // pass.
            var count = list.Count;
            for (var i = 0; i < count; i++)
            {
                var b = list[i];
                // Checked at the moment of the call, because an earlier behaviour in the pass may
                // have disabled this one. Requiring Started keeps Update, FixedUpdate and
                // LateUpdate from running before Start.
                if (b is null || !b.Running || !b.Started) continue;
                Call(b, call);
            }
        }
        finally { list.EndIteration(); }
    }

    private static void RunStarts()
    {
        // Loops until the queue is empty, so a behaviour enabled by another's Start gets its own
        // Start in the same call. Entries move to the scratch list because those Starts add to the
        // queue.
        while (StartQueue.Count > 0)
        {
            StartScratch.Clear();
            StartScratch.AddRange(StartQueue);
            StartQueue.Clear();
            foreach (var b in StartScratch)
            {
                // Cleared before the checks below, so that Enable can queue a skipped behaviour
                // again.
                b.StartQueued = false;
                if (b.Started || b.IsDestroyed) continue;
                if (!b.Running) continue; // disabled before it started: queued again when enabled
                // Set before the call: a Start that throws is not retried, and one that disables
                // and re-enables its own behaviour is not queued a second time.
                b.Started = true;
                Call(b, CallMask.Start);
            }
        }
    }

    /// <summary>Calls one life-cycle method, logging (not throwing) an exception with the object's path.</summary>
    internal static void Call(Behaviour b, CallMask call, bool arg = false)
    {
        // The mask comes from CallTable through OnComponentAdded; a method absent from it is
        // skipped. The callers' flags still advance, so a behaviour without Start also counts as
        // started.
        if ((b.Calls & call) == 0) return;
        try
        {
            switch (call)
            {
                case CallMask.Awake: b.Awake(); break;
                case CallMask.OnEnable: b.OnEnable(); break;
                case CallMask.Start: b.Start(); break;
                case CallMask.Update: b.Update(); break;
                case CallMask.FixedUpdate: b.FixedUpdate(); break;
                case CallMask.LateUpdate: b.LateUpdate(); break;
                case CallMask.OnDisable: b.OnDisable(); break;
                case CallMask.OnDestroy: b.OnDestroy(); break;
                case CallMask.Pause: b.OnApplicationPause(arg); break;
                case CallMask.Quit: b.OnApplicationQuit(); break;
            }
        }
        catch (Exception e)
        {
            LogFailure(b, $"{call} of {b.GetType().Name}", e);
        }
    }

    /// <summary>Logs an exception thrown by code of <paramref name="b"/>, naming the object's path.</summary>
    internal static void LogFailure(Behaviour b, string what, Exception e)
    {
        string path;
        // Building the path may itself fail, and that must not hide the exception being reported;
        // the plain name is used instead.
        try { path = b.Transform.GetPath(); } catch { path = b.Name; }
        Log.Exception(e, $"{what} on '{path}'");
    }

    // ---------------------------------------------------------------- construction batches

    /// <summary>
    /// Starts building objects whose Awake and OnEnable wait until <see cref="EndConstruction"/>,
    /// so builders can set fields first (scene builds and prefab instantiation). Batches nest.
    /// </summary>
    internal static ConstructionBatch BeginConstruction(Scene? scene = null)
    {
        // A nested call joins the open batch and its scene argument is ignored. Two begins take
        // Depth from 0 to 1; the first end brings it back to 0 and only the second end closes the
        // batch.
        if (_batch is not null)
        {
            _batch.Depth++;
            return _batch;
        }
        _batch = new ConstructionBatch(scene ?? SceneManager.ActiveSceneInternal);
        return _batch;
    }

    /// <summary>Ends a batch; the outermost end wakes its objects unless <paramref name="hold"/> keeps them for later.</summary>
    internal static void EndConstruction(ConstructionBatch batch, bool hold = false)
    {
        // Must be given the batch that is currently open.
        if (_batch != batch) throw new InvalidOperationException("Construction batches ended out of order.");
        if (batch.Depth > 0) { batch.Depth--; return; }
        // Closed before waking, so objects created inside an Awake come alive at once and do not
        // join the list being walked.
        _batch = null;
        // With hold, the caller must pass the batch to Wake later; until then its objects stay
        // Pending and get no life-cycle calls through activation. A nested end returns earlier and
        // ignores hold.
        if (!hold) Wake(batch);
    }

    /// <summary>Runs Awake and OnEnable for the objects of a finished batch, in creation order.</summary>
    internal static void Wake(ConstructionBatch batch)
    {
        // Pending is cleared on the whole batch first, so an Awake that activates or enables
        // another object of the batch takes effect immediately.
        foreach (var go in batch.Objects) go.Pending = false;
        foreach (var go in batch.Objects)
        {
            // Inactive objects are passed over; their Awake comes when they first become active.
            // An earlier Awake may also have destroyed or deactivated this one.
            if (go.IsDestroyed || !go.ActiveInHierarchy) continue;
            ActivateOwnComponents(go);
        }
        // Emptied so that waking the same batch again does nothing.
        batch.Objects.Clear();
    }

    // ---------------------------------------------------------------- life-cycle plumbing

    internal static void OnObjectCreated(GameObject go)
    {
        if (_batch is null) return;
        go.Pending = true;
        _batch.Objects.Add(go);
    }

    internal static void OnComponentAdded(GameObject go, Component c)
    {
        if (c is not Behaviour b) return;
        // Set even for pending or inactive objects, because their later activation relies on this
        // mask.
        b.Calls = CallTable.For(b.GetType());
        if (go.Pending || !go.ActiveInHierarchy) return;
        ActivateBehaviour(b);
    }

    /// <summary>
    /// The caller must read wasActive before making its change, as Transform.SetParent does. Only a
    /// real difference starts a walk of the tree.
    /// </summary>
    internal static void OnHierarchyActiveMaybeChanged(GameObject go, bool wasActive)
    {
        // Pending objects are left to Wake, which looks at their active state at that time.
        if (go.Pending) return;
        var now = go.ActiveInHierarchy;
        if (now == wasActive) return;
        if (now) ActivateTree(go);
        else DeactivateTree(go);
    }

    /// <summary>
    /// Switching a behaviour off here only disables it; its sequences and delayed calls keep going,
    /// unlike when its object is deactivated.
    /// </summary>
    internal static void OnBehaviourEnabledChanged(Behaviour b)
    {
        var go = b.GameObject;
        if (go.Pending || !go.ActiveInHierarchy) return;
        if (b.Enabled) ActivateBehaviour(b);
        else Disable(b);
    }

    private static void ActivateTree(GameObject go)
    {
        // A child switched off itself stays inactive whatever its parent does, so the walk stops
        // there.
        if (!go.ActiveSelf || go.Pending || go.IsDestroyed) return;
        ActivateOwnComponents(go);
        var children = go.Transform.Children;
        // Indexed with a live count because an Awake or OnEnable may add children, which would
        // break a foreach.
        for (var i = 0; i < children.Count; i++) ActivateTree(children[i].GameObject);
    }

    private static void ActivateOwnComponents(GameObject go)
    {
        ComponentScratchFill(go, out var start, out var count);
        for (var i = 0; i < count; i++)
        {
            // Tested again for each component, since the one before may have destroyed this one or
            // deactivated the object.
            if (ScratchAt(start + i) is Behaviour b && !b.IsDestroyed && go.ActiveInHierarchy) ActivateBehaviour(b);
        }
        ComponentScratchRelease(start);
    }

    // The scratch list is used as a stack so nested activations (an Awake that adds components) stay correct.
    private static void ComponentScratchFill(GameObject go, out int start, out int count)
    {
        // Suppose an object with 3 components takes slots 0 to 2. If one of their Awakes activates
        // an object with 2 components, that call gets start 3, uses slots 3 and 4 and cuts the
        // list back to 3, so the outer loop's indexes still hold.
        start = ComponentScratch.Count;
        ComponentScratch.AddRange(go.ComponentList);
        count = ComponentScratch.Count - start;
    }

    private static Component ScratchAt(int i) => ComponentScratch[i];
    /// <summary>
    /// Removes everything from start upwards, so releases must come in the reverse order of fills.
    /// </summary>
    private static void ComponentScratchRelease(int start) => ComponentScratch.RemoveRange(start, ComponentScratch.Count - start);

    /// <summary>
    /// Awake runs even when the behaviour is disabled, provided its object is active; Enabled only
    /// decides whether Enable follows.
    /// </summary>
    private static void ActivateBehaviour(Behaviour b)
    {
        if (b.IsDestroyed) return;
        if (!b.Awakened)
        {
            // Set before the call so Awake runs once, even if it throws or triggers activation
            // again.
            b.Awakened = true;
            Call(b, CallMask.Awake);
            // Awake may have destroyed the behaviour or deactivated its object, and then OnEnable
            // must not follow.
            if (b.IsDestroyed || !b.GameObject.ActiveInHierarchy) return;
        }
        // Running can already be true here if Awake itself caused the enabling, so this avoids a
        // second OnEnable.
        if (b.Enabled && !b.Running && !b.IsDestroyRequested) Enable(b);
    }

    private static void Enable(Behaviour b)
    {
        // Flags and lists are completed before OnEnable is called, so an OnEnable that disables
        // its own behaviour finds a full state for Disable to undo.
        b.Running = true;
        b.NoteChanged();
        if ((b.Calls & CallMask.Update) != 0) UpdateList.Add(b);
        if ((b.Calls & CallMask.FixedUpdate) != 0) FixedList.Add(b);
        if ((b.Calls & CallMask.LateUpdate) != 0) LateList.Add(b);
        // Start happens once in a lifetime, so a later enable does not queue it. StartQueued
        // prevents a double entry when a behaviour goes off and on before the queue is handled.
        if (!b.Started && !b.StartQueued)
        {
            b.StartQueued = true;
            StartQueue.Add(b);
        }
        Call(b, CallMask.OnEnable);
    }

    private static void Disable(Behaviour b)
    {
        // Makes repeated calls harmless: OnDisable runs only for a behaviour that was running,
        // which lets the destroy paths call this freely.
        if (!b.Running) return;
        b.Running = false;
        b.NoteChanged();
        UpdateList.Remove(b);
        FixedList.Remove(b);
        LateList.Remove(b);
        Call(b, CallMask.OnDisable);
    }

    private static void DeactivateTree(GameObject go)
    {
        if (go.Pending) return;
        ComponentScratchFill(go, out var start, out var count);
        for (var i = 0; i < count; i++)
        {
            if (ScratchAt(start + i) is Behaviour b)
            {
                Disable(b);
                // Done for disabled behaviours too, as they may still have sequences or delayed
                // calls from when they were enabled.
                SequenceRunner.StopAll(b);
                DelayedCalls.Cancel(b, null);
            }
        }
        ComponentScratchRelease(start);
        var children = go.Transform.Children;
        // Children that are switched off themselves were inactive already, so nothing below them
        // changes.
        for (var i = 0; i < children.Count; i++)
            if (children[i].GameObject.ActiveSelf) DeactivateTree(children[i].GameObject);
    }

    /// <summary>
    /// Works from a list gathered beforehand, so the called code may change scenes and hierarchies.
    /// </summary>
    internal static void BroadcastPause(bool paused)
    {
        foreach (var b in AllRunningBehaviours()) Call(b, CallMask.Pause, paused);
    }

    /// <summary>Calls OnApplicationQuit on every running behaviour, then raises <see cref="Application.Quitting"/> and flushes the stores.</summary>
    public static void Shutdown()
    {
        foreach (var b in AllRunningBehaviours()) Call(b, CallMask.Quit);
        // Handlers run before the save, so preferences they change are included; a handler that
        // throws does not prevent saving.
        try { Application.RaiseQuitting(); }
        catch (Exception e) { Log.Exception(e, "Quitting handlers"); }
        Preferences.SaveAll();
    }

    /// <summary>
    /// Collects a fresh list, scene by scene, with an object's own behaviours ahead of those of its
    /// children.
    /// </summary>
    private static List<Behaviour> AllRunningBehaviours()
    {
        var list = new List<Behaviour>();
        foreach (var scene in SceneManager.LoadedScenesInternal())
            foreach (var root in scene.RootList)
                CollectRunning(root, list);
        return list;
    }

    private static void CollectRunning(GameObject go, List<Behaviour> list)
    {
        foreach (var c in go.ComponentList) if (c is Behaviour { Running: true } b) list.Add(b);
        foreach (var child in go.Transform.Children) CollectRunning(child.GameObject, list);
    }

    // ---------------------------------------------------------------- destroy

    internal static void RequestDestroy(EngineObject? target, float delay)
    {
        // Repeated requests end here, including a delayed one whose target has been destroyed in
        // the meantime.
        if (target is null || target.IsDestroyed || target.IsDestroyRequested) return;
        if (target is Transform)
        {
            Log.Error($"Cannot destroy the transform of '{target.Name}'; destroy the object instead.");
            return;
        }
        if (delay > 0f)
        {
            // The target is not marked yet, so it works normally and can still be destroyed
            // sooner. Requested at time 10 with a delay of 2, it goes at the end of the first
            // frame whose elapsed time reaches 12.
            DelayedDestroys.Add((target, Time.ElapsedAsDouble + delay));
            return;
        }
        target.IsDestroyRequested = true;
        DestroyQueue.Add(target);
        // Before the first frame after start or Reset, the queue is processed at once instead of
        // waiting for a frame to end. Once playing, a request made between frames waits for the
        // next one.
        if (!InFrame && !Application.IsPlaying) ProcessDestroys();
    }

    private static void ProcessDelayedDestroys()
    {
        if (DelayedDestroys.Count == 0) return;
        // Walks backwards so that RemoveAt does not shift entries still to be visited.
        for (var i = DelayedDestroys.Count - 1; i >= 0; i--)
        {
            var (target, due) = DelayedDestroys[i];
            if (Time.FrameElapsed < due) continue;
            DelayedDestroys.RemoveAt(i);
            RequestDestroy(target, 0f);
        }
    }

    private static void ProcessDestroys()
    {
        // During a frame, an OnDisable or OnDestroy may request further destroys; the loop goes on
        // until those are done as well.
        while (DestroyQueue.Count > 0)
        {
            DestroyScratch.Clear();
            DestroyScratch.AddRange(DestroyQueue);
            DestroyQueue.Clear();
            foreach (var t in DestroyScratch) DestroyNow(t);
        }
    }

    internal static void DestroyNow(EngineObject? target)
    {
        // A queued component may have gone already along with its object, and is skipped here.
        if (target is null || target.IsDestroyed) return;
        switch (target)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            // Has to come before the Component case, since a Transform is a Component too.
            case Transform t:
                Log.Error($"Cannot destroy the transform of '{t.Name}'; destroy the object instead.");
                break;
            case Component c:
                DestroyComponent(c);
                break;
            default:
                // Other engine objects have no life-cycle calls or owner to leave here, so marking
                // them is enough.
                target.IsDestroyed = true;
                break;
        }
    }

    private static void DestroyComponent(Component c)
    {
        var go = c.GameObject;
        if (c is Behaviour b)
        {
            Disable(b);
            SequenceRunner.StopAll(b);
            DelayedCalls.Cancel(b, null);
            // A behaviour that never had its Awake gets no OnDestroy.
            if (b.Awakened) Call(b, CallMask.OnDestroy);
        }
        // Marked only after OnDestroy, so the component does not yet count as destroyed while that
        // code runs.
        c.IsDestroyed = true;
        c.IsDestroyRequested = true;
        go.RemoveComponent(c);
    }

    private static void DestroyObject(GameObject go)
    {
        // Disable the whole subtree first, then destroy it: OnDisable always precedes OnDestroy.
        go.IsDestroyRequested = true;
        DisableSubtree(go);
        DestroySubtree(go);
        // Unlinked last, so OnDestroy code and the paths in failure logs still see the full
        // hierarchy. Only the top object is detached; links inside the destroyed subtree remain.
        var parent = go.Transform.Parent;
        if (parent is not null)
        {
            parent.DetachChildForDestroy(go.Transform);
            go.Transform.ClearParentForDestroy();
        }
        else go.Scene?.RemoveRoot(go);
    }

    /// <summary>
    /// Enters inactive children as well, unlike DeactivateTree, because behaviours there can also
    /// own sequences or delayed calls that must stop.
    /// </summary>
    private static void DisableSubtree(GameObject go)
    {
        foreach (var c in go.ComponentList)
        {
            if (c is Behaviour b)
            {
                Disable(b);
                SequenceRunner.StopAll(b);
                DelayedCalls.Cancel(b, null);
            }
        }
        foreach (var child in go.Transform.Children) DisableSubtree(child.GameObject);
    }

    private static void DestroySubtree(GameObject go)
    {
        ComponentScratchFill(go, out var start, out var count);
        for (var i = 0; i < count; i++)
        {
            var c = ScratchAt(start + i);
            // OnDestroy goes from parent to child, and each component is marked right after its
            // own call.
            if (c is Behaviour b && b.Awakened && !b.IsDestroyed) Call(b, CallMask.OnDestroy);
            c.IsDestroyed = true;
            c.IsDestroyRequested = true;
        }
        ComponentScratchRelease(start);
        var children = go.Transform.Children;
        for (var i = 0; i < children.Count; i++) DestroySubtree(children[i].GameObject);
        // Set after the children are finished, so the object does not count as destroyed during
        // their OnDestroy.
        go.IsDestroyed = true;
    }

    /// <summary>Tears down a scene's objects with their life-cycle calls (scene unload).</summary>
    internal static void DestroySceneObjects(Scene scene)
    {
        // Copied because RemoveRoot changes the scene's root list. The two loops make sure the
        // behaviours of each root are disabled before the first OnDestroy in the scene.
        var roots = scene.RootList.ToArray();
        foreach (var r in roots) DisableSubtree(r);
        foreach (var r in roots) { DestroySubtree(r); scene.RemoveRoot(r); }
    }

    // ---------------------------------------------------------------- reset

    /// <summary>
    /// Drops every object, scene, sequence and registered static without life-cycle calls, and restores
    /// time, layers, stores and systems to their start state. Tests call it before each test.
    /// Registrations (scene builders, resource factories) are kept.
    /// </summary>
    public static void Reset()
    {
        UpdateList.Clear();
        FixedList.Clear();
        LateList.Clear();
        StartQueue.Clear();
        DestroyQueue.Clear();
        DelayedDestroys.Clear();
        ComponentScratch.Clear();
        // Abandons an open batch; ending it afterwards throws in EndConstruction.
        _batch = null;
        _accumulator = 0;
        InFrame = false;
        Application.IsPlaying = false;
        LastFixedSteps = 0;
        SequenceRunner.Reset();
        DelayedCalls.Reset();
        SceneManager.ResetState();
        Time.Reset();
        Layers.Reset();
        Resources.ResetCache();
        Preferences.Reset();
        Application.Reset();
        Screen.Reset();
        // The same seed each time lets random values repeat from test to test.
        GameRandom.Seed(12345);
        // Systems stay registered and only their state is reset; one that fails is logged and the
        // others still get their turn.
        foreach (var s in Systems)
        {
            try { s.Reset(); }
            catch (Exception e) { Log.Exception(e, $"Reset of {s.GetType().Name}"); }
        }
        // Comes last, so registered resets run against an engine already back in its start state.
        Statics.ResetAll();
    }
}

/// <summary>Objects built together whose Awake and OnEnable wait for the build to finish.</summary>
internal sealed class ConstructionBatch
{
    public ConstructionBatch(Scene scene) => Scene = scene;
    public Scene Scene { get; }
    /// <summary>
    /// Nested begins not yet ended; 0 means the next EndConstruction closes the batch.
    /// </summary>
    public int Depth;
    /// <summary>
    /// In creation order, which is the order Wake follows.
    /// </summary>
    public readonly List<GameObject> Objects = new();
}
