using Engine.Input;
using Game.scenes;
using Game.Tests.scenes;

namespace Game.Tests.shell;

/// <summary>What each button of the game's panels sends to the native side, in order, used as a player uses it.</summary>
public class PanelCallTests
{
    private const string Menu = "Canvas/StartGameMenu/bg/";
    private const string Consent = "Canvas/PrivaPlane/Panel/";
    private const string Settings = "GameCanvas/SetPanel/setPanel/Panel/";
    private const string Finish = "GameCanvas/FinishPanel/Panel/";
    private const string Victory = "GameCanvas/VictorPanel/Panel/";
    private static readonly (string, string)[] None = [];
    private static readonly (string, string)[] Quit = [("ADShowQuit", "")];
    private static readonly (string, string)[] Interstitial = [("ADShowNative", "101"), ("TestADInterstitial", "")];

    /// <summary>Each step is a path to click with the mouse, "touch " and a path, or "key " and a key.</summary>
    public static TheoryData<string, string[], (string, string)[]> Buttons => new()
    {
        { StartScene.Name, [Menu + "newGameBtn"], [("ADShowNative", "101"), ("TestADShowNative", "101")] },
        { StartScene.Name, [Menu + "continueGameBtn"], None },
        { StartScene.Name, [Menu + "optionBtn"], None },
        { StartScene.Name, [Menu + "exitBtn"], Quit },
        { StartScene.Name, [Menu + "privacyBtn", Consent + "readBtn"], [("YinSiZhengCe", "")] },
        { StartScene.Name, [Menu + "privacyBtn", Consent + "refuseBtn"], Quit },
        { StartScene.Name, [Menu + "privacyBtn", Consent + "agreeBtn"], None },
        { GameScene.Name, ["key Escape"], None },
        { GameScene.Name, ["key Escape", "key Escape"], Interstitial },
        { GameScene.Name, ["touch GameCanvas/SetPanel/setBtn", "touch GameCanvas/SetPanel/setBtn"], Interstitial },
        { GameScene.Name, ["key Escape", Settings + "continueBtn"], [("ADShowNative", "108")] },
        { GameScene.Name, ["key Escape", Settings + "audioBtn"], None },
        { GameScene.Name, ["key Escape", Settings + "settingBtn"], Interstitial },
        { GameScene.Name, ["key Escape", Settings + "beginBtn"], [("ADShowNative", "108")] },
        { GameScene.Name, ["key Escape", Settings + "exitBtn"], Quit },
        { GameScene.Name, ["key F3", Finish + "reviveBtn"], [("TestADShowVideo", "IsLookAd2")] },
        { GameScene.Name, ["key F3", Finish + "restartBtn"], [("ADShowNative", "103")] },
        { GameScene.Name, ["key F3", Finish + "exitBtn"], Quit },
        { GameScene.Name, ["key F8"], [("ADShowNative", "103")] },
        { GameScene.Name, ["key F8", Victory + "beginBtn"], [("ADShowNative", "103"), ("ADShowNative", "108")] },
        { GameScene.Name, ["key F8", Victory + "exitBtn"], [("ADShowNative", "103"), ("ADShowQuit", "")] },
    };

    [Theory]
    [MemberData(nameof(Buttons))]
    public void A_button_sends_these_calls(string scene, string[] steps, (string, string)[] expected)
    {
        var world = new GameWorld(scene);
        // The debug keys, as --trial-keys gives them.
        if (scene == GameScene.Name)
            world.Runtime.CreateObject("PanelTrialKeys").AddComponent<PanelTrialKeys>(k => k.finish = world.Runtime.Scenes.FindComponent<Game.shell.FinishPanel>(includeInactive: true));
        world.TakeCalls();
        foreach (string step in steps)
        {
            if (step.StartsWith("key ", StringComparison.Ordinal)) world.Tap(Enum.Parse<Key>(step[4..]));
            else if (step.StartsWith("touch ", StringComparison.Ordinal)) world.Touch(step[6..]);
            else world.Click(step);
        }
        Assert.Equal(expected, world.TakeCalls());
    }

    [Fact]
    public void Without_the_trial_keys_F3_and_F8_neither_kill_nor_win()
    {
        var world = new GameWorld(GameScene.Name);
        world.Tap(Key.F3);
        world.Tap(Key.F8);
        Assert.False(world.Runtime.Scenes.FindComponent<Game.shell.FinishPanel>(includeInactive: true)!.SceneObject.ActiveSelf);
        Assert.False(world.Runtime.Scenes.FindComponent<Game.shell.VictorPanel>(includeInactive: true)!.SceneObject.ActiveSelf);
    }
}
