using System.Collections;
using System.Globalization;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Core;

namespace Amorette.Vazaduriz;

/// <summary>
/// The Vazaduriz screens. Until they exist, the story's Vazaduriz steps are logged and a menu of the Vazaduriz part
/// is answered with its first reply after a short pause and the story is told to go on, as the picture choice does.
/// </summary>
public sealed class VazadurizManager : Component
{
    public const float StandInAnswerDelay = 0.5f;

    public GameReference gameReference = null!;
    public VazadurizWall vazadurizWall = null!;

    public void ActiveFeedBackInsta() => Engine.Log.Info("Vazaduriz feedback");

    public void AddNewPict() => Engine.Log.Info("Vazaduriz new post");

    public void CloseVazaduriz() => Engine.Log.Info("Vazaduriz closed");

    public void AddFollower(string text) => Engine.Log.Info("Vazaduriz followers " + text);

    public void AddLike(string text) => Engine.Log.Info("Vazaduriz likes " + text);

    public void AddComent(string text) => Engine.Log.Info("Vazaduriz comment " + text);

    public IEnumerator StoryInsta(IReadOnlyList<Response> responses)
    {
        for (var i = 0; i < responses.Count; i++)
        {
            Engine.Log.Info("Vazaduriz choice " + (i + 1).ToString(CultureInfo.InvariantCulture) + ": " + responses[i].FormattedText.Text);
        }
        yield return new WaitSeconds(StandInAnswerDelay);
        gameReference.textlineDialogueUI.SceneObject.SendMessage("OnClick", responses[0]);
        // The player's own entry is not shown during the Vazaduriz part, so the pick itself lets the story go on.
        gameReference.storyManager.ContinueStory();
    }
}
