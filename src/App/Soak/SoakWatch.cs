using Engine.Core;
using Engine.Diagnostics;
using Engine.Logging;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Game.controller;
using Game.shell;

namespace App.Soak;

/// <summary>What a long run looks for: errors, escaped exceptions, poses that are not numbers, a character off the floors, and counts that keep growing.</summary>
public sealed class SoakWatch
{
    /// <summary>Frames between two looks at every pose and at the floor under the character.</summary>
    public const int CheckEvery = 30;

    /// <summary>Seconds of play the character may spend with no floor under it (a jump over a pit, a fall to a checkpoint).</summary>
    public const float MostSecondsOffTheFloors = 5f;

    /// <summary>Metres above the character's root the floor is looked for from.</summary>
    public const float RayHeight = 1.2f;

    private readonly Runtime _runtime;
    private readonly string _scene;
    private float _offTheFloors;

    public SoakWatch(Runtime runtime, string scene)
    {
        _runtime = runtime;
        _scene = scene;
        runtime.Log.LineWritten += line =>
        {
            if (line.Level == LogLevel.Error && Errors.Count < 20) Errors.Add($"frame {line.Frame}: {line.Text}");
            if (line.Level == LogLevel.Error) ErrorCount++;
            if (line.Level == LogLevel.Warning) WarningCount++;
        };
    }

    public List<string> Errors { get; } = [];

    public int ErrorCount { get; private set; }

    public int WarningCount { get; private set; }

    public List<string> Escaped { get; } = [];

    public List<string> BadPoses { get; } = [];

    public float MostTimeOffTheFloors { get; private set; }

    public string? WhereOffTheFloors { get; private set; }

    public void Escape(Exception ex, long frame) => Escaped.Add($"frame {frame}: {ex.GetType().Name}: {ex.Message}");

    /// <summary>Looks at the poses and the floor every <see cref="CheckEvery"/> frames.</summary>
    public void AfterFrame(long frame, float frameSeconds)
    {
        if (frame % CheckEvery != 0) return;
        foreach (SceneObject o in _runtime.Scenes.AllObjects())
        {
            Vector3 p = o.Transform.Position;
            Quaternion q = o.Transform.Rotation;
            if (float.IsFinite(p.X + p.Y + p.Z) && float.IsFinite(q.X + q.Y + q.Z + q.W)) continue;
            if (BadPoses.Count < 20) BadPoses.Add($"frame {frame}: {o.Transform.GetPath()} at {p}, {q}");
        }
        WatchFloors(frameSeconds * CheckEvery);
    }

    private void WatchFloors(float seconds)
    {
        VelkCharacterMainController? character = _runtime.Scenes.FindComponent<VelkCharacterMainController>();
        if (character is null || _runtime.Scenes.Active.Name != _scene || _runtime.Clock.TimeScale == 0f)
        {
            _offTheFloors = 0f;
            return;
        }
        Vector3 at = character.Transform.Position;
        // From above the capsule's bottom, which a crouch lifts above the root.
        bool floor = _runtime.Physics.RayCast(at + new Vector3(0f, RayHeight, 0f), -Vectors.Up, out _, 500f, triggers: Triggers.Ignore);
        _offTheFloors = floor ? 0f : _offTheFloors + seconds * _runtime.Clock.TimeScale;
        if (_offTheFloors > MostSecondsOffTheFloors) WhereOffTheFloors ??= $"{at} at {_runtime.Clock.UnscaledTime:0.0} s";
        MostTimeOffTheFloors = MathF.Max(MostTimeOffTheFloors, _offTheFloors);
    }

    /// <summary>The counts that must not keep growing, the engine's and the game's object pools.</summary>
    public IEnumerable<(string Name, long Value)> Counts()
    {
        foreach ((string name, int value) in RuntimeCounts.Of(_runtime).Named()) yield return (name, value);
        long pooled = 0;
        if (ObjPool.inst_ is { } pool)
            foreach (PoolItem item in pool.dicObjPool.Values) pooled += item.queueUnused.Count + item.listUsed.Count;
        yield return ("PooledObjects", pooled);
        yield return ("ManagedBytes", GC.GetTotalMemory(forceFullCollection: true));
    }
}
