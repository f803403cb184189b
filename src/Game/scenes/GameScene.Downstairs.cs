using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.materials;
using Game.monsters;
using static Game.scenes.level.LevelLayout;

namespace Game.scenes;

// Downstairs between the lift's foot and room 3's doorway.
public static partial class GameScene
{
    /// <summary>What the lead wires from the rooms between the lift and room 3.</summary>
    private sealed record DownstairsParts(SceneObject Volume, EnemeyAI? Enemy, Transform RevivePoint, Transform? EnemyHome);

    /// <summary>
    /// For now a plain passage from the lift's foot to room 3's doorway, while room 2, the hidden room and
    /// the bridge are built in their own files.
    /// </summary>
    private static DownstairsParts BuildDownstairs(Runtime runtime, Transform level)
    {
        SceneObject root = runtime.CreateObject("Downstairs", level);
        Transform t = root.Transform;
        Material floor = Materials.Concrete(1.5f);
        Material wall = Materials.Concrete();
        wall.Color = new Color(0.45f, 0.5f, 0.58f);
        float y = Downstairs, south = 46f, north = Room3Doorway.Z;
        Box(runtime, "Passage Floor", new Vector3(-3f, y - 0.5f, south), new Vector3(3f, y, north), floor, t);
        Box(runtime, "Passage West", new Vector3(-3.4f, y - 0.5f, south), new Vector3(-3f, y + 4f, north), wall, t);
        Box(runtime, "Passage East", new Vector3(3f, y - 0.5f, south), new Vector3(3.4f, y + 4f, north), wall, t);
        Box(runtime, "Passage Ceiling", new Vector3(-3.4f, y + 4f, south), new Vector3(3.4f, y + 4.3f, north), wall, t);
        for (float z = 52f; z < north; z += 12f)
            Props.Lamp(runtime, "Passage Lamp", LightKind.Point, new Vector3(0f, y + 3.4f, z), Vector3.Zero, new Color(0.6f, 0.7f, 1f), 1.6f, 9f);
        SceneObject revive = runtime.CreateObject("PlayerPoint2", t);
        revive.Transform.Position = new Vector3(0f, y + 0.1f, 50f);
        SceneObject volume = Volume(runtime, "Room2Collider", new Vector3(0f, y + 2f, (south + north) * 0.5f), new Vector3(6f, 4f, north - south), t);
        return new DownstairsParts(volume, null, revive.Transform, null);
    }
}
