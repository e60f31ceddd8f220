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

    // The chapter-start growth run by the next-chapter screen.

    /// <summary>Set by the chapter-start growth; the next opening animates the new followers.</summary>
    public bool feedBackNewFollowerActive;

    /// <summary>The new-activity badge.</summary>
    public SceneObject? feedBackNewFollower;

    /// <summary>Each post added during the chapter brings 4 % more followers, compounded and truncated; the arguments are not used.</summary>
    public void SetFollowerWithFormula(float factornbImage, float factorNbLevel)
    {
        var social = gameReference.gameManager.CurrentVazadurizSave;
        social.previousNbFollower = social.nbFollower;
        var n = social.previousNbFollower;
        for (var k = social.pictInSave.Count - social.nbPictOnStartChapitre; k > 0; k--)
        {
            n = (int)(n * 1.04f);
        }
        social.nbFollower = n;
        Engine.Log.Info("Vazaduriz followers " + n.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Adds likes to post <paramref name="index"/>; a like count that is not a number counts as 0.</summary>
    public void AddLike(int nbLike, int index)
    {
        var posts = gameReference.gameManager.CurrentVazadurizSave.pictInSave;
        if (index < 0 || index >= posts.Count) return;
        var known = int.TryParse(posts[index].nbLike, NumberStyles.Integer, CultureInfo.InvariantCulture, out var likes) ? likes : 0;
        posts[index].nbLike = (known + nbLike).ToString(CultureInfo.InvariantCulture);
    }
}
