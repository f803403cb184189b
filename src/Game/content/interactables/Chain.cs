using Engine.Rendering;
using Engine.Scenes;

namespace Game.content.interactables;

/// <summary>A taut chain between two points that move (a bridge's post and its deck's tip), laid afresh every frame.</summary>
public sealed class Chain : Behaviour
{
    public LineRenderer? line;
    public Transform? from;
    public Transform? to;

    protected override void OnLateFrame()
    {
        if (line is null || from is null || to is null) return;
        if (line.PositionCount != 2) line.PositionCount = 2;
        line.SetPosition(0, from.Position);
        line.SetPosition(1, to.Position);
    }
}
