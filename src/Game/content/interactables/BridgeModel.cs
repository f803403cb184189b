/*
 * Assembles a drawbridge from simple meshes in one call and returns its Bridge component. Whatever
 * must swing is parented to the deck joint at the hinge, while posts, chain tops and hinge
 * cylinders hang from the root and stay put. Each Chain joins one joint of either kind and rereads
 * both every late frame, so the chains follow the deck.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.interactables;
using static Game.content.interactables.MechanismParts;

namespace Game.content.interactables;

/// <summary>
/// A wooden drawbridge hinged at one edge of a chasm: the deck (the bridge's first child) reaches
/// along +Z from the hinge, stands raised until its targets have burned and then swings down onto the
/// far side. Two posts at the hinge hold chains that run to the deck's tip.
/// </summary>
public static class BridgeModel
{
    public static Bridge Build(Runtime runtime, string name, Vector3 hinge, float yaw, float length, float width, Target[] targets, Transform? parent = null)
    {
        SceneObject root = Root(runtime, name, hinge, yaw, parent);
        Transform t = root.Transform;
        var plank = new Material(new Color(0.55f, 0.38f, 0.22f), "Bridge Plank") { Smoothness = 0.2f };
        var beam = new Material(new Color(0.32f, 0.22f, 0.14f), "Bridge Beam");
        var iron = new Material(new Color(0.25f, 0.25f, 0.27f), "Bridge Iron") { Smoothness = 0.6f };

        // Must be made before any other child of the root, or the deck loses its place as first
        // child.
        Transform deck = Joint(t, "Deck", Vector3.Zero);
        // Lowered by half its thickness, so the walking surface lies at hinge height.
        Block(deck, "Deck Boards", new Vector3(width, 0.12f, length), plank, new Vector3(0f, -0.06f, length * 0.5f));
        // A length of 2 gives seams at 0.25, 0.75, 1.25 and 1.75; each stands 0.0025 proud of the
        // boards, so their faces don't coincide.
        for (float z = 0.25f; z < length; z += 0.5f)
            Part(deck, "Board Seam", MeshShapes.Box(new Vector3(width + 0.02f, 0.125f, 0.03f)), beam, new Vector3(0f, -0.06f, z)).CastShadows = false;
        foreach (float side in new[] { -1f, 1f })
            Part(deck, side < 0f ? "Beam Left" : "Beam Right", MeshShapes.Box(new Vector3(0.14f, 0.2f, length)), beam,
                new Vector3(side * (width * 0.5f - 0.07f), -0.1f, length * 0.5f));

        var tips = new Transform[2];
        var posts = new Transform[2];
        for (int i = 0; i < 2; i++)
        {
            float side = i == 0 ? -1f : 1f;
            Block(t, i == 0 ? "Post Left" : "Post Right", new Vector3(0.2f, 2.4f, 0.2f), beam, new Vector3(side * (width * 0.5f + 0.15f), 1.2f, -0.15f));
            posts[i] = Joint(t, "Chain Top", new Vector3(side * (width * 0.5f + 0.15f), 2.3f, -0.05f));
            // Sits over the side beam's centre line: at width 4, x is 1.93 against the post's
            // 2.15.
            tips[i] = Joint(deck, "Chain End", new Vector3(side * (width * 0.5f - 0.07f), 0f, length - 0.1f));
            LineRenderer chain = runtime.CreateObject("Chain", t).AddComponent<LineRenderer>(l =>
            {
                l.Width = 0.035f;
                l.Color = new Color(0.35f, 0.35f, 0.38f);
            });
            // The callback reads the shared loop variable i, so it has to run before the loop
            // advances.
            chain.SceneObject.AddComponent<Chain>(c =>
            {
                c.line = chain;
                c.from = posts[i];
                c.to = tips[i];
            });
            Part(t, "Hinge", MeshShapes.Cylinder(0.07f, 0.3f, 12), iron, new Vector3(side * (width * 0.5f - 0.3f), -0.05f, 0f), AlongX);
        }

        Sounds(root, ("BridgeFall", 1f, false), ("MedSparkle", 0.8f, false));
        return root.AddComponent<Bridge>(b => b.targets = targets);
    }
}
