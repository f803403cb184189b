using Engine.Rendering;

namespace Engine;

public sealed partial class Runtime
{
    private RenderWorld? _rendering;

    /// <summary>What the host draws: cameras, renderers, lights, lines, particles, fog and ambient light.</summary>
    public RenderWorld Rendering => _rendering ??= AddSystem(new RenderWorld(this));
}
