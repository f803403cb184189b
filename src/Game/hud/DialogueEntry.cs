namespace Game.hud;

/// <summary>One step of a <see cref="DialogueTrigger"/>'s script, with the defaults a new one gets.</summary>
public sealed class DialogueEntry
{
    public DialogueEvents chosenEvent = DialogueEvents.UpdateLine;
    public string sfxName = "DemoDialogue1";
    public string speaker = "Velk:";
    public string dialogueLine = "This is a demo test line";

    /// <summary>Seconds of game time to wait after a line or a pause.</summary>
    public float timeTillNextEvent = 1.5f;
}
