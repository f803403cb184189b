using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Game.controller.movement;
using Game.interaction;
using Game.shell;

namespace Game.monsters;

/// <summary>
/// Feeding the hungry monster: interactable only while the player holds a ball, each feeding (its
/// interactable's press, <see cref="OnEat"/>) throws a ball from the held item's muzzle where the camera
/// looks, spends one ball and counts towards <see cref="hangryValueMax"/>. The fifth sits the monster down,
/// stills its hunger (its <see cref="HungerMonster"/> stops hunting) and shows the reward box 6 s later;
/// each feeding after it does the same again. Without a muzzle (no blaster in hand) the ball is thrown
/// from in front of the eyes: as designed, feeding would fail without one.
/// </summary>
public sealed class MonsterInteraction : Behaviour
{
    public const string BallTemplate = "Ball";
    public const string MuzzleName = "VelkFPSGunFireLocation";

    /// <summary>How long after a satisfying feeding the box shows, seconds.</summary>
    public const float BoxDelay = 6f;

    public Ball? ball;
    public Template? launchedBullet;
    public Transform? bulletSpawnPos;
    public ABILITY_CameraMovement? camMoveScript;
    public int hangryValueMax;
    public ObjectInteraction? monsterInteracation;
    public SceneObject? box;
    public AnimationController? animator;
    public int isSitHash;

    public int hangryValue { get; set; }

    protected override void OnFirstFrame()
    {
        hangryValueMax = 5;
        animator = GetComponent<AnimationController>();
        if (monsterInteracation is not null) monsterInteracation.isInteractable = true;
        launchedBullet = Runtime.Resources.Load<Template>(BallTemplate);
        bulletSpawnPos = FindObject(MuzzleName)?.Transform;
        isSitHash = NameHash.Of("isSit");
    }

    protected override void OnFrame() => CheckIsInteraction();

    /// <summary>The monster can be fed only while the player holds a ball.</summary>
    public void CheckIsInteraction()
    {
        if (monsterInteracation is not null) monsterInteracation.isInteractable = GameManager.instance.playerData.itemNum > 0;
    }

    public void OnEat()
    {
        OnCreateBall();
        hangryValue++;
        Log.Info(hangryValue.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (hangryValue >= hangryValueMax)
        {
            animator?.SetBool("isSit", true);
            CallLater(nameof(BoxShow), BoxDelay);
            if (GetComponent<HungerMonster>() is { } hunger) hunger.isHanger = false;
        }
        GameManager.instance.playerData.RemoveItem();
    }

    /// <summary>Throws one ball from the muzzle towards the point the camera looks at.</summary>
    public void OnCreateBall()
    {
        bulletSpawnPos = FindObject(MuzzleName)?.Transform;
        camMoveScript = FindObject("VelkAbilityManager")?.GetComponent<ABILITY_CameraMovement>();
        if (launchedBullet is null)
        {
            Log.Warning($"There is no template \"{BallTemplate}\" to throw; the monster is fed without a ball.");
            return;
        }
        Vector3 from = bulletSpawnPos?.Position ?? InFrontOfTheEyes();
        Vector3 aim = camMoveScript is not null ? camMoveScript.pointCharacterIsLookingAt - from : Camera.Main?.Transform.Forward ?? Vector3.Zero;
        Vector3 direction = aim.Length() > 0.00001f ? Vector3.Normalize(aim) : Vector3.Zero;
        Quaternion rotation = direction == Vector3.Zero ? Quaternion.Identity : Rotations.LookRotation(direction, Vectors.Up);
        SceneObject thrown = launchedBullet.CreateInstance(Runtime, null, (from, rotation));
        thrown.GetComponent<Ball>()?.OnIsEnable(true);
    }

    public void BoxShow() => box?.SetActive(true);

    private static Vector3 InFrontOfTheEyes()
    {
        if (Camera.Main?.Transform is not { } eyes) return Vector3.Zero;
        // Clear of the player's own capsule, so the ball does not shove the player as it leaves.
        return eyes.Position + eyes.Forward * 0.9f - eyes.Up * 0.25f;
    }
}
