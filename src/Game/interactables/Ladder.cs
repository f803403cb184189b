using Engine.Scenes;
using Engine.UI.EventLists;
using Game.audio;
using Game.controller;
using Game.controller.movement;
using Game.interaction;

namespace Game.interactables;

/// <summary>
/// Lets the character climb. While attached gravity is off and the character is pushed up or down
/// depending on whether the move input points at the ladder or away from it. A ladder attaches when
/// the player walks in or by interaction, and either leaves the abilities running (free move) or locks
/// them and walks the character into place first. <see cref="LadderTopTrigger"/> tells it when the
/// player has reached the top, where the character is lifted off or jumps off.
/// </summary>
public sealed partial class Ladder : Behaviour
{
    public enum LadderAttach
    {
        AutoAttach = 0,
        InteractAttach = 1,
    }

    public enum JumpOffLadder
    {
        JumpAwayFromLadder = 0,
        NoJumpOffLadder = 1,
    }

    public enum JumpAtEnd
    {
        JumpAtEnd = 0,
        NoJumpAtEnd = 1,
    }

    public enum LadderMovement
    {
        FreeMove = 0,
        AnimateAndLock = 1,
    }

    /// <summary>Metres a second up or down; about the pace of a person on a ladder.</summary>
    public float ladderWalkClimbSpeed = 2.5f;

    public float ladderSprintClimbSpeed = 3.5f;
    public float jumpAwayFromLadderForce = 70f;
    public bool canClimbLadder = true;
    public LadderAttach ladderAttachType = LadderAttach.AutoAttach;
    public JumpOffLadder jumpOffLadder = JumpOffLadder.JumpAwayFromLadder;
    public JumpAtEnd jumpAtEnd = JumpAtEnd.JumpAtEnd;
    public LadderMovement ladderMovement = LadderMovement.FreeMove;
    public int allLayersMask = Layers.Everything;
    public EventList ladderAttach = new();
    public EventList ladderDetatch = new();
    public AudioManager? standardAudioManager;
    public AudioManager? footstepAudioManager;
    public ObjectInteraction? ladderBodyInteraction;
    public ObjectInteraction? ladderTopInteraction;

    public float stepTime;
    public int stepSoundCount;
    public bool isClimbingLadder;
    public bool attatchedToLadder;
    public VelkCharacterMainController? mainController;
    public ABILITY_CharacterMovement? movementAbility;
    public ABILITY_Jump? jumpAbility;
    public ABILITY_CameraMovement? cameraAbility;
    public LadderTopTrigger? ladderTopTrigger;
    public SceneObject? camRoot;

    protected override void OnFirstFrame()
    {
        SetPrompts(false);
        if (ladderMovement == LadderMovement.AnimateAndLock) SetPrompts(true);
        mainController = FindComponent<VelkCharacterMainController>();
        SceneObject? abilities = mainController?.velkAbilityManager?.SceneObject;
        movementAbility = abilities?.GetComponent<ABILITY_CharacterMovement>();
        jumpAbility = abilities?.GetComponent<ABILITY_Jump>();
        cameraAbility = abilities?.GetComponent<ABILITY_CameraMovement>();
        ladderTopTrigger = GetComponentInChildren<LadderTopTrigger>(includeInactive: true);
        camRoot = FindObject("VelkPlayerCameraRoot");
    }

    private bool TopReached => ladderTopTrigger is { isOverlappingPlayer: true };
}
