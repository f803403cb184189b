using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.characters;
using Game.controller.movement;
using static Game.scenes.SandboxScene;

namespace Game.scenes;

/// <summary>
/// "Mechanisms", a hall with every level mechanism to try by hand. From the start in the south-west: a
/// pit crossed on a moving platform, a ladder up to a balcony whose treadmill carries the player to a
/// ramp down, a weighted button that holds a sliding door open (crates to carry beside it), and past
/// the door a chasm whose drawbridge lowers once both targets over it have burned (the blaster's stand
/// is at the door), guarded from the far side by the turret. Along the south wall stand the doors of
/// every kind, and an interact ladder climbs a ledge on the east wall.
/// </summary>
public static partial class MechanismsScene
{
    public const string Name = "Mechanisms";

    /// <summary>Where the character stands when the hall opens, facing the pit.</summary>
    public static readonly Vector3 PlayerStart = new(-10f, 0.1f, -12f);

    private const float Height = 7f;

    public static void Build(Scene scene)
    {
        Runtime runtime = scene.Runtime;
        RenderSettings settings = runtime.Rendering.Settings;
        settings.AmbientColor = new Color(0.24f, 0.25f, 0.29f);
        settings.Fog = true;
        settings.FogMode = FogMode.ExponentialSquared;
        settings.FogDensity = 0.012f;
        settings.FogColor = new Color(0.16f, 0.17f, 0.2f);

        BuildHall(runtime);
        BuildLights(runtime);
        BuildPlatformPit(runtime);
        BuildBalcony(runtime);
        BuildButtonRoom(runtime);
        BuildChasm(runtime);
        BuildDoorGallery(runtime);
        SandboxControls controls = AddPlayer(runtime, PlayerStart);
        controls.viewKeys = false;
        // Upright: leaning towards a target high up swings the eye up to 0.7 m back, and the blaster's
        // muzzle with it, into the player's own capsule, off which the shots then glance.
        if (controls.Transform.Find("PlayerPoint/" + PlayerCharacter.TemplateName + "/" + PlayerCharacter.RootName + "/VelkAbilityManager")?.SceneObject
            .GetComponent<ABILITY_CameraMovement>() is { } look)
            look.setForwardToPlayerLookDirection = false;
    }
}
