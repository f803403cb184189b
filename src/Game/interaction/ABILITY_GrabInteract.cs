using Engine.Physics;
using Engine.Scenes;
using Game.controller;
using Game.controller.abilities;
using Game.controller.input;
using Game.controller.movement;

namespace Game.interaction;

/// <summary>
/// Picks up a light physics object under the crosshair with the interact input and carries it in
/// front of the camera on a spring tied to an invisible anchor body ("otherRB"), so it swings and
/// collides. Pressing again drops it, and so does letting it snag more than <see cref="dropDistance"/>
/// behind; one press either picks up or drops, never both. A dropped object hurts what it first hits.
/// While carried it is on the "Ignore Raycast" layer, so the crosshair looks past it.
/// It ignores <see cref="VelkAbilityBaseClass.abilityEnabled"/>, so freezes do not stop it.
/// </summary>
[AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.All, AbilityTypeFlag.Active)]
public sealed class ABILITY_GrabInteract : VelkAbilityBaseClass
{
    public const string AnchorName = "otherRB";

    public float pickUpRange = 3f;
    public float maxMass = 5f;
    public float pickedUpObjectDistanceFromPlayer = 2f;
    public float dropDistance = 5f;
    public SpringJoint? springJoint;
    public float springJointForce = 200f;
    public float springJointDamper = 10f;
    public RigidBody? otherRB;
    public RigidBody? pickedUpObject;
    public float originalDrag, originalAngularDrag, originalMass;
    public float pickedUpDrag = 10f;
    public float pickedUpMass = 1f;
    public StarterAssetsInputs? starterAssetsInputs;
    public ABILITY_CameraMovement? camMoveScript;
    public bool interactHeld;
    public bool secondInteractCheck;

    private readonly List<(SceneObject Part, int Layer)> _carriedLayers = [];

    public override void abilityStart()
    {
        starterAssetsInputs = GetComponentInParent<StarterAssetsInputs>();
        camMoveScript = GetComponent<ABILITY_CameraMovement>() ?? FindObject("VelkAbilityManager")?.GetComponent<ABILITY_CameraMovement>();
        SceneObject anchor = Runtime.CreateObject(AnchorName);
        otherRB = anchor.AddComponent<RigidBody>(b =>
        {
            b.IsKinematic = true;
            b.UseGravity = false;
            b.Mass = 2000f;
        });
        Transform? cameraRoot = camMoveScript?.playerCameraRoot?.Transform ?? FindObject("VelkPlayerCameraRoot")?.Transform;
        if (cameraRoot is null) return;
        anchor.Transform.SetParent(cameraRoot, keepWorldPose: false);
        anchor.Transform.LocalPosition = new Vector3(0f, 0f, pickedUpObjectDistanceFromPlayer);
    }

    public override void abilityUpdate()
    {
        bool down = starterAssetsInputs?.interact ?? false;
        if (!down)
        {
            interactHeld = false;
            secondInteractCheck = false;
        }
        if (pickedUpObject is not null && !Exists(pickedUpObject))
        {
            // Destroyed while carried: the joint went with it.
            pickedUpObject = null;
            springJoint = null;
            RestoreLayers();
        }
        if (pickedUpObject is not null)
        {
            if ((down && !interactHeld) || Vector3.Distance(pickedUpObject.Transform.Position, CameraRootPosition) > dropDistance) Drop();
            return;
        }
        RigidBody? aimed = GrabbableUnderCrosshair();
        if (aimed is not null) InteractHighlight.For(aimed).KeepLit();
        if (!down || interactHeld || secondInteractCheck) return;
        // This press is used up, whatever follows.
        interactHeld = true;
        if (aimed is not null) PickUp(aimed);
    }

    private Vector3 CameraRootPosition => camMoveScript?.playerCameraRoot?.Transform.Position ?? Transform.Position;

    /// <summary>The body under the crosshair if it is near enough and light enough to carry.</summary>
    private RigidBody? GrabbableUnderCrosshair()
    {
        if (camMoveScript is not { objectHit: true } look) return null;
        if (!(Vector3.Distance(CameraRootPosition, look.pointCharacterIsLookingAt) < pickUpRange)) return null;
        if (!Exists(look.raycastHit.Collider)) return null;
        RigidBody? body = look.raycastHit.Body;
        return body is not null && Exists(body) && body.Mass <= maxMass ? body : null;
    }

    private void PickUp(RigidBody body)
    {
        pickedUpObject = body;
        springJoint = CarrySpring.Tie(body, otherRB, springJointForce, springJointDamper);
        originalAngularDrag = body.AngularDrag;
        originalDrag = body.Drag;
        originalMass = body.Mass;
        body.Drag = pickedUpDrag;
        body.AngularDrag = pickedUpDrag;
        body.Mass = pickedUpMass;
        body.WakeUp();
        HideFromLookRay(body.SceneObject);
        body.GetComponent<IntroPhysicsBox>()?.runIntroEvent();
    }

    // The crosshair would find the carried object itself: the character would lean toward it and pull
    // it into the player. While carried it is out of the rays' way; it still collides.
    private void HideFromLookRay(SceneObject carried)
    {
        _carriedLayers.Clear();
        foreach (Transform part in carried.GetComponentsInChildren<Transform>(includeInactive: true))
        {
            _carriedLayers.Add((part.SceneObject, part.SceneObject.Layer));
            part.SceneObject.Layer = Layers.IgnoreRaycast;
        }
    }

    private void RestoreLayers()
    {
        foreach ((SceneObject part, int layer) in _carriedLayers)
            if (SceneObject.Exists(part)) part.Layer = layer;
        _carriedLayers.Clear();
    }

    private void Drop()
    {
        RigidBody body = pickedUpObject!;
        int damage = (int)body.Mass;
        ThrownObjectDamageSender? sender = body.GetComponent<ThrownObjectDamageSender>();
        if (sender is not null && Exists(sender)) sender.objectDamage = damage;
        else body.SceneObject.AddComponent<ThrownObjectDamageSender>(s => s.objectDamage = damage);
        if (Exists(springJoint)) springJoint!.DestroyNow();
        springJoint = null;
        body.AngularDrag = originalAngularDrag;
        body.Drag = originalDrag;
        body.Mass = originalMass;
        RestoreLayers();
        pickedUpObject = null;
        secondInteractCheck = true;
    }
}
