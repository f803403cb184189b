/*
 * Checks when the stone enemy chases, attacks and kills, that a death happens once, and that it
 * can be escaped. Shown sets the scene in a fixed order: build the enemy, override its ranges,
 * bake the walkable data, move the player, then switch the enemy on. The tests move the player and
 * step frames, then read the enemy's range flags, animator and agent, the lines logged in the last
 * frame, and the death in Record and Panel. The escape test builds its own world, because it needs
 * the room trigger that shows and hides the enemy.
 */
using Engine.Animation;
using Engine.Physics;
using Engine.Scenes;
using Game.content.monsters;
using Game.monsters;

namespace Game.Tests.monsters;

public class EnemeyAITests
{
    /// <summary>
    /// Where the enemy is built. Players are placed relative to it: a distance of 1.5 puts the
    /// player at (3.5, 0, 0).
    /// </summary>
    private static readonly Vector3 Home = new(5f, 0f, 0f);

    /// <summary>The stone enemy, shown, on baked walkable data, with the player where asked.</summary>
    private static (MonsterWorld World, EnemeyAI Enemy) Shown(Vector3 playerAt, float? sight = null, float? attack = null)
    {
        var world = new MonsterWorld(new Vector3(-15f, 0f, -15f));
        EnemeyAI enemy = StatueBuilder.Enemy(world.Runtime, Home, -90f, world.Panel.SceneObject, world.Player.Transform);
        // Null keeps the range the builder gave, while 0 is a real value and is written.
        if (sight is { } s) enemy.sightRange = s;
        if (attack is { } a) enemy.attackRange = a;
        world.Step();
        world.Bake();
        world.MovePlayer(playerAt);
        // Switched on after the bake and the move, so its first shown frame already has walkable
        // ground and the player at the asked distance.
        enemy.SceneObject.SetActive(true);
        world.Step();
        // A setup that logs a warning fails here, before it can blur the result of the test
        // itself.
        Assert.Empty(world.Runtime.Log.TextsOf(Engine.Logging.LogLevel.Warning));
        return (world, enemy);
    }

    /// <summary>
    /// At 1.5 the player is inside both ranges in the first row, but beyond a sight of 1 in the
    /// second. At 6 the third row has sight without reach, and the last has neither.
    /// </summary>
    [Theory]
    [InlineData(12f, 1.8f, 1.5f, true)]
    [InlineData(1f, 1.8f, 1.5f, false)]
    [InlineData(12f, 1.8f, 6f, false)]
    [InlineData(0f, 0f, 6f, false)]
    public void It_attacks_only_with_the_player_in_both_its_sight_and_its_attack_range(float sight, float attack, float distance, bool attacks)
    {
        (MonsterWorld world, EnemeyAI enemy) = Shown(Home + new Vector3(-distance, 0f, 0f), sight, attack);
        world.Step();

        // The enemy logs one of two texts in a frame, "attack" or "pathfinding", so the counts
        // swap between the cases.
        Assert.Equal(attacks ? 1 : 0, world.LinesThisFrame("攻击"));
        Assert.Equal(attacks ? 0 : 1, world.LinesThisFrame("寻路"));
        Assert.Equal(attacks, enemy.playerInAttackRange && enemy.playerInSightRange);
        Assert.Equal(attacks, enemy.GetComponent<AnimationController>()!.GetBool("isAttack"));
        // isWalk is expected in both cases; only isAttack tells an attack from a chase.
        Assert.True(enemy.GetComponent<AnimationController>()!.GetBool("isWalk"));
        Vector3 heading = enemy.agent!.Destination;
        if (attacks) Assert.True(Vector3.Distance(heading, enemy.Transform.Position) < 0.05f, "an attacking enemy halts");
        else Assert.True(Vector3.Distance(heading, world.Player.Transform.Position) < 0.5f, "a chasing enemy runs at the player");
    }

