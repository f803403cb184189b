using System.Collections;
using Engine.Physics;
using Engine.Scenes;
using Engine.Timing;
using Game.interaction;
using Game.shell;

namespace Game.monsters;

/// <summary>
/// A ball of the hungry monster's room. Lying, it can be picked up: its interactable's press adds it to the
/// player's balls (<see cref="AddPlayerDataItem"/>). Thrown (<see cref="OnIsEnable"/> true), it cannot be
/// picked up and flies straight where it was aimed, at <see cref="speed"/>, for up to
/// <see cref="FlightSeconds"/> before it drops; half a second after it reaches a "Monster" it is gone. As
/// designed it would drift off sideways at 0.01 × the frame time, a few millimetres a second, so a throw
/// never reached the monster.
/// </summary>
public sealed class Ball : Behaviour
{
    /// <summary>How fast a thrown ball flies, metres a second.</summary>
    public const float ThrowSpeed = 9f;

    /// <summary>How long a throw carries before the ball falls like any other, seconds.</summary>
    public const float FlightSeconds = 2.5f;

    /// <summary>How long after reaching the monster a thrown ball is gone, seconds.</summary>
    public const float SwallowDelay = 0.5f;

    private static readonly WaitSeconds SwallowWait = new(SwallowDelay);

    public bool isEnabled;
    public ObjectInteraction? ballInteracation;
    public float speed;

    private RigidBody? _body;
    private float _flown;
    private bool _swallowed;
    private int _lyingLayer = -1;

    protected override void OnFirstFrame()
    {
        speed = ThrowSpeed;
        _body = GetComponent<RigidBody>();
    }

    /// <summary>
    /// Thrown (true) or lying (false): a thrown ball cannot be picked up, and it lets the crosshair through,
    /// or a ball flying at the monster (or stuck on it) would hide the monster from the next feeding.
    /// </summary>
    public void OnIsEnable(bool isOn)
    {
        isEnabled = isOn;
        _flown = 0f;
        if (ballInteracation is not null) ballInteracation.isInteractable = !isOn;
        if (_lyingLayer < 0) _lyingLayer = SceneObject.Layer;
        SceneObject.Layer = isOn ? Layers.IgnoreRaycast : _lyingLayer;
    }

    protected override void OnFrame()
    {
        if (!isEnabled || _flown >= FlightSeconds || _body is null) return;
        _flown += Clock.DeltaTime;
        // Along the throw: the ball was spawned looking where the player aimed.
        _body.Velocity = Transform.Forward * speed;
    }

    public void AddPlayerDataItem() => GameManager.instance.playerData.AddItem();

    protected override void OnTriggerEntered(Collider other)
    {
        if (!isEnabled || _swallowed || !other.CompareTag("Monster")) return;
        _swallowed = true;
        StartRoutine(Swallowed());
    }

    private IEnumerator Swallowed()
    {
        yield return SwallowWait;
        SceneObject.Destroy();
    }
}
