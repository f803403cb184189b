using System.Text.Json;

namespace Desktop.Tests.Flow;

/// <summary>
/// The whole way through the real program, as a new player goes: boot, the privacy panel, the start menu,
/// new game, the loading screen, the game and its tutorial, the settings panel, restart, and back at the start menu. Each
/// click lands on the rectangle the previous run's dump gave; with a fixed frame time every run repeats
/// the one before it up to that point. A 4:3 window, the narrower of the two shapes the panels are laid out for.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ProgramFlowTests
{
    private const string Menu = "Canvas/StartGameMenu/bg/";

    [SkippableFact]
    public void From_boot_through_the_start_menu_into_the_game_and_back_by_restart()
    {
        Display.Require();
        using var run = new ProgramRun();

        JsonElement dump = run.RunFor(0.3f);
        Assert.Equal("StartScene", dump.GetProperty("activeScene").GetString());
        Assert.Contains(dump.GetProperty("log").EnumerateArray(), l => l.GetProperty("text").GetString() == "The game's receiver is ready for the native side (onReady).");
        run.ClickAt(0.3f, ProgramRun.Clickable(dump, "Canvas/PrivaPlane/Panel/agreeBtn"));

        dump = run.RunFor(0.6f);
        Assert.False(ProgramRun.Entry(dump, "Canvas/PrivaPlane").GetProperty("active").GetBoolean());
        Assert.Equal(1, dump.GetProperty("playerRecord").GetProperty("Privacy").GetInt32());
        run.ClickAt(0.6f, ProgramRun.Clickable(dump, Menu + "newGameBtn"));

        // The menu slides away for 1.5 s, then the loading screen waits a second.
        dump = run.RunFor(2.8f);
        Assert.Equal("LoadScene", dump.GetProperty("activeScene").GetString());
        Assert.NotEqual("0%", ProgramRun.Entry(dump, "Canvas/Percent").GetProperty("text").GetString());

        dump = run.RunFor(4f);
        Assert.Equal("GameScene", dump.GetProperty("activeScene").GetString());
        JsonElement character = dump.GetProperty("character");
        Assert.True(character.GetProperty("grounded").GetBoolean());
        Assert.Equal("FirstPerson", character.GetProperty("view").GetString());
        // The game opens on its tutorial: three seconds of text, then a jump, and the game goes on.
        run.TapAt(8f, "space");
        run.TapAt(9f, "escape");

        dump = run.RunFor(9.3f);
        Assert.Equal(0f, dump.GetProperty("timeScale").GetSingle());
        Assert.True(ProgramRun.Entry(dump, "GameCanvas/SetPanel/setPanel").GetProperty("active").GetBoolean());
        run.ClickAt(9.3f, ProgramRun.Clickable(dump, "GameCanvas/SetPanel/setPanel/Panel/beginBtn"));

        dump = run.RunFor(10f);
        Assert.Equal("StartScene", dump.GetProperty("activeScene").GetString());
        Assert.Equal(1f, dump.GetProperty("timeScale").GetSingle());
        Assert.True(ProgramRun.Entry(dump, Menu + "newGameBtn").GetProperty("clickable").GetBoolean());
        Assert.False(dump.GetProperty("playerRecord").GetProperty("isDie").GetBoolean());
    }
}
