using Xunit.Abstractions;

namespace Game.Tests.level;

/// <summary>Whole games played from the boot scene, checked by state along the way.</summary>
public class PlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void From_the_boot_through_the_start_menu_and_the_three_rooms_to_the_victory_panel()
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
        LevelRoute.OutThroughTheExit(p);
        output.WriteLine($"victory at {p.Runtime.Clock.Time:0.0} s of game time");
        Assert.False(Game.shell.GameManager.instance.playerData.isDie);
    }
}
