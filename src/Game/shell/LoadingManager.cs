using System.Collections;
using Engine.Scenes;
using Engine.Timing;

namespace Game.shell;

/// <summary>The loading scene: a second of game time, then the game scene loads in the background.</summary>
public sealed class LoadingManager : Behaviour
{
    /// <summary>The game scene's load once it has started (the loading bar shows it); null while waiting.</summary>
    public SceneLoad? load { get; private set; }

    protected override void OnFirstFrame() => ChangeScene();

    public void ChangeScene() => StartRoutine(LoadGameScene(1f));

    public IEnumerator LoadGameScene(float onesecond)
    {
        yield return new WaitSeconds(onesecond);
        load = Runtime.Scenes.LoadInBackground(scenes.GameScene.Name);
    }
}
