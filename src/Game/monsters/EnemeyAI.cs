using Engine.Mathematics;
using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using Game.shell;

namespace Game.monsters;

/// <summary>
/// The enemy of room 2. Every frame it runs at the player; with the player inside both its sight and its
/// attack range it halts, faces them and attacks, and each frame of attack (and each touch of its trigger)
/// starts a kill routine: 3 s later the player dies, the enemy vanishes and the finish panel opens for room
/// 2. Vanishing ends every other kill routine, so one death comes of it; so does switching the enemy off
/// before then, which is how a player who leaves the room in time escapes.
/// </summary>
public sealed class EnemeyAI : Behaviour
{
    /// <summary>How long after an attack or a touch the player dies, seconds of game time.</summary>
    public const float KillDelay = 3f;

    private static readonly WaitSeconds KillWait = new(KillDelay);

    public NavigationAgent? agent;
    public AnimationController? animator;
    public SceneObject? soundwalk;
    public SceneObject? soundrun;
    public SceneObject? cameraplayer;
    public float Distance;
    public Transform[] walkpoints = [];
    public int walkPointIndex;
    public Vector3 target;
    public string isAttack = "";
    public string isWalk = "";

    /// <summary>The player; set it in the scene, since the first frame measures the distance to it before looking it up.</summary>
    public Transform? player;

    public SoundHandler? sh;
    public int whatIsGround;
    public int whatIsPlayer;
    public bool walkPointSet;
    public float sightRange;
    public float attackRange;
    public bool playerInSightRange;
    public bool playerInAttackRange;
    public SceneObject? finishPanel;

    protected override void OnCreated()
    {
        agent = GetComponent<NavigationAgent>();
        sh = GetComponent<SoundHandler>();
    }

    protected override void OnFirstFrame()
    {
        animator = GetComponent<AnimationController>();
        isAttack = "isAttack";
        isWalk = "isWalk";
    }

    protected override void OnFrame()
    {
        cameraplayer = FindObject("MainCamera");
        if (player is not null) Distance = Vector3.Distance(player.Position, Transform.Position);
        player = FindWithTag("Player")?.Transform;
        PhysicsWorld physics = Runtime.Physics;
        playerInSightRange = PlayerWithin.Range(physics, Transform.Position, sightRange, whatIsPlayer);
        playerInAttackRange = PlayerWithin.Range(physics, Transform.Position, attackRange, whatIsPlayer);
        animator?.SetBool(isWalk, true);
        if (playerInAttackRange && playerInSightRange) AttackPlayer();
        else ChasePlayer();
    }

    public void ChasePlayer()
    {
        Log.Info("寻路");
        if (player is not null) agent?.SetDestination(player.Position);
        soundwalk?.SetActive(false);
        soundrun?.SetActive(true);
    }

    public void AttackPlayer()
    {
        Log.Info("攻击");
        agent?.SetDestination(Transform.Position);
        if (player is not null) Facing.Turn(Transform, player.Position);
        animator?.SetBool(isAttack, true);
        StartRoutine(wait());
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.CompareTag("Player")) StartRoutine(wait());
    }

    /// <summary>The kill: 3 s on, the player dies and the enemy goes, taking every other kill routine with it.</summary>
    public IEnumerator wait()
    {
        yield return KillWait;
        GameManager.instance.playerData.isDie = true;
        SceneObject.SetActive(false);
        if (finishPanel is null) yield break;
        finishPanel.SetActive(true);
        if (finishPanel.GetComponent<FinishPanel>() is { } panel) panel.roomNum = 2;
    }

    /// <summary>Sends the enemy to its current patrol point; the point counts once ground lies within 2 below it.</summary>
    public void SearchWalkPoint()
    {
        if (walkpoints.Length == 0) return;
        walkPointIndex = Math.Clamp(walkPointIndex, 0, walkpoints.Length - 1);
        target = walkpoints[walkPointIndex].Position;
        agent?.SetDestination(target);
        // From just above the point, so that ground right at it counts too.
        if (Runtime.Physics.RayCast(target + new Vector3(0f, 0.05f, 0f), -Vectors.Up, out _, 2.05f, whatIsGround)) walkPointSet = true;
        soundwalk?.SetActive(true);
    }

    public void Patroling()
    {
        if (!walkPointSet)
        {
            SearchWalkPoint();
            return;
        }
        agent?.SetDestination(target);
        if (Vector3.Distance(Transform.Position, target) < 1f) walkPointSet = false;
    }

    public void IterateWalakPointIndex()
    {
        if (walkpoints.Length == 0) return;
        walkPointIndex = walkPointIndex + 1 >= walkpoints.Length ? 0 : walkPointIndex + 1;
    }
}
