using System.Collections;
using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.Dialogue;

namespace Amorette;

// Stand-in for the reply side until the choice panel lands: it answers each menu with its first reply, as a player
// would by tapping it, so that the story flows.
public partial class ChatManager
{
    /// <summary>Seconds before the stand-in answer picks the first reply of a menu.</summary>
    public const float StandInAnswerDelay = 0.5f;

    /// <summary>A menu of replies: until the choice buttons exist, the first reply is picked after a short pause.</summary>
    public IEnumerator AnswerChat(IReadOnlyList<Response> responses)
    {
        for (var i = 0; i < responses.Count; i++)
        {
            Engine.Log.Info("Chat choice " + (i + 1).ToString(CultureInfo.InvariantCulture) + ": " + responses[i].FormattedText.Text);
        }
        yield return new WaitSeconds(StandInAnswerDelay);
        Answer(responses[0]);
    }

    /// <summary>Sends the picked reply to the dialogue UI bridge, as the choice buttons do.</summary>
    public void Answer(Response response)
    {
        lastMessageIsPlayer = true;
        gameReference.textlineDialogueUI.SceneObject.SendMessage("OnClick", response);
    }

    public void CloseMyChat()
    {
    }
}
