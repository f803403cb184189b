using Engine.Input;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.controller.abilities;
using Game.controller.input;

namespace Game.controller.movement;

/// <summary>
/// Turns the look input into the view: accumulates yaw and pitch, clamps the pitch and turns the
/// camera root the follow camera tracks. Every frame it also finds the point the player looks at
/// (a ray through the screen centre) and, in first person, turns the character's yaw toward it.
/// </summary>
[AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.All, AbilityTypeFlag.Active)]
public sealed class ABILITY_CameraMovement : VelkAbilityBaseClass
{
    private const float _threshold = 0.01f;

    public float mouseSensitivity = 1f;
    public float joystickSensitivity = 1f;
    public bool invertY;
    public float usedCameraSensitivity;
    public float aimSensitivity = 1f;
    public bool setForwardToPlayerLookDirection = true;
    public float rotateTowardsCharacterLookPointSpeed = 20f;
    public int aimColliderMask = Layers.Mask("Default");
    public float distanceToTargetIfNoObjectIsHitByRay = 10f;
    public bool objectHit;
    public Vector3 pointCharacterIsLookingAt;
    public RayHit raycastHit;
    public bool camLookDebug;
    public Transform? debugTransform;
    public float TopClamp = 70f;
    public float BottomClamp = -70f;
    public float CameraAngleOverride;
    public float _vantorTargetYaw;
    public float _vantorTargetPitch;
    public bool lockLookX, lockLookY;
    public float camModX = 1f, camModY = 1f;
    public SceneObject? playerCameraRoot;
    public StarterAssetsInputs? _input;
    public PlayerInput? _playerInput;

    private subAbilityUnlock[] _derivedSubAbilityUnlocks = [new("UnlockX", true), new("UnlockY", true)];
    private InputAction? _lookAction;
    private Binding? _mouseLook;

    public override subAbilityUnlock[] subAbilityUnlocks
    {
        get => _derivedSubAbilityUnlocks ?? base.subAbilityUnlocks;
        set => _derivedSubAbilityUnlocks = value;
    }

    /// <summary>Whether the player uses keyboard and mouse right now.</summary>
    public bool IsCurrentDeviceMouse => _playerInput?.CurrentControlScheme == ControlSchemes.KeyboardMouse;

    public float updateUsedCameraSensitivity()
    {
        string scheme = _playerInput?.CurrentControlScheme ?? ControlSchemes.KeyboardMouse;
        usedCameraSensitivity = scheme.Contains(ControlSchemes.KeyboardMouse, StringComparison.Ordinal)
            ? mouseSensitivity
            : joystickSensitivity;
        return usedCameraSensitivity;
    }

    public static float ClampAngle(float lfAngle, float lfMin, float lfMax)
    {
        if (lfAngle < -360f) lfAngle += 360f;
        if (lfAngle > 360f) lfAngle -= 360f;
        return Math.Clamp(lfAngle, lfMin, lfMax);
    }

    /// <summary>
    /// Turns the camera root to <paramref name="rotation"/> (Euler degrees), the character to its yaw (it stays
    /// upright), and restarts the look from there.
    /// </summary>
    public void manualSetCharacterAndCameraRotation(Vector3 rotation) =>
        manualSetCharacterAndCameraRotation(Rotations.Euler(rotation));

    public void manualSetCharacterAndCameraRotation(Quaternion rotation)
    {
        Vector3 euler = Rotations.ToEuler(rotation);
        if (Transform.Parent is { } character) character.Rotation = Rotations.Euler(0f, euler.Y, 0f);
        if (playerCameraRoot is not null) playerCameraRoot.Transform.Rotation = rotation;
        _vantorTargetPitch = euler.X;
        _vantorTargetYaw = euler.Y;
    }

    public override void abilityCheckSubAbilityUnlocks()
    {
        subAbilityUnlock[] subs = subAbilityUnlocks;
        if (subs.Length < 2) return;
        lockLookX = !subs[0].subAbilityEnabled;
        camModX = subs[0].subAbilityEnabled ? 1f : 0f;
        lockLookY = !subs[1].subAbilityEnabled;
        camModY = subs[1].subAbilityEnabled ? 1f : 0f;
    }

    /// <summary>The start-up copy the other way: the lock flags into the sub-abilities.</summary>
    public void abilityCheckSubAbilityLocks()
    {
        usedCameraSensitivity = mouseSensitivity;
        subAbilityUnlock[] subs = subAbilityUnlocks;
        if (subs.Length < 2) return;
        subs[0].subAbilityEnabled = !lockLookX;
        camModX = lockLookX ? 0f : 1f;
        subs[1].subAbilityEnabled = !lockLookY;
        camModY = lockLookY ? 0f : 1f;
    }

