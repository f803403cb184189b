/*
 * Drives the amplitude of a virtual camera's noise channel as a timed shake. ShakeCamera sets the
 * amplitude and starts the timer, and OnFrame counts it down and silences the channel at zero.
 * OnFrame also hands the shared Instance to whichever shaker's camera is live.
 */
using Engine.CameraRig;
using Engine.Core;
using Engine.Scenes;

namespace Game.controller;

/// <summary>
/// Shakes the follow camera by (intensity, seconds): a constant noise amplitude for that long, then
/// none. The live follow camera's shake is the shared <see cref="Instance"/>.
/// </summary>
public sealed class VantorShake : Behaviour
{
    private sealed class Shared
    {
        public VantorShake? Instance;
    }

    public static VantorShake? Instance
    {
        get => Runtime.Current.Shared<Shared>().Instance;
        set => Runtime.Current.Shared<Shared>().Instance = value;
    }

    public VirtualCamera? vantorVirtualCamera;
    public bool shakeEnabled = true;
    public float shakeTimer;
    public float shakeTimerTotal;
    public float startingIntensity;

    /// <summary>
    /// Looked up on each use; without a camera or channel the timers still run but nothing moves.
    /// </summary>
    private NoiseChannel? Noise => vantorVirtualCamera?.GetComponent<NoiseChannel>();

    protected override void OnCreated() => vantorVirtualCamera = GetComponent<VirtualCamera>();

    protected override void OnFirstFrame() => ResetCamera();

    public void ResetCamera()
    {
        if (Noise is { } noise) noise.AmplitudeGain = 0f;
        shakeTimer = 0f;
        shakeTimerTotal = 0f;
        startingIntensity = 0f;
    }

    public void ShakeCamera(float intensity, float time)
    {
        if (!shakeEnabled)
        {
            ResetCamera();
            return;
        }
        // A new shake replaces a running one instead of adding to it. Intensity 1 for 0.1 s at
        // 0.03 s frames leaves 0.07, 0.04, 0.01, then -0.02, which ends it.
        if (Noise is { } noise) noise.AmplitudeGain = intensity;
        shakeTimerTotal = time;
        startingIntensity = intensity;
        shakeTimer = time;
    }

    public void ShakeCamera(Vector2 passedVars) => ShakeCamera(passedVars.X, passedVars.Y);

    protected override void OnFrame()
    {
        if (vantorVirtualCamera is not null && vantorVirtualCamera.IsLive && Instance != this) Instance = this;
        if (shakeTimer <= 0f) return;
        shakeTimer -= Clock.DeltaTime;
        if (shakeTimer <= 0f && Noise is { } noise) noise.AmplitudeGain = 0f;
    }
}
