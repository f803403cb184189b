using System.Collections;
using Engine.Scenes;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using Engine.UI.Images;
using Engine.UI.Text;
using Game.audio;

namespace Game.hud;

/// <summary>
/// The character's screen overlay: the reticle, the damage filter, the dialogue labels, the dimming
/// background of popups and the screen wiper, a full-screen image that slides across the screen to hide
/// a teleport. Other parts of the game reach these through the main controller's canvas.
/// </summary>
public sealed class StarterAssetsCanvas : Behaviour
{
    public const string MissingWiperMessage =
        "The screen wiper is missing, and the animation cannot be played. Please re-add ABILITY_CheckpointRespawn to your character.";

    public RectangleTransform? reticle;
    public SceneObject? screenWiper;
    public SceneObject? healthFilter;
    public RectangleTransform? screenWiperRect;
    public Vector3 screenWipeStart = new(1600f, 0f, 0f);
    public Vector3 screenWipeEnd = new(-1600f, 0f, 0f);
    public TextGraphic? speakerLabel, dialogueLabel;
    public Image? popupFadeBackground;
    public bool screenWipeIsAnimating;

    private Image? _wiperImage;
    private AudioManager? _wiperSound;
    private Tween? _wipeTween;
    private Routine? _wipe;
    private bool _wiperReady;

    protected override void OnFirstFrame()
    {
        PrepareWiper();
        if (speakerLabel is not null) speakerLabel.Enabled = false;
        if (dialogueLabel is not null) dialogueLabel.Enabled = false;
    }

    // A wipe cut off (the canvas switched off) must not leave the wiper on screen, nor block every later wipe.
    protected override void OnDisabled()
    {
        if (screenWipeIsAnimating) EndWipe();
    }

    /// <summary>
    /// Slides the wiper across the screen over <paramref name="time"/> seconds of game time, with its
    /// sound. A request while a wipe runs is ignored; a length that is not a finite number of seconds
    /// makes a wipe of none.
    /// </summary>
    public void ScreenWipe(float time)
    {
        if (!SceneObject.Exists(screenWiper))
        {
            Log.Error(MissingWiperMessage);
            return;
        }
        if (screenWipeIsAnimating) return;
        // A length that never ends would lock out every later wipe.
        if (!float.IsFinite(time) || time < 0f) time = 0f;
        PrepareWiper();
        screenWipeIsAnimating = true;
        if (_wiperImage is not null) _wiperImage.Enabled = true;
        _wipe = StartRoutine(Wipe(time));
    }

    private IEnumerator Wipe(float time)
    {
        _wiperSound?.Play("ScreenWipe");
        // Start and end are both taken from the screen's centre, so the wiper crosses level.
        _wipeTween = Runtime.Tweens.MoveLocal(screenWiper!.Transform, screenWipeEnd, time).SetEase(Ease.InOutSine);
        yield return new WaitSeconds(time);
        _wipe = null;
        EndWipe();
    }

    private void EndWipe()
    {
        StopRoutine(_wipe);
        _wipe = null;
        // The move may finish in this frame's tween pass, after this: stop it so the wiper stays home.
        _wipeTween?.Kill();
        _wipeTween = null;
        if (_wiperImage is not null) _wiperImage.Enabled = false;
        if (SceneObject.Exists(screenWiper)) screenWiper!.Transform.LocalPosition = screenWipeStart;
        screenWipeIsAnimating = false;
    }

    /// <summary>Puts the wiper at rest, once: active, image off, off screen to the right.</summary>
    private void PrepareWiper()
    {
        if (_wiperReady || !SceneObject.Exists(screenWiper)) return;
        _wiperReady = true;
        screenWiperRect = screenWiper!.Transform as RectangleTransform;
        screenWiper.SetActive(true);
        _wiperImage = screenWiper.GetComponent<Image>();
        _wiperSound = screenWiper.GetComponent<AudioManager>();
        if (_wiperImage is not null) _wiperImage.Enabled = false;
        screenWiper.Transform.LocalPosition = screenWipeStart;
    }
}
