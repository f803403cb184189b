using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;
using Engine.UI.Widgets;
using Game.content.input;
using Game.widgets;

namespace Game.menus;

/// <summary>
/// The controls menu: every action of the "Player" map with its keyboard-and-mouse and gamepad buttons,
/// in a recycling list. A cell's click waits for the new button on its device (Escape, or a gamepad's
/// Start, gives up); a button another action uses is named and the two swap on confirmation; each
/// device can go back to the defaults. Changes act on the player at once and are stored
/// (<see cref="ControlBindings"/>). While it waits, the pause key is held back, so the Escape that gives
/// up does not close the menus too.
/// </summary>
public sealed class ControlsMenu : VelkStandardMenu
{
    public const string IdleNote = "点一个按键即可更换，Esc 取消";
    public const string NothingChanged = "没有更换";

    public MyScrollView? list;
    public TextGraphic? note;
    public Button? resetKeyboard, resetGamepad;

    /// <summary>The sheet over the menu while a button is awaited or a swap confirmed: it takes the pointer and the selection.</summary>
    public SceneObject? capture;
    public TextGraphic? capturePrompt, captureHint;
    public Button? swapButton, cancelButton;

    /// <summary>Selected while a button is awaited, so keys and gamepads move and press nothing else.</summary>
    public Selectable? captureFocus;

    public VelkStandardMenusManager? manager;

    private enum Stage { Idle, Listening, Confirming }

    private readonly List<int> _records = [.. Enumerable.Range(0, ControlBindings.Rows.Count)];
    private Func<RectangleTransform, int, RectangleTransform?>? _fill;
    private ScrollViewSetter<int>? _setter;
    private ActionMap? _map;
    private Stage _stage;
    private ButtonPressWatch? _watch;
    private int _row = -1;
    private string _scheme = "";
    private BindingSlot _target;
    private BindingSlot _other;
    private string _offered = "";
    private bool _pauseWasAllowed = true;
    private bool _holdingPause;
    private bool _restorePause;

    /// <summary>The map the menu changes: the scene's player's, or (with no player) a set of the stored bindings.</summary>
    public ActionMap? Map => _map;

    /// <summary>Whether the menu is waiting for a button or for a swap to be confirmed.</summary>
    public bool IsChanging => _stage != Stage.Idle;

    protected override void OnCreated()
    {
        resetKeyboard?.Clicked.Add(() => ResetDevice(ControlSchemes.KeyboardMouse));
        resetGamepad?.Clicked.Add(() => ResetDevice(ControlSchemes.Gamepad));
        swapButton?.Clicked.Add(Swap);
        cancelButton?.Clicked.Add(() => Finish(NothingChanged));
    }

    protected override void OnEnabled()
    {
        PlayerInput? player = FindComponent<PlayerInput>();
        _map = (player?.Actions?.Maps.FirstOrDefault(m => m.Name == DefaultInputActions.PlayerMap)) ?? _map ?? ControlBindings.StoredPlayerMap(Runtime);
        capture?.SetActive(false);
        note?.Text = IdleNote;
        if (_setter is null && list is not null)
        {
            _fill ??= Fill;
            _setter = list.SetParam(_records, _fill, columnCount: 1, scale: 1f);
        }
        else Refresh();
        if (_setter is not null && _setter.itemDictionary.TryGetValue(0, out RectangleTransform? first))
            firstSelectedObject = first.SceneObject.GetComponent<ControlRowView>()?.keyboardCell?.SceneObject;
    }

    protected override void OnDisabled()
    {
        if (_stage != Stage.Idle) Finish(NothingChanged);
        RestorePause();
    }

    protected override void OnFrame()
    {
        if (_stage == Stage.Idle) return;
        if (GaveUp())
        {
            Finish(NothingChanged);
            return;
        }
        if (_stage != Stage.Listening) return;
        while (_watch!.TryTake(out string path))
        {
            if (IsReserved(path)) continue;
            Offer(path);
            return;
        }
    }

    // After this frame's pause key has been looked at (before or after this menu's frame): the Escape that
    // gave up must not close the menus too.
    protected override void OnLateFrame()
    {
        if (_restorePause) RestorePause();
    }

    /// <summary>What a cell's click does: waits for a new button of <paramref name="scheme"/> for row <paramref name="row"/>.</summary>
    public void BeginChange(int row, string scheme)
    {
        if (_map is null || _stage != Stage.Idle || (uint)row >= (uint)ControlBindings.Rows.Count) return;
        ControlRow shown = ControlBindings.Rows[row];
        if (ControlBindings.Action(_map, shown.Action) is not { } action || ControlBindings.Target(action, shown, scheme) is not { } target) return;
        _row = row;
        _scheme = scheme;
        _target = target;
        _watch = new ButtonPressWatch(Runtime.Input, scheme);
        _stage = Stage.Listening;
        HoldPause();
        bool keys = scheme == ControlSchemes.KeyboardMouse;
        ShowCapture(keys ? $"为「{shown.Text}」按下新的键盘或鼠标按键" : $"为「{shown.Text}」按下新的手柄按键", keys ? "Esc 取消" : "Esc 或 Start 取消", asking: false);
    }

    /// <summary>Scrolls the list so the line of row <paramref name="row"/> is in view (a line reached by keys or a gamepad).</summary>
    public void ScrollIntoView(int row) => _setter?.ScrollIntoView(row);

