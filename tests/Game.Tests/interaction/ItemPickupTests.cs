/*
 * Checks how touching a pickup volume hands an item to the character's item manager. Pickup()
 * makes the trigger sphere, by default around the character so that the next step enters it, and
 * the tests then run the world for ItemWorld.SwitchTime so that the switch to the new item is over
 * before they look at slots and held model. A pickup that gave its item destroys its object; one
 * that could not, or was touched by something else, stays.
 */
using Engine.Input;
using Engine.Logging;
using Engine.Physics;
using Engine.Scenes;
using Game.controller;
using Game.interaction;
using Game.items;
using Game.Tests.items;

namespace Game.Tests.interaction;

public class ItemPickupTests
{
    /// <summary>An item of the tests' own, with a held model of one empty object.</summary>
    internal sealed class PracticeItem : VelkFPSUsableItemBaseClass
    {
        /// <summary>
        /// One name for two uses: the item asks for its model by it, and the test below registers
        /// the template under it.
        /// </summary>
        public const string ModelName = "PracticeItemModel";

        public override string getNameOfPrefabToLoad() => ModelName;
    }

    /// <summary>A pickup volume of 1 m around the character's feet (a character inside one enters it at the next step).</summary>
    private static PickupFPSUsableItem Pickup(ItemWorld world, string item, Vector3? at = null)
    {
        SceneObject o = world.Runtime.CreateObject(item + " Pickup");
        // With a radius of 1 m, a centre 0.9 m up still reaches 0.1 m below the feet.
        o.Transform.Position = at ?? world.Character.Position + new Vector3(0f, 0.9f, 0f);
        o.AddComponent<SphereCollider>(c =>
        {
            c.Radius = 1f;
            c.IsTrigger = true;
        });
        return o.AddComponent<PickupFPSUsableItem>(p => p.Item_To_Add = item);
    }

    [Fact]
    public void With_three_items_owned_a_fourth_goes_to_slot_3_is_equipped_at_once_and_answers_key_3()
    {
        var world = new ItemWorld();
        // One pickup at a time, each with its switch finished before the next, so the slots fill
        // in a known order.
        foreach (string item in new[] { "Blaster", "Flashlight", "Grabber" })
        {
            PickupFPSUsableItem pickup = Pickup(world, item);
            world.RunFor(ItemWorld.SwitchTime);
            Assert.True(pickup.SceneObject.IsDestroyed);
        }
        world.Step();
        // Goes back to slot 0 first, so the sword has to be equipped from another slot than the
        // last one filled. The key is let go only after a step, so that a frame sees it down.
        world.Runtime.Input.Apply(InputEvent.KeyDown(Key.Digit0));
        world.Step();
        world.Runtime.Input.Apply(InputEvent.KeyUp(Key.Digit0));
        world.RunFor(ItemWorld.SwitchTime);
        Assert.Equal(0, world.Manager.activeItemNum);

        Pickup(world, "Sword");
        world.RunFor(ItemWorld.SwitchTime);
        // The list keeps the order of picking up, so an item's index is its slot number and the
        // key that selects it.
        Assert.Equal(["USABLEITEM_FPS_Blaster", "USABLEITEM_FPS_Flashlight", "USABLEITEM_FPS_Physics_Grabber", "USABLEITEM_FPS_Sword"],
            world.Manager.usableItems.Select(s => s.script!.GetType().Name));
        Assert.Equal(3, world.Manager.activeItemNum);
        Assert.Equal("FPSSwordGroup(Clone)", world.HeldModelName);
        Assert.True(world.Manager.usableItems[3].script!.Enabled);

        // Leaves slot 3 first; otherwise key 3 would have nothing to change and the last assert
        // would prove nothing.
        world.Runtime.Input.Apply(InputEvent.KeyDown(Key.Digit1));
        world.Step();
        world.Runtime.Input.Apply(InputEvent.KeyUp(Key.Digit1));
        world.RunFor(ItemWorld.SwitchTime);
        world.Runtime.Input.Apply(InputEvent.KeyDown(Key.Digit3));
        world.Step();
        world.Runtime.Input.Apply(InputEvent.KeyUp(Key.Digit3));
        world.RunFor(ItemWorld.SwitchTime);
        Assert.Equal(3, world.Manager.activeItemNum);
    }

