using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.controller;
using Game.controller.abilities;
using Game.controller.input;
using Game.hud;

namespace Game.interaction;

/// <summary>
/// Looks through the middle of the screen after every frame's updates for an interactable object and
/// fires its events: hover as the crosshair comes onto it, and a press or a completed hold of the
/// interact input. It ignores <see cref="VelkAbilityBaseClass.abilityEnabled"/> (freezes do not stop
/// it); only disabling the component does. The object aimed at glows while it can be used.
/// </summary>
[AbilityUsage(VelkCharacterMainController.GameplayTypeFlags.All, AbilityTypeFlag.Active)]
public sealed class ABILITY_ActivateInteract : VelkAbilityBaseClass
{
    /// <summary>How far the look ray reaches, whatever <see cref="interactDistance"/> says.</summary>
    public const float RayLength = 99f;

    /// <summary>Seconds the circle takes to fade after a hold completes.</summary>
    public const float CompletedFadeTime = 0.3f;

    public float interactDistance = 10f;
    public InteractUiType interactUiType = InteractUiType.None;
    public bool hideUiInEditor = true;
    public int allLayersMask = Layers.Everything;
    public ObjectInteraction? previousObject;
    public bool holdingInteract;
    public float heldTime;
    public bool buttonPressed;
    public StarterAssetsInputs? starterAssetsInputs;
    public InteractCircleUi? interactCircleUi;

    private bool UsesCircle => interactUiType == InteractUiType.MidBottomScreenCircle && Exists(interactCircleUi);

    public override void abilityStart()
    {
        starterAssetsInputs = GetComponentInParent<StarterAssetsInputs>();
        mainController = FindComponent<VelkCharacterMainController>();
        if (interactUiType != InteractUiType.MidBottomScreenCircle) return;
        interactCircleUi = FindComponent<InteractCircleUi>(includeInactive: true);
        if (interactCircleUi is null) return;
        interactCircleUi.sliderValue = 0f;
        interactCircleUi.hideUi();
    }

    public override void abilityLateUpdate()
    {
        if (!Enabled) return;
        // A hovered object destroyed since the last frame is gone, not left.
        if (!Exists(previousObject)) previousObject = null;
        ObjectInteraction? target = FindTarget();
        if (target is null)
        {
            HideCircle();
            previousObject?.onEndHover.Invoke();
            previousObject = null;
            return;
        }
        if (!target.isInteractable)
        {
            if (previousObject is not null)
            {
                // Release events still pending end as a hover; otherwise the interaction ends.
                if (buttonPressed) previousObject.onEndHover.Invoke();
                else previousObject.onEndInteract.Invoke();
                HideCircle();
            }
            previousObject = null;
            return;
        }
        InteractHighlight.For(target).KeepLit();
        Hover(target);
        previousObject = target;
        bool down = starterAssetsInputs?.interact ?? false;
        if (down) Hold(target);
        else
        {
            holdingInteract = false;
            heldTime = 0f;
            if (UsesCircle) interactCircleUi!.sliderValue = 0f;
        }
        if (buttonPressed && !holdingInteract)
        {
            Log.Info("结束与对象的交互 点击");
            buttonPressed = false;
            target.onPress.Invoke();
            target.onEndInteract.Invoke();
        }
    }

    private void Hover(ObjectInteraction target)
    {
        if (previousObject is null)
        {
            Log.Info("previousObject == null onHover");
            target.onHover.Invoke();
            if (UsesCircle)
            {
                interactCircleUi!.showUi();
                interactCircleUi.SliderVisibility(target.timeToInteract > 0f);
            }
        }
        else if (previousObject != target)
        {
            // Straight from one object onto another: the new one hears a hover, the old one no end of it.
            Log.Info("previousObject != null onHover");
            target.onHover.Invoke();
        }
    }

    private void Hold(ObjectInteraction target)
    {
        holdingInteract = true;
        heldTime += Clock.DeltaTime;
        if (target.timeToInteract > 0f)
        {
            if (UsesCircle) interactCircleUi!.sliderValue = heldTime / target.timeToInteract;
            if (heldTime < target.timeToInteract) return;
            heldTime = 0f;
            // The player must press again for another go.
            if (starterAssetsInputs is not null) starterAssetsInputs.interact = false;
            target.Interact();
            buttonPressed = true;
            if (UsesCircle)
            {
                interactCircleUi!.sliderValue = 0f;
                interactCircleUi.fadeOutUi(CompletedFadeTime);
            }
            return;
        }
        buttonPressed = true;
        target.Interact();
    }

    /// <summary>The interactable under the crosshair within reach, or null.</summary>
    private ObjectInteraction? FindTarget()
    {
        Camera? camera = Camera.Main;
        if (camera is null) return null;
        var middle = new Vector2(camera.PixelWidth * 0.5f, camera.PixelHeight * 0.5f);
        if (!Runtime.Physics.RayCast(camera.ScreenPointToRay(middle), out RayHit hit, RayLength, allLayersMask, Triggers.Hit)) return null;
        Vector3 from = mainController?.modelParent?.Position ?? mainController?.Transform.Position ?? camera.Transform.Position;
        if (!(Vector3.Distance(from, hit.Point) < interactDistance)) return null;
        SceneObject hitObject = hit.Body?.SceneObject ?? hit.SceneObject;
        return hitObject.GetComponent<ObjectInteraction>();
    }

    private void HideCircle()
    {
        if (!UsesCircle) return;
        interactCircleUi!.hideUi();
        interactCircleUi.sliderValue = 0f;
    }
}
