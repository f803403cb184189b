using Engine.Core;
using Engine.UI;

namespace Game.language;

/// <summary>
/// The language the game's texts are shown in. The texts are written in Chinese in the code and stay
/// so; in English each label shows the English line of its Chinese text (<see cref="EnglishTexts"/>),
/// looked up as the label lays itself out, so a switch changes every text on screen at once. The choice
/// is a stored setting of its own (<see cref="StorageKey"/>, "zh" or "en").
/// </summary>
public sealed class GameLanguage : ITextTranslator
{
    public const string StorageKey = "hr.language";
    public const string ChineseCode = "zh";
    public const string EnglishCode = "en";

    private readonly Runtime _runtime;
    private readonly HashSet<string> _reported = new(StringComparer.Ordinal);
    private readonly Func<string, string> _part;

    internal GameLanguage(Runtime runtime)
    {
        _runtime = runtime;
        _part = Part;
        runtime.UI.Translator = this;
    }

    public Language Current { get; private set; } = Language.Chinese;

    /// <summary>Shows every text in <paramref name="language"/> from now on and stores the choice.</summary>
    public void Set(Language language)
    {
        _runtime.Settings.SetString(StorageKey, language == Language.English ? EnglishCode : ChineseCode);
        Show(language);
    }

    /// <summary>Takes up the stored choice (Chinese when there is none; an unknown one is ignored with a warning).</summary>
    public void Load()
    {
        if (!_runtime.Settings.HasKey(StorageKey))
        {
            Show(Language.Chinese);
            return;
        }
        string stored = _runtime.Settings.GetString(StorageKey, "");
        switch (stored)
        {
            case EnglishCode:
                Show(Language.English);
                break;
            case ChineseCode:
                Show(Language.Chinese);
                break;
            default:
                _runtime.Log.Warning($"Stored setting \"{StorageKey}\" is \"{stored}\", which is not \"{ChineseCode}\" or \"{EnglishCode}\"; the texts stay in Chinese.");
                Show(Language.Chinese);
                break;
        }
    }

    /// <summary>The text as the current language shows it: the source in Chinese, its English line in English.</summary>
    public string Translate(string source)
    {
        if (Current == Language.Chinese || !ChineseText.Contains(source)) return source;
        if (EnglishTexts.TryTranslate(source, _part) is { } english) return english;
        // Once per text: a missing line is for whoever wrote the text, not for every frame it shows.
        if (_reported.Add(source)) _runtime.Log.Info($"There is no English text for \"{source}\"; it is shown as written.");
        return source;
    }

    private void Show(Language language)
    {
        if (language == Current) return;
        Current = language;
        _runtime.UI.Retranslate();
    }

    // A part of a sentence may itself be a text with a changing part ("物品栏 3").
    private string Part(string part) => EnglishTexts.TryTranslate(part, _part) ?? part;
}
