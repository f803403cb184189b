using Engine.Core;
using Engine.Scenes;
using Engine.Tweening;

namespace Game.monsters;

/// <summary>
/// A sliding wall: <see cref="DoMoveXShow"/> shows it and slides it to world x = 5.5, <see cref="DoMoveXHide"/>
/// slides it to x = −5.5 and hides it once there, each over 5 s at its own height and depth.
/// </summary>
public sealed class PhysicsScripts : Behaviour
{
    public const float ShownX = 5.5f;
    public const float HiddenX = -5.5f;
    public const float SlideSeconds = 5f;

    public SceneObject? obj;

    protected override void OnFirstFrame() => obj = SceneObject;

    public void DoMoveXShow()
    {
        SceneObject wall = obj ?? SceneObject;
        wall.SetActive(true);
        Runtime.Tweens.Move(wall.Transform, At(wall, ShownX), SlideSeconds);
    }

    public void DoMoveXHide()
    {
        SceneObject wall = obj ?? SceneObject;
        Runtime.Tweens.Move(wall.Transform, At(wall, HiddenX), SlideSeconds).OnComplete(() => wall.SetActive(false));
    }

    private static Vector3 At(SceneObject wall, float x)
    {
        Vector3 now = wall.Transform.Position;
        return new Vector3(x, now.Y, now.Z);
    }
}
