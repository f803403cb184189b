using Engine.Core;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tweening;

namespace Game.monsters;

/// <summary>The lift: the player stepping on (or <see cref="OnDoMove"/>) sinks it to y = −10 over 20 s.</summary>
public sealed class Elevator : Behaviour
{
    public const float BottomY = -10f;
    public const float TravelSeconds = 20f;

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.CompareTag("Player")) OnDoMove();
    }

    /// <summary>Starts the descent from wherever the lift is; a second start runs another descent on the same height.</summary>
    public void OnDoMove() => Runtime.Tweens.MoveY(Transform, BottomY, TravelSeconds);
}
