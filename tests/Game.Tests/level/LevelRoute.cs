using Engine.Input;
using Engine.Scenes;
using Game.controller.movement;
using Game.interaction;
using Game.interactables;
using Game.channel;
using Game.monsters;
using Game.scenes;
using Game.scenes.level;
using Game.shell;
using Game.Tests.scenes;

namespace Game.Tests.level;

/// <summary>
/// The way through the level as a first-time player who has read the README takes it, leg by leg, each
/// leg ending where the next begins and checked by state as it ends.
/// </summary>
internal static class LevelRoute
{
    private const string Menu = "Canvas/StartGameMenu/bg/";
    private const float Down = LevelLayout.Downstairs;

    /// <summary>From the boot scene through the start menu and the loading screen into the game.</summary>
    public static Pilot Boot()
    {
        var pilot = new Pilot(new GameWorld(SceneList.FirstScene!, agreed: false));
        pilot.WaitUntil(() => pilot.Runtime.Scenes.Active.Name == StartScene.Name && pilot.Runtime.Scenes.Find(Menu + "newGameBtn") is not null, 5f,
            "the start menu");
        pilot.Wait(0.3f);
        // A first-time player agrees to the privacy panel before the menu is theirs.
        pilot.Click("Canvas/PrivaPlane/Panel/agreeBtn");
        pilot.Wait(0.3f);
        pilot.Click(Menu + "newGameBtn");
        pilot.WaitUntil(() => pilot.Runtime.Scenes.Active.Name == GameScene.Name, 10f, "the game scene");
        return pilot;
    }

    /// <summary>The tutorial, the story, the dash, and the door into room 1.</summary>
    public static void Spawn(Pilot p)
    {
        // The first popup reads for three seconds; the second waits for a jump.
        p.Wait(3.8f);
        p.Tap(Key.Space, 6);
        p.WaitUntil(() => p.Runtime.Clock.TimeScale == 1f, 2f, "the game going on after the tutorial");
        p.Route(new Vector3(0f, 0f, 0f));
        p.WalkTo(SpawnHall.DashPickupAt, 0.75f);
        Assert.True(p.Runtime.Scenes.FindComponent<ABILITY_Dash>()!.abilityEnabled, "the dash is not unlocked");
        p.WalkTo(new Vector3(0f, 0f, 4f), 0.3f);
        // The second tutorial waits for the interact key.
        p.WaitUntil(() => p.Runtime.Clock.TimeScale == 0f, 2f, "the interact tutorial");
        p.Wait(0.6f);
        p.Tap(Key.E, 6);
        p.WaitUntil(() => p.Runtime.Clock.TimeScale == 1f, 2f, "the game going on after the interact tutorial");
        Door door = p.Runtime.Scenes.FindComponent<Door>()!;
        p.Use(SpawnHall.DoorAt + new Vector3(0.2f, 1.2f, 0.2f));
        p.WaitUntil(() => door.doorOpened, 2f, "the door opening");
        p.Wait(0.5f);
        p.Route(new Vector3(0.3f, 0f, 7.5f));
    }

