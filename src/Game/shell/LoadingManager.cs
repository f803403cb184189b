using System.Collections;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;

namespace Game.shell;

/// <summary>
/// The loading scene: a second of game time, then the game scene loads in the background. The loading
/// screen stays over the new scene for its first frames (<see cref="coverFrames"/>), while the renderer
/// takes its meshes and pictures and compiles what it draws them with, so play starts on even frames.
/// </summary>
public sealed class LoadingManager : Behaviour
{
    /// <summary>The scene loaded behind the loading screen.</summary>
    public string sceneToLoad = scenes.GameScene.Name;

    /// <summary>The loading screen's canvas, kept over the new scene until it has settled.</summary>
    public Canvas? cover;

    /// <summary>Frames the loading screen stays over the new scene.</summary>
    public int coverFrames = 20;

    /// <summary>The game scene's load once it has started (the loading bar shows it); null while waiting.</summary>
    public SceneLoad? load { get; private set; }

    protected override void OnFirstFrame() => ChangeScene();

    public void ChangeScene() => StartRoutine(LoadGameScene(1f));

    public IEnumerator LoadGameScene(float onesecond)
    {
        yield return new WaitSeconds(onesecond);
        load = Runtime.Scenes.LoadInBackground(sceneToLoad);
        if (load is null || cover is null || coverFrames <= 0) yield break;
        SceneObject.KeepAcrossScenes();
        cover.SceneObject.KeepAcrossScenes();
        // Over whatever canvases the new scene brings.
        cover.SortOrder = 900;
        yield return load;
        for (int i = 0; i < coverFrames && !load.WasReplaced; i++) yield return null;
        cover.SceneObject.Destroy();
        SceneObject.Destroy();
    }
}
