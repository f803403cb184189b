using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Game.channel;
using Game.controller.movement;

namespace Game.scenes;

/// <summary>
/// The sample's keys: H buys the hint of the room the player stands in (a rewarded video), N asks for a
/// native ad. It also turns the player to face into the rooms when the scene opens.
/// </summary>
public sealed class MonstersSampleKeys : Behaviour
{
    /// <summary>The way the player looks at the start: east, into the hall.</summary>
    public float startYaw = 90f;

    private bool _turned;

    protected override void OnFrame()
    {
        if (!_turned)
        {
            // On the first frame, once the look ability has taken its own start.
            _turned = true;
            FindComponent<ABILITY_CameraMovement>()?.manualSetCharacterAndCameraRotation(new Vector3(0f, startYaw, 0f));
        }
        Keyboard keys = Runtime.Input.Keyboard;
        AdLook? hints = FindComponent<AdLook>(includeInactive: true);
        if (hints is null) return;
        if (keys.WasPressedThisFrame(Key.H))
        {
            SceneObject? player = FindWithTag("Player");
            bool inStatueHall = player is not null && player.Transform.Position.X > 11f;
            if (inStatueHall) hints.Room2Ad();
            else hints.Room3Ad();
        }
        else if (keys.WasPressedThisFrame(Key.N))
        {
            hints.AdLimitShowCaustomAd();
        }
    }
}
