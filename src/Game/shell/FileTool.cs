using Engine.Core;
using Engine.Resources;

namespace Game.shell;

public static class FileTool
{
    /// <summary>The game manager's player record.</summary>
    public static PlayerData PlayerData => GameManager.instance.playerData;

    /// <summary>The text of the resource "GameCfg/" + <paramref name="filename"/>, or null when there is none.</summary>
    public static string? Read_Txt(string filename) =>
        Runtime.Current.Resources.Load<TextAsset>("GameCfg/" + filename)?.Text;
}
