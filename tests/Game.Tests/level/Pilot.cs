using System.Globalization;
using System.Text;
using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Rendering;
using Game.controller;
using Game.controller.movement;
using Game.Tests.scenes;

namespace Game.Tests.level;

/// <summary>
/// A player who plays the game through the same input path as the program: every key and mouse move goes
/// in as an input event before a frame, and is written down as a line of an input script (the program's
/// --input-script format), so a run can be replayed. It steers by what it sees of the state (where it
/// stands, where it looks), as a player steers by the picture.
/// </summary>
internal sealed class Pilot(GameWorld world)
{
    /// <summary>Degrees of turn per pixel of mouse movement at the default sensitivity.</summary>
    private const float DegreesPerPixel = 0.1f;

    private readonly StringBuilder _script = new();
    private readonly HashSet<Key> _held = [];

    public GameWorld World { get; } = world;

    public List<string> Trace { get; } = [];

    public Runtime Runtime => World.Runtime;

    public double Time => Runtime.Clock.UnscaledTime;

    /// <summary>The calls to the native side since the last look.</summary>
    public (string, string)[] TakeCalls() => World.TakeCalls();

    /// <summary>The input script of everything done so far.</summary>
    public string Script => _script.ToString();

    public VelkCharacterMainController Player => VelkCharacterMainController.Instance ?? throw new Xunit.Sdk.XunitException("There is no player.");

    public Vector3 Position => Player.Transform.Position;

    private ABILITY_CameraMovement Look => Runtime.Scenes.FindComponent<ABILITY_CameraMovement>()!;

    private void Send(InputEvent e, string line)
    {
        Runtime.Input.Apply(e);
        // Half a frame ahead: a script player hands it over before the same frame this one goes into.
        _script.Append((Time + GameWorld.Frame * 0.5).ToString("0.####", CultureInfo.InvariantCulture)).Append(' ').AppendLine(line);
    }

    // Keys are named as in bindings: w, space, leftShift.
    private static string KeyName(Key key)
    {
        string name = key.ToString();
        if (name.StartsWith("Digit", StringComparison.Ordinal)) return name[5..];
        return char.ToLowerInvariant(name[0]) + name[1..];
    }

    public void Down(Key key)
    {
        if (_held.Add(key)) Send(InputEvent.KeyDown(key), "key down " + KeyName(key));
    }