    /// <summary>Swaps the awaited row's button with the action that had it (the confirmation's "交换").</summary>
    public void Swap()
    {
        if (_stage != Stage.Confirming || _map is null) return;
        string old = _target.Path;
        _target.Action.ChangeBinding(_target.Index, _target.Part, _offered);
        _other.Action.ChangeBinding(_other.Index, _other.Part, old);
        ControlBindings.Save(_map.Set, Runtime);
        string otherName = ControlBindings.RowOf(_other)?.Text ?? _other.Action.Name;
        Finish($"「{ControlBindings.Rows[_row].Text}」和「{otherName}」交换了按键");
    }

    /// <summary>Puts one device's bindings back as the game made them.</summary>
    public void ResetDevice(string scheme)
    {
        if (_map is null || _stage != Stage.Idle) return;
        ControlBindings.ResetDevice(_map, scheme);
        ControlBindings.Save(_map.Set, Runtime);
        Refresh();
        note?.Text = scheme == ControlSchemes.KeyboardMouse ? "键盘和鼠标的按键已恢复默认" : "手柄的按键已恢复默认";
    }

    private void Offer(string path)
    {
        ControlRow shown = ControlBindings.Rows[_row];
        BindingSlot? user = ControlBindings.FindUser(_map!, path, _target);
        ControlRow? userRow = user is { } u ? ControlBindings.RowOf(u) : null;
        if (user is null || userRow == shown)
        {
            string old = _target.Path;
            _target.Action.ChangeBinding(_target.Index, _target.Part, path);
            // The row's own other button (C and Left Ctrl) simply trades places.
            if (user is { } same) same.Action.ChangeBinding(same.Index, same.Part, old);
            ControlBindings.Save(_map!.Set, Runtime);
            Finish($"「{shown.Text}」现在是 {ControlBindings.CellText(_target.Action, shown.Part, _scheme)}");
            return;
        }
        _other = user.Value;
        _offered = path;
        _stage = Stage.Confirming;
        ShowCapture($"「{BindingPath.DisplayName(path)}」已用于「{userRow?.Text ?? _other.Action.Name}」，要交换两者的按键吗？", "", asking: true);
        swapButton?.Select();
    }

    private void Finish(string message)
    {
        _stage = Stage.Idle;
        _watch = null;
        capture?.SetActive(false);
        note?.Text = message;
        Refresh();
        _restorePause = true;
        if (!UsesKeyboard() && _setter is not null && _setter.itemDictionary.TryGetValue(_row, out RectangleTransform? line)
            && line.SceneObject.GetComponent<ControlRowView>() is { } view)
            (_scheme == ControlSchemes.Gamepad ? view.gamepadCell : view.keyboardCell)?.Select();
        else Runtime.UI.Events.SetSelected(null);
    }

    private void ShowCapture(string prompt, string hint, bool asking)
    {
        capture?.SetActive(true);
        capturePrompt?.Text = prompt;
        captureHint?.Text = hint;
        swapButton?.SceneObject.SetActive(asking);
        cancelButton?.SceneObject.SetActive(asking);
        if (!asking) Runtime.UI.Events.SetSelected(captureFocus?.SceneObject);
    }

    private void Refresh()
    {
        if (_setter is null || _fill is null) return;
        foreach ((int row, RectangleTransform item) in _setter.itemDictionary)
            if (SceneObject.Exists(item.SceneObject)) _fill(item, row);
    }

    private RectangleTransform Fill(RectangleTransform item, int row)
    {
        if (item.SceneObject.GetComponent<ControlRowView>() is not { } view || _map is null) return item;
        ControlRow shown = ControlBindings.Rows[row];
        if (ControlBindings.Action(_map, shown.Action) is not { } action)
        {
            view.Show(this, row, shown.Text, ControlBindings.Unbound, false, ControlBindings.Unbound, false);
            return item;
        }
        view.Show(this, row, shown.Text,
            ControlBindings.CellText(action, shown.Part, ControlSchemes.KeyboardMouse), ControlBindings.Target(action, shown, ControlSchemes.KeyboardMouse) is not null,
            ControlBindings.CellText(action, shown.Part, ControlSchemes.Gamepad), ControlBindings.Target(action, shown, ControlSchemes.Gamepad) is not null);
        return item;
    }

    /// <summary>Escape on the keyboard or Start on any gamepad.</summary>
    private bool GaveUp()
    {
        if (Runtime.Input.Keyboard.WasPressedThisFrame(Key.Escape)) return true;
        for (int i = 0; i < InputService.MaximumGamepads; i++)
            if (Runtime.Input.GetGamepad(i).WasPressedThisFrame(GamepadButton.Start)) return true;
        return false;
    }

    /// <summary>Buttons that keep their own work: giving up, and the window's keys (full screen, screenshot).</summary>
    private static bool IsReserved(string path) =>
        path == BindingPath.Of(Key.Escape) || path == BindingPath.Of(Key.F11) || path == BindingPath.Of(Key.F12) || path == BindingPath.Of(GamepadButton.Start);

    private bool UsesKeyboard() =>
        (manager?._playerInput?.CurrentControlScheme ?? Runtime.Input.LastUsedControlScheme).Contains("Keyboard", StringComparison.Ordinal);

    private void HoldPause()
    {
        _restorePause = false;
        if (manager is null || _holdingPause) return;
        _holdingPause = true;
        _pauseWasAllowed = manager.canFreeze;
        manager.canFreeze = false;
    }

    private void RestorePause()
    {
        _restorePause = false;
        if (!_holdingPause) return;
        _holdingPause = false;
        if (manager is not null) manager.canFreeze = _pauseWasAllowed;
    }
}
