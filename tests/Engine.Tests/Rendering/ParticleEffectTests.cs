using Engine.Mathematics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleEffectTests
{
    private const float Frame = 0.02f;

    private static ParticleEffect MakeEffect(Runtime runtime, Action<ParticleEffect> configure) =>
        runtime.CreateObject("sparks").AddComponent<ParticleEffect>(e =>
        {
            e.EmissionRate = 0f;
            e.Lifetime = 0.5f;
            configure(e);
        });

    [Fact]
    public void A_burst_flies_out_fades_and_dies_after_its_lifetime()
    {
        var runtime = new Runtime();
        ParticleEffect effect = MakeEffect(runtime, e =>
        {
            e.Burst = 12;
            e.Looping = false;
            e.Duration = 0.1f;
            e.StartSpeed = 4f;
            e.ConeAngle = 10f;
            e.StartColor = Color.Yellow;
        });
        Assert.True(effect.IsPlaying);

        runtime.Step(Frame);
        Assert.Equal(12, effect.ParticleCount);
        runtime.StepFrames(10, Frame);
        foreach (Particle p in effect.Particles)
        {
            Assert.True(p.Position.Z > 0.7f, "moves along +Z");
            Assert.True(p.Color.A < 0.7f, "fades");
        }
        runtime.StepFrames(20, Frame);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Stopping_ends_emission_while_the_live_particles_finish()
    {
        var runtime = new Runtime();
        ParticleEffect effect = MakeEffect(runtime, e => e.EmissionRate = 100f);
        runtime.StepFrames(10, Frame);
        Assert.InRange(effect.ParticleCount, 18, 20);

        effect.Stop();
        Assert.False(effect.IsPlaying);
        Assert.True(effect.IsAlive);
        int left = effect.ParticleCount;
        runtime.Step(Frame);
        Assert.True(effect.ParticleCount <= left);
        runtime.StepFrames(30, Frame);
        Assert.False(effect.IsAlive);

        effect.Play();
        runtime.Step(Frame);
        Assert.True(effect.ParticleCount > 0);
        effect.Stop(clear: true);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Gravity_pulls_down_and_the_limit_caps_the_count()
    {
        var runtime = new Runtime();
        ParticleEffect effect = MakeEffect(runtime, e =>
        {
            e.Burst = 50;
            e.MaximumParticles = 20;
            e.StartSpeed = 0f;
            e.Gravity = 1f;
            e.Lifetime = 5f;
        });
        runtime.StepFrames(26, Frame);
        Assert.Equal(20, effect.ParticleCount);
        // Half a second of fall: about 9.81 / 2 · 0.5² metres.
        Assert.InRange(effect.Particles[0].Position.Y, -1.35f, -1.1f);
    }

    [Fact]
    public void The_same_scene_sparks_the_same_way()
    {
        static Vector3 Run()
        {
            var runtime = new Runtime();
            ParticleEffect effect = MakeEffect(runtime, e => { e.Burst = 5; e.ConeAngle = 60f; e.Radius = 0.3f; });
            runtime.StepFrames(5, Frame);
            return effect.Particles[3].Position;
        }

        Assert.Equal(Run(), Run());
    }
}
