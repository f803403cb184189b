namespace Engine.CameraRig;

/// <summary>One sine wave of a noise profile: cycles per second, peak size (metres or degrees) and start phase in cycles.</summary>
public readonly record struct NoiseWave(float Frequency, float Amplitude, float Phase = 0f);
