using Engine.Core;

namespace Engine.Animation;

/// <summary>Plugs the animation system into the runtime as <c>runtime.Animation</c>.</summary>
public static class AnimationPlug
{
    extension(Runtime runtime)
    {
        /// <summary>The animation controllers, advanced once a frame; made on first use.</summary>
        public AnimationSystem Animation => runtime.Service(static r => new AnimationSystem(r));
    }
}
