using Engine.Scenes;

namespace Game.scenes;

/// <summary>
/// Walks its object at head height from the first of the stress level's rooms to the last and back over a
/// minute, looking ahead and a little to the sides, so every frame of a minute shows a different view.
/// </summary>
public sealed class StressWalk : Behaviour
{
    /// <summary>Seconds of game time for the walk there and back.</summary>
    public float Period = 60f;

    private float _time;

    protected override void OnFrame()
    {
        _time += Clock.DeltaTime;
        float phase = _time / Period % 1f;
        // Out and back along the row of rooms, easing at both ends.
        float t = 0.5f - 0.5f * MathF.Cos(phase * 2f * MathF.PI);
        float span = (StressLevel.RoomSize + 1f) * (StressLevel.Rooms - 1) + 24f;
        float x = StressLevel.RoomCentre(0).X - 12f + t * span;
        bool back = phase > 0.5f;
        float sway = 35f * MathF.Sin(_time * 0.4f);
        Transform.Position = new Vector3(x, 1.7f, 1.5f * MathF.Sin(_time * 0.3f));
        Transform.EulerAngles = new Vector3(8f, (back ? 270f : 90f) + sway, 0f);
    }
}
