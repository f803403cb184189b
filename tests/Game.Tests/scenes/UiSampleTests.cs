/*
 * Loads the widget sample into a fresh runtime, runs it for two seconds and then checks that its
 * widgets exist and that nothing was logged as a warning or error.
 */
using Engine.Logging;
using Engine.UI.Text;
using Engine.UI.Widgets;

namespace Game.Tests.scenes;

/// <summary>The widget sample (--scene UiSample) keeps building and running, headless.</summary>
public class UiSampleTests
{
    [Fact]
    public void The_sample_shows_every_kind_of_widget_and_runs_with_a_clean_log()
    {
        var runtime = new Runtime();
        Game.content.ContentList.Register(runtime);
        Game.scenes.SceneList.Register(runtime);
        runtime.Scenes.Load(Game.scenes.UiSample.Name);

        // Running before the checks means the log covers updates as well as the building of the
        // scene.
        runtime.RunFor(2f);

        Assert.NotEmpty(runtime.Scenes.FindComponents<Button>());
        Assert.NotEmpty(runtime.Scenes.FindComponents<Slider>());
        Assert.NotEmpty(runtime.Scenes.FindComponents<Toggle>());
        Assert.NotEmpty(runtime.Scenes.FindComponents<DropDown>());
        Assert.NotEmpty(runtime.Scenes.FindComponents<ScrollView>());
        // The text must match the first hint exactly, and it must still be on show after the two
        // seconds.
        Assert.Contains(runtime.Scenes.FindComponents<Label>(), l => l.Text == Game.scenes.UiSample.Hints[0]);
        Assert.Empty(runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Empty(runtime.Log.TextsOf(LogLevel.Error));
    }
}
