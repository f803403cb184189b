/*
 * Plays a quarter-amplitude clip through the sound card and accepts either outcome, since the
 * machine decides whether a device opens. With a device, it clocks the audio and the card mixes
 * ahead; without one, a single warning is logged and audio time follows the game's frames. Both
 * paths end in Stop, after which the card must be closed and the device clock released.
 */
using Desktop.Audio;
using Engine.Audio;
using Engine.Logging;

namespace Desktop.Tests.Audio;

[Collection(WindowCollection.Name)]
public sealed class SoundCardTests
{
    [Fact]
    public void The_card_plays_the_mix_or_says_once_that_the_game_runs_silent()
    {
        var runtime = new Runtime();
        var samples = new float[24_000];
        Array.Fill(samples, 0.25f);
        SoundSource source = runtime.CreateObject("Speaker").AddComponent<SoundSource>(s => s.Clip = new SoundClip("half", AudioSystem.SampleRate, 1, samples));
        var card = new SoundCard();
        card.Start(runtime);
        try
        {
            if (card.IsOpen)
            {
                Assert.True(runtime.Audio.ClockedByDevice);
                Assert.Empty(runtime.Log.TextsOf(LogLevel.Warning));
                runtime.Step(1f / 60f);
                card.AfterFrame(runtime);
                // A single frame is enough for the card to have the whole lead mixed.
                Assert.True(runtime.Audio.FramesMixed >= SoundCard.LeadFrames);
                Assert.True(runtime.Audio.FrameOutput.IsEmpty);
            }
            else
            {
                Assert.Equal([SoundCard.NoDeviceWarning], runtime.Log.TextsOf(LogLevel.Warning));
                Assert.False(runtime.Audio.ClockedByDevice);
                // Silent, but audio time still runs with the frames.
                runtime.RunFor(0.45f);
                card.AfterFrame(runtime);
                Assert.True(source.IsPlaying);
                runtime.RunFor(0.1f);
                // The clip's end lies between 0.45 and 0.55 s of stepped time, which shows the
                // source advances without a device.
                Assert.False(source.IsPlaying);
                Assert.Equal(0, card.QueuedFrames);
            }
        }
        finally
        {
            card.Stop(runtime);
        }
        Assert.False(card.IsOpen);
        Assert.False(runtime.Audio.ClockedByDevice);
    }
}
