using Engine.Audio;
using Engine.Logging;
using Engine.Platform;
using Engine.UI.Widgets;
using Game.content;
using Game.scenes;
using Game.shell;
using Game.widgets;

namespace Game.Tests.widgets;

public class WidgetsSampleTests
{
    [Fact]
    public void The_sample_plays_the_rooms_music_shows_a_hundred_players_through_ten_items_and_keeps_tips_on_top()
    {
        var runtime = new Runtime();
        runtime.Application.Screen.Report(1280, 720, ScreenMode.Windowed, new Resolution(1280, 720, 60));
        ContentList.Register(runtime);
        SceneList.Register(runtime);
        runtime.Scenes.Load(WidgetsSample.Name);
        runtime.StepFrames(3);

        SoundSource music = MusicManager.GetInstance().bkMusic!;
        Assert.Equal(("GameMusic", true), (music.Clip!.Name, music.IsPlaying && music.Loop));
        ScrollViewSetter<Person> people = runtime.Scenes.FindComponent<SVController>()!.setter!;
        Assert.Equal(100, people.dataList.Count);
        Assert.Equal(10, people.showCount);
        Assert.Equal(10, people.itemDictionary.Count);
        Assert.NotNull(UiManager.instance.GetUiByName(UiManager.TipsPanelName));
        Assert.Equal(4, runtime.Scenes.FindComponents<DragCtrl>().Count);
        Assert.All(runtime.Scenes.FindComponents<DragEventSyn>(), s => Assert.NotNull(s.parentScrollRect));

        runtime.Scenes.Find("Canvas/Reward")!.GetComponent<Button>()!.OnSubmitted();
        runtime.StepFrames(2);
        Assert.Single(MusicManager.GetInstance().soundList);
        Assert.Single(runtime.Scenes.FindComponents<TipsUi>());
        Assert.Empty(runtime.Log.TextsOf(LogLevel.Warning));
        Assert.Empty(runtime.Log.TextsOf(LogLevel.Error));
    }
}
