using Engine.Input;
using Game.content.characters;
using Game.controller;
using Game.scenes;

namespace Game.Tests.scenes;

/// <summary>A player's run through the sandbox, played from an input script as the program plays one.</summary>
public class SandboxWalkTests
{
    private const float Frame = 1f / 60f;

    // Hold W for eight seconds: north up the five steps (0.25 m each), off the top, on to the north wall.
    private const string Walk = """
        0.5   key down w
        8.5   key up w
        """;

    [Fact]
    public void Walking_north_climbs_the_steps_drops_off_the_top_as_gravity_says_and_stops_at_the_wall()
    {
        var runtime = new Runtime();
        Game.content.ContentList.Register(runtime);
        SceneList.Register(runtime);
        runtime.Scenes.Load(SandboxScene.Name);
        var player = new InputScriptPlayer(InputScript.Parse(Walk, out string? error)!);
        Assert.Null(error);
        var character = runtime.Scenes.Find("GameParent/PlayerPoint/" + PlayerCharacter.TemplateName + "/" + PlayerCharacter.RootName)!;
        VelkCharacterMainController controller = character.GetComponent<VelkCharacterMainController>()!;

        float highest = 0f;
        int leftTop = -1, landed = -1;
        for (int frame = 0; frame < 9 * 60; frame++)
        {
            player.PlayUntil(runtime.Clock.UnscaledTime + Frame, runtime.Input);
            runtime.Step(Frame);
            Vector3 p = character.Transform.Position;
            highest = MathF.Max(highest, p.Y);
            if (leftTop < 0 && highest > 1.2f && p.Y < highest - 0.02f) leftTop = frame;
            if (leftTop >= 0 && landed < 0 && p.Y < 0.05f && controller.Grounded) landed = frame;
        }

        Vector3 end = character.Transform.Position;
        // Up every step: the top one stands 1.25 m high.
        Assert.InRange(highest, 1.2f, 1.3f);
        // Off the top edge the fall starts at the grounded -2 m/s: 1.25 = 2t + 7.5t², t = 0.296 s.
        Assert.True(landed > leftTop, "the character should have landed after the top step");
        Assert.InRange((landed - leftTop) * Frame, 0.22f, 0.42f);
        // Stopped by the north wall (its face at z 12) at the capsule's radius, on the floor, still in line.
        Assert.InRange(end.Z, 11.45f, 11.65f);
        Assert.InRange(end.Y, 0f, 0.02f);
        Assert.Equal(SandboxScene.PlayerStart.X, end.X, 1);
    }
}
