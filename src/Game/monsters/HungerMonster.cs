using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.shell;

namespace Game.monsters;

/// <summary>
/// The hungry monster of room 3. It walks its walk points in order, pausing 5 s at each, then hunts the
/// player; touching the player kills them (the finish panel for room 3) and puts the monster back on its
/// first walk point. Every step between is a delayed call by name, 5 s on: while <see cref="walkPointSet"/>
/// holds, each frame schedules its own "SearchWalkPoint", so the walk runs 5 s behind the frames that
/// armed it, and once the points are used up each of those schedules an "OnAction" hunt step 5 s later.
/// A monster fed until it is no longer hungry (<see cref="isHanger"/> false) sits where it is and
/// harms no one. The arrival test measures to the walk point ahead (see <see cref="OnPhysicsStep"/>).
/// </summary>
public sealed class HungerMonster : Behaviour
{
    /// <summary>A walk point this near (or nearer) counts as reached.</summary>
    public const float ArrivalDistance = 2.5f;

    /// <summary>The delay of every step of the schedule, seconds.</summary>
    public const float StepDelay = 5f;

    public bool isRevive;
    public NavigationAgent? agent;

    /// <summary>The walk point the monster was last sent to.</summary>
    public Vector3 target;

    public float Distance;
    public AnimationController? animator;
    public SceneObject? soundwalk;
    public Transform[] walkpoints = [];
    public int walkPointIndex;
    public string isIdle = "";
    public string isWalk = "";
    public string isSit = "";
    public string isAttack = "";
    public Transform? player;
    public SoundHandler? sh;

    /// <summary>The layers that count as the player for the attack-range test.</summary>
    public int whatIsPlayer;

    public bool walkPointSet;
    public float attackRange;
    public bool playerInAttackRange;
    public SceneObject? finishPanel;

    public bool isHanger { get; set; }

    protected override void OnCreated()
    {
        agent = GetComponent<NavigationAgent>();
        sh = GetComponent<SoundHandler>();
    }

    protected override void OnFirstFrame()
    {
        isHanger = true;
        walkPointSet = true;
        walkPointIndex = 0;
        animator = GetComponent<AnimationController>();
        isIdle = "isIdle";
        isWalk = "isWalk";
        isSit = "isSit";
        isAttack = "isAttack";
    }

    protected override void OnFrame()
    {
        if (isHanger) Room3Behavior();
        else Calm();
    }

    /// <summary>
    /// The arrival test: the walk point ahead reached stops the monster, and 5 s later the next is chosen.
    /// It measures to the point the index names, which is <see cref="target"/> once the monster is sent
    /// there: measured to the point just left, a re-armed test would find the monster still there and stop
    /// it again before it could set out. With the points used up it stays off, or the hunt, which starts at
    /// the last point, could never leave it.
    /// </summary>
    protected override void OnPhysicsStep()
    {
        if (!walkPointSet || walkPointIndex >= walkpoints.Length) return;
        if (Vector3.Distance(Transform.Position, walkpoints[walkPointIndex].Position) > ArrivalDistance) return;
        walkPointSet = false;
        SetBool(isWalk, false);
        SetBool(isIdle, true);
        if (agent is not null) agent.IsStopped = true;
        CallLater(nameof(IterateWalakPointIndex), StepDelay);
    }

    public void Room3Behavior()
    {
        if (isRevive && agent is not null && !agent.IsOnWalkableGround && walkpoints.Length > 0) BackToFirstPoint();
        FindPlayer();
    }

    public void FindPlayer()
    {
        if (walkPointSet) CallLater(nameof(SearchWalkPoint), StepDelay);
    }

    public void SearchWalkPoint()
    {
        if (!isHanger) return;
        if (walkPointIndex >= walkpoints.Length)
        {
            CallLater(nameof(OnAction), StepDelay);
            return;
        }
        SetBool(isIdle, false);
        SetBool(isWalk, true);
        target = walkpoints[walkPointIndex].Position;
        if (agent is null) return;
        agent.IsStopped = false;
        agent.SetDestination(target);
    }

    public void IterateWalakPointIndex()
    {
        if (walkPointSet || !isHanger) return;
        walkPointIndex++;
        if (walkPointIndex >= walkpoints.Length) CallLater(nameof(OnAction), StepDelay);
        walkPointSet = true;
    }

    /// <summary>The hunt step: after the player, wherever they are now.</summary>
    public void OnAction()
    {
        if (!isHanger) return;
        SetBool(isIdle, false);
        SetBool(isWalk, true);
        player = FindWithTag("Player")?.Transform;
        if (player is null) return;
        agent?.SetDestination(player.Position);
        Distance = Vector3.Distance(player.Position, Transform.Position);
        playerInAttackRange = PlayerWithin.Range(Runtime.Physics, Transform.Position, attackRange, whatIsPlayer);
        if (agent is not null) agent.IsStopped = false;
    }

    /// <summary>Walks while hungry, sits once fed.</summary>
    public void Room2Behavior()
    {
        SetBool(isWalk, isHanger);
        SetBool(isSit, !isHanger);
    }

    public void ChasePlayer()
    {
        if (player is not null) agent?.SetDestination(player.Position);
        soundwalk?.SetActive(false);
    }

    /// <summary>Halts where it stands and turns to face the player.</summary>
    public void AttackPlayer()
    {
        agent?.SetDestination(Transform.Position);
        if (player is not null) Facing.Turn(Transform, player.Position);
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.CompareTag("Player") || !isHanger) return;
        SetBool(isWalk, false);
        SetBool(isAttack, true);
        GameManager.instance.playerData.isDie = true;
        if (finishPanel is not null)
        {
            finishPanel.SetActive(true);
            if (finishPanel.GetComponent<FinishPanel>() is { } panel) panel.roomNum = 3;
        }
        if (walkpoints.Length > 0) BackToFirstPoint();
    }

    private void BackToFirstPoint()
    {
        agent?.Warp(walkpoints[0].Position);
        walkPointIndex = 0;
        SetBool(isWalk, false);
        SetBool(isIdle, true);
    }

    /// <summary>A fed monster: it sits and stays.</summary>
    private void Calm()
    {
        Room2Behavior();
        if (agent is not null) agent.IsStopped = true;
    }

    private void SetBool(string parameter, bool value)
    {
        if (animator is not null && parameter.Length > 0) animator.SetBool(parameter, value);
    }
}
