/*
 * Turns the held move input into timed navigation steps, then sends submit and cancel to the
 * selected object. The held direction and the repeat countdown live in fields between frames.
 * Navigate tells the selected object's receivers the direction and sets the selection itself only
 * when no active object is selected.
 */
using Engine.UI.Feed;

namespace Engine.UI;

public sealed partial class UiEvents
{
    private void ProcessNavigation(float realDelta)
    {
        MoveDirection direction = DirectionOf(Input.Move);
        if (direction == MoveDirection.None)
        {
            _heldDirection = MoveDirection.None;
        }
        else if (direction != _heldDirection)
        {
            _heldDirection = direction;
            _repeatIn = RepeatDelay;
            Navigate(direction);
        }
        else
        {
            _repeatIn -= realDelta;
            if (_repeatIn <= 0f)
            {
                // Adding keeps the overshoot: with an interval of 0.1, a countdown at -0.02
                // becomes 0.08, so the average rate holds. After a frame longer than that, the
                // countdown restarts in full and the missed steps are dropped.
                _repeatIn += RepeatInterval;
                if (_repeatIn <= 0f) _repeatIn = RepeatInterval;
                Navigate(direction);
            }
        }

        if (Input.Submit && Selected is { ActiveInHierarchy: true } submitted) DeliverAll<ISubmitReceiver>(submitted, Kind.Submit, null);
        if (Input.Cancel && Selected is { ActiveInHierarchy: true } cancelled) DeliverAll<ICancelReceiver>(cancelled, Kind.Cancel, null);
    }

    private MoveDirection DirectionOf(Vector2 move)
    {
        float x = MathF.Abs(move.X), y = MathF.Abs(move.Y);
        // NaN passes through Max and fails the comparison, so the finite check is what rejects it.
        // An exact diagonal counts as vertical.
        if (MathF.Max(x, y) < MoveDeadZone || !float.IsFinite(x + y)) return MoveDirection.None;
        if (x > y) return move.X > 0f ? MoveDirection.Right : MoveDirection.Left;
        return move.Y > 0f ? MoveDirection.Up : MoveDirection.Down;
    }

    private void Navigate(MoveDirection direction)
    {
        if (Selected is not { ActiveInHierarchy: true } selected)
        {
            if (FirstSelected is { ActiveInHierarchy: true } first) SetSelected(first);
            return;
        }
        DeliverAll<INavigationReceiver>(selected, Kind.Navigate, null, direction);
    }
}