    [Fact]
    public void An_item_already_owned_comes_as_a_second_slot_of_the_same_class_and_is_equipped()
    {
        var world = new ItemWorld();
        world.Runtime.Resources.Register(PracticeItem.ModelName, new Template(PracticeItem.ModelName, _ => { }));
        for (int i = 0; i < 2; i++)
        {
            // Made away from the character, because its item is only set after the first step; a
            // pickup touched earlier would have nothing to give.
            PickupFPSUsableItem pickup = Pickup(world, "Practice", new Vector3(5f, 0.9f, 5f));
            // The tests' own item is no class of the game's list, so it is chosen by hand, as a tool would.
            world.Step();
            pickup.selectedItem = new ItemScriptAndNameHolder(new PracticeItem());
            world.Character.Character.Transform.Position = new Vector3(5f, 0.01f, 5f);
            world.RunFor(ItemWorld.SwitchTime);
            // Steps out of the volume's place, so the second round's pickup is not entered before
            // its item has been set.
            world.Character.Character.Transform.Position = new Vector3(0f, 0.01f, 0f);
            world.Step(2);
        }
        Assert.Equal(2, world.Manager.usableItems.Count);
        Assert.All(world.Manager.usableItems, s => Assert.IsType<PracticeItem>(s.script));
        Assert.NotSame(world.Manager.usableItems[0].script, world.Manager.usableItems[1].script);
        Assert.Equal(1, world.Manager.activeItemNum);
        Assert.Equal(PracticeItem.ModelName + "(Clone)", world.HeldModelName);
        // Only errors are ruled out: "Practice" is not among the game's item names, so a warning
        // at start is expected.
        Assert.Empty(world.Runtime.Log.TextsOf(LogLevel.Error));
    }

    [Fact]
    public void Something_not_tagged_player_passes_through_and_takes_nothing()
    {
        var world = new ItemWorld();
        // The volume spans heights 0 to 2, away from the character, and the ball starts at 3 and
        // falls right through it.
        PickupFPSUsableItem pickup = Pickup(world, "Blaster", new Vector3(4f, 1f, 4f));
        InteractionRig.DropBall(world.Runtime, new Vector3(4f, 3f, 4f));
        world.RunFor(1f);
        Assert.False(pickup.SceneObject.IsDestroyed);
        Assert.Empty(world.Manager.usableItems);
    }

    public static TheoryData<string, bool, string> Refusals => new()
    {
        // (item named, the character has an item manager, the warning at start)
        { "Blaster", false, PickupFPSUsableItem.MissingManagerMessage },
        { "Laser", true, "PickupFPSUsableItem on \"Laser Pickup\" names no item \"Laser\"; it is one of: Blaster, Flashlight, Grabber, Sword." },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_pickup_that_cannot_give_warns_at_start_and_stays_when_touched(string item, bool withManager, string warning)
    {
        var world = new ItemWorld();
        if (!withManager)
        {
            // The order matters: destroy the manager, step so that it is gone, then have the
            // controller look up its children again. The pickup is made last because it looks for
            // the manager when it starts.
            world.Manager.SceneObject.Destroy();
            world.Step();
            VelkCharacterMainController.Instance!.setChildObjects();
        }
        PickupFPSUsableItem pickup = Pickup(world, item);
        world.RunFor(1f);
        Assert.Contains(warning, world.Runtime.Log.TextsOf(LogLevel.Warning));
        // The volume lies around the character, so it was touched during that second and still was
        // not used up.
        Assert.False(pickup.SceneObject.IsDestroyed);
    }
}
