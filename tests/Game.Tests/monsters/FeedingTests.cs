/*
 * Checks feeding from both sides: the count that sits the monster down and shows its reward box,
 * and the ball that is thrown. Most tests use Feedable, a small room with one monster, its feeding
 * component and a box, and several call OnEat or OnCreateBall directly. The interact-key test
 * loads the whole monsters scene instead and turns the view with Aim before each key press. Balls
 * held are counted in Record.itemNum, and Thrown finds a ball in flight by its isEnabled flag.
 */
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Game.content.monsters;
using Game.controller;
using Game.controller.movement;
using Game.monsters;
using Game.scenes;
using Game.Tests.scenes;

namespace Game.Tests.monsters;

public class FeedingTests
{
    /// <summary>A hungry monster made to feed, awake on baked data, and the box it gives.</summary>
    private static (MonsterWorld World, HungerMonster Monster, MonsterInteraction Feeding, SceneObject Box) Feedable()
    {
        var world = new MonsterWorld();
        SceneObject point = world.Runtime.CreateObject("WalkPoint");
        point.Transform.Position = new Vector3(6f, 0f, 6f);
        HungerMonster monster = HungerMonsterBuilder.Build(world.Runtime, new Vector3(7f, 0f, 6f), 0f, [point.Transform], world.Panel.SceneObject);
        SceneObject box = RewardBox.Build(world.Runtime, new Vector3(0f, 0.5f, 8f));
        MonsterInteraction feeding = HungerMonsterBuilder.AddFeeding(monster, box);
        world.Step();
        world.Bake();
        // Enabled only once the walkable data is baked, so the monster's first active frame finds
        // ground to walk on.
        monster.Enabled = true;
        world.Step();
        return (world, monster, feeding, box);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(4, true)]
    public void The_monster_can_be_fed_only_while_the_player_holds_a_ball(int balls, bool interactable)
    {
        (MonsterWorld world, _, MonsterInteraction feeding, _) = Feedable();
        world.Record.itemNum = balls;
        // The flag is read after a frame has run with the new count, not straight after the count
        // is written.
        world.Step();

        Assert.Equal(interactable, feeding.monsterInteracation!.isInteractable);
    }

    [Fact]
    public void The_fifth_feeding_sits_the_monster_down_and_the_box_shows_six_seconds_later()
    {
        (MonsterWorld world, HungerMonster monster, MonsterInteraction feeding, SceneObject box) = Feedable();
        AnimationController animator = monster.GetComponent<AnimationController>()!;
        // Six balls cover the five feedings and leave one for the extra feeding at the end: 6 - 5
        // = 1, then 0.
        world.Record.itemNum = 6;
        for (int i = 0; i < 4; i++) feeding.OnEat();
        // Seven seconds outlast the six-second box delay, so a box scheduled by any of the first
        // four feedings would be showing by now.
        world.RunFor(7f);
        Assert.False(animator.GetBool("isSit"));
        Assert.False(box.ActiveSelf);

        feeding.OnEat();
        Assert.Equal(5, feeding.hangryValue);
        Assert.Equal(1, world.Record.itemNum);
        Assert.True(animator.GetBool("isSit"));
        Assert.False(monster.isHanger);
        // The two runs bracket the delay: still hidden 0.1 s before it ends, shown 0.1 s after.
        world.RunFor(MonsterInteraction.BoxDelay - 0.1f);
        Assert.False(box.ActiveSelf);
        world.RunFor(0.2f);
        Assert.True(box.ActiveSelf);
        world.RunFor(1f);
        Assert.True(animator.IsInState(MonsterGraphs.Sit));

        box.SetActive(false);
        // A sixth feeding is not ignored: it takes the last ball and schedules BoxShow again.
        feeding.OnEat();
        Assert.Equal(0, world.Record.itemNum);
        Assert.True(feeding.IsCallPending(nameof(MonsterInteraction.BoxShow)));
    }

    [Fact]
    public void A_ball_is_thrown_from_the_muzzle_towards_the_point_looked_at()
    {
        (MonsterWorld world, _, MonsterInteraction feeding, _) = Feedable();
        // The muzzle is never handed to the feeding component; it is found through its name, so
        // the object must be called exactly MuzzleName.
        SceneObject muzzle = world.Runtime.CreateObject(MonsterInteraction.MuzzleName);
        muzzle.Transform.Position = new Vector3(0f, 1.5f, 0f);
        ABILITY_CameraMovement look = world.Runtime.CreateObject("VelkAbilityManager").AddComponent<ABILITY_CameraMovement>();
        // At the muzzle's own height and 6 along x, so the expected throw is straight along +X.
        look.pointCharacterIsLookingAt = new Vector3(6f, 1.5f, 0f);
        world.Step();

        feeding.OnCreateBall();
        Ball thrown = Thrown(world);
        Assert.Equal(muzzle.Transform.Position, thrown.Transform.Position);
        // A dot product above 0.9999 allows less than one degree between the two directions.
        Assert.True(Vector3.Dot(thrown.Transform.Forward, Vector3.UnitX) > 0.9999f);
        Assert.False(thrown.ballInteracation!.isInteractable);
        world.RunFor(0.3f);
        Assert.InRange(thrown.Transform.Position.X, 0.3f * Ball.ThrowSpeed - 0.4f, 0.3f * Ball.ThrowSpeed + 0.1f);

        // Muzzle and target now coincide, so the direction has no length and cannot give a
        // rotation; the ball must get the identity.
        look.pointCharacterIsLookingAt = muzzle.Transform.Position;
        feeding.OnCreateBall();
        // The first ball is still in flight, and Thrown demands a single match, so it has to be
        // left out.
        Ball still = Thrown(world, besides: thrown);
        Assert.Equal(Quaternion.Identity, still.Transform.Rotation);
    }

