/*
 * Measures one sixtieth-second step of a runtime holding 100 monsters that share a single
 * animation graph. In each frame Footsteps sets the isWalk bool from the clock, the graph's two
 * transitions react to it, and the walk state's events name the Footsteps method that counts
 * steps. Setup creates the runtime and plays ten seconds first, more than two full walk-and-idle
 * cycles, so start-up work stays out of the measurement.
 */
using BenchmarkDotNet.Attributes;
using Engine.Animation;
using Engine.Scenes;

namespace Bench.Animation;

/// <summary>
/// A frame of 100 animated monsters: each controller switches between walking and idling on a bool set
/// every frame, fires two footstep events per walk loop, and drives a four-limb walk cycle.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmarks
{
    private Runtime _runtime = null!;

    [GlobalSetup]
    public void Setup()
    {
        var graph = new AnimationGraph("Monster").AddBool("isWalk").AddFloat("Speed", 1f);
        GraphState idle = graph.AddState("Idle", 2f);
        GraphState walk = graph.AddState("Walk", 0.8f).PlayAt(1f, "Speed")
            .AddEvent(0.2f, nameof(Footsteps.PlayFootstepAnimatedWalk))
            .AddEvent(0.6f, nameof(Footsteps.PlayFootstepAnimatedWalk));
        idle.AddTransition(walk).WhenTrue("isWalk").Over(0.2f);
        walk.AddTransition(idle).WhenFalse("isWalk").Over(0.2f);

        _runtime = new Runtime();
        for (int i = 0; i < 100; i++)
        {
            SceneObject monster = _runtime.CreateObject("Monster" + i);
            Transform body = _runtime.CreateObject("Body", monster.Transform).Transform;
            Transform[] limbs = new Transform[4];
            for (int l = 0; l < 4; l++) limbs[l] = _runtime.CreateObject("Limb" + l, body).Transform;
            // Offsets 0.37 s apart spread the monsters over the cycle, so they don't all switch
            // state in the same frame. The lambda reads the shared loop variable, so it must run
            // within its own turn of the loop.
            monster.AddComponent<Footsteps>(f => f.Offset = i * 0.37f);
            monster.AddComponent<AnimationController>(c => c.Graph = graph);
            monster.AddComponent<WalkCycleDriver>(d =>
            {
                d.Body = body;
                d.LeftLeg = limbs[0];
                d.RightLeg = limbs[1];
                d.LeftArm = limbs[2];
                d.RightArm = limbs[3];
            });
        }
        _runtime.RunFor(10f);
    }

    [Benchmark(Description = "frame: 100 controllers with events and walk cycles")]
    public void HundredControllers() => _runtime.Step(1f / 60f);

    /// <summary>Walks for three seconds, idles for one, and counts its footsteps.</summary>
    public sealed class Footsteps : Behaviour
    {
        public float Offset;
        public int Steps;
        private AnimationController _controller = null!;

        protected internal override void OnFirstFrame() => _controller = GetComponent<AnimationController>()!;

        /// <summary>
        /// With an offset of 3.7, monster 10 idles at time 0 and starts walking after 0.3 s, when
        /// the sum wraps past 4.
        /// </summary>
        protected internal override void OnFrame() => _controller.SetBool("isWalk", (Clock.Time + Offset) % 4.0 < 3.0);

        public void PlayFootstepAnimatedWalk() => Steps++;
    }
}
