using Game.content;
using Game.controller.input;
using Game.scenes;

namespace Bench.Character;

/// <summary>A game scene loaded as the program loads it, with the character's input state to drive it.</summary>
internal static class PlayedScene
{
    public static (Runtime Runtime, StarterAssetsInputs Inputs) Load(string scene)
    {
        var runtime = new Runtime();
        ContentList.Register(runtime);
        SceneList.Register(runtime);
        runtime.Scenes.Load(scene);
        return (runtime, runtime.Scenes.FindComponent<StarterAssetsInputs>()!);
    }

    /// <summary>Stops a benchmark whose set-up went wrong: errors in the log mean it would measure something else.</summary>
    public static void ThrowOnErrors(Runtime runtime, string scene)
    {
        if (runtime.Log.TextsOf(Engine.Logging.LogLevel.Error).Count > 0) throw new InvalidOperationException($"The scene \"{scene}\" logged errors.");
    }
}
