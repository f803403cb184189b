/*
 * Tests three small HUD helpers: a slideshow, a link opener and a player for groups of particle
 * effects. Each test builds its component in the bare runtime, setting fields in the AddComponent
 * callback, then calls it or lets time run. Results are read from what is active or playing, from
 * the log, or from the last address passed to the host.
 */
using Engine.Logging;
using Engine.Platform;
using Engine.Rendering;
using Engine.Scenes;
using Game.hud;

namespace Game.Tests.hud;

public class HudToolTests
{
    private const float Frame = 1f / 60f;
    private readonly Runtime _runtime = new();

    private Slideshow MakeSlideshow(int count, Action<Slideshow>? configure = null)
    {
        SceneObject holder = _runtime.CreateObject("Slides");
        SceneObject[] slides = [.. Enumerable.Range(0, count).Select(i => _runtime.CreateObject("Slide" + i, holder.Transform))];
        return holder.AddComponent<Slideshow>(s =>
        {
            s.slides = slides;
            // Runs after the slides are assigned, so a test can override the fields it cares
            // about.
            configure?.Invoke(s);
        });
    }

    /// <summary>
    /// Returns the indices of the active slides, so comparing with a single index also proves the
    /// others are hidden.
    /// </summary>
    private static int[] Shown(Slideshow show) =>
        [.. show.slides.Select((s, i) => (s, i)).Where(p => p.s!.ActiveSelf).Select(p => p.i)];

    [Fact]
    public void A_slideshow_shows_its_current_slide_only_and_wraps_round_both_ways()
    {
        // With automatic off, a change of slide can come only from the calls below.
        Slideshow show = MakeSlideshow(3, s => s.automatic = false);
        _runtime.Step(Frame);
        Assert.Equal([0], Shown(show));
        show.PreviousSlide();
        // Going back from 0 wraps to the last of three, index 2, and going on from there wraps to
        // 0.
        Assert.Equal(2, show.currentSlide);
        Assert.Equal([2], Shown(show));
        show.NextSlide();
        Assert.Equal([0], Shown(show));
    }

    [Fact]
    public void An_automatic_slideshow_moves_on_every_slide_duration_and_an_empty_one_does_nothing()
    {
        Slideshow show = MakeSlideshow(2, s =>
        {
            s.slideDuration = 1f;
            s.currentSlide = 1;
        });
        _runtime.Step(Frame);
        Assert.Equal([1], Shown(show));
        // Just past the 1 s duration, slide 1 of two wraps to 0; another second, 2.05 s in all,
        // brings back 1.
        _runtime.RunFor(1.05f, Frame);
        Assert.Equal([0], Shown(show));
        _runtime.RunFor(1f, Frame);
        Assert.Equal([1], Shown(show));

        // With no slides there is no index to wrap to, so neither time nor the calls may move it
        // from 0 or log an error.
        Slideshow empty = MakeSlideshow(0);
        _runtime.RunFor(6f, Frame);
        empty.NextSlide();
        empty.PreviousSlide();
        Assert.Equal(0, empty.currentSlide);
        Assert.Empty(_runtime.Log.TextsOf(LogLevel.Error));
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    [InlineData("ftp://example.com/file")]
    public void A_link_that_is_not_http_or_https_is_refused_with_a_warning_naming_it(string address)
    {
        OpenLink link = _runtime.CreateObject("Link").AddComponent<OpenLink>(l => l.urlToOpen = address);
        link.OpenURL();
        Assert.Null(_runtime.Application.LastOpenedUrl);
        Assert.Contains(_runtime.Log.TextsOf(LogLevel.Warning), w => w.Contains("\"" + address + "\""));
    }

    [Fact]
    public void A_web_link_is_handed_to_the_host()
    {
        OpenLink link = _runtime.CreateObject("Link").AddComponent<OpenLink>(l => l.urlToOpen = "https://example.com/help?page=1");
        link.OpenURL();
        Assert.Equal("https://example.com/help?page=1", _runtime.Application.LastOpenedUrl?.AbsoluteUri);
    }

    [Fact]
    public void A_particle_group_plays_and_stops_every_effect_and_skips_missing_ones()
    {
        // Play on enable is off, so an effect that plays was started by the group.
        ParticleEffect[] effects = [.. Enumerable.Range(0, 3).Select(i => _runtime.CreateObject("Sparks" + i).AddComponent<ParticleEffect>(p => p.PlayOnEnable = false))];
        ParticleSystemMultiPlayer group = _runtime.CreateObject("Group").AddComponent<ParticleSystemMultiPlayer>(g => g.particleSystems = [effects[0], null, effects[1], effects[2]]);
        // The group's array still refers to the destroyed effect, so Play and Stop meet both a
        // null entry and a dead one.
        effects[2].SceneObject.DestroyNow();
        group.Play();
        Assert.True(effects[0].IsPlaying && effects[1].IsPlaying);
        group.Stop();
        Assert.False(effects[0].IsPlaying || effects[1].IsPlaying);
    }
}
