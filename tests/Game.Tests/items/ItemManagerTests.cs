/*
 * Tests the manager that owns the item slots, the held model and the timed switch between items.
 * Most tests fill three slots with GiveThree, which leaves the sword in slot 2 held, then select
 * by flag, scroll, key or direct call and let the switch run. A switch lowers the old model, swaps
 * it, raises the new one and only then enables the new item's script. Others cover slot
 * rebuilding, freezing, the list of item classes and the camera that draws held models.
 */
using Engine.Input;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.items;
using Game.controller;
using Game.items;

namespace Game.Tests.items;

public class ItemManagerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so slots, inputs and log start
    /// fresh each time.
    /// </summary>
    private readonly ItemWorld _world = new();

    private VelkFPSUsableItemManager Manager => _world.Manager;

    /// <summary>Blaster, flashlight and sword in slots 0, 1 and 2, the sword held.</summary>
    private (USABLEITEM_FPS_Blaster, USABLEITEM_FPS_Flashlight, USABLEITEM_FPS_Sword) GiveThree() =>
        (_world.Give<USABLEITEM_FPS_Blaster>(), _world.Give<USABLEITEM_FPS_Flashlight>(), _world.Give<USABLEITEM_FPS_Sword>());

    [Fact]
    public void A_switch_lowers_the_old_model_for_0_2_s_then_raises_the_new_one_for_0_2_s_and_only_then_enables_it()
    {
        (USABLEITEM_FPS_Blaster blaster, _, USABLEITEM_FPS_Sword sword) = GiveThree();
        _world.Inputs.item0Select = true;
        _world.Step();
        Assert.True(Manager.isEquipping);

        // Just under 0.2 s after the selection: the old model is still shown and its script still
        // enabled while it sinks.
        _world.RunFor(0.18f);
        Assert.Equal(SwordModel.Name + "(Clone)", _world.HeldModelName);
        Assert.True(sword.Enabled);
        // Halfway down or more, on the way to the lowered 35°.
        Assert.InRange(Manager.activeItemPrefab!.Transform.LocalEulerAngles.X, 17f, 35.01f);

        // This crosses the 0.2 s mark. The models have been swapped, but neither script is
        // enabled, so no item can be used until the new one is up.
        _world.RunFor(0.05f);
        Assert.Equal(BlasterModel.Name + "(Clone)", _world.HeldModelName);
        Assert.False(sword.Enabled);
        Assert.False(blaster.Enabled);
        Assert.True(_world.IsPlaying("BlasterEquip"));
        Assert.InRange(Manager.activeItemPrefab!.Transform.LocalEulerAngles.X, 17f, 35.01f);

        _world.RunFor(0.2f);
        Assert.True(blaster.Enabled);
        Assert.False(Manager.isEquipping);
        Assert.Equal(0, Manager.activeItemNum);
        // Measured as the angle between two rotations, because an Euler angle close to zero can
        // also read as nearly 360.
        Assert.Equal(0f, Rotations.Angle(Manager.activeItemPrefab!.Transform.LocalRotation, Quaternion.Identity), 2);
    }

    /// <summary>
    /// Each row gives the starting slot, the scroll and the slot expected. With three slots, +1
    /// from slot 2 wraps to 0 and -1 from slot 0 wraps to 2.
    /// </summary>
    [Theory]
    [InlineData(2, 1f, 0)]
    [InlineData(0, -1f, 2)]
    [InlineData(1, 1f, 2)]
    [InlineData(1, -1f, 0)]
    public void The_scroll_steps_through_the_slots_and_wraps_round_at_both_ends(int from, float scroll, int to)
    {
        GiveThree();
        // GiveThree already leaves slot 2 held, so only the other starting slots need a switch
        // first.
        if (from != 2)
        {
            Manager.equipItem(from);
            _world.RunFor(ItemWorld.SwitchTime);
        }
        _world.Inputs.InventoryScrollInput(scroll);
        _world.RunFor(ItemWorld.SwitchTime);
        Assert.Equal(to, Manager.activeItemNum);
        // The scroll has to be used up by the switch; a value left standing would step on to
        // another slot later.
        Assert.Equal(0f, _world.Inputs.usableItemInventoryScroll);
    }

    [Fact]
    public void Keys_and_the_wheel_reach_the_manager_through_the_player_map()
    {
        GiveThree();
        Keyboard keys = _world.Runtime.Input.Keyboard;
        // The digit equals the slot's index, so 1 selects the second item. The key is held for one
        // frame only and released before the switch runs.
        keys.Press(Key.Digit1);
        _world.Step();
        keys.Release(Key.Digit1);
        _world.RunFor(ItemWorld.SwitchTime);
        Assert.Equal(1, Manager.activeItemNum);

        _world.Runtime.Input.Mouse.ScrollBy(new Vector2(0f, -1f));
        _world.RunFor(ItemWorld.SwitchTime);
        Assert.Equal(0, Manager.activeItemNum);
    }

    [Fact]
    public void With_one_item_scrolling_and_its_own_number_do_nothing_and_a_switch_skips_the_lowering()
    {
        USABLEITEM_FPS_Blaster blaster = _world.Give<USABLEITEM_FPS_Blaster>();
        SceneObject before = Manager.activeItemPrefab!;
        // Three selections that must lead nowhere: a scroll with a single slot, the number of the
        // item already held, and the number of a slot that does not exist.
        _world.Inputs.InventoryScrollInput(1f);
        _world.Inputs.item0Select = true;
        _world.Inputs.item5Select = true;
        _world.Step();
        Assert.False(Manager.isEquipping);
        Assert.Same(before, Manager.activeItemPrefab);

        // As after a pickup that left a single item: the swap comes at once, tilted down, then rises.
        Manager.equipLastItem();
        // Checked with no frame in between, so the swap has to happen inside equipLastItem itself.
        // For the same reason the tilt is still the full 35°.
        Assert.NotSame(before, Manager.activeItemPrefab);
        Assert.Equal(35f, Manager.activeItemPrefab!.Transform.LocalEulerAngles.X, 2);
        Assert.False(blaster.Enabled);
        _world.RunFor(0.25f);
        Assert.True(blaster.Enabled);
    }

    [Fact]
    public void A_number_pressed_during_a_switch_is_dropped_when_the_switch_ends()
    {
        GiveThree();
        _world.Inputs.item0Select = true;
        _world.Step();
        // Pressed one frame into the switch to slot 0. The first wait sees that switch end and the
        // flag cleared; the second shows that the number was not kept for later.
        _world.Inputs.item1Select = true;
        _world.RunFor(ItemWorld.SwitchTime);
        Assert.Equal(0, Manager.activeItemNum);
        Assert.False(_world.Inputs.item1Select);
        _world.RunFor(ItemWorld.SwitchTime);
        Assert.Equal(0, Manager.activeItemNum);
    }

    [Fact]
    public void Two_numbers_in_one_frame_leave_the_higher_one_held_and_only_its_item_enabled()
    {
        (USABLEITEM_FPS_Blaster blaster, USABLEITEM_FPS_Flashlight flashlight, _) = GiveThree();
        // Both flags are set before the frame runs, so the manager meets two selections at once
        // and must end with slot 1.
        _world.Inputs.item0Select = true;
        _world.Inputs.item1Select = true;
        _world.RunFor(ItemWorld.SwitchTime);
        Assert.Equal(1, Manager.activeItemNum);
        Assert.Equal(FlashlightModel.Name + "(Clone)", _world.HeldModelName);
        Assert.True(flashlight.Enabled);
        Assert.False(blaster.Enabled);
        // Two selections could leave two models behind. Exactly one clone under the camera root
        // shows that the model of the losing switch was removed.
        Assert.Single(Manager.cameraRoot!.Transform.Children, c => c.Name.EndsWith("(Clone)", StringComparison.Ordinal));
    }

    [Fact]
    public void While_frozen_presses_and_scrolls_are_cleared_every_frame_and_never_acted_on_after_release()
    {
        (_, _, USABLEITEM_FPS_Sword sword) = GiveThree();
        VelkCharacterMainController controller = _world.Character.Controller;
        controller.disableAllActiveAbilities();
        FPSUsableItemSwayAndBobAnimations sway = Manager.activeItemPrefab!.GetComponentInChildren<FPSUsableItemSwayAndBobAnimations>()!;
        // No frame has passed since the freeze, so the lock must reach the manager, the held item
        // and the sway animation within the call itself.
        Assert.True(Manager.inputsLocked);
        Assert.True(sword.inputsLocked);
        Assert.True(sway.lockInput);

        _world.Inputs.item0Select = true;
        _world.Inputs.InventoryScrollInput(-1f);
        _world.Step();
        Assert.False(_world.Inputs.item0Select);
        Assert.Equal(0f, _world.Inputs.usableItemInventoryScroll);

        controller.enableAllActiveAbilities();
        Assert.False(Manager.inputsLocked || sword.inputsLocked || sway.lockInput);
        // A full switch time after release the sword is still held, so nothing pressed during the
        // freeze was stored.
        _world.RunFor(ItemWorld.SwitchTime);
        Assert.Equal(2, Manager.activeItemNum);
        Assert.False(Manager.isEquipping);
    }

    [Theory]
    [InlineData(typeof(USABLEITEM_FPS_Blaster), "BlasterEquip")]
    [InlineData(typeof(USABLEITEM_FPS_Flashlight), "DefaultEquip")]
    [InlineData(typeof(USABLEITEM_FPS_Physics_Grabber), "ScifiEquip")]
    [InlineData(typeof(USABLEITEM_FPS_Sword), "SwordEquip")]
    public void Each_item_plays_its_equip_sound_and_an_empty_name_plays_DefaultEquip(Type item, string sound)
    {
        // Does the steps of Give by hand, because the class is only known as a Type here and the
        // sound must be read at once, before any time passes.
        Manager.SceneObject.AddComponent(item);
        Manager.updateUsableItemsArray();
        Manager.equipLastItem();
        Assert.True(_world.IsPlaying(sound));
        // Besides the expected sound no other may be playing, so an item with its own equip sound
        // must not start the default one as well.
        Assert.Single(_world.ItemSounds.sounds, s => s.source!.IsPlaying);
    }

    [Fact]
    public void The_slots_drop_removed_items_keep_their_order_and_take_new_ones_last()
    {
        (USABLEITEM_FPS_Blaster blaster, USABLEITEM_FPS_Flashlight flashlight, USABLEITEM_FPS_Sword sword) = GiveThree();
        // Removed at once, so the rebuild below finds the component already gone and closes the
        // gap. The slots go from blaster, flashlight, sword to blaster, sword, second blaster; the
        // same class may fill two slots.
        flashlight.DestroyNow();
        USABLEITEM_FPS_Blaster second = Manager.SceneObject.AddComponent<USABLEITEM_FPS_Blaster>();
        Manager.updateUsableItemsArray();
        Assert.Equal<VelkFPSUsableItemBaseClass?>([blaster, sword, second], Manager.usableItems.Select(s => s.script));
        Assert.All(Manager.usableItems, s => Assert.NotNull(s.prefab));

        // The list names what may stay. Items not on it lose their slot and their component too,
        // as the destroyed blaster shows.
        Manager.activateAbilities(["Sword"]);
        Assert.Equal<VelkFPSUsableItemBaseClass?>([sword], Manager.usableItems.Select(s => s.script));
        Assert.False(Engine.Scenes.Component.Exists(blaster));
    }

    [Fact]
    public void Without_items_nothing_is_shown_locking_does_nothing_and_selections_are_ignored()
    {
        _world.Character.Controller.disableAllActiveAbilities();
        // With no items the lock is not taken at all, so an item picked up later does not meet a
        // manager left locked by this call.
        Assert.False(Manager.inputsLocked);
        _world.Inputs.item0Select = true;
        _world.Inputs.InventoryScrollInput(1f);
        // Direct calls with no slots must return without throwing and without starting a switch
        // that could never finish.
        Manager.equipItem(0);
        Manager.equipLastItem();
        _world.RunFor(ItemWorld.SwitchTime);
        Assert.Null(Manager.activeItemPrefab);
        Assert.False(Manager.isEquipping);
    }

    [Fact]
    public void The_item_classes_are_listed_by_their_short_names_from_copies_that_set_nothing_up_and_do_not_stay()
    {
        List<ItemScriptAndNameHolder> items = VelksResourceGrabbingFunctions.GetAllItems();
        Assert.Equal(["Blaster", "Flashlight", "Grabber", "Sword"], items.Select(i => i.shortenedName));
        Assert.Equal("USABLEITEM_FPS_Physics_Grabber", items[2].name);
        // The blaster's bullet being null shows that the copy was made without running its setup.
        Assert.Null(((USABLEITEM_FPS_Blaster)items[0].script).launchedBullet);
        // This world was given no items, so any sword found here would be a copy left over from
        // the listing.
        Assert.Empty(VelksResourceGrabbingFunctions.FindAllFPSItemScripts<USABLEITEM_FPS_Sword>());
        Assert.Null(_world.Runtime.Scenes.Find(VelksResourceGrabbingFunctions.TemporaryObjectName));
        // The returned scripts are already destroyed, so callers may use the entries for names but
        // not as working items.
        Assert.All(items, i => Assert.True(i.script.IsDestroyed));
        // The temporary copies must not take the place of the player's own manager on the
        // controller.
        Assert.Same(Manager, _world.Character.Controller.velkFPSUsableItemManager);
        Assert.Empty(_world.Runtime.Log.TextsOf(Engine.Logging.LogLevel.Error));
    }

    [Fact]
    public void Held_models_are_drawn_only_by_the_item_camera_over_the_world_camera()
    {
        _world.Give<USABLEITEM_FPS_Sword>();
        Camera world = Camera.Main!;
        Camera items = _world.Runtime.Scenes.Find(HeldItemRig.CameraName)!.GetComponent<Camera>()!;
        Assert.NotNull(items.SceneObject.GetComponent<FPS_Item_Cam_Checks>());
        // The item camera draws after the world camera and clears only depth, so the world's
        // picture stays and walls close to the player cannot cover the held model.
        Assert.True(items.Depth > world.Depth);
        Assert.Equal(CameraClear.DepthOnly, items.Clear);
        Assert.All(Manager.activeItemPrefab!.GetComponentsInChildren<MeshRenderer>(), r =>
        {
            // Both directions matter: a layer seen by both cameras would draw the model twice, and
            // one seen by neither would hide it.
            Assert.True(items.Draws(r.SceneObject.Layer));
            Assert.False(world.Draws(r.SceneObject.Layer));
        });
        Assert.Empty(_world.Runtime.Log.TextsOf(Engine.Logging.LogLevel.Error));
    }
}
