using Amorette.Dialogue;
using Amorette.Platform.UI;
using Amorette.Tests.Story;

namespace Amorette.Tests.Chat.Choices;

/// <summary>
/// The main scene with a chapter that only opens Lou's conversation and waits on one line, so that a test can hand the
/// chat a menu of its own and watch the reply side.
/// </summary>
internal sealed class ReplyWorld : IDisposable
{
    public const string QuietChapter = """
        title: Chapitre 1
        title.en: Chapter 1
        player: Player
        actors: Lou
        var: NamePlayer = ""

        @Conv Lou
        Lou: Bonjour !
          en: Hello!
        @Delay 1000
        """;

    public ReplyWorld(string chapter = QuietChapter, string language = "en")
    {
        World = new StoryWorld(new[] { chapter }, language);
        World.EnterName("Léa");
        World.Game.Advance(2);
    }

    public StoryWorld World { get; }
    public ChatManager Chat => World.Reference.chatManager;
    public RectTransform Panel => Chat._CanvasGroupMessage.Rect;
    public IReadOnlyList<Platform.SceneObject> Answers => Chat.canvasChoice.SceneObject.Children;

    /// <summary>A menu of responses with these menu texts, each leading to an entry of its own.</summary>
    public static List<Response> Menu(params string[] texts) =>
        texts.Select((text, i) => new Response(new FormattedText(text), new DialogueEntry { Id = 900 + i })).ToList();

    /// <summary>Hands the menu to the chat as the story manager does and lets the frame end.</summary>
    public void Offer(params string[] texts)
    {
        Chat.StartRoutine(Chat.AnswerChat(Menu(texts)));
        World.Game.Frame();
    }

    /// <summary>Taps the reply prompt once it shows, as the player would.</summary>
    public void OpenPanel()
    {
        Assert.True(World.Game.AdvanceUntil(() => Chat._feedBackMessage!.Interactable, 2), "the reply prompt never showed");
        World.Game.Tap("Interface/Messages/Chat/FeedBackMessage");
    }

    public Button AnswerButton(int index) => Answers[index].GetComponent<Button>()!;

    public void Dispose() => World.Dispose();
}
