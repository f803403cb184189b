/*
 * Runs a scene through the real window for a set number of frames and copies the screen into
 * managed memory, so that assertions can go on once the host has finished. Render loads the scene,
 * adds the parts to the host, runs it and wraps what Grab copied on the last frame. Rows are
 * stored top first, and only At turns them over.
 */
using Desktop.Host;
using Desktop.Rendering;
using Raylib_cs;

namespace Desktop.Tests.Rendering;

/// <summary>
/// Renders a scene built in code through the real host and renderer, and keeps the last frame's pixels.
/// Points are read in the engine's screen convention: pixels from the bottom left.
/// </summary>
internal sealed class Picture
{
    private readonly Raylib_cs.Color[] _pixels;

    private Picture(Raylib_cs.Color[] pixels, int width, int height)
    {
        _pixels = pixels;
        Width = width;
        Height = height;
    }

    public int Width { get; }

    public int Height { get; }

    public const int DefaultWidth = 320;
    public const int DefaultHeight = 240;

    public static Picture Render(Action<Runtime> build, int frames = 3, int width = DefaultWidth, int height = DefaultHeight,
        SceneRenderer? renderer = null, Action<Runtime, int>? beforeFrame = null)
    {
        Display.Require();
        var runtime = new Runtime();
        runtime.Scenes.Register("Test", _ => build(runtime));
        runtime.Scenes.Load("Test");
        var grab = new Grab(frames);
        var host = new DesktopHost(runtime, new HostOptions { WindowSize = (width, height), Frames = frames, FixedDeltaTime = 1f / 60f });
        if (beforeFrame is not null) host.Add(new EveryFrame(beforeFrame));
        host.Add(renderer ?? new SceneRenderer()).Add(grab);
        Assert.Equal(0, host.Run());
        // A scene that logs an error fails here, even if its picture would have looked right.
        Assert.Empty(runtime.Log.TextsOf(Engine.Logging.LogLevel.Error));
        // Pixels is filled only when the overlay has been drawn for the wanted frame, so frames
        // must be at least 1.
        return new Picture(grab.Pixels!, grab.Width, grab.Height);
    }

    /// <summary>The colour at a screen point (pixels from the bottom left).</summary>
    public (int R, int G, int B) At(float x, float y)
    {
        // Points off the screen are clamped and read the nearest edge pixel instead of throwing.
        // With a height of 240, y = 2 reads stored row 237.
        int px = Math.Clamp((int)x, 0, Width - 1);
        int py = Math.Clamp(Height - 1 - (int)y, 0, Height - 1);
        Raylib_cs.Color c = _pixels[py * Width + px];
        return (c.R, c.G, c.B);
    }

    /// <summary>
    /// Z is dropped, so a point behind the camera is not turned away here.
    /// </summary>
    public (int R, int G, int B) At(Vector3 screenPoint) => At(screenPoint.X, screenPoint.Y);

    /// <summary>
    /// Runs from 0 for black to 765 for white.
    /// </summary>
    public static int Brightness((int R, int G, int B) c) => c.R + c.G + c.B;

    // Changes the scene before the step of each frame (counted from 1).
    private sealed class EveryFrame(Action<Runtime, int> change) : HostPart
    {
        private int _frame;

        public override void BeforeStep(Runtime runtime) => change(runtime, ++_frame);
    }

    private sealed class Grab(int lastFrame) : HostPart
    {
        private int _frame;

        public Raylib_cs.Color[]? Pixels;
        public int Width, Height;

        public override void DrawOverlay(Runtime runtime)
        {
            if (++_frame != lastFrame) return;
            // Raylib gathers draw calls into batches; without this flush the pending ones would be
            // missing from the picture.
            Rlgl.DrawRenderBatchActive();
            Image image = Raylib.LoadImageFromScreen();
            try
            {
                Width = image.Width;
                Height = image.Height;
                // The image lives in unmanaged memory that is freed below, so its pixels are
                // copied out first.
                Pixels = new Raylib_cs.Color[Width * Height];
                for (int y = 0; y < Height; y++)
                    for (int x = 0; x < Width; x++)
                        Pixels[y * Width + x] = Raylib.GetImageColor(image, x, y);
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
        }
    }
}
