using System.Collections;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI.Images;
using Game.channel;

namespace Game.shell;

/// <summary>
/// A boot driven by the native side: it asks for the bundle paths, fetches every bundle of
/// <see cref="PathArr"/> in order while a bar fills, then opens <see cref="sceneName"/>.
/// </summary>
public sealed class LoadFromFileExample : Behaviour
{
    public const int BundleVersion = 1;

    public string[] PathArr = [];
    public string sceneName = "";
    public Image? LodingImage;

    /// <summary>Where bundles come from; null uses the resource store.</summary>
    public IBundleCache? bundleCache;

    private float _progress;

    protected override void OnFirstFrame()
    {
        bundleCache ??= new ResourceBundleCache(Runtime);
        Log.Info("加载AB包");
        ClientIdeSystem.Control(ClientIde.ABPath, (string[] _) => StartRoutine(LoadScene(StartGame)));
    }

    public IEnumerator LoadScene(Action onDownloadComplete)
    {
        IBundleCache cache = bundleCache ??= new ResourceBundleCache(Runtime);
        int loaded = 0;
        foreach (string address in PathArr)
        {
            while (!cache.ready) yield return null;
            BundleRequest request = cache.Load(address, BundleVersion);
            yield return request;
            if (request.error is not null)
            {
                Log.Warning(request.error);
                if (!cache.ready) Log.Warning("加载失败");
                continue;
            }
            loaded++;
            StartRoutine(ImageUpdate(loaded, PathArr.Length));
        }
        onDownloadComplete();
    }

    public IEnumerator ImageUpdate(int num, int max)
    {
        Log.Info($"加载进度 {num}/{max}");
        float target = num / (float)max;
        var step = new WaitSeconds(0.01f);
        while (_progress <= target)
        {
            _progress += 0.05f;
            if (LodingImage is not null) LodingImage.FillAmount = _progress;
            yield return step;
        }
    }

    public void StartGame()
    {
        Log.Info("AB包加载完成");
        Runtime.Scenes.Load(sceneName);
    }
}
