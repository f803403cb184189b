using System.Collections;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Game.audio;
using Game.controller;
using Game.controller.input;
using Game.controller.movement;
using Game.interaction;

namespace Game.items;

/// <summary>
/// Swings with a press of use, once a second at most. A quarter of a second into the swing, what was
/// under the crosshair when it began takes damage (at any distance), and a loose body under the
/// crosshair within reach is knocked away along the character's facing, with a shake.
/// </summary>
public sealed class USABLEITEM_FPS_Sword : VelkFPSUsableItemBaseClass
{
    public const float HitDelay = 0.25f;

    private static readonly int SwingTrigger = NameHash.Of("Swing");

    public string nameOfPrefabToLoadFromAssets = "FPSSwordGroup";
    public float swordRange = 2.5f;
    public float swordKnockback = 5f;
    public float swordCooldown = 1f;
    public int swordDamage = 3;
    public Vector2 hitCamShake = new(1f, 0.1f);
    public float _swordTimeoutDelta;
    public bool cooling;
    public StarterAssetsInputs? starterAssetsInputs;
    public VelkFPSUsableItemManager? velkFPSUsableItemManager;
    public Transform? referenceToSwordTransform;
    public AnimationController? swordAnimator;
    public ABILITY_CameraMovement? camMoveScript;
    public AudioManager? fpsItemAudioManager;
    public SceneObject? hitObject;

    public USABLEITEM_FPS_Sword() => equipSfxName = "SwordEquip";

    public override string getNameOfPrefabToLoad() => nameOfPrefabToLoadFromAssets;

    protected override void OnFirstFrame() => fpsItemAudioManager = FindItemSounds();

    protected override void OnEnabled()
    {
        starterAssetsInputs = GetComponentInParent<StarterAssetsInputs>();
        velkFPSUsableItemManager = GetComponent<VelkFPSUsableItemManager>();
        SceneObject? model = HeldModel();
        referenceToSwordTransform = model?.Transform;
        swordAnimator = model?.GetComponentInChildren<AnimationController>();
        camMoveScript = FindCameraMovement();
    }

    protected override void OnFrame()
    {
        if (UseIsLocked(starterAssetsInputs)) return;
        if (_swordTimeoutDelta > 0f)
        {
            _swordTimeoutDelta -= Clock.DeltaTime;
        }
        else if (cooling)
        {
            cooling = false;
            // A press held through the cooldown does not swing again.
            starterAssetsInputs.shoot = false;
        }
        if (cooling || !starterAssetsInputs.shoot) return;

        swordAnimator?.SetTrigger(SwingTrigger);
        fpsItemAudioManager?.Play("SwordSwing");
        cooling = true;
        _swordTimeoutDelta = swordCooldown;
        if (camMoveScript is { objectHit: true })
        {
            hitObject = camMoveScript.raycastHit.SceneObject;
            StartRoutine(MidSwing());
        }
    }

    private IEnumerator MidSwing()
    {
        yield return new WaitSeconds(HitDelay);
        if (!SceneObject.Exists(hitObject)) yield break;
        hitObject!.GetComponent<IDamageable<int>>()?.TakeDamage(swordDamage);

        // Knock-back goes to the loose body under the crosshair now, if the swing began on a body too.
        if (hitObject.GetComponent<RigidBody>() is null || camMoveScript is not { objectHit: true }) yield break;
        if (camMoveScript.raycastHit.Body is not { } body || body.IsKinematic) yield break;
        Transform? camera = Camera.Main?.Transform;
        if (camera is null || Vector3.Distance(camera.Position, camMoveScript.pointCharacterIsLookingAt) >= swordRange) yield break;
        Transform facing = GetComponentInParent<VelkCharacterMainController>()?.Transform ?? Transform;
        body.ApplyForce(facing.Forward * swordKnockback, ForceKind.Impulse);
        VantorShake.Instance?.ShakeCamera(hitCamShake);
    }
}
