/*
 * Reads and writes the parameter values that transitions and state speeds are driven by. Each
 * accessor turns its name or hash into an index through Lookup, which also checks the kind, and
 * then touches _floats or _ints. Bools, ints and triggers share _ints, with 1 for true or set. A
 * failed lookup logs once and yields -1, which writes ignore and reads answer with 0 or false. A
 * new value changes no state by itself: Advance tests it when it next looks for a transition.
 */
namespace Engine.Animation;

public sealed partial class AnimationController
{
    private HashSet<string>? _warnedNames;
    private HashSet<int>? _warnedHashes;
    private HashSet<int>? _warnedKinds;

    public void SetBool(string name, bool value) => WriteInt(Lookup(name, ParameterKind.Bool), value ? 1 : 0);

    public void SetBool(int hash, bool value) => WriteInt(Lookup(hash, ParameterKind.Bool), value ? 1 : 0);

    /// <summary>A bool's value; for a trigger, whether it is set.</summary>
    public bool GetBool(string name) => ReadInt(Lookup(name, ParameterKind.Bool, triggerReadsAsBool: true)) != 0;

    /// <summary>
    /// Reading a trigger this way does not use it up; Begin clears it when a transition takes it.
    /// SetBool has no such allowance and refuses a trigger.
    /// </summary>
    public bool GetBool(int hash) => ReadInt(Lookup(hash, ParameterKind.Bool, triggerReadsAsBool: true)) != 0;

    public void SetFloat(string name, float value) => WriteFloat(Lookup(name, ParameterKind.Float), value);

    public void SetFloat(int hash, float value) => WriteFloat(Lookup(hash, ParameterKind.Float), value);

    public float GetFloat(string name) => ReadFloat(Lookup(name, ParameterKind.Float));

    public float GetFloat(int hash) => ReadFloat(Lookup(hash, ParameterKind.Float));

    public void SetInt(string name, int value) => WriteInt(Lookup(name, ParameterKind.Int), value);

    public void SetInt(int hash, int value) => WriteInt(Lookup(hash, ParameterKind.Int), value);

    public int GetInt(string name) => ReadInt(Lookup(name, ParameterKind.Int));

    public int GetInt(int hash) => ReadInt(Lookup(hash, ParameterKind.Int));

    /// <summary>Sets a trigger; it stays set until a transition it lets through uses it up, or <see cref="ResetTrigger(string)"/>.</summary>
    public void SetTrigger(string name) => WriteInt(Lookup(name, ParameterKind.Trigger), 1);

    public void SetTrigger(int hash) => WriteInt(Lookup(hash, ParameterKind.Trigger), 1);

    public void ResetTrigger(string name) => WriteInt(Lookup(name, ParameterKind.Trigger), 0);

    public void ResetTrigger(int hash) => WriteInt(Lookup(hash, ParameterKind.Trigger), 0);

    /// <summary>Whether the graph has a parameter of this name (no warning either way).</summary>
    public bool HasParameter(string name) => _graph is not null && _graph.IndexOf(name) >= 0;

    private void WriteInt(int index, int value)
    {
        if (index >= 0) _ints[index] = value;
    }

    private int ReadInt(int index) => index >= 0 ? _ints[index] : 0;

    private void WriteFloat(int index, float value)
    {
        // NaN and infinity are dropped and the old value stays. Through a speed parameter, one NaN
        // would turn the clip time into NaN, and adding to it could never bring it back.
        if (index >= 0 && float.IsFinite(value)) _floats[index] = value;
    }

    private float ReadFloat(int index) => index >= 0 ? _floats[index] : 0f;

    /// <summary>
    /// Without a graph every name counts as missing, so this warns and returns -1.
    /// </summary>
    private int Lookup(string name, ParameterKind kind, bool triggerReadsAsBool = false)
    {
        int index = _graph?.IndexOf(name) ?? -1;
        if (index < 0)
        {
            _warnedNames ??= new HashSet<string>(StringComparer.Ordinal);
            if (_warnedNames.Add(name)) Log.Warning($"The animation controller on \"{Name}\" has no parameter \"{name}\".");
            return -1;
        }
        return CheckKind(index, kind, triggerReadsAsBool);
    }

    private int Lookup(int hash, ParameterKind kind, bool triggerReadsAsBool = false)
    {
        int index = _graph?.IndexOf(hash) ?? -1;
        if (index < 0)
        {
            _warnedHashes ??= [];
            if (_warnedHashes.Add(hash)) Log.Warning($"The animation controller on \"{Name}\" has no parameter with the hash {hash}.");
            return -1;
        }
        return CheckKind(index, kind, triggerReadsAsBool);
    }

    /// <summary>
    /// Kinds are never converted: SetInt on a Float parameter is refused with a warning rather than
    /// rounded or widened.
    /// </summary>
    private int CheckKind(int index, ParameterKind kind, bool triggerReadsAsBool)
    {
        GraphParameter parameter = _graph!.Parameters[index];
        if (parameter.Kind == kind || (triggerReadsAsBool && parameter.Kind == ParameterKind.Trigger)) return index;
        _warnedKinds ??= [];
        // Packs the parameter and the kind asked for into one number, so each wrong pairing warns
        // once. Every parameter has four numbers to itself, so the values of ParameterKind must
        // stay within 0 to 3 to keep pairs apart.
        if (_warnedKinds.Add(index * 4 + (int)kind))
            Log.Warning($"The parameter \"{parameter.Name}\" of the animation controller on \"{Name}\" is a {parameter.Kind}, not a {kind}.");
        return -1;
    }
}
