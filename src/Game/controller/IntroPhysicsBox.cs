using Engine.Scenes;

namespace Game.controller;

/// <summary>A box whose first pick-up reveals a second hit box (the tutorial's intro event).</summary>
public sealed class IntroPhysicsBox : Behaviour
{
    public SceneObject? secondEventHitbox;
    public bool eventDone;

    protected override void OnFirstFrame() => secondEventHitbox?.SetActive(false);

    public void runIntroEvent()
    {
        if (eventDone) return;
        eventDone = true;
        secondEventHitbox?.SetActive(true);
    }
}