    /// <summary>A crate carried across the pit on the platform, left on the button, through the door, onto the lift and down.</summary>
    public static void Room1Leg(Pilot p)
    {
        ABILITY_GrabInteract grab = p.Runtime.Scenes.FindComponent<ABILITY_GrabInteract>()!;
        (string _, float _, float _, Vector3 crateAt) = Room1.Crates[0];
        p.WalkTo(crateAt with { Y = 0f, Z = crateAt.Z - 1.3f }, 0.2f);
        p.Use(crateAt);
        p.WaitUntil(() => grab.pickedUpObject is not null, 1f, "picking up the intro crate");
        Assert.Equal("Intro Crate", grab.pickedUpObject!.Name);

        MovingPlatformMove platform = p.Runtime.Scenes.FindComponent<MovingPlatformMove>()!;
        Transform deck = platform.platform!.Transform;
        p.WalkTo(new Vector3(Room1.PlatformNear.X, 0f, Room1.PitSouth - 0.7f), 0.2f);
        // On as it comes in to the near edge, off at the far one.
        p.WaitUntil(() => deck.Position.Z < Room1.PlatformNear.Z + 0.3f, 14f, "the platform at the near edge");
        p.WalkTo(Room1.PlatformNear, 0.3f);
        p.WaitUntil(() => deck.Position.Z > Room1.PlatformFar.Z - 0.05f, 14f, "the platform at the far edge");
        p.WalkTo(Room1.ButtonAt with { Z = Room1.ButtonAt.Z - 1.8f }, 0.2f);
        // Held out in front: stepped until it hangs over the button, then let go.
        Transform crate = grab.pickedUpObject!.Transform;
        for (int tries = 0; tries < 4; tries++)
        {
            p.LookAt(Room1.ButtonAt + new Vector3(0f, 0.1f, 0f));
            p.Wait(0.4f);
            Vector3 off = (Room1.ButtonAt - crate.Position) with { Y = 0f };
            if (off.Length() < 0.15f) break;
            p.WalkTo(p.Position + off, 0.05f, 2f, pitch: 30f);
        }
        p.Tap(Key.E);
        WeightedButton button = p.Runtime.Scenes.FindComponent<WeightedButton>()!;
        p.WaitUntil(() => button.numObjects > 0, 2f, "the crate on the button");
        SciFiDoor door = button.door!;
        p.Wait(1f);
        Assert.True(button.numObjects == 1 && door.animator!.GetBool(SciFiDoor.Opened), $"the door is shut: {button.numObjects} on the button");
        // Round the crate, not into it: walking into a loose body pushes it off the button.
        p.Route(new Vector3(0.5f, 0f, 26.4f), new Vector3(0f, 0f, 29.8f), new Vector3(0f, 0f, 32.5f), new Vector3(0f, 0f, 41f), LevelLayout.LiftCentre);
        p.WaitUntil(() => p.Position.Y < Down + 0.1f, 25f, "the lift at the bottom");
    }

    /// <summary>From the lift's foot through room 2, the hidden room, the dark corridor and over the bridge to room 3's doorway.</summary>
    public static void Downstairs(Pilot p)
    {
        PhysicsScripts wall = p.Runtime.Scenes.FindComponents<PhysicsScripts>().Single(w => w.Name == "Sliding Wall");
        p.WaitUntil(() => wall.Transform.Position.X >= PhysicsScripts.ShownX - 0.01f, 6f, "the sliding wall open");
        p.WalkTo(Room2Route.StartPosition, 0.03f);
        p.Wait(0.5f);
        p.Face(Room2Route.StartYaw, 0f);
        p.Play(Room2Route.Script);
        if (p.Position.Z < Room2.Room3Doorway.Z - 3f) Bridge(p);
        Assert.True(p.Position.Z > Room2.Room3Doorway.Z - 3f, $"room 2's route ended at {p.Position}: " + string.Join("; ", p.Trace));
    }

    /// <summary>
    /// Room 2's written route aims at the gliding target where it is at a given time since the level opened;
    /// arriving at another time, a player burns what still hangs by aiming at it, and crosses once the bridge is down.
    /// </summary>
    private static void Bridge(Pilot p)
    {
        Bridge bridge = p.Runtime.Scenes.FindComponent<Bridge>()!;
        p.WaitUntil(() => p.Player.Grounded && p.Position.Y > Down - 0.1f, 5f, "back on the chasm's near side");
        p.WalkTo(new Vector3(0f, Down, Game.scenes.level.Room2.ChasmSouth - 1.5f), 0.3f);
        Game.items.VelkFPSUsableItemManager items = p.Player.velkFPSUsableItemManager!;
        int blaster = items.usableItems.FindIndex(i => i.script is Game.items.USABLEITEM_FPS_Blaster);
        Assert.True(blaster >= 0, "no blaster in hand's reach");
        p.Tap(Key.Digit0 + blaster);
        p.Wait(0.6f);
        foreach (Target target in p.Runtime.Scenes.FindComponents<Target>())
        {
            double until = p.Time + 20f;
            while (!target.burnStarted)
            {
                Assert.True(p.Time < until, $"the target {target.Name} at {target.center!.Position} does not burn: holding {p.Player.velkFPSUsableItemManager?.usableItems[p.Player.velkFPSUsableItemManager.activeItemNum].script?.GetType().Name}, at {p.Position}, aiming at {p.Aimed()}");
                p.Track(() => target.center!.Position, 0.3f);
                p.Fire();
            }
        }
        p.WaitUntil(() => bridge.bridgeLowered, 15f, "the bridge lowered");
        p.Wait(1.5f);
        p.Route(Game.scenes.level.Room2.BridgeHinge with { Z = Game.scenes.level.Room2.BridgeHinge.Z - 5f }, Game.scenes.level.Room2.BridgeHinge,
            LevelLayout.Room3Doorway with { Z = LevelLayout.Room3Doorway.Z - 1f });
    }

