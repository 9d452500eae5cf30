using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Core;
using Engine.Hosting;

namespace Bench;

/// <summary>
/// One engine frame of 500 animators (menu elements): each moves, scales and turns its object and a child
/// from a looping clip with an event, and swaps between two states at each clip end.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private HeadlessHost _host = null!;

    public sealed class Receiver : Behaviour
    {
        public int Calls;
        public void Beat() => Calls++;
    }

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        var clip = new AnimationClip("pulse", loop: true) { Length = 0.5f }
            .SetLocalPosition("", (0f, Vector3.Zero), (0.25f, new Vector3(0f, 10f, 0f)), (0.5f, Vector3.Zero))
            .SetLocalScale("Icon", (0f, Vector3.One), (0.25f, new Vector3(1.2f)), (0.5f, Vector3.One))
            .SetLocalEulerAngles("Icon", (0f, Vector3.Zero), (0.5f, new Vector3(0f, 0f, 360f)));
        clip.AddEvent(0.25f, nameof(Receiver.Beat));
        var controller = new AnimatorController("pulse");
        var layer = controller.AddLayer("Base Layer");
        var a = layer.AddState("A", clip);
        var b = layer.AddState("B", clip);
        a.AddTransition(b).AtExitTime(1f);
        b.AddTransition(a).AtExitTime(1f);
        for (var i = 0; i < 500; i++)
        {
            var go = new GameObject("element " + i);
            new GameObject("Icon").Transform.SetParent(go.Transform, false);
            go.AddComponent<Receiver>();
            go.AddComponent<Animator>().Controller = controller;
        }
        _host.Step(60);
    }

    [Benchmark(Description = "frame with 500 animators")]
    public void Frame() => _host.Step();

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();
}
