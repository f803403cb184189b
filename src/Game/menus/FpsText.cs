using System.Globalization;

namespace Game.menus;

/// <summary>"FPS: " and the frames a second of a frame time, whole (halves to even); each text is made once.</summary>
internal static class FpsText
{
    private const int Cached = 1000;
    private static readonly string?[] Texts = new string?[Cached + 1];

    public static string For(float frameSeconds)
    {
        double rate = frameSeconds > 0f ? 1.0 / frameSeconds : 0.0;
        int whole = (int)Math.Round(Math.Min(rate, 1_000_000.0), MidpointRounding.ToEven);
        if (whole > Cached) return Make(whole);
        return Texts[whole] ??= Make(whole);
    }

    private static string Make(int whole) => "FPS: " + whole.ToString(CultureInfo.InvariantCulture);
}
