using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.audio;
using Game.controller.input;
using Game.interaction;

namespace Game.items;

/// <summary>
/// Aim pulls a light body under the crosshair onto a spring 2 m in front of the camera and holds it
/// there; aim again lets go. Use launches the held body, which then damages the first thing it hits
/// by its mass; with nothing held, use pushes the body under the crosshair away, harder the closer it is.
/// </summary>
public sealed class USABLEITEM_FPS_Physics_Grabber : VelkFPSUsableItemBaseClass
{
    public const string AnchorName = "otherRBPHYSGRABBER";
    public const float LaunchForce = 1000f;

    /// <summary>What the grabbing ray sees: everything but the player and the held models.</summary>
    public static readonly int RayMask = Layers.Everything & ~(1 << Layers.IndexOf("Player")) & ~(1 << Layers.UsableItem);

    public string nameOfPrefabToLoadFromAssets = "FPSPhysicsGrabberGroup";
    public StarterAssetsInputs? starterAssetsInputs;
    public AudioManager? fpsItemAudioManager;
    public float pickUpRange = 3f;
    public float maxMass = 5f;
    public RigidBody? pickedUpObject;
    public SpringJoint? springJoint;
    public float springJointForce = 200f;
    public float springJointDamper = 10f;
    public RigidBody? otherRB;
    public float originalDrag, originalAngularDrag;
    public float pickedUpDrag = 10f;
    public float pickedUpDistance = 2f;

    public USABLEITEM_FPS_Physics_Grabber() => equipSfxName = "ScifiEquip";

    /// <summary>A launch or a push went out, towards this point (the held model flashes its beam there).</summary>
    public event Action<Vector3>? Fired;

    public override string getNameOfPrefabToLoad() => nameOfPrefabToLoadFromAssets;

    protected override void OnFirstFrame() => fpsItemAudioManager = FindItemSounds();

    protected override void OnEnabled()
    {
        starterAssetsInputs = GetComponentInParent<StarterAssetsInputs>();
        // One anchor is enough: a body held from before a switch stays on the anchor it already has.
        if (!Component.Exists(otherRB)) otherRB = CreateAnchor();
    }

    protected override void OnFrame()
    {
        if (starterAssetsInputs is null) return;
        if (inputsLocked)
        {
            starterAssetsInputs.aim = false;
            starterAssetsInputs.shoot = false;
            return;
        }
        if (starterAssetsInputs.aim)
        {
            starterAssetsInputs.aim = false;
            if (pickedUpObject is null) TryGrab();
            else Release();
        }
        if (starterAssetsInputs.shoot)
        {
            if (pickedUpObject is not null) LaunchHeld();
            else PushAway();
            starterAssetsInputs.shoot = false;
        }
    }

    private RigidBody? CreateAnchor()
    {
        Transform? camera = Camera.Main?.Transform;
        if (camera is null) return null;
        SceneObject anchor = Runtime.CreateObject(AnchorName, camera);
        anchor.Transform.LocalPosition = new Vector3(0f, 0f, pickedUpDistance);
        return anchor.AddComponent<RigidBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
            b.Mass = 2000f;
        });
    }

    private bool LookRay(out RayHit hit)
    {
        hit = default;
        Transform? camera = Camera.Main?.Transform;
        return camera is not null && Runtime.Physics.RayCast(camera.Position, camera.Forward, out hit, pickUpRange, RayMask, Triggers.Ignore);
    }

    private Vector3 CameraForward => Camera.Main?.Transform.Forward ?? Transform.Forward;

    private void TryGrab()
    {
        if (!LookRay(out RayHit hit) || hit.Body is not { } body || body.Mass > maxMass || otherRB is null) return;
        pickedUpObject = body;
        springJoint = CarrySpring.Tie(body, otherRB, springJointForce, springJointDamper);
        originalDrag = body.Drag;
        originalAngularDrag = body.AngularDrag;
        body.Drag = pickedUpDrag;
        body.AngularDrag = pickedUpDrag;
        body.WakeUp();
        fpsItemAudioManager?.Play("GrabberSuck");
    }

    /// <summary>Lets go of the held body as it was: no push, no damage.</summary>
    private void Release()
    {
        LetGo();
        pickedUpObject = null;
    }

    private void LetGo()
    {
        if (Component.Exists(springJoint)) springJoint!.DestroyNow();
        springJoint = null;
        if (!Component.Exists(pickedUpObject)) return;
        pickedUpObject!.Drag = originalDrag;
        pickedUpObject.AngularDrag = originalAngularDrag;
    }

    private void LaunchHeld()
    {
        RigidBody body = pickedUpObject!;
        LetGo();
        pickedUpObject = null;
        if (!Component.Exists(body)) return;
        body.SceneObject.AddComponent<ThrownObjectDamageSender>(d => d.objectDamage = (int)body.Mass);
        body.ApplyForce(CameraForward * LaunchForce, ForceKind.Force);
        fpsItemAudioManager?.Play("GrabberShoot");
        Fired?.Invoke(body.Transform.Position);
    }

    private void PushAway()
    {
        if (!LookRay(out RayHit hit) || hit.Body is not { } body) return;
        // Stronger the closer: 2000 at one metre, 666.7 at three.
        body.ApplyForce(CameraForward * (LaunchForce / (0.5f * hit.Distance)), ForceKind.Force);
        fpsItemAudioManager?.Play("GrabberShoot");
        Fired?.Invoke(hit.Point);
    }
}
