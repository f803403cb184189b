using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Game.items;

/// <summary>
/// Spent shots of each projectile template, parked for reuse. A parked shot stays in the scene with its
/// body, but without its collider, its looks and its behaviours, so it meets nothing; taking it again
/// switches them back on. Keeping the body keeps what the physics world has learnt about it, so a shot
/// in flight costs no memory once the pool is warm.
/// </summary>
internal sealed class ShotPool
{
    private readonly Dictionary<Template, Stack<BulletProjectile>> _parked = [];

    public static ShotPool Of(Runtime runtime) => runtime.Shared<ShotPool>();

    /// <summary>A parked shot of <paramref name="template"/> still in the scene, or null.</summary>
    public BulletProjectile? Take(Template template)
    {
        if (!_parked.TryGetValue(template, out Stack<BulletProjectile>? stack)) return null;
        while (stack.Count > 0)
        {
            BulletProjectile shot = stack.Pop();
            if (Component.Exists(shot)) return shot;
        }
        return null;
    }

    public void Park(Template template, BulletProjectile shot)
    {
        if (!_parked.TryGetValue(template, out Stack<BulletProjectile>? stack)) _parked[template] = stack = new Stack<BulletProjectile>();
        stack.Push(shot);
    }

    /// <summary>Switches the parts of a shot that take part in play (colliders, looks, behaviours) off or on again.</summary>
    public static void SetInPlay(SceneObject shot, bool inPlay)
    {
        IReadOnlyList<Component> parts = shot.Components;
        for (int i = 0; i < parts.Count; i++)
        {
            // The body stays, and the sounds and sparks may play out.
            if (parts[i] is Collider or MeshRenderer or Light or (Behaviour and not Game.audio.AudioManager)) parts[i].Enabled = inPlay;
        }
    }
}
