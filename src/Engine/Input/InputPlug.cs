using Engine.Core;

namespace Engine.Input;

/// <summary>Plugs the input service into the runtime as <c>runtime.Input</c>.</summary>
public static class InputPlug
{
    extension(Runtime runtime)
    {
        /// <summary>Devices, actions, control schemes and the cursor; made on first use.</summary>
        public InputService Input => runtime.Service(static r => new InputService(r));
    }
}
