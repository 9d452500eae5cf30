/*
 * Covers when a scene change takes effect: asynchronous loads held back by AllowSceneActivation,
 * loads requested inside a frame, unknown names and the clock that restarts on activation. Each
 * test registers its scenes with SceneManager on a fresh HeadlessHost and steps it to let a
 * pending load move on.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;

namespace Engine.Tests.Core;

public class SceneLoadTests
{
    [Fact]
    public void AsyncLoad_HoldsAtPointNine_UntilActivationIsAllowed_ThenActivatesAtAFrameBoundary()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("Start", _ => { new GameObject("old"); });
        SceneManager.Register("Next", Build);
        // An iterator lets the build spread over frames; the yielded 0.5 reports progress between
        // the two halves.
        static IEnumerable<float> Build(Scene s)
        {
            new GameObject("first half");
            yield return 0.5f;
            new GameObject("second half");
        }
        host.LoadScene("Start");
        var load = SceneManager.LoadSceneAsync("Next")!;
        // Must be cleared before the first step, or the load could activate by itself.
        load.AllowSceneActivation = false;
        var seen = new List<float>();
        for (var i = 0; i < 40; i++)
        {
            host.Step();
            seen.Add(load.Progress);
            Assert.Null(GameObject.Find("first half")); // building objects are not findable before activation
        }
        Assert.Equal("Start", SceneManager.ActiveScene.Name);
        Assert.Equal(0.9f, load.Progress);
        Assert.False(load.IsDone);
        // Comparing with the sorted list allows repeated values, such as a long run of 0.9, but no
        // drop.
        Assert.True(seen.SequenceEqual(seen.OrderBy(p => p)), "progress never goes back");
        // Some value between the ends must be seen, which rules out a jump straight to 0.9.
        Assert.Contains(seen, p => p > 0f && p < 0.9f);

        load.AllowSceneActivation = true;
        host.Step();
        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Next", SceneManager.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("first half"));
        Assert.NotNull(GameObject.Find("second half"));
        Assert.Null(GameObject.Find("old"));
    }

    [Fact]
    public void LoadSceneInsideAFrame_SwitchesAtTheEndOfThatFrame()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("A", _ => new GameObject("loader").AddComponent<Loader>());
        SceneManager.Register("B", _ => { });
        host.LoadScene("A");
        host.Step();
        Assert.Equal("B", SceneManager.ActiveScene.Name);
        // Build indexes follow the order of registration, so B comes one after A.
        Assert.Equal(1, SceneManager.ActiveScene.BuildIndex - SceneManager.Definitions.Single(d => d.Name == "A").BuildIndex);
    }

    private sealed class Loader : Behaviour
    {
        protected override void Update()
        {
            SceneManager.LoadScene("B");
            // Right after the request the old scene is still active, because the switch waits for
            // the frame to end.
            Assert.Equal("A", SceneManager.ActiveScene.Name);
        }
    }

    [Fact]
    public void UnknownScene_IsLoggedAndIgnored()
    {
        using var host = new HeadlessHost();
        var errors = new List<string>();
        // Collects messages of any level, so the test ties down the text but not the severity.
        Engine.Logging.Log.Written += (l, m) => errors.Add(m);
        SceneManager.LoadScene("No Such Scene");
        Assert.Null(SceneManager.LoadSceneAsync("No Such Scene"));
        Assert.Contains(errors, e => e.Contains("No Such Scene"));
    }

    [Fact]
    public void TimeSinceSceneLoad_StartsAtActivation()
    {
        using var host = new HeadlessHost(frameTime: 0.1f);
        SceneManager.Register("T", _ => { });
        host.Step(10);
        host.LoadScene("T");
        host.Step(5);
        // One second passes before the load and five frames of 0.1 s after it. A clock running
        // from startup would read 1.5, not 0.5.
        Assert.Equal(0.5f, Engine.Timing.Time.TimeSinceSceneLoad, 3);
    }
}
