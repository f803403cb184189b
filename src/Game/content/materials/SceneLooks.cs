using Engine.Mathematics;

namespace Game.content.materials;

/// <summary>The moods the game's places are lit in (the sun itself is a directional light the scene adds).</summary>
public static class SceneLooks
{
    /// <summary>A clear afternoon: blue sky, light haze at the horizon, warm light thrown up from the sunlit ground.</summary>
    public static SceneLook Daylight { get; } = new(
        new Color(0.32f, 0.52f, 0.84f), new Color(0.76f, 0.83f, 0.9f), new Color(0.4f, 0.38f, 0.35f),
        new Color(0.62f, 0.68f, 0.78f), new Color(0.58f, 0.52f, 0.45f))
    {
        FogColor = new Color(0.74f, 0.8f, 0.87f),
        FogDensity = 0.012f,
    };

    /// <summary>The spawn hall: warm and bright, a soft golden fill and a touch of dust in the air.</summary>
    public static SceneLook WarmHall { get; } = new(
        new Color(0.55f, 0.45f, 0.36f), new Color(0.86f, 0.72f, 0.55f), new Color(0.35f, 0.28f, 0.22f),
        new Color(0.62f, 0.55f, 0.46f), new Color(0.44f, 0.34f, 0.26f))
    {
        FogColor = new Color(0.8f, 0.68f, 0.54f),
        FogDensity = 0.01f,
        SunSize = 0f,
    };

    /// <summary>Room 1: industrial, grey-blue light from above, the pit's warm light from below.</summary>
    public static SceneLook Industrial { get; } = new(
        new Color(0.2f, 0.23f, 0.27f), new Color(0.42f, 0.44f, 0.46f), new Color(0.25f, 0.2f, 0.16f),
        new Color(0.36f, 0.4f, 0.46f), new Color(0.38f, 0.28f, 0.2f))
    {
        FogColor = new Color(0.36f, 0.37f, 0.38f),
        FogDensity = 0.02f,
        SunSize = 0f,
    };

    /// <summary>Room 2: cold and dim, blue fog, lit mostly from above by the lamps the scene adds.</summary>
    public static SceneLook ColdDim { get; } = new(
        new Color(0.06f, 0.08f, 0.12f), new Color(0.14f, 0.18f, 0.24f), new Color(0.05f, 0.06f, 0.08f),
        new Color(0.16f, 0.2f, 0.28f), new Color(0.06f, 0.07f, 0.1f))
    {
        FogColor = new Color(0.12f, 0.16f, 0.22f),
        FogDensity = 0.05f,
        SunSize = 0f,
    };

    /// <summary>Room 2_1: nearly black; only the flashlight and the stands' lamps show anything.</summary>
    public static SceneLook Dark { get; } = new(
        new Color(0.01f, 0.01f, 0.02f), new Color(0.03f, 0.03f, 0.04f), new Color(0.01f, 0.01f, 0.01f),
        new Color(0.05f, 0.05f, 0.07f), new Color(0.02f, 0.02f, 0.03f))
    {
        FogColor = new Color(0.02f, 0.02f, 0.03f),
        FogDensity = 0.07f,
        SunSize = 0f,
    };

    /// <summary>Room 3: red-lit, a deep red haze and dark red fill from every side.</summary>
    public static SceneLook RedLit { get; } = new(
        new Color(0.12f, 0.02f, 0.02f), new Color(0.3f, 0.06f, 0.05f), new Color(0.08f, 0.02f, 0.02f),
        new Color(0.34f, 0.1f, 0.09f), new Color(0.16f, 0.04f, 0.04f))
    {
        FogColor = new Color(0.26f, 0.05f, 0.04f),
        FogDensity = 0.04f,
        SunSize = 0f,
        Bloom = 0.8f,
    };
}
