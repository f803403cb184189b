using Engine.Mathematics;
using Game.hud;

namespace Game.content.hud;

/// <summary>
/// The stamina bar's two figures, facing right: one walking upright, one running bent forward with a
/// long stride. Drawn as thick strokes, so they read at 32 pixels; the image's colour tints them.
/// </summary>
public static class FigureIcons
{
    private const float Body = 0.13f, Limb = 0.105f, Head = 0.105f;

    public static PaintedIcon Walking() => new("WalkingFigure", Walk);

    public static PaintedIcon Running() => new("RunningFigure", Run);

    private static void Walk(IconPainter p)
    {
        Vector2 shoulder = new(0.5f, 0.33f), hip = new(0.47f, 0.58f);
        p.Layer(Color.White,
            IconShape.Disc(new Vector2(0.52f, 0.14f), Head),
            IconShape.Line(new Vector2(0.5f, 0.28f), hip, Body),
            // The arms swing against the legs.
            IconShape.Line(shoulder, new Vector2(0.41f, 0.46f), Limb),
            IconShape.Line(new Vector2(0.41f, 0.46f), new Vector2(0.37f, 0.57f), Limb),
            IconShape.Line(shoulder, new Vector2(0.59f, 0.45f), Limb),
            IconShape.Line(new Vector2(0.59f, 0.45f), new Vector2(0.67f, 0.53f), Limb),
            IconShape.Line(hip, new Vector2(0.57f, 0.75f), Limb),
            IconShape.Line(new Vector2(0.57f, 0.75f), new Vector2(0.63f, 0.93f), Limb),
            IconShape.Line(hip, new Vector2(0.41f, 0.76f), Limb),
            IconShape.Line(new Vector2(0.41f, 0.76f), new Vector2(0.31f, 0.92f), Limb));
    }

    private static void Run(IconPainter p)
    {
        Vector2 shoulder = new(0.56f, 0.33f), hip = new(0.44f, 0.56f);
        p.Layer(Color.White,
            IconShape.Disc(new Vector2(0.63f, 0.15f), Head),
            IconShape.Line(new Vector2(0.57f, 0.28f), hip, Body),
            IconShape.Line(shoulder, new Vector2(0.7f, 0.42f), Limb),
            IconShape.Line(new Vector2(0.7f, 0.42f), new Vector2(0.8f, 0.32f), Limb),
            IconShape.Line(shoulder, new Vector2(0.43f, 0.45f), Limb),
            IconShape.Line(new Vector2(0.43f, 0.45f), new Vector2(0.31f, 0.4f), Limb),
            // Knee high in front, the other leg kicked out behind.
            IconShape.Line(hip, new Vector2(0.67f, 0.63f), Limb),
            IconShape.Line(new Vector2(0.67f, 0.63f), new Vector2(0.64f, 0.88f), Limb),
            IconShape.Line(hip, new Vector2(0.34f, 0.74f), Limb),
            IconShape.Line(new Vector2(0.34f, 0.74f), new Vector2(0.14f, 0.8f), Limb),
            // Speed lines.
            IconShape.Line(new Vector2(0.09f, 0.3f), new Vector2(0.22f, 0.3f), 0.06f),
            IconShape.Line(new Vector2(0.05f, 0.47f), new Vector2(0.18f, 0.47f), 0.06f));
    }
}
