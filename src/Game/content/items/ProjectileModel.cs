using Engine.Core;
using Engine.Audio;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.content.sounds;
using Game.items;

namespace Game.content.items;

/// <summary>
/// "ExampleProjectile", the blaster's shot: a small glowing cyan ball, a weightless springy body that
/// keeps its speed, sparks where it strikes and "ProjectileBounce" as it bounces. It carries no light of
/// its own: a burst of shots would take the room's lamps' places among the lights drawn.
/// </summary>
public static class ProjectileModel
{
    public const string Name = USABLEITEM_FPS_Blaster.ProjectileTemplate;
    public const float Radius = 0.06f;

    private static readonly Color Energy = new(0.3f, 0.9f, 1f);

    public static void Build(SceneObject root)
    {
        Runtime runtime = root.Runtime;
        // The player's own layer: the character's mover, the look ray and the grabber all leave the
        // player's shots alone, so a shot that starts inside the capsule never shoves the player.
        root.Layer = Layers.IndexOf("Player");
        root.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Sphere(Radius, 8, 12));
        root.AddComponent<MeshRenderer>(r =>
        {
            r.Material = new Material(Energy, "Projectile") { EmissionColor = Energy * 1.6f };
            r.CastShadows = false;
        });
        root.AddComponent<RigidBody>(b =>
        {
            b.Mass = 0.1f;
            b.UseGravity = false;
            b.Drag = 0f;
            b.AngularDrag = 0f;
            b.ContinuousCollision = true;
        });
        root.AddComponent<SphereCollider>(c => c.Radius = Radius);
        root.AddComponent<AudioManager>(a => a.sounds =
        [
            new Sound
            {
                name = BulletProjectile.BounceSound,
                clip = runtime.Resources.Load<SoundClip>(Sounds.Folder + "/" + BulletProjectile.BounceSound),
                volume = 0.7f,
                spatialBlend = 1f,
            },
        ]);
        root.AddComponent<BulletProjectile>();
        root.AddComponent<SurfaceBounce>();

        SceneObject sparksObject = runtime.CreateObject("ImpactSparks", root.Transform);
        ParticleEffect sparks = SparkBurst.Add(sparksObject, 0.4f, 2.6f, 65f, 0.05f, new Color(0.9f, 1f, 1f), Energy.WithAlpha(0f), gravity: 0.6f);
        root.AddComponent<ImpactSparks>(s =>
        {
            s.sparks = sparks;
            s.count = 22;
        });
    }
}
