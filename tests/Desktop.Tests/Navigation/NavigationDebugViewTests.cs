using Desktop.Host;
using Desktop.Navigation;
using Engine.Navigation;
using Engine.Scenes;
using Raylib_cs;

namespace Desktop.Tests.Navigation;

[Collection(WindowCollection.Name)]
public sealed class NavigationDebugViewTests : IDisposable
{
    private readonly string _shot = Path.Combine(Path.GetTempPath(), $"navigation-{Guid.NewGuid():N}.png");

    public void Dispose() => File.Delete(_shot);

    /// <summary>A 20 m floor with a wall across its middle, an agent walking round it, seen from above.</summary>
    private (Color Middle, Color Wall, Color Outside) Draw(bool visible)
    {
        var runtime = new Runtime();
        var level = new BakeInput();
        level.AddBox(new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        level.AddBox(new Vector3(-3f, 1.5f, 0f), new Vector3(14f, 3f, 0.4f), NavSurface.Obstacle);
        runtime.Navigation.Bake(level);
        SceneObject walker = runtime.CreateObject("Walker");
        walker.Transform.Position = new Vector3(-6f, 0f, -6f);
        walker.AddComponent<NavigationAgent>().SetDestination(new Vector3(-6f, 0f, 6f));

        var host = new DesktopHost(runtime, new HostOptions { WindowSize = (400, 300), Frames = 20, ScreenshotPath = _shot, FixedDeltaTime = 0.05f });
        host.Add(new NavigationDebugView(visible));
        Assert.Equal(0, host.Run());

        Image image = Raylib.LoadImage(_shot);
        try
        {
            // The overview looks down on the middle of the grid: the floor fills the middle, the wall
            // runs across it left of the middle, and the corners of the window show the background.
            return (Raylib.GetImageColor(image, 300, 150), Raylib.GetImageColor(image, 160, 146), Raylib.GetImageColor(image, 2, 298));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [SkippableFact]
    public void The_view_draws_the_walkable_cells_and_leaves_the_wall_and_the_outside_empty()
    {
        Display.Require();

        (Color middle, Color wall, Color outside) = Draw(visible: true);

        Assert.True(middle.G > 100 && middle.G > middle.R + 40, $"The floor's middle is {middle}, not a cell's green.");
        Assert.True(wall.G < 60, $"The wall is drawn as {wall}.");
        Assert.True(outside.G < 60, $"The corner is {outside}.");
    }

    [SkippableFact]
    public void The_view_is_off_unless_asked()
    {
        Display.Require();

        (Color middle, _, _) = Draw(visible: false);

        Assert.True(middle.G < 60, $"The hidden view drew {middle}.");
    }
}
