/*
 * Takes a point-in-time tally of a runtime, so that two tallies taken apart in time show what is
 * growing. Of walks the scene objects for the first two numbers and reads the rest from the
 * services' own collections; Named then pairs the stored numbers with their names without touching
 * the runtime again.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweening;

namespace Engine.Diagnostics;

/// <summary>What a runtime holds at one moment: the numbers a long run watches for growth.</summary>
public readonly record struct RuntimeCounts(
    int Objects, int Components, int Routines, int DelayedCalls, int Tweens, int Colliders, int SoundSources,
    int Renderers, int Lights, int Particles)
{
    public static RuntimeCounts Of(Runtime runtime)
    {
        int objects = 0, components = 0;
        foreach (SceneObject o in runtime.Scenes.AllObjects())
        {
            objects++;
            components += o.Components.Count;
        }
        RenderWorld rendering = runtime.Rendering;
        // Every argument is a positional int, so two swapped here would still compile and report
        // under each other's names; keep them in the record's parameter order.
        return new RuntimeCounts(objects, components, runtime.Routines.Count, runtime.DelayedCalls.Count, runtime.Tweens.Count,
            runtime.Physics.Colliders.Count, runtime.Audio.Sources.Count, rendering.Renderers.Count, rendering.Lights.Count,
            rendering.ParticleEffects.Count);
    }

    /// <summary>Each count by name, in declaration order.</summary>
    public IEnumerable<(string Name, int Value)> Named()
    {
        // Listed by hand, so a count added to the record needs its own yield here or it goes
        // unreported.
        yield return (nameof(Objects), Objects);
        yield return (nameof(Components), Components);
        yield return (nameof(Routines), Routines);
        yield return (nameof(DelayedCalls), DelayedCalls);
        yield return (nameof(Tweens), Tweens);
        yield return (nameof(Colliders), Colliders);
        yield return (nameof(SoundSources), SoundSources);
        yield return (nameof(Renderers), Renderers);
        yield return (nameof(Lights), Lights);
        yield return (nameof(Particles), Particles);
    }
}
