/*
 * Maps string keys, compared case-sensitively, to SignInData entries; starts empty, not null.
 */
namespace Game.shell;

public class SignInPlayerData
{
    public Dictionary<string, SignInData> signInDataDic = [];
}
