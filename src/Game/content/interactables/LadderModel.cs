using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.interaction;
using Game.interactables;
using static Game.content.interactables.MechanismParts;

namespace Game.content.interactables;

/// <summary>
/// A metal ladder against a wall, climbing to a landing <c>height</c> above its foot. The ladder's
/// object stands at its foot on the face of the rungs with +Z pointing away from the wall; it carries
/// the solid box the climbing rays meet and the climbing volume in front of it. The rails stand a
/// little above the landing, as a ladder's do, so a climber is carried up out of the volume (and off
/// at the top) before the rungs run out.
/// </summary>
public static class LadderModel
{
    public const float RailsAboveLanding = 0.3f;
    public const float VolumeAboveLanding = 0.05f;
    public const float RungSpacing = 0.3f;

    public static Ladder Build(Runtime runtime, string name, Vector3 foot, float yaw, float height, Ladder.LadderAttach attach = Ladder.LadderAttach.AutoAttach,
        Ladder.LadderMovement movement = Ladder.LadderMovement.FreeMove, Transform? parent = null)
    {
        SceneObject root = Root(runtime, name, foot, yaw, parent);
        Transform t = root.Transform;
        var metal = new Material(new Color(0.85f, 0.55f, 0.15f), "Ladder") { Smoothness = 0.55f };
        float top = height + RailsAboveLanding;

        root.AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(0.7f, top, 0.12f);
            b.Centre = new Vector3(0f, top * 0.5f, -0.06f);
        });
        float volumeHeight = height + VolumeAboveLanding;
        Volume(root, new Vector3(1.1f, volumeHeight, 0.9f), new Vector3(0f, volumeHeight * 0.5f, 0.45f));

        foreach (float x in new[] { -0.3f, 0.3f })
            Part(t, x < 0f ? "Rail Left" : "Rail Right", MeshShapes.Box(new Vector3(0.06f, top, 0.07f)), metal, new Vector3(x, top * 0.5f, -0.05f));
        int rungs = (int)(top / RungSpacing);
        Mesh rung = MeshShapes.Cylinder(0.022f, 0.6f, 10);
        for (int i = 1; i <= rungs; i++)
            Part(t, "Rung" + i, rung, metal, new Vector3(0f, i * RungSpacing - 0.1f, -0.05f), AlongX).CastShadows = false;

        // The climbing volume is the ladder's own, so looking at it is looking at the ladder.
        ObjectInteraction bodyInteraction = root.AddComponent<ObjectInteraction>();
        SceneObject grip = runtime.CreateObject("Ladder Top Grip", t);
        Volume(grip, new Vector3(0.8f, 1f, 0.5f), new Vector3(0f, height + 0.5f, 0.1f));
        ObjectInteraction topInteraction = grip.AddComponent<ObjectInteraction>();

        SceneObject topVolume = runtime.CreateObject("Ladder Top", t);
        topVolume.Layer = Layers.IgnoreRaycast;
        Volume(topVolume, new Vector3(1.4f, 1.6f, 1.6f), new Vector3(0f, height + 0.8f, 0f));
        topVolume.AddComponent<LadderTopTrigger>();

        AudioManager attachSound = Sounds(root, ("LadderAttach", 0.8f, false));
        SceneObject steps = runtime.CreateObject("Ladder Steps", t);
        AudioManager stepSounds = steps.AddComponent<AudioManager>(a =>
            a.sounds = [.. Enumerable.Range(1, 4).Select(i => Positioned(runtime, "LadderStep" + i, 0.6f))]);

        Ladder ladder = root.AddComponent<Ladder>(l =>
        {
            l.ladderAttachType = attach;
            l.ladderMovement = movement;
            l.standardAudioManager = attachSound;
            l.footstepAudioManager = stepSounds;
            l.ladderBodyInteraction = bodyInteraction;
            l.ladderTopInteraction = topInteraction;
        });
        bodyInteraction.onPress.Add(ladder.attachToLadder);
        topInteraction.onPress.Add(() => ladder.attachToLadder(true));
        return ladder;
    }
}
