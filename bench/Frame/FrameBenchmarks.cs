/*
 * Compares the cost of engine frames with a bare loop over the same kind of work. Setup fills one
 * runtime with counters, waiting routines and tweens, and a second with counters alone, whose
 * instances are also kept in an array. EngineDispatch steps that second runtime while
 * PlainVirtualLoop walks the array, so the gap between them is what the engine adds around the
 * OnFrame calls.
 */
using System.Collections;
using BenchmarkDotNet.Attributes;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweening;

namespace Bench.Frame;

/// <summary>
/// One steady frame of a busy scene (2,000 behaviours with frame hooks, 500 waiting routines,
/// 500 running tweens), and the engine's dispatch of OnFrame against a plain loop of virtual calls.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private Runtime _runtime = null!;
    private Runtime _dispatchOnly = null!;
    private Counter[] _plain = null!;

    [GlobalSetup]
    public void Setup()
    {
        _runtime = new Runtime();
        for (int i = 0; i < 2000; i++) _runtime.CreateObject("Counter" + i).AddComponent<Counter>();
        for (int i = 0; i < 500; i++)
        {
            SceneObject o = _runtime.CreateObject("Waiter" + i);
            o.AddComponent<Waiter>();
        }
        for (int i = 0; i < 500; i++)
        {
            SceneObject o = _runtime.CreateObject("Mover" + i);
            // A duration of 1e6 s is about 60 million frames at this step, so no tween finishes
            // and the load stays constant.
            _runtime.Tweens.Move(o.Transform, new Vector3(i, 1f, 2f), 1e6f);
        }
        // The first frames run one-time work such as Waiter's OnFirstFrame, which starts its
        // routine; stepping here keeps that out of the timings.
        _runtime.StepFrames(3);

        _dispatchOnly = new Runtime();
        _plain = new Counter[2000];
        for (int i = 0; i < 2000; i++) _plain[i] = _dispatchOnly.CreateObject("Counter" + i).AddComponent<Counter>();
        _dispatchOnly.StepFrames(3);
    }

    [Benchmark(Description = "steady frame: 2000 behaviours, 500 routines, 500 tweens")]
    public void SteadyFrame() => _runtime.Step(1f / 60f);

    [Benchmark(Description = "engine frame with 2000 behaviours only")]
    public void EngineDispatch() => _dispatchOnly.Step(1f / 60f);

    [Benchmark(Baseline = true, Description = "plain loop of virtual OnFrame calls over the same 2000 behaviours")]
    public void PlainVirtualLoop()
    {
        // A local array lets the JIT drop the bounds check in the loop, keeping the baseline lean.
        Counter[] items = _plain;
        for (int i = 0; i < items.Length; i++) items[i].OnFrame();
    }

    public class Counter : Behaviour
    {
        public int Frames;

        protected internal override void OnFrame() => Tick();

        /// <summary>
        /// Adds a second virtual call beneath OnFrame, paid equally by the engine and the plain
        /// loop.
        /// </summary>
        public virtual void Tick() => Frames++;
    }

    public sealed class Waiter : Behaviour
    {
        /// <summary>
        /// One wait object serves all the routines, and its length keeps them suspended throughout.
        /// </summary>
        private static readonly WaitSeconds Long = new(1e6f);

        protected internal override void OnFirstFrame() => StartRoutine(Wait());

        private static IEnumerator Wait()
        {
            yield return Long;
        }
    }
}
