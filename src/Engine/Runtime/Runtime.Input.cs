using Engine.Input;

namespace Engine;

public sealed partial class Runtime
{
    private InputService? _input;

    /// <summary>Devices, actions, control schemes and the cursor; made on first use.</summary>
    public InputService Input => _input ??= AddSystem(new InputService(this));
}
