/*
 * Finds the chain of links between two areas by best-first search with a binary heap ordered by
 * cost so far plus straight-line distance to the goal. `Use` must size the buffers before the
 * first search between different areas. `FindCorridor` opens the start, then repeatedly pops the
 * lowest estimate and opens the areas its links lead to; `Trace` walks the parents back once the
 * goal is popped. The buffers are indexed by area, except `_heap`, and an area's entries count
 * only while its stamp in `_seen` equals `_search`.
 */
namespace Engine.Navigation;

/// <summary>
/// A* over the areas of a grid. An area is entered at the point of its way in nearest to where the
/// search came from, so costs follow the ground rather than the areas' centres. All buffers are made
/// once per grid; a search allocates nothing.
/// </summary>
internal sealed class PathFinder
{
    private WalkableGrid _grid;
    private float[] _cost = [];
    private float[] _estimate = [];
    private Vector3[] _entry = [];
    private int[] _via = [];
    private int[] _parent = [];
    /// <summary>
    /// Holds the number of the search that last opened the area, so raising `_search` forgets the
    /// previous search without clearing anything.
    /// </summary>
    private int[] _seen = [];
    private int[] _closed = [];
    private int[] _heap = [];
    /// <summary>
    /// The inverse of `_heap`: the slot an area sits in, or -1 once popped.
    /// </summary>
    private int[] _heapSlot = [];
    private int _heapCount;
    private int _search;

    public PathFinder(WalkableGrid grid) => _grid = grid;

    /// <summary>Searches run so far (for diagnostics: a destination that barely moves should not add to it).</summary>
    public int Searches { get; private set; }

