/*
 * Builds a platform out of plain objects and returns the component that moves it. A root holds two
 * marker objects and the platform as siblings, so the markers stay put while the platform travels
 * between them. The platform's pivot is the top centre of its deck, and every visible part and the
 * rider volume are placed relative to that point. The mover on the root is given references to all
 * three.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interactables;
using static Game.content.interactables.MechanismParts;

namespace Game.content.interactables;

/// <summary>
/// A square steel platform with hazard edges that shuttles between two markers; the rider's volume
/// over it is narrower than the deck by a character's radius, so only someone standing on the deck
/// rides along.
/// </summary>
public static class MovingPlatformModel
{
    public const float Thickness = 0.3f;
    public const float CharacterRadius = 0.4f;

    /// <summary>Builds the platform; <paramref name="start"/> and <paramref name="end"/> are where the deck's top centre stops.</summary>
    public static MovingPlatformMove Build(Runtime runtime, string name, Vector3 start, Vector3 end, float size = 3f, float legSeconds = 5f,
        float restSeconds = 1f, Transform? parent = null)
    {
        SceneObject root = runtime.CreateObject(name, parent);
        // The joint's local zero is only a placeholder; the world position set next puts the
        // marker at the requested point wherever the parent stands.
        Transform startMarker = Joint(root.Transform, "Start Marker", Vector3.Zero);
        startMarker.Position = start;
        Transform endMarker = Joint(root.Transform, "End Marker", Vector3.Zero);
        endMarker.Position = end;

        SceneObject platform = runtime.CreateObject("Platform", root.Transform);
        platform.Transform.Position = start;
        var steel = new Material(new Color(0.45f, 0.48f, 0.52f), "Platform") { Smoothness = 0.45f };
        var hazard = new Material("Platform Edge")
        {
            Texture = Texture.Checker(8, 8, new Color(0.95f, 0.75f, 0.1f), new Color(0.1f, 0.1f, 0.1f)),
            TextureScale = new Vector2(6f, 0.25f),
        };
        // Lowered by half its thickness, 0.15, so the top face lies at the pivot's height, y = 0.
        Block(platform.Transform, "Deck", new Vector3(size, Thickness, size), steel, new Vector3(0f, -Thickness * 0.5f, 0f));
        float half = size * 0.5f;
        // For size 3 the strips are centred 1.4 out, flush with the deck's rim. East and west are
        // 2.6 long, filling the gap between the other two without overlapping them.
        foreach ((string edge, Vector3 at, Vector3 extent) in new[]
        {
            ("Edge North", new Vector3(0f, 0.005f, half - 0.1f), new Vector3(size, 0.01f, 0.2f)),
            ("Edge South", new Vector3(0f, 0.005f, -half + 0.1f), new Vector3(size, 0.01f, 0.2f)),
            ("Edge East", new Vector3(half - 0.1f, 0.005f, 0f), new Vector3(0.2f, 0.01f, size - 0.4f)),
            ("Edge West", new Vector3(-half + 0.1f, 0.005f, 0f), new Vector3(0.2f, 0.01f, size - 0.4f)),
        })
            Part(platform.Transform, edge, MeshShapes.Box(extent), hazard, at).CastShadows = false;
        Part(platform.Transform, "Underside Light", MeshShapes.Box(new Vector3(size * 0.5f, 0.05f, size * 0.5f)),
            Glowing(new Color(0.3f, 0.8f, 1f), 1.2f, "Platform Glow"), new Vector3(0f, -Thickness - 0.02f, 0f)).CastShadows = false;

        SceneObject rider = runtime.CreateObject("Rider Volume", platform.Transform);
        rider.Layer = Layers.IgnoreRaycast;
        // A radius comes off each side: size 3 gives 2.2. Size must stay above 0.8, or nothing is
        // left of the volume.
        float inner = size - 2f * CharacterRadius;
        Volume(rider, new Vector3(inner, 1f, inner), new Vector3(0f, 0.5f, 0f));
        rider.AddComponent<MovingPlatformAttach>();

        return root.AddComponent<MovingPlatformMove>(m =>
        {
            m.platform = platform;
            m.startPos = startMarker;
            m.endPos = endMarker;
            m.howLongToMove = legSeconds;
            m.howLongToWaitAtEndPos = restSeconds;
        });
    }
}
