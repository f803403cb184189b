// Saves the settings and the player record over and over until it is killed, the way the game saves
// them; after each save it prints the number it saved, so the killer knows what must survive.
using Engine.Core;
using Game.shell;

if (args.Length != 1)
{
    Console.Error.WriteLine("usage: SaveLoop SETTINGS-FOLDER");
    return 2;
}
var runtime = new Runtime(new RuntimeOptions { SettingsDirectory = args[0], LogToConsole = false });
int saved = runtime.Settings.GetInt(SaveLoopKeys.Count);
PlayerData record = PlayerData.GetLocalData();
while (true)
{
    saved++;
    runtime.Settings.SetInt(SaveLoopKeys.Count, saved);
    // A file whose length changes from save to save, so a cut one shows.
    runtime.Settings.SetString(SaveLoopKeys.Padding, new string((char)('a' + saved % 26), 100 + saved * 997 % 20_000));
    record.itemNum = saved;
    record.Save();
    Console.Out.WriteLine(saved);
    Console.Out.Flush();
}

/// <summary>The keys the loop saves beside the player record.</summary>
public static class SaveLoopKeys
{
    public const string Count = "saveLoop.count";
    public const string Padding = "saveLoop.padding";
}
