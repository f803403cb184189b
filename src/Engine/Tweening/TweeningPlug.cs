using Engine.Core;

namespace Engine.Tweening;

/// <summary>Plugs the tweens into the runtime as <c>runtime.Tweens</c>.</summary>
public static class TweeningPlug
{
    extension(Runtime runtime)
    {
        /// <summary>Makes and runs the tweens of positions, rotations, colours and values; made on first use.</summary>
        public TweenRunner Tweens => runtime.Service(static r => new TweenRunner(r));
    }
}
