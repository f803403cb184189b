using System.Collections;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI.Text;
using Game.audio;
using Game.controller;

namespace Game.hud;

/// <summary>
/// A volume that, when the player walks in, hides itself and plays a short script: lines shown in the
/// HUD's speaker and dialogue labels, sounds, pauses. One dialogue at a time: a new one cuts the last one
/// off and removes it. A trigger removes itself five seconds after its script has had its time. Runs on
/// game time, so it waits while the game is frozen.
/// </summary>
public sealed class DialogueTrigger : Behaviour
{
    /// <summary>Seconds past the script's own time before the trigger removes itself.</summary>
    public const float RemovalDelay = 5f;

    private sealed class Shared
    {
        public DialogueTrigger? Previous;
    }

    /// <summary>The trigger that started last, in this runtime.</summary>
    public static DialogueTrigger? prevDialogueTrigger
    {
        get => Engine.Core.Runtime.Current.Shared<Shared>().Previous;
        set => Engine.Core.Runtime.Current.Shared<Shared>().Previous = value;
    }

    public List<DialogueEntry> dialogueList = [];
    public bool canPlayText = true;
    public bool dialogueStarted;
    public AudioManager? audioManager;
    public TextGraphic? speakerLabel, dialogueLabel;

    private bool _found;

    protected override void OnFirstFrame() => FindPartners();

    // The player may already stand in the volume: its first physics step comes before this trigger's first frame.
    private void FindPartners()
    {
        if (_found) return;
        _found = true;
        audioManager = GetComponent<AudioManager>();
        StarterAssetsCanvas? canvas = FindComponent<VelkCharacterMainController>()?.starterAssetCanvas;
        speakerLabel = canvas?.speakerLabel;
        dialogueLabel = canvas?.dialogueLabel;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (!other.CompareTag("Player") || dialogueStarted) return;
        FindPartners();
        if (prevDialogueTrigger is { } previous && Exists(previous))
        {
            previous.StopAllRoutines();
            previous.audioManager?.stopAllSounds();
            previous.SceneObject.Destroy();
        }
        prevDialogueTrigger = this;
        if (GetComponent<MeshRenderer>() is { } marker) marker.Enabled = false;
        if (GetComponent<BoxCollider>() is { } volume) volume.Enabled = false;
        dialogueStarted = true;
        StartRoutine(PlayDialogue());
        StartRoutine(RemoveAfterScript());
    }

    private IEnumerator PlayDialogue()
    {
        foreach (DialogueEntry entry in dialogueList)
        {
            if (!canPlayText) yield return null;
            ShowLabels(false);
            switch (entry.chosenEvent)
            {
                case DialogueEvents.PlayAudioFromManager:
                    audioManager?.Play(entry.sfxName);
                    break;
                case DialogueEvents.UpdateLine:
                    ShowLabels(true);
                    speakerLabel?.Text = entry.speaker;
                    dialogueLabel?.Text = entry.dialogueLine;
                    yield return new WaitSeconds(entry.timeTillNextEvent);
                    break;
                case DialogueEvents.Wait:
                    yield return new WaitSeconds(entry.timeTillNextEvent);
                    break;
            }
        }
        ShowLabels(false);
        yield return null;
    }

    private IEnumerator RemoveAfterScript()
    {
        float total = 0f;
        foreach (DialogueEntry entry in dialogueList) total += entry.timeTillNextEvent;
        yield return new WaitSeconds(total + RemovalDelay);
        SceneObject.Destroy();
    }

    private void ShowLabels(bool shown)
    {
        if (speakerLabel is not null) speakerLabel.Enabled = shown;
        if (dialogueLabel is not null) dialogueLabel.Enabled = shown;
    }
}