    /// <summary>Into room 3: five balls gathered while the monster walks, fed to it, the box to the ledge, the button, the exit.</summary>
    public static void Room3Leg(Pilot p)
    {
        HungerMonster monster = EnterRoom3(p);
        PlayerData record = GameManager.instance.playerData;
        (Vector3 Ball, Vector3[] Way)[] gathering =
        [
            (Room3.Balls[0], []), (Room3.Balls[1], []), (Room3.Balls[3], []), (Room3.Balls[2], []), (Room3.Balls[4], [new Vector3(-7.8f, Down, 115f)]),
        ];
        foreach ((Vector3 ball, Vector3[] way) in gathering)
        {
            p.Route(way);
            int before = record.itemNum;
            p.WalkTo(ball with { Y = Down }, 1.1f);
            p.Use(ball);
            p.WaitUntil(() => record.itemNum == before + 1, 1f, $"picking up the ball at {ball}");
        }
        Feed(p, monster);
        p.WaitUntil(() => !monster.isHanger, 3f, "the monster fed full");
        BoxToTheLedge(p, monster.GetComponent<MonsterInteraction>()!.box!.Transform);
    }

    /// <summary>The reward box pushed against the ledge, climbed, the button pressed, and out through the exit.</summary>
    public static void BoxToTheLedge(Pilot p, Transform box)
    {
        p.WaitUntil(() => box.SceneObject.ActiveSelf, 8f, "the reward box");
        float ledgeX = (Room3.ButtonLedge.Min.X + Room3.ButtonLedge.Max.X) * 0.5f;
        p.Route(box.Position with { Y = Down, X = box.Position.X - 1.5f, Z = box.Position.Z - 1.5f });
        p.WalkTo(box.Position with { Y = Down, Z = box.Position.Z - 1.4f }, 0.2f);
        // Pushed north along the ledge's middle until the ledge stops it.
        double until = p.Time + 20f;
        while (box.Position.Z < Room3.ButtonLedge.Min.Z - 0.6f)
        {
            Assert.True(p.Time < until, $"the box stuck at {box.Position}");
            p.Push(new Vector3(ledgeX - (box.Position.X - ledgeX) * 2f, Down, box.Position.Z + 1f), 0.1f);
        }
        p.Up(Key.W);
        p.Wait(0.5f);
        Assert.InRange(box.Position.X, ledgeX - 0.5f, ledgeX + 0.5f);
        // Back off, then a run-up and a jump onto it.
        p.WalkTo(box.Position with { Y = Down, Z = box.Position.Z - 2.2f }, 0.2f);
        p.LookAt(box.Position + new Vector3(0f, 0f, 2f));
        p.Down(Key.W);
        p.WaitUntil(() => p.Position.Z > box.Position.Z - 1.3f, 3f, "the run-up");
        p.Tap(Key.Space, 6);
        p.WaitUntil(() => p.Position.Y > Down + 0.9f && p.Player.Grounded, 2f, "standing on the box");
        p.Up(Key.W);
        p.WalkTo(box.Position with { Z = box.Position.Z + 0.2f }, 0.15f, 3f);
    }