    [Fact]
    public void Touching_it_kills_three_seconds_later_even_without_an_attack()
    {
        (MonsterWorld world, EnemeyAI enemy) = Shown(new Vector3(-10f, 0f, 0f), sight: 0f, attack: 0f);
        world.MovePlayer(enemy.Transform.Position + new Vector3(-0.5f, 0f, 0f));
        world.Step();
        double touched = world.Runtime.Clock.Time;
        // With both ranges at 0 only the contact can start a kill, and moving the player away at
        // once shows that the contact need not last.
        world.MovePlayer(new Vector3(-15f, 0f, 15f));
        Assert.True(world.RunUntil(() => world.Record.isDie, 4f));
        double died = world.Runtime.Clock.Time;

        Assert.InRange(died - touched, EnemeyAI.KillDelay - 0.05, EnemeyAI.KillDelay + 0.05);
        Assert.False(enemy.SceneObject.ActiveSelf);
        Assert.True(world.Panel.SceneObject.ActiveSelf);
        Assert.Equal(2, world.Panel.roomNum);
    }

    [Fact]
    public void However_many_kill_routines_run_there_is_one_death()
    {
        (MonsterWorld world, EnemeyAI enemy) = Shown(Home + new Vector3(-1.2f, 0f, 0f));
        // The panel is still hidden when the counter is added, so the count starts at its first
        // show.
        var shows = world.Panel.SceneObject.AddComponent<ShowCounter>();
        // Two seconds are about 100 attacking frames, all before the first kill falls due at three
        // seconds.
        world.RunFor(2f);
        Assert.True(world.LinesThisFrame("攻击") == 1);
        Assert.True(world.RunUntil(() => world.Record.isDie, 2f));
        // Revived at once: nothing that was still pending may kill again.
        world.Record.isDie = false;
        world.Panel.SceneObject.SetActive(false);
        // Five seconds outlast the kill delay, so a routine begun before the death would have run
        // by now and shown the panel a second time.
        world.RunFor(5f);

        Assert.False(world.Record.isDie);
        Assert.False(world.Panel.SceneObject.ActiveSelf);
        Assert.Equal(1, shows.shown);
        Assert.False(enemy.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Leaving_the_room_within_three_seconds_of_an_attack_escapes_it_and_the_enemy_waits_at_home()
    {
        var world = new MonsterWorld(new Vector3(-15f, 0f, -15f));
        SceneObject home = world.Runtime.CreateObject("Home");
        home.Transform.Position = Home;
        EnemeyAI enemy = StatueBuilder.Enemy(world.Runtime, Home, -90f, world.Panel.SceneObject, world.Player.Transform);
        SceneObject room = world.Runtime.CreateObject("Room2");
        room.Transform.Position = new Vector3(5f, 1.5f, 0f);
        // Centred on (5, 1.5, 0), the trigger spans x from -1 to 11 and z from -6 to 6. The player
        // at x = -12 is therefore outside it.
        room.AddComponent<BoxCollider>(b =>
        {
            b.IsTrigger = true;
            b.Size = new Vector3(12f, 3f, 12f);
        });
        room.AddComponent<Room2Collider>(r =>
        {
            r.monster2_1 = enemy.SceneObject;
            r.monsterTrans2_1 = home.Transform;
        });
        world.Step();
        world.Bake();

        world.MovePlayer(Home + new Vector3(-1.2f, 0f, 0f));
        world.Step(2);
        Assert.True(enemy.SceneObject.ActiveSelf);
        Assert.True(world.RunUntil(() => enemy.playerInAttackRange, 1f));
        world.RunFor(2f);
        world.MovePlayer(new Vector3(-12f, 0f, 0f));
        world.Step(2);
        Assert.False(enemy.SceneObject.ActiveSelf);
        Assert.Equal(Home, enemy.Transform.Position);
        // Together with the two seconds before leaving, this passes the three-second delay, so a
        // kill still pending would have struck.
        world.RunFor(4f);
        Assert.False(world.Record.isDie);
        Assert.False(world.Panel.SceneObject.ActiveSelf);

        // Inside the trigger but about 6 from Home, so the enemy shows again with the player well
        // away from it.
        world.MovePlayer(new Vector3(0.5f, 0f, 4f));
        world.Step(2);
        Assert.True(enemy.SceneObject.ActiveSelf);
        Assert.True(Vector3.Distance(enemy.Transform.Position, Home) < 0.3f);
    }

    /// <summary>Counts the times its object is switched on.</summary>
    private sealed class ShowCounter : Behaviour
    {
        public int shown;

        protected override void OnEnabled() => shown++;
    }
}
