namespace Game.shell;

/// <summary>Where the bundle pre-loader gets its asset bundles: downloaded, or taken from a cache by version.</summary>
public interface IBundleCache
{
    /// <summary>Whether the cache can be used yet.</summary>
    bool ready { get; }

    /// <summary>Starts getting the bundle at <paramref name="address"/>; the request says when it is done and how.</summary>
    BundleRequest Load(string address, int version);
}
