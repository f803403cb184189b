/*
 * Plays one scripted run through the items room and checks each item's effect soon after its use.
 * The constructor loads the room and parses the script; the test then advances in stages with
 * `PlayUntil`, stopping between script events to inspect the manager, the targets and the crates.
 * The stages share one runtime and build on each other, so their order and times must stay in line
 * with `Run`.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.items;
using Game.scenes;

namespace Game.Tests.scenes;

/// <summary>A player's run through the items room, played from an input script as the program plays one.</summary>
public class ItemsSceneTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The same run the program plays with --input-script (the angles are mouse pixels, 0.1° each).</summary>
    public const string Run = """
        0.5    key down w              # walk through the four stands
        4.0    key up w
        4.6    mouse scroll 1          # the wheel: past the last slot (the sword) round to the blaster
        5.2    mouse move -34 0        # aim at target A
        5.5    mouse down left
        5.55   mouse up left
        5.9    mouse down left
        5.95   mouse up left
        6.8    key down 2              # the grabber
        6.9    key up 2
        7.4    mouse move 426 272      # down to the light crate
        7.7    mouse down right        # pull it in
        7.75   mouse up right
        8.8    mouse move -227 -302    # turn towards target B with the crate held
        9.4    mouse down left         # launch it
        9.45   mouse up left
        10.2   mouse move 622 306      # down to the medium crate
        10.6   mouse down left         # push it away
        10.65  mouse up left
        11.2   key down 3              # the sword
        11.3   key up 3
        11.8   mouse move -821 -276    # back to target A
        12.1   mouse down left         # swing
        12.15  mouse up left
        12.9   key down 1              # the flashlight
        13.0   key up 1
        13.5   mouse move -284 0       # towards the dark corner
        13.6   key down w
        15.8   key up w
        16.0   mouse move -582 0       # face it
        16.4   mouse down left         # light on
        16.45  mouse up left
        """;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so these fields are never carried
    /// over from one test to another.
    /// </summary>
    private readonly Runtime _runtime = new();
    private readonly InputScriptPlayer _player;
    private readonly VelkFPSUsableItemManager _manager;

    public ItemsSceneTests()
    {
        Game.content.ContentList.Register(_runtime);
        SceneList.Register(_runtime);
        _runtime.Scenes.Load(ItemsScene.Name);
        _player = new InputScriptPlayer(InputScript.Parse(Run, out string? error)!);
        Assert.Null(error);
        _manager = _runtime.Scenes.FindComponent<VelkFPSUsableItemManager>()!;
    }

    /// <summary>
    /// `seconds` is a point on the script's timeline, not a duration, so successive calls must pass
    /// rising values.
    /// </summary>
    private void PlayUntil(float seconds) => ScriptedPlay.Until(_runtime, _player, seconds, Frame);

    private SampleTargetDummy Target(string name) => _runtime.Scenes.Find(name)!.GetComponent<SampleTargetDummy>()!;

    /// <summary>
    /// Looks the item up afresh at each read, so it follows slot changes. It throws while no item
    /// has been taken, so read it only after the first pickup.
    /// </summary>
    private VelkFPSUsableItemBaseClass? Held => _manager.usableItems[_manager.activeItemNum].script;

    [Fact]
    public void A_scripted_player_takes_all_four_items_and_uses_each_of_them()
    {
        Assert.Empty(_manager.usableItems);
        Assert.NotNull(_runtime.Scenes.Find("FPSUsableItemsCamera")?.GetComponent<Camera>());

        PlayUntil(4.4f);
        // The slots follow the order in which the stands are passed, and the script's number keys
        // match these indexes: 1 is the flashlight, 2 the grabber, 3 the sword.
        Assert.Equal(["Blaster", "Flashlight", "Grabber", "Sword"], _manager.usableItems.Select(s => VelkFPSUsableItemManager.GenerateShortenedName(s.script!.GetType().Name)));
        // The item taken last is the one in hand. The wheel step at 4.6 s then wraps from slot 3
        // to slot 0, the blaster.
        Assert.IsType<USABLEITEM_FPS_Sword>(Held);
        Assert.All(ItemsScene.Stands, s => Assert.Null(_runtime.Scenes.Find(s.Name)));

        PlayUntil(5.2f);
        Assert.IsType<USABLEITEM_FPS_Blaster>(Held);
        PlayUntil(6.8f);
        Assert.Equal(2, Target("Target A").hits);

        // 8.6 s falls between the pull at 7.7 s and the launch at 9.4 s, the stretch in which the
        // crate is held.
        PlayUntil(8.6f);
        var grabber = (USABLEITEM_FPS_Physics_Grabber)Held!;
        Assert.Equal("Crate Light", grabber.pickedUpObject?.Name);
        // Taken before the push at 10.6 s, to measure how far that push moves the crate.
        Vector3 medium = _runtime.Scenes.Find("Crate Medium")!.Transform.Position;
        PlayUntil(11.2f);
        Assert.Null(grabber.pickedUpObject);
        // The damage to target B comes from the launched light crate; the blaster was aimed at
        // target A.
        Assert.Equal(1, Target("Target B").damageTaken);
        Assert.True(Vector3.Distance(medium, _runtime.Scenes.Find("Crate Medium")!.Transform.Position) > 1f, "the push should move the medium crate");

        PlayUntil(12.6f);
        Assert.IsType<USABLEITEM_FPS_Sword>(Held);
        // The total covers the whole run so far: the two blaster hits and the sword's swing
        // together.
        Assert.Equal(5, Target("Target A").damageTaken);

        PlayUntil(17f);
        var flashlight = (USABLEITEM_FPS_Flashlight)Held!;
        Assert.True(flashlight.flashLightOn);
        Light beam = flashlight.flashlightLight!;
        // The switch alone is not enough: the light component must be active in the scene too, or
        // no beam would be drawn.
        Assert.True(beam.IsActiveAndEnabled);
        // The cone falls on the painted wall of the corner, which no lamp reaches.
        Assert.True(_runtime.Physics.RayCast(beam.Transform.Position, beam.Direction, out RayHit hit, beam.Range, Layers.Mask("Default"), Triggers.Ignore));
        // The ray runs along the beam's axis up to its range, so the hit shows where the middle of
        // the cone lands.
        Assert.Equal("Wall West", hit.SceneObject.Name);
        Assert.InRange(hit.Point.Z, 7.5f, 11.7f);
        Assert.InRange(hit.Point.Y, 0.3f, 3.1f);
        // Every other lamp is tested against the same point, so the flashlight is what brightens
        // it. Directional lights are exempt, as they have no range to fall short of.
        Assert.All(_runtime.Rendering.Lights, l => Assert.True(l == beam || l.Kind == LightKind.Directional || !Reaches(l, hit.Point), $"{l.Name} reaches the dark corner"));

        Assert.Empty(_runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Empty(_runtime.Log.TextsOf(LogLevel.Error));
    }

    /// <summary>Whether a point or spot light can light <paramref name="point"/> at all.</summary>
    private static bool Reaches(Light light, Vector3 point)
    {
        Vector3 to = point - light.Transform.Position;
        // Distance is checked first and applies to both kinds; a point exactly at the range counts
        // as unlit.
        if (to.Length() >= light.Range) return false;
        // `SpotAngle` is the full width of the cone, so half of it is compared: a 60 degree spot
        // reaches a point 29 degrees off its axis but not one at 31. Other kinds need only the
        // range.
        return light.Kind != LightKind.Spot || Engine.Mathematics.Vectors.Angle(light.Direction, to) < light.SpotAngle * 0.5f;
    }
}
