/*
 * Puts together a walled room in which the menus, tutorial popups and dialogue can be played
 * through. Build is the entry point: it makes the lasting objects, the room and the character in
 * turn, then lays the menus and the trigger scripts over them. The course runs along z, from the
 * start at -9 through the duct at 2 to 6 and on to the crate at 11. MenusSceneScripts places its
 * triggers by plain numbers in the same coordinates, so a change to the layout has to be made in
 * both.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.characters;
using Game.content.menus;
using Game.controller;
using Game.shell;

namespace Game.scenes;

/// <summary>
/// The pause and settings menus, the tutorial popups and dialogue in a small room (--scene Menus): a
/// popup sequence at the start, a dialogue trigger on the way, a low duct to crouch through in the wall
/// across the room, and beyond it a crate to push and a dash to try. Escape or the gamepad's Start
/// pauses; the settings are stored and come back.
/// </summary>
public static class MenusScene
{
    public const string Name = "Menus";

    /// <summary>
    /// Serves as both the spawn point and the checkpoint. It lies inside the "Start Popups" volume,
    /// which covers z -10 to -8, so moving one without the other changes when the first popups
    /// begin.
    /// </summary>
    public static readonly Vector3 PlayerStart = new(0f, 0.5f, -9f);

    /// <summary>The duct through the dividing wall: its floor is the room's, its inside this wide and high, running from z 2 to 6.</summary>
    public const float DuctWidth = 2f, DuctHeight = 1.35f, DuctStart = 2f, DuctEnd = 6f;

    public static void Build(Scene scene)
    {
        Runtime runtime = scene.Runtime;
        PersistentObjects.Ensure(runtime);
        Room(runtime);
        Transform player = AddPlayer(runtime);
        MenusLayer.BuildStandalone(runtime);
        // Has to follow AddPlayer, as the scripts look up their key actions in this PlayerInput
        // while they are being built. A character without one would stop the scene here with a
        // null reference.
        MenusSceneScripts.Build(runtime, player.GetComponent<Engine.Input.PlayerInput>()!);
        runtime.CreateObject("Music").AddComponent<PlayBkMusicOnStart>(m => m.musicName = "GameMusic");
    }

    /// <summary>
    /// The floor's top is at y 0. Each outer wall is 0.4 thick and centred 0.2 beyond the floor's
    /// edge, which puts the inner faces at x -7 and 7, z -13 and 15. The 14 and 4 in the divider's
    /// sums are this same width and wall height, so they must change along with the walls.
    /// </summary>
    private static void Room(Runtime runtime)
    {
        RenderSettings look = runtime.Rendering.Settings;
        look.AmbientColor = new Color(0.3f, 0.28f, 0.26f);
        look.Fog = true;
        look.FogMode = FogMode.ExponentialSquared;
        look.FogDensity = 0.02f;
        look.FogColor = new Color(0.45f, 0.4f, 0.36f);

        var floor = new Material("Floor")
        {
            Texture = Texture.Checker(2, 32, new Color(0.62f, 0.5f, 0.4f), new Color(0.5f, 0.4f, 0.32f)),
            TextureScale = new Vector2(7f, 14f),
        };
        var wall = new Material(new Color(0.78f, 0.7f, 0.6f), "Wall");
        var duct = new Material(new Color(0.45f, 0.5f, 0.55f), "Duct") { Smoothness = 0.4f };

        Block(runtime, "Floor", new Vector3(14f, 1f, 28f), floor, new Vector3(0f, -0.5f, 1f));
        Block(runtime, "Wall West", new Vector3(0.4f, 4f, 28f), wall, new Vector3(-7.2f, 2f, 1f));
        Block(runtime, "Wall East", new Vector3(0.4f, 4f, 28f), wall, new Vector3(7.2f, 2f, 1f));
        Block(runtime, "Wall South", new Vector3(14f, 4f, 0.4f), wall, new Vector3(0f, 2f, -13.2f));
        Block(runtime, "Wall North", new Vector3(14f, 4f, 0.4f), wall, new Vector3(0f, 2f, 15.2f));

        // The dividing wall, with the duct as the only way through.
        float depth = DuctEnd - DuctStart, middle = (DuctStart + DuctEnd) * 0.5f, side = (14f - DuctWidth) * 0.5f;
        // With a duct 2 wide, side is 6: this half is centred at x -4 and spans -7 to -1, and the
        // east half mirrors it. A wider duct narrows both halves and keeps them against the outer
        // walls.
        Block(runtime, "Divider West", new Vector3(side, 4f, depth), wall, new Vector3(-(DuctWidth + side) * 0.5f, 2f, middle));
        Block(runtime, "Divider East", new Vector3(side, 4f, depth), wall, new Vector3((DuctWidth + side) * 0.5f, 2f, middle));
        // Closes the gap above the duct up to the top of the wall: 2.65 high and centred at 2.675,
        // so it reaches from 1.35 to 4. Without it the player could walk through upright.
        Block(runtime, "Duct Roof", new Vector3(DuctWidth, 4f - DuctHeight, depth), duct, new Vector3(0f, (4f + DuctHeight) * 0.5f, middle));
        // Made directly with Props.Solid, without the collider that Block adds. It sits just over
        // the opening, its back flush with the divider's face at z 2.
        Props.Solid(runtime, "Duct Frame", MeshShapes.Box(new Vector3(DuctWidth + 0.3f, 0.15f, 0.1f)), new Material(new Color(1f, 0.6f, 0.15f))
        {
            EmissionColor = new Color(0.9f, 0.45f, 0.1f),
        }, new Vector3(0f, DuctHeight + 0.08f, DuctStart - 0.05f));

        var crate = new Material(new Color(0.7f, 0.45f, 0.2f), "Crate") { Smoothness = 0.3f };
        MeshRenderer box = Block(runtime, "Crate", Vector3.One, crate, new Vector3(0.3f, 0.5f, 11f));
        // The body joins the collider that Block has already put on the crate, which is what lets
        // the crate be pushed rather than stand fixed like the walls.
        box.SceneObject.AddComponent<RigidBody>(b =>
        {
            b.Mass = 2f;
            b.Drag = 0.5f;
        });

        Props.Lamp(runtime, "Sun", LightKind.Directional, Vector3.Zero, new Vector3(55f, -30f, 0f), new Color(1f, 0.93f, 0.82f), 0.8f, 0f,
            sun => sun.Shadows = true);
        Props.Lamp(runtime, "Hall Light", LightKind.Point, new Vector3(0f, 3.2f, -6f), Vector3.Zero, new Color(1f, 0.8f, 0.55f), 2.2f, 10f);
        Props.Lamp(runtime, "Duct Light", LightKind.Point, new Vector3(0f, 1f, middle), Vector3.Zero, new Color(0.5f, 0.75f, 1f), 1.6f, 4f);
        Props.Lamp(runtime, "Far Light", LightKind.Point, new Vector3(0f, 3.2f, 10f), Vector3.Zero, new Color(1f, 0.75f, 0.5f), 2f, 10f);
    }

    /// <summary>
    /// Builds GameParent/PlayerPoint/character and returns the character's inner root, which
    /// carries the controller and the PlayerInput, not the instance itself. The template, the root
    /// and the controller are all taken as present; a missing one fails here.
    /// </summary>
    private static Transform AddPlayer(Runtime runtime)
    {
        SceneObject gameParent = runtime.CreateObject("GameParent");
        SceneObject playerPoint = runtime.CreateObject("PlayerPoint", gameParent.Transform);
        playerPoint.Transform.Position = PlayerStart;
        SceneObject character = runtime.Resources.Load<Template>(PlayerCharacter.TemplateName)!.CreateInstance(runtime, playerPoint.Transform, null);
        character.Name = PlayerCharacter.TemplateName;
        SceneObject checkpoint = runtime.CreateObject("Checkpoint", gameParent.Transform);
        checkpoint.Transform.Position = PlayerStart;
        Transform root = character.Transform.Find(PlayerCharacter.RootName)!;
        // The checkpoint hangs under GameParent beside PlayerPoint, not under the character, so it
        // stays put while the character moves.
        root.SceneObject.GetComponent<VelkCharacterMainController>()!.checkPointTrans = checkpoint.Transform;
        return root;
    }

    /// <summary>
    /// The mesh and the collider take the same size, so what is seen is what blocks. The position
    /// is the centre: a block standing on the floor needs half its height as y.
    /// </summary>
    private static MeshRenderer Block(Runtime runtime, string name, Vector3 size, Material material, Vector3 position)
    {
        MeshRenderer renderer = Props.Solid(runtime, name, MeshShapes.Box(size), material, position);
        renderer.SceneObject.AddComponent<BoxCollider>(b => b.Size = size);
        return renderer;
    }
}
