using Xunit.Abstractions;

namespace Game.Tests.level;

/// <summary>Whole games played from the boot scene, checked by state along the way.</summary>
public class PlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void From_the_boot_through_the_start_menu_room_1_the_lift_and_room_3_up_onto_the_reward_box()
    {
        Pilot p = LevelRoute.Boot();
        try
        {
            Play(p);
        }
        finally
        {
            if (Environment.GetEnvironmentVariable("PLAYTHROUGH_SCRIPT") is { Length: > 0 } file) File.WriteAllText(file, p.Script);
        }
    }

    private void Play(Pilot p)
    {
        LevelRoute.Spawn(p);
        output.WriteLine($"room 1 at {p.Runtime.Clock.Time:0.0}");
        LevelRoute.Room1Leg(p);
        output.WriteLine($"lift foot at {p.Runtime.Clock.Time:0.0}");
        LevelRoute.Downstairs(p);
        LevelRoute.Room3Leg(p);
        output.WriteLine($"on the box at {p.Runtime.Clock.Time:0.0}");
        Assert.True(p.Position.Y > Game.scenes.level.LevelLayout.Downstairs + 0.9f);
        Assert.False(Game.shell.GameManager.instance.playerData.isDie);
    }
}
