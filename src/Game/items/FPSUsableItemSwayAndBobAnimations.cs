using Engine.Mathematics;
using Engine.Physics;
using Engine.Scenes;
using Game.controller;
using Game.controller.input;

namespace Game.items;

/// <summary>
/// The held item's own motion: it lags and tilts against the look (sway), rocks with the walking
/// rhythm and shifts against the walking direction (bob), easing its object's local pose towards a
/// target built from those offsets around the rest pose it had on its first frame.
/// </summary>
public sealed class FPSUsableItemSwayAndBobAnimations : Behaviour
{
    public const string CharacterBaseName = "VelkCharacterAssetBase";

    public bool sway = true;
    public bool swayRotation = true;
    public bool bobOffset = true;
    public bool bobSway = true;

    /// <summary>While set (the character is frozen), the inputs of the last free frame stay in force.</summary>
    public bool lockInput;

    public float controllerLookAnimationReduction = 250f;
    public float smooth = 10f;
    public float smoothRot = 12f;
    public float step = 0.01f;
    public float maxStepDistance = 0.06f;
    public float rotationStep = 4f;
    public float maxRotationStep = 5f;
    public Vector3 travelLimit = new(0.025f, 0.025f, 0.025f);
    public Vector3 bobLimit = new(0.01f, 0.01f, 0.01f);
    public Vector3 multiplier = Vector3.Zero;

    public Vector3 startingPositionOffset;
    public Quaternion startingRotationOffset = Quaternion.Identity;
    public SceneObject? characterBase;
    public StarterAssetsInputs? starterAssetsInputs;
    public VelkCharacterMainController? velkCharacterMainController;
    public CharacterMover? charController;
    public Vector2 procedAnimWalkInput;
    public Vector2 procedAnimLookInput;
    public Vector3 swayPos;
    public Vector3 swayEulerRot;
    public float speedCurve;
    public Vector3 bobPosition;
    public Vector3 bobEulerRotation;

    public float curveSin => MathF.Sin(speedCurve);

    /// <summary>The sine as well, as the design has it, so both curves move together.</summary>
    public float curveCos => MathF.Sin(speedCurve);

    protected override void OnFirstFrame()
    {
        characterBase = FindObject(CharacterBaseName);
        velkCharacterMainController = characterBase?.GetComponent<VelkCharacterMainController>();
        starterAssetsInputs = characterBase?.GetComponent<StarterAssetsInputs>();
        charController = characterBase?.GetComponent<CharacterMover>();
        startingPositionOffset = Transform.LocalPosition;
        startingRotationOffset = Transform.LocalRotation;
    }

    protected override void OnFrame()
    {
        float dt = Clock.DeltaTime;
        if (!lockInput) ReadInput();
        Sway();
        SwayRotation();
        BobOffset(dt);
        BobRotation();
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, swayPos + bobPosition + startingPositionOffset, Numbers.Clamp01(dt * smooth));
        Quaternion target = Rotations.Euler(swayEulerRot) * Rotations.Euler(bobEulerRotation) * startingRotationOffset;
        Transform.LocalRotation = Rotations.Slerp(Transform.LocalRotation, target, dt * smoothRot);
    }

    private bool Grounded => velkCharacterMainController?.Grounded ?? false;

    private Vector3 MoverVelocity => charController?.Velocity ?? Vector3.Zero;

    private void ReadInput()
    {
        if (starterAssetsInputs is null) return;
        procedAnimWalkInput = Vectors.Normalized(starterAssetsInputs.move);
        procedAnimLookInput = starterAssetsInputs.look;
        // A stick or a fast mouse gives large numbers: bring them down to a mouse's scale.
        if (MathF.Abs(procedAnimLookInput.X) > 10f || MathF.Abs(procedAnimLookInput.Y) > 10f)
            procedAnimLookInput /= controllerLookAnimationReduction;
    }

    private void Sway()
    {
        if (!sway)
        {
            swayPos = Vector3.Zero;
            return;
        }
        Vector2 v = procedAnimLookInput * -step;
        // The scaled input times its clamped self, as the design computes it.
        swayPos = new Vector3(
            v.X * Numbers.Clamp(v.X, -maxStepDistance, maxStepDistance),
            v.Y * Numbers.Clamp(v.Y, -maxStepDistance, maxStepDistance),
            0f);
    }

    private void SwayRotation()
    {
        if (!swayRotation)
        {
            swayEulerRot = Vector3.Zero;
            return;
        }
        Vector2 r = procedAnimLookInput * -rotationStep;
        r.X = Numbers.Clamp(r.X, -maxRotationStep, maxRotationStep);
        r.Y = Numbers.Clamp(r.Y, -maxRotationStep, maxRotationStep);
        swayEulerRot = new Vector3(r.Y, r.X, r.X);
    }

    private void BobOffset(float dt)
    {
        // The phase always grows, by at least 0.01 a frame, so the item breathes even standing still.
        speedCurve += dt * (Grounded ? MoverVelocity.Length() : 1f) + 0.01f;
        if (!bobOffset)
        {
            bobPosition = Vector3.Zero;
            return;
        }
        float c = curveSin;
        bobPosition = new Vector3(
            c * bobLimit.X * (Grounded ? 1f : 0f) - procedAnimWalkInput.X * travelLimit.X,
            c * bobLimit.Y - MoverVelocity.Y * travelLimit.Y,
            -procedAnimWalkInput.Y * travelLimit.Z);
    }

    private void BobRotation()
    {
        if (!bobSway)
        {
            bobEulerRotation = Vector3.Zero;
            return;
        }
        bool moving = procedAnimWalkInput.LengthSquared() >= 1e-10f;
        bobEulerRotation = new Vector3(
            multiplier.X * MathF.Sin(2f * speedCurve) * (moving ? 1f : 0.5f),
            moving ? multiplier.Y * curveSin : 0f,
            moving ? procedAnimWalkInput.X * multiplier.Z * curveCos : 0f);
    }
}
