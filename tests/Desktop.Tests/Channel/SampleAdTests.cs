/*
 * Checks native ad placements in the monsters' scene with and without sample ads loaded. A
 * placement request fills both the full ad canvas and the icon canvas, but their pictures arrive
 * some frames later, so the first test keeps stepping until the sprites are set. Without samples
 * the request is only logged, and a missing sample file gives a null result and one warning.
 */
using Desktop.Channel;
using Engine.Logging;
using Game.channel;
using Game.scenes;

namespace Desktop.Tests.Channel;

public sealed class SampleAdTests
{
    [Fact]
    public void With_sample_ads_a_native_placement_shows_the_next_sample_with_its_pictures_fetched_from_this_machine()
    {
        using var world = new NativeSideWorld(MonstersScene.Name);
        world.StandIn.SampleAd = SampleNativeAd.Load(AppContext.BaseDirectory, world.Runtime.Log);
        ADCanvasInfo full = world.Runtime.Scenes.FindComponent<ADCanvasInfo>()!;
        ADCanvasIconInfo icon = world.Runtime.Scenes.FindComponent<ADCanvasIconInfo>()!;
        try
        {
            Assert.NotNull(world.StandIn.SampleAd);
            ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "108");
            // Waits for both canvases, since either one's picture may arrive last.
            Assert.True(StepsUntil(world, () => full.AdImage!.Sprite is not null && icon.Icon_miniAdImage!.Sprite is not null));

            Assert.True(full.NativeAd!.ActiveSelf);
            Assert.Equal("星星拼图：每天十关", full.AdTitle!.Text);
            Assert.Equal("sample-big", full.adId);
            Assert.True(icon.Icon_miniAD!.ActiveSelf);
            Assert.Empty(world.Runtime.Log.TextsOf(LogLevel.Warning));

            // Closing the first ad and asking again moves on to the next sample, which has three
            // pictures in place of one big one.
            full.onNativeClose();
            ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "108");
            Assert.True(StepsUntil(world, () => full.AdThreeImages.All(i => i!.Sprite is not null)));
            Assert.Equal("sample-three", full.adId);
            Assert.True(icon.Icon_NativeAd!.ActiveSelf);
            Assert.Empty(world.Runtime.Log.TextsOf(LogLevel.Warning));
        }
        finally
        {
            world.StandIn.Stop(world.Runtime);
        }
    }

    /// <summary>Frames stepped while the pictures travel (real time, at most 5 s).</summary>
    private static bool StepsUntil(NativeSideWorld world, Func<bool> done)
    {
        // The fetch takes real time, not game time, so the limit uses a stopwatch; counting frames
        // would run out far too early on a fast machine.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < TimeSpan.FromSeconds(5))
        {
            world.Step();
            if (done()) return true;
            Thread.Sleep(1);
        }
        return false;
    }

    [Fact]
    public void Without_sample_ads_a_native_placement_is_only_logged()
    {
        using var world = new NativeSideWorld(MonstersScene.Name);
        ClientIdeSystem.IS_HOST_CLIENT(ClientIde.Native, "108");
        world.Step(3);

        Assert.True(world.Runtime.Log.Contains(LogLevel.Info, "The desktop shows nothing for \"ADShowNative\" (\"108\")."));
        Assert.False(world.Runtime.Scenes.FindComponent<ADCanvasInfo>()!.NativeAd!.ActiveSelf);
    }

    [Fact]
    public void A_missing_sample_file_is_one_warning_and_no_sample()
    {
        var log = new Log(() => 0, writeToConsole: false);

        Assert.Null(SampleNativeAd.Load(Path.Combine(Path.GetTempPath(), "no-such-program-" + Guid.NewGuid()), log));
        // Single returns the only warning, so this checks the count and the file name together.
        Assert.Contains(SampleNativeAd.FileName, Assert.Single(log.TextsOf(LogLevel.Warning)));
    }
}
