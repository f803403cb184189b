using System.Collections;
using Engine.Animation;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Game.audio;
using Game.controller.input;

namespace Game.items;

/// <summary>
/// Switches the light of the held flashlight with each press of use: it comes on 0.1 s after the
/// press, as the switch is thumbed, and goes off at once. On or off is remembered across switching
/// items, and an item brought back on comes back lit, without the click.
/// </summary>
public sealed class USABLEITEM_FPS_Flashlight : VelkFPSUsableItemBaseClass
{
    public const float SwitchSeconds = 0.1f;

    private static readonly int FlashlightOnParameter = NameHash.Of("FlashlightOn");

    public string nameOfPrefabToLoadFromAssets = "FPSFlashlightGroup";
    public float lightIntensity = 2f;
    public float lightRange = 20f;
    public Color lightColor = new(1f, 1f, 1f, 1f);
    public bool flashLightOn;
    public bool isAnimating;
    public StarterAssetsInputs? starterAssetsInputs;
    public Light? flashlightLight;
    public AnimationController? flashlightAnimator;
    public AudioManager? fpsItemAudioManager;

    public override string getNameOfPrefabToLoad() => nameOfPrefabToLoadFromAssets;

    protected override void OnFirstFrame() => fpsItemAudioManager = FindItemSounds();

    protected override void OnEnabled()
    {
        starterAssetsInputs = GetComponentInParent<StarterAssetsInputs>();
        SceneObject? model = HeldModel();
        flashlightAnimator = model?.GetComponentInChildren<AnimationController>();
        flashlightLight = model?.GetComponentInChildren<Light>();
        setPublicFlashlightValues();
        if (flashLightOn) StartRoutine(turnFlashlightOn());
        else SetLight(false);
    }

    protected override void OnFrame()
    {
        if (UseIsLocked(starterAssetsInputs)) return;
        if (starterAssetsInputs.shoot && !isAnimating) changeFlashlightState();
    }

    /// <summary>Gives the held model's light this item's brightness, reach and colour.</summary>
    public void setPublicFlashlightValues()
    {
        if (flashlightLight is null) return;
        flashlightLight.Intensity = lightIntensity;
        flashlightLight.Range = lightRange;
        flashlightLight.Color = lightColor;
    }

    public void changeFlashlightState()
    {
        fpsItemAudioManager?.Play("FlashlightClick");
        StartRoutine(flashLightOn ? turnFlashlightOff() : turnFlashlightOn());
    }

    public IEnumerator turnFlashlightOn()
    {
        isAnimating = true;
        flashlightAnimator?.SetBool(FlashlightOnParameter, true);
        yield return new WaitSeconds(SwitchSeconds);
        flashLightOn = true;
        SetLight(true);
        EndToggle();
    }

    public IEnumerator turnFlashlightOff()
    {
        isAnimating = true;
        flashlightAnimator?.SetBool(FlashlightOnParameter, false);
        flashLightOn = false;
        SetLight(false);
        yield return new WaitSeconds(SwitchSeconds);
        EndToggle();
    }

    // A switch away during a toggle leaves the old model's light behind, already gone.
    private void SetLight(bool on)
    {
        if (Component.Exists(flashlightLight)) flashlightLight!.Enabled = on;
    }

    // One press, one toggle: the press is used up when the switch has moved.
    private void EndToggle()
    {
        starterAssetsInputs?.ShootInput(false);
        isAnimating = false;
    }
}
