namespace Game.shell;

/// <summary>The game's configuration tables; loaded with the player record.</summary>
public class ConfigManager
{
    public List<TaskInfoCfg> TaskInfoCfg = [];

    /// <summary>Called when the game manager loads the record; the game has no tables to read.</summary>
    public void InitGameCfg() { }
}
