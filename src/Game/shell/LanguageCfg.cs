/*
 * Pairs a key with its content; both start empty, not null.
 */
namespace Game.shell;

public class LanguageCfg
{
    public string key = "";
    public string content = "";
}
