/*
 * Measures a host frame with many small behaviours, whose trivial bodies leave mostly the engine's
 * own dispatch cost. Setup fills the scene and steps it ten times, then each benchmark call
 * advances the same scene by one more frame. The parameter runs everything twice, without and with
 * a running sequence on each object.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosting;
using Engine.Sequences;

namespace Bench;

/// <summary>One engine frame of a busy scene: 1,000 objects with three behaviours each, and a sequence-heavy frame.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost _host = null!;

    public sealed class Spinner : Behaviour
    {
        private float _angle;
        protected override void Update() => _angle += 1f;
    }

    public sealed class Physicsy : Behaviour
    {
        private float _v;
        protected override void FixedUpdate() => _v += 0.5f;
    }

    public sealed class Follower : Behaviour
    {
        public float X;
        protected override void LateUpdate() => X = Transform.LocalPosition.X;
    }

    public sealed class Ticker : Behaviour
    {
        public int Ticks;
        public IEnumerator Tick()
        {
            // One wait object serves all passes, so the loop does not allocate a new one each
            // time; its 1 ms is shorter than the 16.7 ms frame.
            var wait = new WaitForSeconds(0.001f);
            while (true)
            {
                Ticks++;
                // Alternates a plain yield with a timed wait, so both kinds of resumption are
                // exercised.
                yield return null;
                yield return wait;
            }
        }
    }

    [Params(false, true)]
    public bool SequenceHeavy;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameTime: 1f / 60f);
        for (var i = 0; i < 1000; i++)
        {
            var go = new GameObject("obj" + i);
            go.AddComponent<Spinner>();
            go.AddComponent<Physicsy>();
            go.AddComponent<Follower>();
            if (SequenceHeavy)
            {
                var t = go.AddComponent<Ticker>();
                // Tick never finishes by itself, so these 1,000 sequences do not run out while
                // frames are measured.
                t.StartSequence(t.Tick());
            }
        }
        // Runs the first frames here to keep their start-up work out of the measurement.
        _host.Step(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.Step();
}
