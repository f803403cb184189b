using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;
using Game.scenes;
using Game.shell;

namespace App.Soak;

/// <summary>
/// A restless player driven by seeded random numbers: walks, looks, jumps, sprints, crouches, uses things,
/// switches and uses items, pauses, clicks what the menus offer, and now and then dies. It never quits.
/// </summary>
public sealed class SoakPlayer
{
    /// <summary>How often, in seconds of play, the player dies as a monster would kill them.</summary>
    public const float SecondsBetweenDeaths = 90f;

    private static readonly Key[] Walking = [Key.W, Key.A, Key.S, Key.D];
    private static readonly Key[] Holding = [Key.LeftShift, Key.C, Key.E];
    private static readonly Key[] Tapping = [Key.Space, Key.E, Key.Q, Key.Digit0, Key.Digit1, Key.Digit2, Key.Digit3, Key.Tab];
    // The game scene's own keys while it is the test room: view, model, wipe, death, panels.
    private static readonly Key[] Debugging = [Key.F3, Key.F5, Key.F6, Key.F7, Key.F8, Key.F10, Key.F11];

    private readonly Runtime _runtime;
    private readonly Random _random;
    private readonly List<(long Frame, InputEvent Release)> _releases = new(32);
    private readonly HashSet<Key> _held = [];
    private readonly List<Selectable> _clickable = new(64);
    private long _frame;
    private long _pointerHeldUntil;
    private double _nextDeath;

    public SoakPlayer(Runtime runtime, int seed)
    {
        _runtime = runtime;
        _random = new Random(seed);
        _nextDeath = SecondsBetweenDeaths;
    }

    public int Deaths { get; private set; }

    public int Pauses { get; private set; }

    public int Clicks { get; private set; }

    /// <summary>This frame's input, applied before the runtime steps.</summary>
    public void Play(double playedSeconds)
    {
        _frame++;
        InputService input = _runtime.Input;
        for (int i = _releases.Count - 1; i >= 0; i--)
        {
            if (_releases[i].Frame > _frame) continue;
            input.Apply(_releases[i].Release);
            _releases.RemoveAt(i);
        }

        foreach (Key key in Walking)
            if (Chance(40)) Toggle(input, key);
        // The pointer holds still while a button is pressed, or the press lands on one thing and the release on another.
        if (_frame > _pointerHeldUntil) input.Apply(InputEvent.MouseMove(new Vector2(Spread(25f), Spread(10f))));
        foreach (Key key in Holding)
            if (Chance(150)) Hold(input, key, _random.Next(1, 240));
        foreach (Key key in Tapping)
            if (Chance(120)) Hold(input, key, _random.Next(1, 8));
        if (Chance(60)) Click(input, MouseButton.Left, _random.Next(1, 30));
        if (Chance(200)) Click(input, MouseButton.Right, _random.Next(1, 120));
        if (Chance(200)) input.Apply(InputEvent.MouseScroll(new Vector2(0f, _random.Next(2) == 0 ? -1f : 1f)));
        if (Chance(1500))
        {
            Hold(input, Key.Escape, 2);
            Pauses++;
        }
        if (Chance(4000)) Hold(input, Debugging[_random.Next(Debugging.Length)], 2);

        // Menus and panels get clicked often while the game stands still behind them, rarely otherwise.
        if (Chance(_runtime.Clock.TimeScale == 0f ? 20 : 600)) ClickSomething(input);

        if (playedSeconds >= _nextDeath)
        {
            _nextDeath = playedSeconds + SecondsBetweenDeaths * (0.5 + _random.NextDouble());
            Die();
        }
    }

    /// <summary>Lets go of everything, as a player who looks away does.</summary>
    public void ReleaseAll()
    {
        foreach ((_, InputEvent release) in _releases) _runtime.Input.Apply(release);
        _releases.Clear();
        foreach (Key key in _held) _runtime.Input.Apply(InputEvent.KeyUp(key));
        _held.Clear();
    }

    private bool Chance(int oneIn) => _random.Next(oneIn) == 0;

    private float Spread(float size) => (float)(_random.NextDouble() * 2 - 1) * size;

    private void Toggle(InputService input, Key key)
    {
        if (_held.Remove(key)) input.Apply(InputEvent.KeyUp(key));
        else if (_held.Add(key)) input.Apply(InputEvent.KeyDown(key));
    }

    private void Hold(InputService input, Key key, int frames)
    {
        if (_held.Contains(key)) return;
        input.Apply(InputEvent.KeyDown(key));
        _releases.Add((_frame + frames, InputEvent.KeyUp(key)));
    }

    private void Click(InputService input, MouseButton button, int frames)
    {
        input.Apply(InputEvent.MouseDown(button));
        _releases.Add((_frame + frames, InputEvent.MouseUp(button)));
    }

    /// <summary>A click in the middle of a button, slider or toggle on screen; never one that quits.</summary>
    private void ClickSomething(InputService input)
    {
        _clickable.Clear();
        foreach (Selectable s in _runtime.UI.Selectables)
        {
            if (!s.IsActiveAndEnabled || !s.Interactable || Quits(s.SceneObject)) continue;
            _clickable.Add(s);
        }
        if (_clickable.Count == 0) return;
        Selectable target = _clickable[_random.Next(_clickable.Count)];
        if (target.Transform is not RectangleTransform rect || !rect.GetScreenBounds(out Vector2 min, out Vector2 max)) return;
        input.Apply(InputEvent.MouseTo((min + max) * 0.5f));
        Click(input, MouseButton.Left, 2);
        _pointerHeldUntil = _frame + 2;
        Clicks++;
    }

    // "退出" confirms the exit question and the pause menu's "退出游戏" quits at once: the run would end there.
    private static bool Quits(SceneObject button) =>
        button.GetComponentInChildren<TextGraphic>()?.Text.StartsWith("退出", StringComparison.Ordinal) == true;

    /// <summary>Killed as a monster kills: the game's own death, in a random room.</summary>
    private void Die()
    {
        FinishPanel? finish = _runtime.Scenes.FindComponent<FinishPanel>(includeInactive: true);
        if (finish is null || GameManager.Instance is null) return;
        DeathPad.Kill(finish, _random.Next(1, 4));
        Deaths++;
    }
}
