using Engine.Scenes;
using Engine.UI;
using Engine.UI.Text;

namespace Game.widgets;

/// <summary>Fills its recycling list with sample <see cref="Person"/> records ("玩家0", level 0, and on).</summary>
public sealed class SVController : Behaviour
{
    public const string SampleName = "玩家";

    public MyScrollView? myScrollView;
    public int columnCount = 1;
    public float mScale = 1f;

    /// <summary>How many records the sample makes.</summary>
    public int recordCount = 100;

    /// <summary>The records shown.</summary>
    public List<Person> persons = [];

    /// <summary>The setter of the list, once bound.</summary>
    public ScrollViewSetter<Person>? setter;

    // Level texts are made once each, so refilling items while scrolling makes no garbage.
    private readonly List<string> _levelTexts = [];

    protected override void OnFirstFrame()
    {
        persons = new List<Person>(recordCount);
        for (int i = 0; i < recordCount; i++) persons.Add(new Person { name = SampleName + i, level = i });
        if (myScrollView is not null) setter = myScrollView.SetParam(persons, SetEnement, columnCount, mScale);
    }

    /// <summary>Writes the record's name into the item's "Name" label and its level into "Level".</summary>
    public RectangleTransform SetEnement(RectangleTransform item, Person person)
    {
        if (item.Find("Name")?.SceneObject.GetComponent<Label>() is { } name) name.Text = person.name;
        if (item.Find("Level")?.SceneObject.GetComponent<Label>() is { } level) level.Text = LevelText(person.level);
        return item;
    }

    private string LevelText(int level)
    {
        if (level < 0 || level > 100_000) return "等级 " + level;
        while (_levelTexts.Count <= level) _levelTexts.Add("等级 " + _levelTexts.Count);
        return _levelTexts[level];
    }
}
