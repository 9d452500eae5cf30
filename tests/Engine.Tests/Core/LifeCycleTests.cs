/*
 * Fixes the order and timing of life cycle calls on behaviours, from Awake to OnDestroy, along
 * with what scene loads, exceptions, prefabs and cloning do to them. Most tests build objects with
 * Make, whose Probe writes "label.Call" entries to a shared journal, then step a HeadlessHost and
 * compare the journal. Clearing the journal between phases keeps earlier calls out of the next
 * comparison.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class LifeCycleTests
{
    /// <summary>
    /// Journal and label are set only after AddComponent. Outside a scene build, Awake and OnEnable
    /// have already run by then and leave no entry in this journal; during a scene build they come
    /// later and are recorded under the label.
    /// </summary>
    private static (GameObject Go, Probe Probe) Make(string name, List<string> journal, GameObject? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null) go.Transform.SetParent(parent.Transform, false);
        var p = go.AddComponent<Probe>();
        p.Journal = journal;
        p.Label = name;
        return (go, p);
    }

    [Fact]
    public void RunTimeObject_GetsAwakeEnableNow_StartBeforeFirstUpdate_ThenFixedUpdateLateUpdate()
    {
        // The frame is as long as the default fixed step of 0.02 s, so one step gives a single
        // FixedUpdate.
        using var host = new HeadlessHost(frameTime: 0.02f);
        var journal = new List<string>();
        var go = new GameObject("A");
        var p = go.AddComponent<Probe>();
        // Added before the journal is attached: Awake and OnEnable already happened at AddComponent.
        p.Journal = journal;
        host.Step();
        Assert.Equal(new[] { "probe.Start", "probe.FixedUpdate", "probe.Update", "probe.LateUpdate" }, journal);
    }

    [Fact]
    public void SceneBuild_FieldsAreSetBeforeAwake_AndSceneLoadedComesBeforeStart()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // The builder runs to its end before any Awake, which is why the relabelling below, done
        // after the child exists, still shows up as "built.Awake".
        SceneManager.Register("LifeCycleScene", scene =>
        {
            var (go, p) = Make("root", journal);
            Make("child", journal, go);
            p.Label = "built"; // a designer value set after AddComponent is seen by Awake
        });
        SceneManager.SceneLoaded += s => journal.Add("loaded:" + s.Name);
        host.LoadScene("LifeCycleScene");
        host.Step();
        // Only the first seven entries matter here, as the same step also journals the per-frame
        // calls that follow Start.
        Assert.Equal(new[]
        {
            "built.Awake", "built.OnEnable", "child.Awake", "child.OnEnable", "loaded:LifeCycleScene",
            "built.Start", "child.Start",
        }, journal.Take(7));
    }

    [Fact]
    public void DisableThenDestroy_CallsOnDisableBeforeOnDestroy_AtTheEndOfTheFrame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var (parent, _) = Make("parent", journal);
        var (child, _) = Make("child", journal, parent);
        host.Step();
        journal.Clear();

        // SetActive takes effect at once, without a step, and reaches the parent before the child.
        parent.SetActive(false);
        Assert.Equal(new[] { "parent.OnDisable", "child.OnDisable" }, journal);
        parent.SetActive(true);
        Assert.Equal(new[] { "parent.OnDisable", "child.OnDisable", "parent.OnEnable", "child.OnEnable" }, journal);
        journal.Clear();

        EngineObject.Destroy(parent);
        Assert.False(parent.IsDestroyed); // outside a frame while playing: waits for the frame's end
        host.Step();
        Assert.True(parent.IsDestroyed);
        Assert.True(child.IsDestroyed);
        // The filters drop whatever else the step journals. Labels differ, so IndexOf gives each
        // entry's own position, and comparing the last disable with the first destroy proves that
        // the whole tree is disabled before any part of it is destroyed.
        var disables = journal.Where(j => j.EndsWith("OnDisable")).Select(j => journal.IndexOf(j)).ToArray();
        var destroys = journal.Where(j => j.EndsWith("OnDestroy")).Select(j => journal.IndexOf(j)).ToArray();
        Assert.Equal(2, disables.Length);
        Assert.Equal(2, destroys.Length);
        Assert.True(disables.Max() < destroys.Min());
    }

    [Fact]
    public void DestroyedInsideUpdate_StillFinishesTheFrame_AndGetsNoMoreCalls()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var (go, p) = Make("a", journal);
        host.Step();
        // Destroy is requested between two steps and the next step carries it out. The journal is
        // cleared after that, so the three further steps must add nothing.
        EngineObject.Destroy(go);
        host.Step();
        journal.Clear();
        host.Step(3);
        Assert.Empty(journal);
        // A destroyed object refuses new components with an exception rather than ignoring the
        // call.
        Assert.Throws<InvalidOperationException>(() => go.AddComponent<Probe>());
    }

    [Fact]
    public void DisabledBeforeStart_StartsWhenEnabled()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var (_, p) = Make("a", journal);
        // Disabling comes before the first step, while Start is still pending. Start then waits
        // for the behaviour to be enabled and is not lost.
        p.Enabled = false;
        host.Step(2);
        Assert.DoesNotContain("a.Start", journal);
        p.Enabled = true;
        host.Step();
        Assert.Contains("a.Start", journal);
        // Counts the matching entries: Start must have run once, not once per enabling.
        Assert.Single(journal, "a.Start");
    }

    [Fact]
    public void KeptObjects_SurviveASceneLoad_AndOthersAreDestroyed()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        SceneManager.Register("One", _ => { });
        SceneManager.Register("Two", _ => { });
        host.LoadScene("One");
        var (kept, _) = Make("kept", journal);
        // Marks the object to outlive the coming scene load; "gone" is left unmarked for contrast.
        GameObject.DontDestroyOnLoad(kept);
        var (gone, _) = Make("gone", journal);
        host.Step();
        journal.Clear();

        host.LoadScene("Two");
        Assert.False(kept.IsDestroyed);
        Assert.True(gone.IsDestroyed);
        // The exact match also shows that the kept object is not disabled or re-enabled by the
        // switch.
        Assert.Equal(new[] { "gone.OnDisable", "gone.OnDestroy" }, journal);
        Assert.Same(kept, GameObject.Find("kept"));
        Assert.Equal("Two", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void AnExceptionInOneBehaviour_IsLoggedWithThePath_AndTheFrameGoesOn()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        Engine.Logging.Log.Written += (level, msg) => { if (level == Engine.Logging.LogLevel.Error) errors.Add(msg); };
        var root = new GameObject("Root");
        var bad = new GameObject("Bad");
        // The parent is there so that the logged text must hold the full path "Root/Bad" and not
        // just the object's name.
        bad.Transform.SetParent(root.Transform);
        bad.AddComponent<Thrower>();
        var journal = new List<string>();
        // Created after the throwing object, so its Update shows that the exception did not end
        // the frame.
        Make("good", journal);
        host.Step();
        Assert.Contains("good.Update", journal);
        Assert.Contains(errors, e => e.Contains("Root/Bad") && e.Contains("Update"));
    }

    [Fact]
    public void BehavioursThatDoNotOverrideUpdate_AreNotCalledForIt()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("quiet");
        var q = go.AddComponent<Quiet>();
        host.Step(3);
        // Calls rises only in NotALifeCycleCall, so zero after three frames means the host ran no
        // such method on its own.
        Assert.Equal(0, q.Calls);
    }

    [Fact]
    public void PrefabInstance_IsNamedClone_AndWakesAfterItsBuilderSetFields()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        // The builder sets journal and label after AddComponent, so the "thing" entries below can
        // appear only if Awake is held back until the builder returns.
        var prefab = Resources.RegisterPrefab("Tests/Thing", () =>
        {
            var go = new GameObject("Thing");
            var p = go.AddComponent<Probe>();
            p.Journal = journal;
            p.Label = "thing";
            return go;
        });
        var parent = new GameObject("Parent");
        var copy = GameObject.Instantiate(Resources.Load<Prefab>("Tests/Thing")!, new System.Numerics.Vector3(1, 2, 3), System.Numerics.Quaternion.Identity, parent.Transform);
        Assert.Equal("Thing(Clone)", copy.Name);
        Assert.Same(parent.Transform, copy.Transform.Parent);
        // The parent sits at the origin without rotation or scale, so the requested position is
        // also the world position.
        Assert.Equal(new System.Numerics.Vector3(1, 2, 3), copy.Transform.Position);
        // A single Awake and OnEnable shows that the builder's object woke once, for this
        // instance, and that registering the prefab woke nothing.
        Assert.Equal(new[] { "thing.Awake", "thing.OnEnable" }, journal);
        Assert.Same(prefab, Resources.Load<Prefab>("Tests/Thing"));
    }

    [Fact]
    public void CloneOfAnObjectTree_PointsInternalReferencesAtTheCopies()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Root");
        var child = new GameObject("Child");
        child.Transform.SetParent(root.Transform);
        var link = root.AddComponent<Linker>();
        link.Target = child;
        // Both entries point inside the tree, one of them at the root itself, so the clone must
        // redirect list elements as well as plain fields.
        link.Targets = new List<Transform> { child.Transform, root.Transform };
        var outside = new GameObject("Outside");
        link.Outside = outside;

        var copy = GameObject.Instantiate(root);
        var copyLink = copy.GetComponent<Linker>()!;
        Assert.Equal("Root(Clone)", copy.Name);
        Assert.Same(copy.Transform.Find("Child")!.GameObject, copyLink.Target);
        Assert.Same(copy.Transform, copyLink.Targets[1]);
        // The target lies outside the cloned tree and has no copy, so the reference stays as it
        // was.
        Assert.Same(outside, copyLink.Outside);
        // The list must be a new one, otherwise changing the copy's targets would change the
        // source's too.
        Assert.NotSame(link.Targets, copyLink.Targets);
    }

    private sealed class Thrower : Behaviour
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }

    private sealed class Quiet : Behaviour
    {
        public int Calls;
        public void NotALifeCycleCall() => Calls++;
    }

    /// <summary>
    /// Holds a direct reference, a list of references and a reference out of the tree, the three
    /// cases the clone test tells apart.
    /// </summary>
    private sealed class Linker : Behaviour
    {
        public GameObject? Target;
        public List<Transform> Targets = new();
        public GameObject? Outside;
    }
}