    public override void abilityStart()
    {
        abilityCheckSubAbilityLocks();
        playerCameraRoot = FindObject("VelkPlayerCameraRoot");
        _input = GetComponentInParent<StarterAssetsInputs>();
        if (playerCameraRoot is not null) playerCameraRoot.Transform.Rotation = Quaternion.Identity;
        _playerInput = GetComponentInParent<PlayerInput>();
        FindMouseLook();
    }

    /// <summary>The player's look action and its mouse binding, whose scale turns pixels into degrees.</summary>
    private void FindMouseLook()
    {
        _lookAction = null;
        _mouseLook = null;
        if (_playerInput?.Actions is not { } actions) return;
        foreach (ActionMap map in actions.Maps)
        {
            if (map.Name != "Player") continue;
            foreach (InputAction action in map.Actions)
            {
                if (action.Name != "Look") continue;
                _lookAction = action;
                foreach (Binding binding in action.Bindings)
                    if (binding.Path == "<Mouse>/delta") _mouseLook = binding;
            }
        }
    }

    /// <summary>
    /// This frame's look and whether it is already per frame (the mouse). The mouse's motion is read for
    /// the frame itself: when input is read in physics steps the look action moves only in frames that
    /// have a step, which turned the view in uneven jumps.
    /// </summary>
    private (Vector2 Look, bool PerFrame) LookThisFrame()
    {
        if (_lookAction is { IsEnabled: true } action && _mouseLook is { } mouse && _input!.cursorInputForLook)
        {
            // A freed pointer belongs to the menus: its motion must not turn the view (sticks still do).
            Vector2 delta = Runtime.Input.Cursor.IsLocked ? Runtime.Input.Mouse.Delta : Vector2.Zero;
            if (delta != Vector2.Zero || action.ActiveScheme == ControlSchemes.KeyboardMouse) return (delta * mouse.Scale, true);
        }
        return (_input!.look, IsCurrentDeviceMouse);
    }

    public override void abilityUpdate()
    {
        camModY = invertY ? -MathF.Abs(camModY) : MathF.Abs(camModY);
        FindLookPoint();
        if (!abilityEnabled) return;
        if (camLookDebug && debugTransform is not null) debugTransform.Position = pointCharacterIsLookingAt;
        if (setForwardToPlayerLookDirection && Transform.Parent is { } character)
        {
            // Only the yaw: the camera root is the root's child, so any lean would swing the eye round the feet.
            Vector3 d = Vectors.Normalized(Flat(pointCharacterIsLookingAt - Transform.Position));
            Vector3 f = Flat(character.Forward);
            Vector3 turned = f + (d - f) * Numbers.Clamp01(Clock.DeltaTime * rotateTowardsCharacterLookPointSpeed);
            if (turned.LengthSquared() > 1e-8f) character.Forward = turned;
        }
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0f };

    // Runs even while the ability is off, so aiming always knows where the player looks.
    private void FindLookPoint()
    {
        Camera? camera = Camera.Main;
        if (camera is null) return;
        Ray ray = camera.ScreenPointToRay(new Vector2(camera.PixelWidth * 0.5f, camera.PixelHeight * 0.5f));
        if (Runtime.Physics.RayCast(ray, out RayHit hit, 999f, aimColliderMask, Triggers.Ignore))
        {
            objectHit = true;
            raycastHit = hit;
            pointCharacterIsLookingAt = hit.Point;
        }
        else
        {
            objectHit = false;
            pointCharacterIsLookingAt = ray.GetPoint(distanceToTargetIfNoObjectIsHitByRay);
        }
    }

    public override void abilityLateUpdate()
    {
        if (!abilityEnabled || _input is null) return;
        updateUsedCameraSensitivity();
        (Vector2 look, bool perFrame) = LookThisFrame();
        if (look.LengthSquared() >= _threshold)
        {
            // Mouse deltas are per frame already; sticks and touch are per second.
            float m = perFrame ? 1f : Clock.DeltaTime;
            float yaw = _vantorTargetYaw + look.X * camModX * usedCameraSensitivity * aimSensitivity * m;
            float pitch = _vantorTargetPitch + look.Y * camModY * usedCameraSensitivity * aimSensitivity * m;
            // A look beyond any number (or a locked axis times one) would leave the view stuck on NaN.
            if (float.IsFinite(yaw)) _vantorTargetYaw = yaw;
            if (float.IsFinite(pitch)) _vantorTargetPitch = pitch;
        }
        // Wrapped fully: one 360° step a frame never catches up with a huge turn, which froze the view.
        _vantorTargetYaw = ClampAngle(_vantorTargetYaw % 360f, float.MinValue, float.MaxValue);
        _vantorTargetPitch = ClampAngle(_vantorTargetPitch, BottomClamp, TopClamp);
        if (playerCameraRoot is not null)
            playerCameraRoot.Transform.Rotation = Rotations.Euler(_vantorTargetPitch + CameraAngleOverride, _vantorTargetYaw, 0f);
    }
}
