/*
 * Starts a form post as a routine of this behaviour and logs only when the answer reports failure.
 */
using Engine.Scenes;
using Engine.Timing;

namespace Game.web;

/// <summary>A sample caller of the post wrapper: posts an empty form and logs what went wrong.</summary>
public class TestWebRequest : Behaviour
{
    public Routine? SendPost(string m_url)
    {
        var form = new WebForm();
        var wrapper = new WebRequestPostSimpleWrapper(this);
        // Gives null, with nothing sent, while this object is inactive in the hierarchy; if the
        // routine stops early, the request is cancelled and Answered is not called.
        return wrapper.StartWebRequestFormPost(m_url, form, "", Answered);
    }

    private void Answered(bool isNotError, string responseStr)
    {
        if (isNotError) return;
        string who = GetType().Name;
        try
        {
            Log.Error(who + "/Test()/ error : " + responseStr);
            Log.Error(who + "/Test()/ 针对报错，检查处理 ... ");
        }
        catch (Exception ex)
        {
            Log.Error(who + "/Test()/ error : " + ex.Message);
            Log.Error(who + "/Test()/ 针对报错，检查处理 ... ");
        }
    }
}
