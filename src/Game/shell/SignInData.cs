/*
 * Holds four public fields without logic; a new instance starts with zeros and false.
 */
namespace Game.shell;

public class SignInData
{
    public int data;
    public int is_unlock;
    public int is_double;
    public bool isReward;
}
