namespace Engine.Input;

public sealed partial class InputService
{
    private readonly List<InputAction> _enabled = [];
    private readonly List<PlayerInput> _players = [];
    private InputAction[] _updating = new InputAction[64];
    private PlayerInput[] _updatingPlayers = new PlayerInput[4];
    private long _updatedTo;

    internal void Add(InputAction action) => _enabled.Add(action);

    internal void Remove(InputAction action) => _enabled.Remove(action);

    internal void Add(PlayerInput player)
    {
        if (!_players.Contains(player)) _players.Add(player);
    }

    internal void Remove(PlayerInput player) => _players.Remove(player);

    /// <summary>
    /// One input update: players take up the scheme of the device used last, then every enabled action
    /// reads its bindings. Handlers may enable, disable or release actions; those enabled meanwhile
    /// start at the next update.
    /// </summary>
    private void UpdateActions()
    {
        long since = _updatedTo;
        _updatedTo = _stamp;
        Mouse.BeginActionWindow();
        Touchscreen.BeginActionWindow();

        int players = _players.Count;
        if (_updatingPlayers.Length < players) Array.Resize(ref _updatingPlayers, Math.Max(players, _updatingPlayers.Length * 2));
        _players.CopyTo(_updatingPlayers);
        for (int i = 0; i < players; i++) _updatingPlayers[i].FollowScheme(LastUsedControlScheme, _lastUseStamp);

        int count = _enabled.Count;
        if (_updating.Length < count) Array.Resize(ref _updating, Math.Max(count, _updating.Length * 2));
        _enabled.CopyTo(_updating);
        for (int i = 0; i < count; i++)
        {
            InputAction action = _updating[i];
            if (action.IsEnabled) action.Update(since);
        }
        Array.Clear(_updating, 0, count);
        Array.Clear(_updatingPlayers, 0, players);
    }
}
