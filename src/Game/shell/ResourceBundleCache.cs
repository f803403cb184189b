using Engine.Core;

namespace Game.shell;

/// <summary>The desktop's bundles: the game ships everything, so a bundle is there when the resource store has its address.</summary>
public sealed class ResourceBundleCache(Runtime runtime) : IBundleCache
{
    public bool ready => true;

    public BundleRequest Load(string address, int version) =>
        BundleRequest.Done(address, runtime.Resources.Contains(address) ? null : $"没有找到资源包 \"{address}\"（版本 {version}）");
}
