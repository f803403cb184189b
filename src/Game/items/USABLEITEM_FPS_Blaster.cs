using System.Collections;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Scenes;
using Engine.Timing;
using Game.audio;
using Game.controller;
using Game.controller.input;
using Game.controller.movement;

namespace Game.items;

/// <summary>
/// Fires one bouncing projectile per press of use at the point under the crosshair, from the muzzle
/// "VelkFPSGunFireLocation" (or from the held model itself when a wall is right in front of it, so the
/// shot never starts inside the wall). Projectiles come from a pool.
/// </summary>
public sealed class USABLEITEM_FPS_Blaster : VelkFPSUsableItemBaseClass
{
    public const string MuzzleName = "VelkFPSGunFireLocation";
    public const string ProjectileTemplate = "ExampleProjectile";

    /// <summary>Nearer than this to the look point, the shot starts at the held model, not the muzzle.</summary>
    public const float WallInFrontDistance = 1.2f;

    private static readonly int ShootTrigger = NameHash.Of("Shoot");

    public string nameOfPrefabToLoadFromAssets = "FPSBlasterGroup";
    public Template? launchedBullet;
    public float shootingCooldownTime = 0.05f;
    public bool gunCooling;
    public StarterAssetsInputs? starterAssetsInputs;
    public VelkFPSUsableItemManager? velkFPSUsableItemManager;
    public Transform? referenceToBlasterTransform;
    public AnimationController? gunAnimator;
    public Transform? bulletSpawnPos;
    public ABILITY_CameraMovement? camMoveScript;
    public AudioManager? fpsItemAudioManager;

    public USABLEITEM_FPS_Blaster() => equipSfxName = "BlasterEquip";

    public override string getNameOfPrefabToLoad() => nameOfPrefabToLoadFromAssets;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsListingCopy) return;
        launchedBullet ??= Runtime.Resources.Load<Template>(ProjectileTemplate);
    }

    protected override void OnFirstFrame() => fpsItemAudioManager = FindItemSounds();

    protected override void OnEnabled()
    {
        starterAssetsInputs = GetComponentInParent<StarterAssetsInputs>();
        velkFPSUsableItemManager = GetComponent<VelkFPSUsableItemManager>();
        SceneObject? model = HeldModel();
        referenceToBlasterTransform = model?.Transform;
        gunAnimator = model?.GetComponentInChildren<AnimationController>();
        bulletSpawnPos = FindObject(MuzzleName)?.Transform;
        camMoveScript = FindCameraMovement();
        // A press made before the blaster was up does not fire.
        starterAssetsInputs?.ShootInput(false);
    }

    protected override void OnFrame()
    {
        if (UseIsLocked(starterAssetsInputs)) return;
        if (!starterAssetsInputs.shoot || gunCooling) return;

        gunAnimator?.SetTrigger(ShootTrigger);
        fpsItemAudioManager?.Play("BlasterShoot");
        Vector3 muzzle = bulletSpawnPos?.Position ?? referenceToBlasterTransform?.Position ?? Transform.Position;
        Vector3 target = camMoveScript?.pointCharacterIsLookingAt ?? muzzle;
        Vector3 direction = Vectors.Normalized(target - muzzle);
        bool wallInFront = referenceToBlasterTransform is not null &&
            Vector3.Distance(referenceToBlasterTransform.Position, target) < WallInFrontDistance;
        Vector3 spawn = wallInFront ? referenceToBlasterTransform!.Position : muzzle;
        Quaternion facing = direction == Vector3.Zero ? Quaternion.Identity : Rotations.LookRotation(direction, Vectors.Up);
        if (launchedBullet is not null) BulletProjectile.Launch(launchedBullet, spawn, facing);

        gunCooling = true;
        VantorShake.Instance?.ShakeCamera(1f, 0.1f);
        StartRoutine(Cooldown());
    }

    private IEnumerator Cooldown()
    {
        yield return new WaitSeconds(shootingCooldownTime);
        // Clearing the press here makes one press one shot: holding use does not repeat.
        starterAssetsInputs?.ShootInput(false);
        gunCooling = false;
    }
}