    public void Use(WalkableGrid grid)
    {
        _grid = grid;
        int n = grid.AreaCount;
        if (_cost.Length < n)
        {
            _cost = new float[n];
            _estimate = new float[n];
            _entry = new Vector3[n];
            _via = new int[n];
            _parent = new int[n];
            _seen = new int[n];
            _closed = new int[n];
            _heap = new int[n];
            _heapSlot = new int[n];
        }
        else
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
        }
        // Stamps are all zero here and the first search is number 1, so no area looks visited. The
        // other buffers may keep old values.
        _search = 0;
    }

    /// <summary>
    /// The ways (indices into the grid's area links) leading from <paramref name="startArea"/> to
    /// <paramref name="goalArea"/>, written to <paramref name="corridor"/> (grown when short). False when none leads there.
    /// </summary>
    public bool FindCorridor(int startArea, Vector3 start, int goalArea, Vector3 goal, ref int[] corridor, out int count)
    {
        count = 0;
        // No links are needed: the count stays 0 and `corridor` is left as it was.
        if (startArea == goalArea) return true;
        Searches++;
        // Before the number can overflow, the stamps are wiped and numbering restarts at 1.
        if (++_search == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _search = 1;
        }

        _heapCount = 0;
        Open(startArea, 0f, start, -1, -1, Vector3.Distance(start, goal));
        float margin = _grid.CellSize * 0.1f;
        while (_heapCount > 0)
        {
            int area = Pop();
            // The goal counts as reached when popped, not when first opened, because a cheaper way
            // in may turn up while it waits in the heap.
            if (area == goalArea) return Trace(goalArea, ref corridor, out count);
            _closed[area] = _search;
            Vector3 from = _entry[area];
            int first = _grid.AreaLinkStart[area], end = _grid.AreaLinkStart[area + 1];
            for (int li = first; li < end; li++)
            {
                ref readonly AreaLink link = ref _grid.AreaLinks[li];
                int next = link.Target;
                if (_closed[next] == _search) continue;
                Vector3 at = ClosestOnWay(link, from, margin);
                float cost = _cost[area] + Vector3.Distance(from, at);
                float toGoal = Vector3.Distance(at, goal);
                // The last leg is part of the goal's cost, so ways into it compare by whole
                // length. Ways reached at 4 and 5 with 6 and 2 left to go compare as 10 and 7;
                // without this the first would win.
                if (next == goalArea)
                {
                    cost += toGoal;
                    toGoal = 0f;
                }
                if (_seen[next] == _search && cost >= _cost[next]) continue;
                Open(next, cost, at, li, area, toGoal);
            }
        }
        return false;
    }

    /// <summary>The point of a way nearest to <paramref name="from"/>, kept <paramref name="margin"/> inside its ends.</summary>
    internal static Vector3 ClosestOnWay(in AreaLink link, Vector3 from, float margin)
    {
        Vector3 ab = link.B - link.A;
        float length = MathF.Sqrt(ab.X * ab.X + ab.Z * ab.Z);
        if (length < 1e-6f) return link.A;
        // The inset is a fraction of the length, capped at 0.45 so the clamp's lower bound stays
        // below its upper. With a margin of 0.1, a way 1 long allows 0.1 to 0.9, and one 0.1 long
        // allows 0.45 to 0.55.
        float inset = MathF.Min(margin, length * 0.45f) / length;
        float t = ((from.X - link.A.X) * ab.X + (from.Z - link.A.Z) * ab.Z) / (length * length);
        return Vector3.Lerp(link.A, link.B, Math.Clamp(t, inset, 1f - inset));
    }

    private bool Trace(int goalArea, ref int[] corridor, out int count)
    {
        count = 0;
        // The start's link of -1 ends the walk. Parents run from goal to start, so links are
        // counted first, then filled in from the back.
        for (int area = goalArea; _via[area] >= 0; area = _parent[area]) count++;
        if (corridor.Length < count) corridor = new int[Math.Max(count, corridor.Length * 2)];
        int at = count;
        for (int area = goalArea; _via[area] >= 0; area = _parent[area]) corridor[--at] = _via[area];
        return true;
    }

    private void Open(int area, float cost, Vector3 entry, int via, int parent, float toGoal)
    {
        // Must be read before the stamp is set: for an area new to this search, `_heapSlot` is
        // left over from an earlier one.
        bool known = _seen[area] == _search;
        _seen[area] = _search;
        _cost[area] = cost;
        _estimate[area] = cost + toGoal;
        _entry[area] = entry;
        _via[area] = via;
        _parent[area] = parent;
        if (known && _heapSlot[area] >= 0)
        {
            Up(_heapSlot[area]);
            return;
        }
        _heap[_heapCount] = area;
        _heapSlot[area] = _heapCount;
        Up(_heapCount++);
    }

    /// <summary>
    /// Needs a non-empty heap. The last item takes the root's place and sinks to where it belongs.
    /// </summary>
    private int Pop()
    {
        int top = _heap[0];
        _heapSlot[top] = -1;
        _heapCount--;
        if (_heapCount > 0)
        {
            _heap[0] = _heap[_heapCount];
            _heapSlot[_heap[0]] = 0;
            Down(0);
        }
        return top;
    }

    /// <summary>
    /// Shifts larger parents down and writes the item once, where it stops. The parent of slot 5 is
    /// slot 2.
    /// </summary>
    private void Up(int slot)
    {
        int item = _heap[slot];
        float key = _estimate[item];
        while (slot > 0)
        {
            int parent = (slot - 1) >> 1;
            if (_estimate[_heap[parent]] <= key) break;
            _heap[slot] = _heap[parent];
            _heapSlot[_heap[slot]] = slot;
            slot = parent;
        }
        _heap[slot] = item;
        _heapSlot[item] = slot;
    }

    private void Down(int slot)
    {
        int item = _heap[slot];
        float key = _estimate[item];
        while (true)
        {
            int child = slot * 2 + 1;
            if (child >= _heapCount) break;
            if (child + 1 < _heapCount && _estimate[_heap[child + 1]] < _estimate[_heap[child]]) child++;
            if (_estimate[_heap[child]] >= key) break;
            _heap[slot] = _heap[child];
            _heapSlot[_heap[slot]] = slot;
            slot = child;
        }
        _heap[slot] = item;
        _heapSlot[item] = slot;
    }
}
