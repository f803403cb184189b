using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interaction;
using Game.monsters;

namespace Game.content.monsters;

/// <summary>
/// The "Ball" template: a bright striped ball of 0.4 m that rolls, with a pick-up volume a little larger
/// than itself, its interactable (a press picks it up: one more ball for the player, and it is gone) and
/// its <see cref="Ball"/>. The same template is thrown at the monster.
/// </summary>
public static class BallTemplate
{
    public const string Name = MonsterInteraction.BallTemplate;
    public const float Radius = 0.2f;

    public static readonly Color Paint = new(1f, 0.45f, 0.12f);
    public static readonly Color Stripe = new(1f, 0.92f, 0.6f);

    public static void Register(Runtime runtime) => runtime.Resources.Register(Name, new Template(Name, Build));

    /// <summary>A lying ball at <paramref name="position"/>, ready to be picked up.</summary>
    public static Ball Place(Runtime runtime, Vector3 position, Transform? parent = null)
    {
        SceneObject ball = runtime.Resources.Load<Template>(Name)!.CreateInstance(runtime, parent, (position, Quaternion.Identity));
        return ball.GetComponent<Ball>()!;
    }

    private static void Build(SceneObject root)
    {
        root.Layer = Layers.IndexOf("Interactable");
        var paint = new Material(Paint, "BallPaint") { Smoothness = 0.7f, EmissionColor = Paint * 0.25f };
        var stripe = new Material(Stripe, "BallStripe") { Smoothness = 0.7f, EmissionColor = Stripe * 0.2f };
        MonsterParts.Shape(root.Transform, "Body", MeshShapes.Sphere(Radius, 16, 24), paint, Vector3.Zero);
        MonsterParts.Shape(root.Transform, "Stripe", MeshShapes.Cylinder(Radius * 1.02f, 0.07f, 24), stripe, Vector3.Zero, new Vector3(0f, 0f, 90f));

        root.AddComponent<RigidBody>(b =>
        {
            b.Mass = 0.4f;
            b.Drag = 0.1f;
            b.AngularDrag = 0.8f;
        });
        root.AddComponent<SphereCollider>(c => c.Radius = Radius);
        root.AddComponent<SphereCollider>(c =>
        {
            c.IsTrigger = true;
            c.Radius = Radius * 1.5f;
        });
        ObjectInteraction interaction = root.AddComponent<ObjectInteraction>();
        Ball ball = root.AddComponent<Ball>(b => b.ballInteracation = interaction);
        interaction.onPress.Add(ball, nameof(Ball.AddPlayerDataItem));
        interaction.onPress.Add(() => root.SetActive(false));
    }
}