    /// <summary>From the box: the button on the ledge, and out through the exit into the victory.</summary>
    public static void OutThroughTheExit(Pilot p)
    {
        p.Use(Exit.ButtonAt + new Vector3(0f, 0.05f, 0f));
        SciFiDoor door = p.Runtime.Scenes.FindComponents<SciFiDoor>().Single(d => d.Name == "Exit Door");
        p.WaitUntil(() => door.animator!.GetBool(SciFiDoor.Opened), 1f, "the exit door opening");
        p.Route(new Vector3(-1f, Down, 131.5f), new Vector3(0f, Down, 133f), new Vector3(0f, Down, 136f));
        VictorPanel victory = p.World.Find<VictorPanel>();
        double until = p.Time + 3f;
        while (!victory.SceneObject.ActiveInHierarchy)
        {
            Assert.True(p.Time < until, $"no victory panel at {p.Position}");
            p.Push(Exit.Goal.Centre with { Y = Down }, 0.1f);
        }
        p.Up(Key.W);
    }

    /// <summary>Through room 3's doorway onto its checkpoint: the monster wakes.</summary>
    public static HungerMonster EnterRoom3(Pilot p)
    {
        p.Route(Room3.CheckpointAt);
        HungerMonster monster = p.Runtime.Scenes.FindComponent<HungerMonster>(includeInactive: true)!;
        Assert.True(monster.Enabled, "the monster did not wake");
        return monster;
    }

    /// <summary>Walks at <paramref name="killer"/> until the finish panel shows.</summary>
    public static FinishPanel DieBy(Pilot p, Transform killer, float seconds)
    {
        FinishPanel finish = p.World.Find<FinishPanel>();
        double until = p.Time + seconds;
        while (!finish.SceneObject.ActiveInHierarchy)
        {
            Assert.True(p.Time < until, $"still alive at {p.Position}, the killer at {killer.Position}");
            Vector3 d = (killer.Position - p.Position) with { Y = 0f };
            if (d.Length() > 1f) p.Push(killer.Position, 0.1f);
            else
            {
                p.Up(Key.W);
                p.Step(6);
            }
        }
        p.Up(Key.W);
        Assert.True(GameManager.instance.playerData.isDie);
        return finish;
    }

    /// <summary>The revive button, and the video watched to its end (the native side's answer).</summary>
    public static void ReviveByTheVideo(Pilot p, FinishPanel finish)
    {
        p.Wait(0.5f);
        p.TakeCalls();
        p.Click("GameCanvas/FinishPanel/Panel/reviveBtn");
        Assert.Equal([("TestADShowVideo", finish.roomNum == 2 ? "IsLookAd2" : "IsLookAd3")], p.TakeCalls());
        p.Wait(1f);
        Assert.True(ClientIdeMessage.Deliver(p.Runtime, PersistentObjects.ReceiverName, "callMsg", "rewarded"));
        p.WaitUntil(() => !GameManager.instance.playerData.isDie, 1f, "the revive");
        // Placed above the checkpoint at the end of the frame, then down to it.
        p.Wait(0.3f);
        p.WaitUntil(() => p.Player.Grounded, 5f, "standing again after the revive");
        Assert.False(finish.SceneObject.ActiveInHierarchy);
    }

    /// <summary>Walks to within throwing distance of the monster and feeds it every ball held.</summary>
    public static void Feed(Pilot p, HungerMonster monster)
    {
        PlayerData record = GameManager.instance.playerData;
        Vector3 Chest() => monster.Transform.Position + new Vector3(0f, 1.6f, 0f);
        while (Vector3.Distance(p.Position with { Y = 0f }, monster.Transform.Position with { Y = 0f }) > 7f)
        {
            Vector3 at = monster.Transform.Position;
            p.WalkTo(at, 7f, 2f);
        }
        while (record.itemNum > 0)
        {
            p.LookAt(Chest());
            p.Tap(Key.E);
            p.Wait(0.4f);
        }
    }
}
