using Engine.Core;
using Engine.Input;
using Engine.Storage;
using Game.content.input;

namespace Game.menus;

/// <summary>
/// The player's own bindings of the "Player" map: which rows the controls menu shows, which controls a
/// row's cell stands for, conflicts and swaps, and the stored form (<see cref="StorageKey"/>, written
/// by <see cref="BindingOverrides"/>), applied to every new set of actions so a change holds in every
/// scene and after a restart.
/// </summary>
public static class ControlBindings
{
    public const string StorageKey = "hr.bindings";

    /// <summary>Shown for a cell with nothing bound.</summary>
    public const string Unbound = "—";

    public static readonly IReadOnlyList<ControlRow> Rows =
    [
        new("前进", "Move", 0), new("后退", "Move", 1), new("向左", "Move", 2), new("向右", "Move", 3),
        new("环顾", "Look"),
        new("跳跃", "Jump"), new("冲刺", "Sprint"), new("下蹲", "Crouch"), new("交互", "Interact"),
        new("使用物品", "Shoot"), new("瞄准 / 抓取", "Aim"), new("猛冲", "Dash"),
        new("切换物品", "MouseWheelInventoryScroll"), new("上一件物品", "UsableItemScroll", 0), new("下一件物品", "UsableItemScroll", 1),
        .. Enumerable.Range(0, 10).Select(slot => new ControlRow("物品栏 " + slot, "SelectItem" + slot)),
        new("暂停", "Start", Fixed: true), new("选择", "Select"),
    ];

    /// <summary>Puts the stored changes onto a fresh set (a damaged entry keeps its default, with a warning).</summary>
    public static void Apply(ActionSet set, Runtime runtime)
    {
        SettingsStore store = runtime.Settings;
        if (!store.HasKey(StorageKey)) return;
        string stored = store.GetString(StorageKey, "\0");
        if (stored == "\0")
        {
            runtime.Log.Warning($"Stored setting \"{StorageKey}\" is not a text of bindings; every control keeps its default.");
            return;
        }
        BindingOverrides.Apply(set, stored, runtime.Log);
    }

    /// <summary>Stores the set's changes and saves the file at once (nothing stored when none is changed).</summary>
    public static void Save(ActionSet set, Runtime runtime)
    {
        string changes = BindingOverrides.Write(set);
        if (changes.Length == 0) runtime.Settings.DeleteKey(StorageKey);
        else runtime.Settings.SetString(StorageKey, changes);
        runtime.Settings.Save();
    }

    /// <summary>The controls a row stands for on one device, in binding order: the action's own controls, or a composite's part.</summary>
    public static List<BindingSlot> Slots(InputAction action, int part, string scheme)
    {
        var slots = new List<BindingSlot>();
        for (int i = 0; i < action.Bindings.Count; i++)
        {
            Binding binding = action.Bindings[i];
            bool single = binding.Kind == BindingKind.Control;
            if (part < 0 ? !single : single || part >= binding.PartCount) continue;
            var slot = new BindingSlot(action, i, Math.Max(part, 0));
            if (BindingPath.Scheme(slot.DefaultPath) == scheme) slots.Add(slot);
        }
        return slots;
    }

    /// <summary>The slot a new button goes into: the row's first on that device, when it is a button.</summary>
    public static BindingSlot? Target(InputAction action, ControlRow row, string scheme)
    {
        if (row.Fixed) return null;
        List<BindingSlot> slots = Slots(action, row.Part, scheme);
        return slots.Count > 0 && slots[0].IsButton ? slots[0] : null;
    }

    /// <summary>What a cell shows: its controls' names ("W, Up Arrow"); for a part without its own, the action's stick; else a dash.</summary>
    public static string CellText(InputAction action, int part, string scheme)
    {
        List<BindingSlot> slots = Slots(action, part, scheme);
        if (slots.Count == 0 && part >= 0) slots = Slots(action, -1, scheme);
        return slots.Count == 0 ? Unbound : string.Join(", ", slots.Select(s => s.DisplayName).Distinct());
    }

    /// <summary>Another control of the map already bound to <paramref name="path"/>, or null.</summary>
    public static BindingSlot? FindUser(ActionMap map, string path, BindingSlot except)
    {
        foreach (InputAction action in map.Actions)
            for (int i = 0; i < action.Bindings.Count; i++)
                for (int p = 0; p < action.Bindings[i].PartCount; p++)
                {
                    var slot = new BindingSlot(action, i, p);
                    if (slot != except && string.Equals(slot.Path, path, StringComparison.OrdinalIgnoreCase)) return slot;
                }
        return null;
    }

    /// <summary>The row that shows a slot (the first that covers its action and part).</summary>
    public static ControlRow? RowOf(BindingSlot slot)
    {
        bool single = slot.Action.Bindings[slot.Index].Kind == BindingKind.Control;
        foreach (ControlRow row in Rows)
            if (row.Action == slot.Action.Name && (single ? row.Part < 0 : row.Part == slot.Part)) return row;
        return null;
    }

    /// <summary>Every binding of one device back as the game made it.</summary>
    public static void ResetDevice(ActionMap map, string scheme)
    {
        foreach (InputAction action in map.Actions)
            for (int i = 0; i < action.Bindings.Count; i++)
                if (BindingPath.Scheme(action.DefaultBindings[i].GetPath(0)) == scheme) action.ResetBinding(i);
    }

    /// <summary>The map's action of this name, or null (without the map's warning: a row may name an action a map lacks).</summary>
    public static InputAction? Action(ActionMap map, string name) => map.Contains(name) ? map.FindAction(name) : null;

    /// <summary>The "Player" map a set of the game's actions has, with the stored changes (for a menu shown where no player is).</summary>
    public static ActionMap StoredPlayerMap(Runtime runtime) => DefaultInputActions.Create(runtime.Input).FindMap(DefaultInputActions.PlayerMap)!;
}