    [Fact]
    public void Without_a_muzzle_the_ball_is_thrown_from_in_front_of_the_eyes()
    {
        (MonsterWorld world, _, MonsterInteraction feeding, _) = Feedable();
        // With no muzzle object in the room the throw starts from the main camera, which is
        // unrotated and so faces +Z.
        SceneObject eyes = world.Runtime.CreateObject("Main Camera");
        eyes.Tag = Camera.MainCameraTag;
        eyes.Transform.Position = new Vector3(0f, 1.5f, -4f);
        eyes.AddComponent<Camera>();
        world.Step();

        feeding.OnCreateBall();
        Ball thrown = Thrown(world);
        Assert.InRange(Vector3.Distance(thrown.Transform.Position, eyes.Transform.Position), 0.8f, 1.1f);
        Assert.True(Vector3.Dot(thrown.Transform.Forward, Vector3.UnitZ) > 0.9999f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_thrown_ball_is_gone_half_a_second_after_it_meets_the_monster_and_a_lying_one_stays(bool thrown)
    {
        (MonsterWorld world, HungerMonster monster, _, _) = Feedable();
        Ball ball = BallTemplate.Place(world.Runtime, monster.Transform.Position + new Vector3(-3f, 1.5f, 0f));
        world.Step();
        ball.OnIsEnable(thrown);
        // Set down 1.2 to the side of the monster instead of flown there, so the moment they meet
        // is known to within the three steps that follow.
        ball.Transform.Position = monster.Transform.Position + new Vector3(-1.2f, 1.5f, 0f);
        ball.Transform.Rotation = Quaternion.Identity;
        world.Step(3);
        double met = world.Runtime.Clock.Time;
        // A lying ball never goes, so the second condition ends the wait 1.5 s after the meeting,
        // and RunUntil returns true in both cases.
        Assert.True(world.RunUntil(() => !SceneObject.Exists(ball.SceneObject) || world.Runtime.Clock.Time - met > 1.5, 2f));

        Assert.Equal(!thrown, SceneObject.Exists(ball.SceneObject));
        if (thrown) Assert.InRange(world.Runtime.Clock.Time - met, Ball.SwallowDelay - 0.1, Ball.SwallowDelay + 0.1);
    }

    [Fact]
    public void Balls_are_picked_up_and_fed_with_the_interact_key()
    {
        var world = new GameWorld(MonstersScene.Name);
        VelkCharacterMainController player = VelkCharacterMainController.Instance!;
        ABILITY_CameraMovement look = world.Find<ABILITY_CameraMovement>();
        look.setForwardToPlayerLookDirection = false;
        // Picked by place: the ball nearest to the third position in the scene's list.
        Ball ball = world.Runtime.Scenes.FindComponents<Ball>().OrderBy(b => Vector3.Distance(b.Transform.Position, MonstersScene.Balls[2])).First();
        MonsterInteraction feeding = world.Find<MonsterInteraction>();

        Aim(world, player, look, new Vector3(-13.2f, 0.05f, -0.2f), ball.Transform.Position);
        world.Tap(Engine.Input.Key.E);
        world.Step(2);
        Assert.Equal(1, world.Record.itemNum);
        Assert.False(ball.SceneObject.ActiveSelf);

        Aim(world, player, look, new Vector3(2f, 0.05f, 2f), feeding.Transform.Position + new Vector3(0f, 1.6f, 0f));
        world.Tap(Engine.Input.Key.E);
        world.Step(2);
        Assert.Equal(1, feeding.hangryValue);
        Assert.Equal(0, world.Record.itemNum);
        // Feeding with the key also throws a ball, so one must now be in flight.
        Assert.Contains(world.Runtime.Scenes.FindComponents<Ball>(), b => b.isEnabled);
    }

    /// <summary>Puts the player at <paramref name="at"/> looking at <paramref name="target"/>, and lets the view settle.</summary>
    private static void Aim(GameWorld world, VelkCharacterMainController player, ABILITY_CameraMovement look, Vector3 at, Vector3 target)
    {
        player.Transform.Position = at;
        world.Step(2);
        // Read after the steps, because the camera root follows the player; read earlier, it would
        // give angles from the old place.
        Vector3 eye = look.playerCameraRoot!.Transform.Position;
        Vector3 to = target - eye;
        // Yaw runs from +Z towards +X, so a target straight along +X gives Atan2(1, 0) = 90
        // degrees. Pitch is negated: a target 1 up and 1 ahead gives -45.
        look._vantorTargetYaw = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        look._vantorTargetPitch = -MathF.Atan2(to.Y, new Vector2(to.X, to.Z).Length()) * 180f / MathF.PI;
        world.Step(3);
    }

    /// <summary>The ball thrown last (other than <paramref name="besides"/>).</summary>
    private static Ball Thrown(MonsterWorld world, Ball? besides = null) =>
        Assert.Single(world.Runtime.Scenes.FindComponents<Ball>(), b => b.isEnabled && b != besides);
}
