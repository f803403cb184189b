using Engine.Mathematics;
using Engine.Scenes;

namespace Game.interactables;

// Turning: towards the player while attacking, back to the starting rotation while idle.
public partial class FPSTurret
{
    private readonly Glide<Quaternion> _turnHome = new(Quaternion.Slerp);
    private float _homeSecondsLeft;

    /// <summary>Turns the base about the vertical and tilts the arm towards the target, each by at most <see cref="spinSpeed"/> a second.</summary>
    public void aim()
    {
        if (target is null) return;
        float maxRadians = spinSpeed * Clock.DeltaTime;
        Vector3 at = target.Transform.Position;
        if (baseSpin is not null)
        {
            Transform spin = baseSpin.Transform;
            Quaternion look = Rotations.LookRotation(Vectors.RotateTowards(spin.Forward, at - spin.Position, maxRadians, 0f));
            // Only the turn about the vertical.
            spin.Rotation = Quaternion.Normalize(new Quaternion(0f, look.Y, 0f, look.W));
        }
        if (armSpin is not null)
        {
            Transform arm = armSpin.Transform;
            Quaternion look = Rotations.LookRotation(Vectors.RotateTowards(arm.Forward, at - arm.Position, maxRadians, 0f));
            // Only the tilt about X, set under the base's turn.
            arm.LocalEulerAngles = Rotations.ToEuler(Quaternion.Normalize(new Quaternion(look.X, 0f, 0f, look.W)));
        }
    }

    // The return to the starting rotation: a second's turn, started afresh each second while idle. It
    // glides rather than tweens, so an idle turret allocates nothing.
    private void returnToStart()
    {
        if (!alertReset)
        {
            audioManager?.Play("RobotDismiss");
            alertReset = true;
        }
        animStarted = true;
        if (baseSpin is not null) _turnHome.Start(baseSpin.Transform.Rotation, Rotations.Euler(startingRotation), 1f);
        _homeSecondsLeft = 1f;
    }

    private void TurnHome()
    {
        float dt = Clock.DeltaTime;
        if (baseSpin is not null && _turnHome.Advance(dt, out Quaternion rotation)) baseSpin.Transform.Rotation = rotation;
        if (_homeSecondsLeft <= 0f) return;
        _homeSecondsLeft -= dt;
        if (_homeSecondsLeft <= 0f) animStarted = false;
    }

    private void StopReturning()
    {
        _turnHome.Stop();
        _homeSecondsLeft = 0f;
    }
}
