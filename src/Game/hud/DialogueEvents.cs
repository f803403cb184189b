namespace Game.hud;

/// <summary>What one step of a dialogue does.</summary>
public enum DialogueEvents
{
    PlayAudioFromManager = 0,
    UpdateLine = 1,
    Wait = 2,
}
