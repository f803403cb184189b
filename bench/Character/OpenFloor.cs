using Engine.Physics;
using Engine.Platform;
using Engine.Scenes;
using Game.content;
using Game.content.characters;

namespace Bench.Character;

/// <summary>The character on a floor 400 m across, with the game's content, on a 1920 x 1080 screen, not yet stepped.</summary>
internal static class OpenFloor
{
    public static Runtime WithCharacter(Vector3? at = null)
    {
        var runtime = new Runtime();
        runtime.Application.Screen.Report(1920, 1080, ScreenMode.Windowed, new Resolution(1920, 1080, 60));
        ContentList.Register(runtime);
        runtime.CreateObject("Floor").AddComponent<BoxCollider>(b =>
        {
            b.Size = new Vector3(400f, 1f, 400f);
            b.Centre = new Vector3(0f, -0.5f, 0f);
        });
        runtime.Resources.Load<Template>(PlayerCharacter.TemplateName)!.CreateInstance(runtime, null, at is { } place ? (place, Quaternion.Identity) : null);
        return runtime;
    }
}
