using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.shell;

namespace Game.scenes;

/// <summary>
/// Ways to try the panels in the test room before the level exists: a red pad that kills the player
/// (room 3: revived above the checkpoint), and <see cref="PanelTrialKeys"/>.
/// </summary>
public static class GameSceneTrials
{
    /// <summary>Where a room-2 revive puts the player: by the steps, away from the pad.</summary>
    public static readonly Vector3 RoomTwoRevivePoint = new(-2f, 0.5f, 9f);

    public static readonly Vector3 DeathPadCentre = new(-4f, 0f, -9f);

    public static void Build(Runtime runtime, FinishPanel finish)
    {
        SceneObject revive = runtime.CreateObject("PlayerPoint2");
        revive.Transform.Position = RoomTwoRevivePoint;
        finish.playerTrans2 = revive.Transform;

        SceneObject pad = runtime.CreateObject("DeathPad");
        pad.Transform.Position = DeathPadCentre;
        pad.AddComponent<MeshFilter>(f => f.Mesh = MeshShapes.Box(new Vector3(2f, 0.06f, 2f)));
        pad.AddComponent<MeshRenderer>(r => r.Material = new Material(new Color(0.8f, 0.1f, 0.08f), "Death Pad")
        {
            EmissionColor = new Color(0.6f, 0.05f, 0.02f),
        });
        pad.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(2f, 1.5f, 2f);
            b.Centre = new Vector3(0f, 0.75f, 0f);
        });
        pad.AddComponent<DeathPad>(d => d.finish = finish);

        runtime.CreateObject("PanelTrialKeys").AddComponent<PanelTrialKeys>(k => k.finish = finish);
    }
}
