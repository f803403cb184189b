using System.Collections;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweening;
using Game.audio;

namespace Game.interactables;

/// <summary>
/// A drawbridge that stands raised until every target given to it has burned, then swings its deck
/// (its first child, turning about its local X axis) down. With no targets it lowers soon after the
/// level starts. It never rises again.
/// </summary>
public sealed class Bridge : Behaviour
{
    public Target[] targets = [];
    public float startRotation = -70f;
    public float loweredRotation = 0f;
    public float delayBeforeLower = 0.5f;
    public float timeToLower = 1f;
    public bool bridgeLowered;
    public AudioManager? audioManager;

    private Transform? Deck => Transform.ChildCount > 0 ? Transform.GetChild(0) : null;

    protected override void OnFirstFrame()
    {
        if (Deck is { } deck) deck.LocalRotation = Rotations.Euler(startRotation, 0f, 0f);
        checkActivate();
        audioManager = GetComponentInChildren<AudioManager>();
    }

    /// <summary>Called by each target when it has burned: lowers the bridge once all have.</summary>
    public void checkActivate()
    {
        if (bridgeLowered) return;
        foreach (Target target in targets)
            if (Exists(target) && !target.activated) return;
        StartRoutine(lower());
    }

    private IEnumerator lower()
    {
        bridgeLowered = true;
        yield return new WaitSeconds(delayBeforeLower);
        audioManager?.Play("BridgeFall");
        if (Deck is { } deck) Runtime.Tweens.RotateLocal(deck, new Vector3(loweredRotation, 0f, 0f), timeToLower).SetEase(Ease.InOutSine);
        yield return new WaitSeconds(timeToLower);
        audioManager?.Play("MedSparkle");
    }
}
