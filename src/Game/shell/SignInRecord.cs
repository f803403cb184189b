/*
 * Groups three unchecked integers, which stay zero until a caller assigns them.
 */
namespace Game.shell;

public class SignInRecord
{
    public int getRewardTime;
    public int currTime;
    public int isRush;
}
