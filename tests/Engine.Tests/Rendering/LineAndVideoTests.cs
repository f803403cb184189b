using Engine.Logging;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class LineAndVideoTests
{
    private readonly Runtime _runtime = new();

    [Fact]
    public void A_line_shrinks_from_its_end_and_grows_with_points_at_the_origin()
    {
        LineRenderer line = _runtime.CreateObject("rope").AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0)]);

        line.PositionCount--;
        Assert.Equal([new Vector3(1, 0, 0), new Vector3(2, 0, 0)], line.Positions.ToArray());
        line.PositionCount = 9;
        Assert.Equal(Vector3.Zero, line.GetPosition(2));
        Assert.Equal(Vector3.Zero, line.GetPosition(8));

        line.SetPosition(9, Vector3.One);
        Assert.Contains("Line \"rope\" has 9 points; point 9 cannot be set.", _runtime.Log.TextsOf(LogLevel.Warning));
    }

    [Fact]
    public void Local_points_follow_the_object()
    {
        LineRenderer line = _runtime.CreateObject("anchor").AddComponent<LineRenderer>(l => l.UseWorldSpace = false);
        line.Transform.Position = new Vector3(0f, 2f, 0f);
        line.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        line.SetPositions([Vector3.Zero, Vector3.UnitZ]);
        Vector3 end = line.GetWorldPosition(1);
        Assert.Equal(1f, end.X, 5);
        Assert.Equal(2f, end.Y, 5);
    }

    [Fact]
    public void A_video_shows_its_still_while_playing_and_ends_on_real_time()
    {
        Texture still = Texture.Solid(Engine.Mathematics.Color.Green);
        Texture poster = Texture.Solid(Engine.Mathematics.Color.Red);
        var screen = _runtime.CreateObject("screen");
        MeshRenderer renderer = screen.AddComponent<MeshRenderer>(r => r.Material = new Material { Texture = poster });
        VideoPlayer video = screen.AddComponent<VideoPlayer>(v => { v.Still = still; v.Length = 1f; });
        int ends = 0, starts = 0;
        video.ReachedEnd += _ => ends++;
        video.PlayStarted += _ => starts++;

        Assert.Null(video.CurrentTexture);
        video.Play();
        Assert.Same(still, renderer.Material!.Texture);
        Assert.Same(still, video.CurrentTexture);
        _runtime.Clock.TimeScale = 0f;
        _runtime.RunFor(1.1f, 0.1f);
        Assert.Equal(1, ends);
        Assert.Equal(1, starts);
        Assert.False(video.IsPlaying);
        Assert.Same(still, video.CurrentTexture);

        video.Stop();
        Assert.Same(poster, renderer.Material!.Texture);
        Assert.Null(video.CurrentTexture);
    }
}
