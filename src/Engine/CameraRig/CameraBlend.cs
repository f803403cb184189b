namespace Engine.CameraRig;

/// <summary>A style and a length in seconds for changing virtual cameras; 0 seconds cuts.</summary>
public readonly record struct CameraBlend(BlendStyle Style, float Seconds)
{
    public static CameraBlend Cut => new(BlendStyle.Cut, 0f);

    public bool IsCut => Style == BlendStyle.Cut || !(Seconds > 0f);

    /// <summary>How far along the blend is at <paramref name="t"/> of its time (both in [0, 1]).</summary>
    public float Shape(float t)
    {
        t = t < 0f ? 0f : t > 1f ? 1f : t;
        return Style == BlendStyle.EaseInOut ? t * t * (3f - 2f * t) : t;
    }
}
