using System.Collections;
using Engine.Core;
using Engine.Scenes;

namespace Game.shell;

/// <summary>Scene changes by name, at once or in the background, with an action when the new scene is in.</summary>
public sealed class ScenesMgr : BaseManager<ScenesMgr>
{
    public void LoadScene(string _name, Action? _fun)
    {
        Runtime.Current.Scenes.Load(_name);
        _fun?.Invoke();
    }

    /// <summary>Loads in the background on the game manager, which outlives the scene change to run <paramref name="_fun"/>.</summary>
    public void LoadSceneAsyn(string _name, Action? _fun) => GameManager.instance.StartRoutine(ReallyLoadSceneAsyn(_name, _fun));

    private static IEnumerator ReallyLoadSceneAsyn(string _name, Action? _fun)
    {
        SceneLoad? load = Runtime.Current.Scenes.LoadInBackground(_name);
        if (load is null) yield break;
        while (true)
        {
            // A frame's wait; the load's progress is on the load itself.
            yield return null;
            if (!load.IsDone) continue;
            if (!load.WasReplaced) _fun?.Invoke();
            yield break;
        }
    }
}
