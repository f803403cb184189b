using Engine.Navigation;
using Engine.Physics;
using Engine.Scenes;
using Game.content;
using Game.monsters;
using Game.scenes;
using Game.shell;

namespace Game.Tests.monsters;

/// <summary>
/// A headless room for the monsters: a floor of 40 m × 40 m (walkable data baked for the monsters), the
/// game manager, a hidden finish panel, and a player that is only what the monsters see of one: an
/// object tagged "Player" on the player's layer with a character mover, moved by writing its position.
/// </summary>
internal sealed class MonsterWorld
{
    public const float Frame = 1f / 50f;

    public MonsterWorld(Vector3? playerAt = null)
    {
        Runtime = new Runtime();
        ContentList.Register(Runtime);
        Runtime.Scenes.Register("Room", _ => Build(playerAt ?? new Vector3(-15f, 0f, -15f)));
        Runtime.Scenes.Load("Room");
        Step();
    }

    public Runtime Runtime { get; }

    public SceneObject Player { get; private set; } = null!;

    public FinishPanel Panel { get; private set; } = null!;

    public PlayerData Record => GameManager.instance.playerData;

    /// <summary>Bakes the walkable data of what stands in the room now, as the level's navigation does on its first frame.</summary>
    public void Bake() => Runtime.Navigation.BakeScene(MonsterNavigation.Walker);

    public void Step(int frames = 1) => Runtime.StepFrames(frames, Frame);

    public void RunFor(float seconds) => Runtime.RunFor(seconds, Frame);

    /// <summary>Steps until <paramref name="condition"/> holds; false when <paramref name="seconds"/> pass first.</summary>
    public bool RunUntil(Func<bool> condition, float seconds)
    {
        for (float t = 0f; t < seconds; t += Frame)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    public void MovePlayer(Vector3 to) => Player.Transform.Position = to;

    /// <summary>How many lines of exactly this text were written in the last frame.</summary>
    public int LinesThisFrame(string text)
    {
        long frame = Runtime.Clock.FrameCount;
        return Runtime.Log.Lines.Count(l => l.Text == text && l.Frame == frame);
    }

    private void Build(Vector3 playerAt)
    {
        PersistentObjects.Ensure(Runtime);
        SceneObject floor = Runtime.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>(b => b.Size = new Vector3(40f, 1f, 40f));

        Player = Runtime.CreateObject("Player");
        Player.Tag = "Player";
        Player.Layer = Layers.IndexOf("Player");
        Player.Transform.Position = playerAt;
        Player.AddComponent<CharacterMover>(m =>
        {
            m.Height = 1.8f;
            m.Radius = 0.4f;
            m.Centre = new Vector3(0f, 0.9f, 0f);
        });

        SceneObject panel = Runtime.CreateObject("FinishPanel");
        Panel = panel.AddComponent<FinishPanel>();
        panel.SetActive(false);
    }
}
