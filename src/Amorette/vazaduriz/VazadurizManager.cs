/*
 * Runs the player's social account: it shows and hides the screen and edits the current save in
 * answer to story tags. Opening enables the canvas, refreshes the counters from the save and fades
 * in; closing fades out and then disables the canvas. The tag methods parse their text, log
 * content they cannot read, and change followers, likes or comments in the save. Response menus
 * enter through StoryInsta, where TransformText sorts the entries into pictures and captions for
 * the two selection steps. The view fields have to be wired before the screen is opened.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Vazaduriz;

/// <summary>
/// The Vazaduriz screen and the account's numbers: opens and closes the screen and counts its followers up, carries
/// out the Vazaduriz entry tags (a post announced, followers, likes and comments arriving), turns the response menus
/// of the Vazaduriz part into picture and caption choices, reads the Vazaduriz markup and grows the account when a
/// chapter starts. Its views are made by <see cref="VazadurizScreen"/>.
/// </summary>
public sealed class VazadurizManager : Component
{
    /// <summary>The parsed text of one choice of a Vazaduriz menu.</summary>
    public struct DataString
    {
        /// <summary>
        /// Text is the zero value, so a DataString whose tag was not set reads as a caption.
        /// </summary>
        public enum Tags
        {
            Text = 0,
            Image = 1,
        }

        public Tags tag;
        /// <summary>
        /// Filled for a picture written "I,name=path"; null for "I=path" and for captions.
        /// </summary>
        public string? name;
        /// <summary>
        /// Null when the choice has fewer than two characters; StoryInsta then passes an empty
        /// caption.
        /// </summary>
        public string? texte;
    }

    /// <summary>
    /// Separates a sprite from the words around it: in "Hi ¤S=heart¤ you" the sprite is the piece
    /// between the marks.
    /// </summary>
    public const char SpriteMark = '\u00A4';
    public const string NamePlayerVariable = "NamePlayer";
    /// <summary>Each post added during a chapter brings this share more followers at the next chapter's start.</summary>
    public const float FollowerGrowth = 1.04f;

    public GameReference gameReference = null!;
    public VazadurizShowImage vazadurizShowImage = null!;
    public VazadurizSelectFilter VazadurizSelectFilter = null!;
    public VazadurizSelectNewPict VazadurizSelectNewPict = null!;
    public VazadurizSelectNewCom VazadurizSelectNewCom = null!;
    public VazadurizWall vazadurizWall = null!;
    public CanvasGroup canvasGroup = null!;
    public SceneObject vazadurizGo = null!;
    public SceneObject? notifVazaduriz;
    public Label namePlayer = null!;
    public Image iconPlayer = null!;
    public Label vazadurizNbFollower = null!;
    public Label vazadurizNbPict = null!;
    public IReadOnlyList<Response> _currentResponses = Array.Empty<Response>();
    /// <summary>
    /// One-shot request to animate the follower count: OpenVazaduriz clears it before counting, so
    /// the next opening shows the plain total unless it is set again.
    /// </summary>
    public bool feedBackNewFollowerActive;
    public SceneObject feedBackNewFollower = null!;
    public Label NewFollowerText = null!;
    public CanvasGroup headerVazaduriz = null!;
    public Vector3 spawnPosBubble, endPosBubble;
    public CanvasGroup mainFeedBackInsta = null!;
    public CanvasGroup shareBtn = null!;

    GameManager Game => gameReference.gameManager;

    /// <summary>
    /// Looked up at each use instead of being kept, so the methods below follow the game manager's
    /// current save.
    /// </summary>
    VazadurizSave Social => Game.CurrentVazadurizSave;

    /// <summary>Whether the screen is open: from its opening to the start of its closing fade.</summary>
    public bool IsOpen { get; private set; }

    string PlayerName => gameReference.dialogueSystem.Variables.GetText(NamePlayerVariable);

    bool IsFrench => Languages.IsFrench(Engine.Localisation);

    /// <summary>
    /// Refreshes what the save and the dialogue variables may have changed since the last opening,
    /// then fades in. The canvas is enabled first because a disabled one would hide the fade.
    /// </summary>
    public void OpenVazaduriz()
    {
        vazadurizGo.GetComponent<Canvas>()!.Enabled = true;
        Engine.Log.Info("Vazaduriz opened");
        IsOpen = true;
        UpdateNbImage();
        ActiveShareBtn(true);
        iconPlayer.Sprite = UiSystem.Of(Engine).Sprites.Load(SelectStory.typeOfStory + "/me");
        namePlayer.Text = PlayerName;
        Game.gameState = GameManager.GameState.Vazaduriz;
        // Stops a closing fade still in progress, whose completion would disable the canvas just
        // enabled.
        canvasGroup.KillTweens();
        canvasGroup.TweenAlpha(1, 0.5f);
        vazadurizWall.scrollView.VerticalNormalizedPosition = vazadurizWall.NewestPostPosition();
        if (feedBackNewFollowerActive)
        {
            feedBackNewFollowerActive = false;
            feedBackNewFollower.SetActive(false);
            CountNewFollowers();
        }
        else
        {
            UpdateUITotalFollower(Social.nbFollower);
            UpdateUiNewfollower(0);
        }
        // The stored 1 makes this tutorial clean-up happen at the first opening and not at later
        // ones.
        if (Engine.Preferences.GetInt(PreferenceKeys.TutoStep2, 0) == 0)
        {
            Engine.Preferences.SetInt(PreferenceKeys.TutoStep2, 1);
            gameReference.tutorielManager.HideTutoPart3InGame();
        }
        // The tutorial step is held back while the picture or caption step is active.
        if (vazadurizWall.inTuto && !VazadurizSelectNewPict.IsActive && !VazadurizSelectNewCom.IsActive)
        {
            gameReference.tutorielManager.ShowStepInsta();
        }
    }

    /// <summary>
    /// Moves the gain into the total: with 100 followers before and 130 now, one label runs from 30
    /// to 0 while the other runs from 100 to 130. Both start after 1 s and last 2 s, so they finish
    /// together.
    /// </summary>
    void CountNewFollowers()
    {
        int previous = Social.previousNbFollower, total = Social.nbFollower;
        var newFollower = total - previous;
        NewFollowerText.Text = newFollower.ToString(CultureInfo.InvariantCulture);
        vazadurizNbFollower.Text = previous.ToString(CultureInfo.InvariantCulture);
        var followerRect = vazadurizNbFollower.Rect;
        followerRect.TweenScale(1.3f, 0.5f).SetDelay(1).OnComplete(() => followerRect.TweenScale(1, 0.5f));
        var newRect = NewFollowerText.Rect;
        newRect.TweenScale(0.7f, 0.5f).SetDelay(1).OnComplete(() => newRect.TweenScale(1, 0.5f));
        this.TweenValue(newFollower, 0, 2, UpdateUiNewfollower).SetDelay(1);
        this.TweenValue(previous, total, 2, UpdateUITotalFollower).SetDelay(1);
    }

    /// <summary>
    /// IsOpen falls at once, so the back-button registration stops seeing the screen as open, while
    /// the canvas stays enabled until the fade has ended.
    /// </summary>
    public void CloseVazaduriz()
    {
        IsOpen = false;
        Game.gameState = GameManager.GameState.CheckChat;
        ActiveShareBtn(false);
        gameReference.interfaceManager.HideCurrency();
        var canvas = vazadurizGo.GetComponent<Canvas>()!;
        canvasGroup.KillTweens();
        canvasGroup.TweenAlpha(0, 0.5f).OnComplete(() => canvas.Enabled = false);
    }

    public void ActiveFeedBackInsta() => StartRoutine(AnimationFeedBack());

    /// <summary>
    /// Plays the bubble as a coroutine: it pops up and settles by 0.85 s, stays until 1.7 s, then
    /// flies to the button. The notification mark lights 1 s after the flight is launched, at about
    /// 2.7 s.
    /// </summary>
    IEnumerator AnimationFeedBack()
    {
        var bubble = mainFeedBackInsta.Rect;
        bubble.LocalScale = Vector3.Zero;
        bubble.Position = spawnPosBubble;
        mainFeedBackInsta.Alpha = 0;
        mainFeedBackInsta.SceneObject.SetActive(true);
        mainFeedBackInsta.TweenAlpha(1, 0.2f);
        bubble.TweenScale(1.4f, 0.45f).OnComplete(() => bubble.TweenScale(1, 0.4f));
        yield return new WaitSeconds(0.3f);
        yield return new WaitSeconds(1.4f);
        bubble.Position = spawnPosBubble;
        // The two axes have different delays and durations, which bends the path: X ends at 0.95
        // s, Y at 1.2 s, so the last vertical movement overlaps the fade begun at 1 s.
        bubble.TweenPositionX(endPosBubble.X, 0.5f).SetDelay(0.45f);
        bubble.TweenPositionY(endPosBubble.Y, 0.8f).SetDelay(0.4f);
        yield return new WaitSeconds(1);
        var group = mainFeedBackInsta;
        group.TweenAlpha(0, 0.4f).OnComplete(() => group.SceneObject.SetActive(false));
        notifVazaduriz?.SetActive(true);
        yield return null;
    }

    public void AddNewPict() => vazadurizWall.AddNewPictInWall();

    public void OpenSelectPict()
    {
        vazadurizWall.HideWall();
        VazadurizSelectNewPict.OpenNewPict();
    }

    public void ResetSelectPict()
    {
        VazadurizSelectNewCom.ResetCom();
        VazadurizSelectNewPict.ResetSelectNewPict();
        VazadurizSelectNewPict.CleanPictSelection();
        vazadurizWall.ShowWall();
    }

    public void InitWall() => vazadurizWall.InitWall();

    /// <summary>
    /// Posts still waiting for their picture are in the same list, so they are counted too.
    /// </summary>
    public void UpdateNbImage() => vazadurizNbPict.Text = Social.pictInSave.Count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Showing starts from scale zero and grows after 1 s; hiding is immediate. Earlier tweens are
    /// killed first so that a pending growth does not run on after the button is hidden.
    /// </summary>
    public void ActiveShareBtn(bool b)
    {
        var rect = shareBtn.Rect;
        rect.KillTweens();
        if (!b)
        {
            shareBtn.SceneObject.SetActive(false);
            return;
        }
        rect.LocalScale = Vector3.Zero;
        shareBtn.SceneObject.SetActive(true);
        rect.TweenScale(1, 0.5f).SetDelay(1);
    }

    /// <summary>
    /// Zero gives an empty label, which makes the gain vanish when its countdown ends.
    /// </summary>
    public void UpdateUiNewfollower(int newFollower) =>
        NewFollowerText.Text = newFollower == 0 ? "" : "+ " + newFollower.ToString(CultureInfo.InvariantCulture);

    public void UpdateUITotalFollower(int totalFollower) => vazadurizNbFollower.Text = totalFollower.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// A cell calls this after switching off its own mark, so the profile badge goes out with the
    /// last marked cell.
    /// </summary>
    public void CheckCleanNotif()
    {
        if (!vazadurizWall.AnyNotification()) feedBackNewFollower.SetActive(false);
    }

    public void SetFollower(int nbFollower) => Social.nbFollower = nbFollower;

    public void AddFollower(int nb) => Social.nbFollower += nb;

    /// <summary>The "Follower" tag: a number, or a range "from,to" (to excluded), of new followers.</summary>
    public void AddFollower(string text)
    {
        var pieces = text.Split(',');
        if (pieces.Length >= 2)
        {
            // "10,20" adds between 10 and 19; pieces after the second are ignored.
            if (TryNumber(pieces[0], out var from) && TryNumber(pieces[1], out var to)) AddFollower(Engine.Random.Range(from, to));
            else ContentError("Follower", text, "not a range of whole numbers");
        }
        else if (text.Length > 0)
        {
            if (TryNumber(text, out var nb)) AddFollower(nb);
            else ContentError("Follower", text, "not a whole number");
        }
        // A negative tag can take the count below zero, so it is clamped here. Empty or unreadable
        // text also gets this far: the count stays as it was and the popup is still refreshed.
        if (Social.nbFollower < 0) Social.nbFollower = 0;
        var total = Social.nbFollower.ToString(CultureInfo.InvariantCulture);
        Engine.Log.Info("Vazaduriz followers " + total);
        gameReference.interfaceManager.PopupFollower?.GetComponent<PopupFollower>()?.SetText(PlayerName, total);
    }

    /// <summary>
    /// The next-chapter growth: 4 % more followers for every post of the chapter, compounded and truncated at each
    /// step. Both factors are kept for the callers and change nothing.
    /// </summary>
    public void SetFollowerWithFormula(float factornbImage, float factorNbLevel)
    {
        // The count before growth is kept because CountNewFollowers animates the difference.
        Social.previousNbFollower = Social.nbFollower;
        var n = Social.previousNbFollower;
        var k = Social.pictInSave.Count - Social.nbPictOnStartChapitre;
        // With 110 followers and three posts: 114.4 gives 114, 118.56 gives 118, 122.72 gives 122.
        // Truncation leaves 24 followers at 24 (24.96), and no new post means no growth.
        for (var i = 0; i < k; i++) n = (int)(n * FollowerGrowth);
        SetFollower(n);
    }

    /// <summary>
    /// Likes are stored as text, so the count is parsed, increased and written back. An index
    /// outside the list is ignored.
    /// </summary>
    public void AddLike(int nbLike, int index)
    {
        if (index < 0 || index >= Social.pictInSave.Count) return;
        var post = Social.pictInSave[index];
        post.nbLike = (LikeCount(post) + nbLike).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A post's like count; a stored count that is not a whole number counts as 0.</summary>
    public static int LikeCount(VazadurizSave.PictVazadurizSave post) => TryNumber(post.nbLike, out var n) ? n : 0;

    /// <summary>The "Like" tag: a picture identifier, "=", then a number or a range "from,to".</summary>
    public void AddLike(string text)
    {
        var id = PostId(text);
        var equals = text.IndexOf('=', StringComparison.Ordinal);
        if (equals < 0)
        {
            ContentError("Like", text, "no \"=\" after the picture");
            return;
        }
        var rest = text[(equals + 1)..];
        // Values end at a second "=" if there is one: "pic1=5,10=x" gives "5,10", a gain of 5 to
        // 9.
        var end = rest.IndexOf('=', StringComparison.Ordinal);
        var values = (end < 0 ? rest : rest[..end]).Split(',');
        // The first post with this identifier receives the likes; a missing post is logged as
        // information, not as a content error.
        var index = Social.pictInSave.FindIndex(p => p.namePict == id);
        if (index < 0)
        {
            Engine.Log.Info($"Like: no post of the picture \"{id}\"");
            return;
        }
        int gained;
        if (values.Length >= 2 && TryNumber(values[0], out var from) && TryNumber(values[1], out var to)) gained = Engine.Random.Range(from, to);
        else if (values.Length == 1 && TryNumber(values[0], out var nb)) gained = nb;
        else
        {
            ContentError("Like", text, "the likes are not a number or a range");
            return;
        }
        AddLike(gained, index);
    }

    /// <summary>The "Comment" tag: a picture identifier, "=", the author, "," and the comment.</summary>
    public void AddComent(string text)
    {
        var id = PostId(text);
        var equals = text.IndexOf('=', StringComparison.Ordinal);
        var rest = equals < 0 ? "" : text[(equals + 1)..];
        // The first comma after the "=" ends the author, so the comment may hold commas itself:
        // "pic1=author,Hello, you" keeps "Hello, you".
        var comma = rest.IndexOf(',', StringComparison.Ordinal);
        if (equals < 0 || comma < 0)
        {
            ContentError("Comment", text, "not picture=author,comment");
            return;
        }
        var author = rest[..comma];
        var comment = WithSprites(rest[(comma + 1)..]);
        var index = Social.pictInSave.FindIndex(p => p.namePict == id);
        if (index < 0)
        {
            Engine.Log.Info($"Comment: no post of the picture \"{id}\"");
            return;
        }
        var post = Social.pictInSave[index];
        post.comments ??= new();
        // The name is chosen when the comment arrives and saved with it, so a later language
        // change does not alter it here.
        if (author == "Vavo" && !IsFrench) author = "Theo";
        post.comments.Add(new VazadurizSave.PictVazadurizSave.Comments { pseudo = author, comment = comment, commentEn = "", nbLike = 0 });
        // Marks the post's cell and the profile badge; CheckCleanNotif relies on the cell marks to
        // clear the badge.
        vazadurizWall.ShowNotification(index);
        feedBackNewFollower.SetActive(true);
    }

    /// <summary>A comment's ¤-marked sprites: every piece after a ¤ that starts with "S=" or "s=" becomes a sprite tag.</summary>
    public static string WithSprites(string comment)
    {
        if (!comment.Contains(SpriteMark, StringComparison.Ordinal)) return comment;
        var pieces = comment.Split(SpriteMark);
        // The text before the first mark is copied unchanged, even if it starts with "S=".
        var result = pieces[0];
        for (var i = 1; i < pieces.Length; i++)
        {
            var piece = pieces[i];
            result += piece.StartsWith("S=", StringComparison.Ordinal) || piece.StartsWith("s=", StringComparison.Ordinal)
                ? "<sprite name=\"" + piece[2..] + "\">"
                : piece;
        }
        return result;
    }

    /// <summary>Reads the Vazaduriz markup of a choice: "I=path" or "I,name=path" for a picture, "T=text" for a caption.</summary>
    public static DataString TransformText(string text, bool reponse)
    {
        var result = new DataString { tag = DataString.Tags.Text };
        // Too short to hold a prefix and its "="; texte stays null.
        if (text.Length < 2) return result;
        // Splitting at the first "=" alone keeps later ones inside the path or caption.
        var parts = text.Split('=', 2);
        var working = text;
        // The picture prefix is removed even when reponse is false, although the tag then stays
        // Text.
        if (text[0] == 'I' && (text[1] == '=' || text[1] == ','))
        {
            working = parts.Length > 1 ? parts[1] : "";
        }
        if (reponse && parts.Length == 2 && parts[0].Length > 0)
        {
            if (parts[0][0] == 'T')
            {
                result.tag = DataString.Tags.Text;
                working = parts[1];
            }
            else if (parts[0][0] == 'I')
            {
                result.tag = DataString.Tags.Image;
                var comma = parts[0].IndexOf(',', StringComparison.Ordinal);
                // "I,beach=pics/beach" gives the name "beach" and the text "pics/beach".
                if (parts[0].Length >= 2 && comma >= 0) result.name = parts[0][(comma + 1)..];
            }
        }
        var pieces = working.Split(SpriteMark);
        string output;
        if (pieces.Length >= 2)
        {
            output = pieces[0];
            var sprite = pieces[1].Split('=');
            if (sprite[0] == "S" && sprite.Length > 1) output += "<sprite name=\"" + sprite[1] + "\">";
            if (pieces.Length > 2) output += pieces[2];
        }
        else
        {
            output = working;
        }
        // Falls back to the unsplit text when nothing remains: "¤x" yields no sprite and no words,
        // so it is kept as "¤x".
        if (output.Length == 0) output = working;
        result.texte = output;
        return result;
    }

    public static DataString TransformText(Response response, bool reponse) => TransformText(response.FormattedText.Text, reponse);

    /// <summary>Turns a menu of the Vazaduriz part into the carousel's pictures or the caption toggles, in menu order.</summary>
    public IEnumerator StoryInsta(IReadOnlyList<Response> responses)
    {
        _currentResponses = responses;
        var captions = 0;
        for (var i = 0; i < responses.Count; i++)
        {
            var response = responses[i];
            // The prefix tests look at the first characters, so leading spaces have to go; the
            // trimmed text is written back to the response itself.
            response.FormattedText.Text = response.FormattedText.Text.Trim();
            var d = TransformText(response, true);
            Engine.Log.Info("Vazaduriz choice " + (i + 1).ToString(CultureInfo.InvariantCulture) + ": " + response.FormattedText.Text);
            if (d.tag == DataString.Tags.Text)
            {
                VazadurizSelectNewCom.SetChoice(i, d.texte ?? "");
                captions++;
            }
            else
            {
                VazadurizSelectNewPict.SetNewPict(d, i);
            }
        }
        // With three captions in toggles 0 to 2, hiding starts at toggle 3. A menu of pictures
        // leaves the toggles alone.
        if (captions > 0) VazadurizSelectNewCom.HideChoicesFrom(captions);
        yield return null;
    }

    /// <summary>
    /// Cuts at the first comma, then at the first "=": "pic1=5,10" becomes "pic1=5", then "pic1".
    /// Without either sign the whole text is the identifier.
    /// </summary>
    static string PostId(string text)
    {
        var comma = text.IndexOf(',', StringComparison.Ordinal);
        var head = comma < 0 ? text : text[..comma];
        var equals = head.IndexOf('=', StringComparison.Ordinal);
        return equals < 0 ? head : head[..equals];
    }

    /// <summary>
    /// Accepts surrounding spaces and a sign; decimals, empty text and values beyond the int range
    /// return false.
    /// </summary>
    static bool TryNumber(string text, out int value) =>
        int.TryParse(text.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out value);

    void ContentError(string tag, string text, string why) =>
        Engine.Log.Error($"{tag}: \"{text}\" is {why}; the tag is skipped");
}
