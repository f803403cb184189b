/*
 * Plain mutable state: one number and two flags, initially 0 and false.
 */
namespace Game.shell;

public class GuideData
{
    public int guidetype;
    public bool guidetype_isTrue;
    public bool isExecution;
}
