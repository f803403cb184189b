using Engine.Core;

namespace Engine.Rendering;

/// <summary>Plugs what the host draws into the runtime as <c>runtime.Rendering</c>.</summary>
public static class RenderingPlug
{
    extension(Runtime runtime)
    {
        /// <summary>What the host draws: cameras, renderers, lights, lines, particles, fog and ambient light; made on first use.</summary>
        public RenderWorld Rendering => runtime.Service(static r => new RenderWorld(r));
    }
}
