using Engine.Physics;
using Engine.Scenes;
using Engine.Tweening;
using Game.audio;
using Game.items;

namespace Game.interactables;

/// <summary>
/// A floor button that holds a sliding door open while at least one player, monster or loose physics
/// object rests on it; shots never count. The cap (its first child) sinks while it is pressed.
/// </summary>
public sealed class WeightedButton : Behaviour
{
    public const float CapTravelSeconds = 0.15f;

    public SciFiDoor? door;
    public Transform? buttonMain;
    public Vector3 buttonStartPos = new(0f, -0.94f, 0f);
    public Vector3 buttonEndPos = new(0f, -1.32f, 0f);
    public int numObjects;
    public AudioManager? audioManager;

    // What was counted, so a leaver is taken off only once and one destroyed on the button (whose body
    // is already gone when it leaves) is still taken off.
    private readonly List<Collider> _resting = new(8);

    protected override void OnFirstFrame()
    {
        if (Transform.ChildCount > 0) buttonMain = Transform.GetChild(0);
        audioManager = GetComponent<AudioManager>();
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!Counts(other) || _resting.Contains(other)) return;
        _resting.Add(other);
        numObjects++;
        if (numObjects != 1) return;
        audioManager?.Play("ButtonPress");
        audioManager?.Play("ButtonClick");
        audioManager?.Stop("ButtonRelease");
        door?.SetOpened(true);
        MoveCap(buttonEndPos);
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (!_resting.Remove(other)) return;
        numObjects--;
        if (numObjects > 0) return;
        numObjects = 0;
        audioManager?.Play("ButtonRelease");
        audioManager?.Stop("ButtonPress");
        MoveCap(buttonStartPos);
        door?.SetOpened(false);
    }

    /// <summary>Whether <paramref name="other"/> weighs on the button: a player, a monster, or a loose body that is not a shot.</summary>
    public static bool Counts(Collider other)
    {
        SceneObject o = other.SceneObject;
        if (o.CompareTag("Player") || o.CompareTag("Monster")) return true;
        RigidBody? body = other.AttachedBody;
        return body is not null && o.GetComponent<BulletProjectile>() is null && body.GetComponent<BulletProjectile>() is null;
    }

    private void MoveCap(Vector3 to)
    {
        if (buttonMain is not null) Runtime.Tweens.MoveLocal(buttonMain, to, CapTravelSeconds);
    }
}