    public void Up(Key key)
    {
        if (_held.Remove(key)) Send(InputEvent.KeyUp(key), "key up " + KeyName(key));
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void Wait(float seconds)
    {
        double until = Time + seconds;
        while (Time < until - 1e-6) Step();
    }

    /// <summary>
    /// Plays a written input script from now on (its times count from now, "+S" from the line before), as the
    /// program plays one, and steps until its last line has been played.
    /// </summary>
    public void Play(string script)
    {
        double start = Time + GameWorld.Frame * 0.5, cursor = 0;
        var text = new StringBuilder();
        foreach (string raw in script.Split('\n'))
        {
            string line = raw.Split('#')[0].Trim();
            if (line.Length == 0) continue;
            int space = line.IndexOf(' ');
            string time = line[..space];
            double value = double.Parse(time.TrimStart('+'), CultureInfo.InvariantCulture);
            cursor = time.StartsWith('+') ? cursor + value : value;
            text.Append((start + cursor).ToString("0.####", CultureInfo.InvariantCulture)).Append(' ').AppendLine(line[space..].Trim());
        }
        _script.Append(text);
        var player = new InputScriptPlayer(InputScript.Parse(text.ToString(), out string? error) ?? throw new Xunit.Sdk.XunitException(error));
        int second = 0;
        while (!player.IsFinished)
        {
            player.PlayUntil(Time + GameWorld.Frame, Runtime.Input);
            World.Step();
            if (Time - start > second) { Trace.Add($"{second}: {Position} yaw {Look._vantorTargetYaw:0.0}"); second++; }
        }
    }

    /// <summary>A click of the left button where the view is (a shot, a swing).</summary>
    public void Fire()
    {
        Send(InputEvent.MouseDown(MouseButton.Left), "mouse down left");
        Step(3);
        Send(InputEvent.MouseUp(MouseButton.Left), "mouse up left");
        Step(2);
    }

    /// <summary>Keeps the view on a moving point for <paramref name="seconds"/>, a frame's turn at a time.</summary>
    public void Track(Func<Vector3> point, float seconds)
    {
        double until = Time + seconds;
        while (Time < until)
        {
            (float yaw, float pitch) = Towards(point());
            TurnTowards(yaw, pitch, 0.3f);
            Step();
        }
    }

    /// <summary>A key pressed for a few frames and let go.</summary>
    public void Tap(Key key, int frames = 4)
    {
        Down(key);
        Step(frames);
        Up(key);
        Step(2);
    }

    /// <summary>Steps until <paramref name="done"/> holds, or fails after <paramref name="seconds"/> of real play.</summary>
    public void WaitUntil(Func<bool> done, float seconds, string what)
    {
        double until = Time + seconds;
        while (!done())
        {
            if (Time > until) throw new Xunit.Sdk.XunitException($"After {seconds} s: {what} did not happen (player at {Position}, time {Time:0.0}, aiming at {Aimed()}).");
            Step();
        }
    }

    /// <summary>Clicks a widget with the mouse, as a player does.</summary>
    public void Click(string path)
    {
        Vector2 at = World.Middle(path);
        string xy = string.Create(CultureInfo.InvariantCulture, $"{at.X:0.#} {at.Y:0.#}");
        Send(InputEvent.MouseTo(new Vector2(MathF.Round(at.X, 1), MathF.Round(at.Y, 1))), "mouse to " + xy);
        Step(3);
        Send(InputEvent.MouseDown(MouseButton.Left), "mouse down left");
        Step(3);
        Send(InputEvent.MouseUp(MouseButton.Left), "mouse up left");
        Step(3);
    }

    /// <summary>One frame's turn of the view towards a yaw and pitch (pitch down positive); whether it is there.</summary>
    private bool TurnTowards(float yaw, float pitch, float tolerance = 0.8f)
    {
        ABILITY_CameraMovement look = Look;
        float dYaw = Angles.DeltaAngle(look._vantorTargetYaw, yaw);
        float dPitch = pitch - look._vantorTargetPitch;
        if (MathF.Abs(dYaw) < tolerance && MathF.Abs(dPitch) < tolerance) return true;
        float dx = MathF.Round(Math.Clamp(dYaw, -25f, 25f) * 0.7f / DegreesPerPixel);
        float dy = MathF.Round(Math.Clamp(dPitch, -25f, 25f) * 0.7f / DegreesPerPixel);
        if (dx != 0f || dy != 0f)
            Send(InputEvent.MouseMove(new Vector2(dx, dy)), string.Create(CultureInfo.InvariantCulture, $"mouse move {dx} {dy}"));
        return false;
    }

    private (float Yaw, float Pitch) Towards(Vector3 point)
    {
        Vector3 eye = Camera.Main?.Transform.Position ?? Position + new Vector3(0f, 1.5f, 0f);
        Vector3 d = point - eye;
        float yaw = MathF.Atan2(d.X, d.Z) * Angles.RadToDeg;
        float pitch = -MathF.Atan2(d.Y, MathF.Sqrt(d.X * d.X + d.Z * d.Z)) * Angles.RadToDeg;
        return (yaw, pitch);
    }

    /// <summary>Turns the view to a yaw and pitch (down positive) to within a tenth of a degree.</summary>
    public void Face(float yaw, float pitch)
    {
        double until = Time + 3f;
        while (!TurnTowards(yaw, pitch, 0.06f))
        {
            if (Time > until) throw new Xunit.Sdk.XunitException($"Could not turn to yaw {yaw}, pitch {pitch}.");
            Step();
        }
        Step(10);
    }

    /// <summary>Turns the view onto <paramref name="point"/>.</summary>
    public void LookAt(Vector3 point, float seconds = 3f, float tolerance = 0.8f)
    {
        double until = Time + seconds;
        while (true)
        {
            (float yaw, float pitch) = Towards(point);
            if (TurnTowards(yaw, pitch, tolerance)) return;
            if (Time > until) throw new Xunit.Sdk.XunitException($"Could not turn to {point} from {Position}.");
            Step();
        }
    }

    /// <summary>Walks (or sprints) to within <paramref name="within"/> of a point on the floor, steering every frame, unless the game stops first.</summary>
    public void WalkTo(Vector3 point, float within = 0.4f, float seconds = 30f, bool sprint = false, float pitch = 0f)
    {
        double until = Time + seconds;
        if (sprint) Down(Key.LeftShift);
        while (true)
        {
            Vector3 d = point - Position;
            d.Y = 0f;
            // A popup or a panel that stops the game ends the walk.
            if (d.Length() <= within || Runtime.Clock.TimeScale == 0f) break;
            if (Time > until) throw new Xunit.Sdk.XunitException($"Could not walk to {point}: stuck at {Position} (time {Time:0.0}) before {Ahead(d)}.");
            float yaw = MathF.Atan2(d.X, d.Z) * Angles.RadToDeg;
            TurnTowards(yaw, pitch, 2f);
            // Walk only while roughly facing the way, so a turn does not carry the walker off the path.
            if (MathF.Abs(Angles.DeltaAngle(Look._vantorTargetYaw, yaw)) < 25f) Down(Key.W);
            else Up(Key.W);
            Step();
        }
        Up(Key.W);
        Up(Key.LeftShift);
    }

    /// <summary>Walks towards a point for <paramref name="seconds"/>, whatever is in the way (something to push, say), and goes on walking.</summary>
    public void Push(Vector3 point, float seconds)
    {
        double until = Time + seconds;
        while (Time < until)
        {
            Vector3 d = point - Position;
            float yaw = MathF.Atan2(d.X, d.Z) * Angles.RadToDeg;
            TurnTowards(yaw, 0f, 1f);
            Down(Key.W);
            Step();
        }
    }

    /// <summary>What the crosshair is on.</summary>
    public string Aimed()
    {
        Camera? camera = Camera.Main;
        if (camera is null) return "nothing: no camera";
        Ray ray = camera.ScreenPointToRay(new Vector2(camera.PixelWidth * 0.5f, camera.PixelHeight * 0.5f));
        return Runtime.Physics.RayCast(ray, out RayHit hit, 20f, Layers.Everything, Triggers.Hit)
            ? $"{hit.SceneObject.Name} at {hit.Point}" : "nothing";
    }

    /// <summary>What stands in the way along <paramref name="direction"/> at knee and chest height.</summary>
    private string Ahead(Vector3 direction)
    {
        var names = new List<string>();
        foreach (float height in new[] { 0.3f, 1.2f, 1.7f })
        {
            if (Runtime.Physics.RayCast(new Ray(Position + new Vector3(0f, height, 0f), Vector3.Normalize(direction)), out RayHit hit, 1.5f,
                    Layers.Everything & ~Layers.Mask("Player"), Triggers.Ignore))
                names.Add($"{hit.SceneObject.Name} (at {hit.SceneObject.Transform.Position}) at {hit.Distance:0.00} m ({height} m up)");
        }
        return names.Count == 0 ? "nothing" : string.Join(", ", names);
    }

    /// <summary>Walks through the points in order.</summary>
    public void Route(params Vector3[] points)
    {
        foreach (Vector3 p in points) WalkTo(p);
    }

    /// <summary>Looks at the thing and presses E.</summary>
    public void Use(Vector3 at)
    {
        LookAt(at);
        Tap(Key.E);
    }
}
