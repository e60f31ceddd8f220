/*
 * Gives one chapter text to both the game and the story tool and checks that they agree on what
 * the player sees. StoryWorld plays the text headless, starting with EnterName, after which the
 * tests wait, tap and read the visible texts in English. Tool_ writes the same text to a file and
 * runs a verb on it. The game comes first in each test, then the tool's printed words are checked
 * against the same behaviour.
 */
using Amorette.Core;
using Amorette.Tests.Story;
using Tool = Amorette.StoryTool.StoryTool;

namespace Amorette.Tests.StoryTool;

/// <summary>
/// Small chapters that the real game plays headless and the story tool plays and checks: what the player sees in
/// the game is what the tool says.
/// </summary>
public class GameAndToolAgreementTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("amorette-agreement").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Each call overwrites the same file, so a test can play and then check one chapter. The input
    /// is empty, so play has to get its answers from --choices.
    /// </summary>
    private (int Code, string Output) Tool_(string verb, string chapter, params string[] options)
    {
        var path = Path.Combine(_folder, "Episode 0.story");
        File.WriteAllText(path, chapter);
        var output = new StringWriter();
        var code = Tool.Run(new[] { verb, path }.Concat(options).ToArray(), output, output, new StringReader(""));
        return (code, output.ToString());
    }

    private const string PaidWithMenuText = """
        title: Chapitre 1
        title.en: Chapter 1
        player: Player
        actors: Lou
        var: NamePlayer = ""
        var: dress01 = false

        @Conv Lou
        Lou: Tu viens ?
          en: Are you there?
        > OBJ=¤OBJ=dress01¤Je mets la robe rouge
          en: OBJ=¤OBJ=dress01¤I put on the red dress
          menu: La robe
          menu.en: The dress
        > Non.
          en: No.
        @EndPaidContent
        Lou: D'accord.
          en: All right.
        @End
        """;

    [Fact]
    public void A_paid_answer_with_a_menu_text_opens_its_purchase_in_the_game_and_reads_paid_in_the_tool()
    {
        using var world = new StoryWorld(new[] { PaidWithMenuText });
        world.EnterName("Zoé");
        // variableName must match the dress01 in the choice's markup, since that name is what
        // links the answer to an object for sale.
        world.Reference.chapitreManager.chapitreInfo[0]!.objs.Add(new ElementCatalogue { variableName = "dress01", price = 30, name = "La robe", nameEnglish = "The dress" });
        var prompt = world.Reference.chatManager._feedBackMessage!;
        // The prompt must take taps and be fully opaque first; a tap sent earlier could be lost.
        Assert.True(world.Game.AdvanceUntil(() => prompt.Interactable && prompt.Alpha >= 1, 20), "the reply prompt never showed");
        world.Game.Tap("Interface/Messages/Chat/FeedBackMessage");
        // The first chapter's reward popup comes with a menu that sells something; the answers take taps after it.
        world.Game.Advance(Amorette.Interface.PopupRewardScripted.GiveDelay + 0.9);
        // Read before the tap, so the later comparison shows that opening the purchase popup
        // spends nothing by itself.
        var stars = world.GameManager.GlobalInfo.HardCurrency;
        world.Game.TapText("The dress");
        world.Game.Advance(1);

        Assert.True(world.Game.Find("Interface/PopupObj")!.GetComponent<Platform.UI.Canvas>()!.Enabled, "no purchase popup opened");
        Assert.False(world.Reference.chatManager.lastMessageIsPlayer, "the paid answer was picked for free");
        Assert.Equal(stars, world.GameManager.GlobalInfo.HardCurrency);
        // Picks the free answer, because the test only needs the menu to be printed: answer 1 must
        // appear there with its menu text and its paid object.
        var (_, played) = Tool_("play", PaidWithMenuText, "--lang", "en", "--choices", "2");
        Assert.Contains("1. The dress [paid object dress01]", played);
    }

    private const string PlainTextPrefix = """
        title: Chapitre 1
        title.en: Chapter 1
        player: Player
        actors: Lou
        var: NamePlayer = ""

        @Conv Lou
        Lou: Tu es là ?
          en: Are you there?
        > T=Oui.
          en: T=Yes.
        > Non.
          en: No.
        Lou: Super.
          en: Great.
        @End
        """;

    [Fact]
    public void A_choice_written_with_T_shows_without_it_in_the_players_bubble_and_in_the_tool()
    {
        using var world = new StoryWorld(new[] { PlainTextPrefix });
        world.EnterName("Zoé");
        world.Answer("Yes.");
        // "Great." comes after the answer, so once it shows, the player's bubble is already in
        // place to be read.
        world.Game.AdvanceUntil(() => world.Game.IsTextVisible("Great."), 20);

        Assert.DoesNotContain(world.Game.VisibleTexts(), t => t.Contains("T=", StringComparison.Ordinal));
        Assert.Contains("Yes.", world.Game.VisibleTexts());
        var (_, played) = Tool_("play", PlainTextPrefix, "--lang", "en", "--choices", "1");
        Assert.Contains("Player (you): Yes.", played);
        Assert.DoesNotContain("T=", played);
    }

    /// <summary>
    /// The hidden line is the eleventh of this text, counting the blank one, and the check's
    /// expected position relies on that. Adding a header line would shift it.
    /// </summary>
    private const string LineInsidePhotoNetwork = """
        title: Chapitre 1
        title.en: Chapter 1
        player: Player
        actors: Lou
        var: NamePlayer = ""

        @Conv Lou
        Lou: Regarde mon post.
          en: Look at my post.
        @OpenVazaduriz
        Lou: Tu as vu ?
          en: Did you see it?
        @CloseVazaduriz
        Lou: Bonne nuit.
          en: Good night.
        @End
        """;

    [Fact]
    public void A_character_line_inside_the_photo_network_part_is_not_shown_by_the_game_nor_the_tool_and_check_warns()
    {
        using var world = new StoryWorld(new[] { LineInsidePhotoNetwork });
        world.EnterName("Zoé");
        var seen = new HashSet<string>();
        // The condition also collects the visible texts each time it is evaluated. Looking only at
        // the end could miss a line that was shown for a while and then left the screen.
        Assert.True(world.Game.AdvanceUntil(() =>
        {
            seen.UnionWith(world.Game.VisibleTexts());
            return world.Game.IsTextVisible("Good night.");
        }, 60), "the story did not go on after the photo-network part");
        var (playCode, played) = Tool_("play", LineInsidePhotoNetwork, "--lang", "en");
        var (_, checkedText) = Tool_("check", LineInsidePhotoNetwork);

        Assert.DoesNotContain("Did you see it?", seen);
        Assert.Equal(Tool.Success, playCode);
        Assert.Contains("(not shown: Lou's line comes inside the photo-network part", played);
        // The tool may quote the speaker in its note, so this looks for the line printed as an
        // ordinary message.
        Assert.DoesNotContain("Lou: Did you see it?", played);
        Assert.Contains("Lou: Good night.", played);
        Assert.Contains("Episode 0.story:11:1: warning: Lou's line comes inside the photo-network part", checkedText);
    }
}
