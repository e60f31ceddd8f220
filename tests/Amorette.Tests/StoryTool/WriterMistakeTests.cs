/*
 * Feeds typical writing mistakes to the check verb and expects each to be named at its exact
 * place, in the chapter or in the story description. The constructor builds a small but complete
 * story in a temporary folder, with the pictures and the sprite the texts refer to. Check then
 * writes a chapter and an Info.xml around the given body and runs the tool on the whole folder.
 * The last test passes a correct chapter through the same setup, which shows that the setup itself
 * raises no messages.
 */
using Tool = Amorette.StoryTool.StoryTool;

namespace Amorette.Tests.StoryTool;

/// <summary>The mistakes a new writer makes that would break the game or show the wrong thing: each is named at its place.</summary>
public class WriterMistakeTests : IDisposable
{
    /// <summary>
    /// The story sits one level below the temporary folder, so that the parent can act as the
    /// content root holding the shared sprites.
    /// </summary>
    private readonly string _story = Path.Combine(Directory.CreateTempSubdirectory("amorette-mistakes").FullName, "MyStory");

    private const string Header = "title: Chapitre 1\ntitle.en: Chapter 1\nactors: Lou, Mia\nvar: A = false\nvar: B = false\nvar: Robe = false\nemphasis: 1 #C0392B bold\n\n@Conv Lou\n";

    /// <summary>
    /// PRICE and OBJECT_PICTURE are filled in by Check. The replacement is case-sensitive, so the
    /// lower-case price tags are left alone. The names Scene and Robe are the ones the paid markers
    /// in the bodies refer to.
    /// </summary>
    private const string Info = """
        <?xml version="1.0" encoding="utf-8"?>
        <InfoData><AllChapitre><InfoChapitre>
          <mainTitle>Chapitre 1</mainTitle><pathSprite>Pictures/Chapitre0</pathSprite>
          <variablesScèneCaché><HiddenScene><name>La scène</name><variableName>Scene</variableName><price>PRICE</price></HiddenScene></variablesScèneCaché>
          <variablesObjets><ElementCatalogue><name>La robe</name><pathImage>OBJECT_PICTURE</pathImage><variableName>Robe</variableName><price>10</price></ElementCatalogue></variablesObjets>
          <priceForNextLevel>5</priceForNextLevel>
        </InfoChapitre></AllChapitre></InfoData>
        """;

    public WriterMistakeTests()
    {
        Directory.CreateDirectory(Path.Combine(_story, "Chapitre"));
        Directory.CreateDirectory(Path.Combine(_story, "Sprites", "Pictures"));
        // One byte is enough: the clean chapter passes with these files, so the check needs them
        // to exist and not to be real images.
        File.WriteAllBytes(Path.Combine(_story, "Sprites", "Pictures", "Chapitre0.png"), new byte[] { 1 });
        File.WriteAllBytes(Path.Combine(_story, "Sprites", "Pictures", "Robe.png"), new byte[] { 1 });
        // Pictures sent in a message are looked up in the story's own 'Pictures' folder, while
        // those named by Info.xml are looked up under 'Sprites'.
        Directory.CreateDirectory(Path.Combine(_story, "Pictures"));
        File.WriteAllBytes(Path.Combine(_story, "Pictures", "plage.png"), new byte[] { 1 });
        // Sprites used inside a text, such as ¤S=heart¤, come from the folder beside the story.
        Directory.CreateDirectory(Path.Combine(_story, "..", "sprites"));
        File.WriteAllBytes(Path.Combine(_story, "..", "sprites", "heart.png"), new byte[] { 1 });
    }

    public void Dispose()
    {
        // Deletes the parent, since the shared sprites folder lies outside _story.
        Directory.Delete(Path.GetDirectoryName(_story)!, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The defaults describe a valid story, so a test changes only the value it is about.
    /// </summary>
    private (int Code, string Errors) Check(string body, string price = "20", string objectPicture = "Pictures\\Robe")
    {
        File.WriteAllText(Path.Combine(_story, "Chapitre", "Episode 0.story"), Header + body + "\n@End\n");
        File.WriteAllText(Path.Combine(_story, "Chapitre", "Info.xml"), Info.Replace("PRICE", price).Replace("OBJECT_PICTURE", objectPicture));
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = Tool.Run(new[] { "check", _story }, output, errors, new StringReader(""));
        return (code, errors.ToString());
    }

    // Each body starts at line 10 of the chapter, under "@Conv Lou".
    public static TheoryData<string, string, string> Mistakes => new()
    {
        { "an unclosed emphasis", "Lou: C'est [em1]immense\n  en: It's [em1]huge[/em1]", "10:12: warning: '[em1]' is never closed" },
        { "an emphasis with no declaration", "Lou: C'est [em2]immense[/em2]\n  en: It's [em2]huge[/em2]", "10:12: warning: '[em2]' uses emphasis 2, which the header does not declare" },
        { "a stray closing tag", "Lou: C'est immense[/em1]\n  en: It's huge", "10:19: warning: '[/em1]' closes an emphasis that is not open here" },
        { "a Conv naming nobody", "Lou: Salut\n  en: Hi\n@Conv Mai\nMia: Salut\n  en: Hi", "12:7: warning: no character 'Mai' is declared, so the game would open a new, empty contact for it (did you mean 'Mia'?)" },
        { "a line in another contact's chat", "Mia: Salut\n  en: Hi", "10:1: warning: Mia speaks in Lou's conversation, so the line shows in Lou's chat" },
        { "a forgotten EndPaidContent", "Lou: Alors ?\n  en: So?\n> OBJ=¤OBJ=Robe¤La robe\n  en: OBJ=¤OBJ=Robe¤The dress\n> Non\n  en: No", "12:1: warning: the branch of this paid answer reaches '@End' without '@EndPaidContent'" },
        { "an OBJ prefix on a SCE marker", "Lou: Alors ?\n  en: So?\n> OBJ=¤SCE=Scene¤La scène\n  en: OBJ=¤SCE=Scene¤The scene\n> Non\n  en: No\n@EndPaidContent", "12:3: error: the prefix 'OBJ=' and the marker ¤SCE=Scene¤ disagree" },
        { "a translation that loses the badge", "Lou: Rgood=Je m'en souviendrai\n  en: I'll remember that", "11:7: warning: the 'en' text differs from the 'fr' one in the memory badge" },
        { "a translation that loses a sprite", "Lou: Trop bien ¤S=heart¤\n  en: So good", "11:7: warning: the 'en' text differs from the 'fr' one in the sprites" },
        { "a translation that loses a picture", "Lou: I=Pictures/plage\n  en: Pictures/plage", "11:7: warning: the 'en' text differs from the 'fr' one in the message kind" },
        { "a menu whose choices can all be hidden", "Lou: Alors ?\n  en: So?\n> Oui\n  en: Yes\n  if: A\n> Non\n  en: No\n  if: B", "12:1: warning: every choice of this menu can be hidden at once (when A = false, B = false): the game then skips the menu" },
        { "a character line inside the photo-network part", "@OpenVazaduriz\nLou: Tu as vu ?\n  en: Did you see?\n@CloseVazaduriz", "11:1: warning: Lou's line comes inside the photo-network part" },
        { "a Like naming no post", "@OpenVazaduriz\n> I,plage=Pictures/plage\n> I,parc=Pictures/plage\n@Like plag=5\n@Comment parc=Lou,Joli\n@CloseVazaduriz", "13:7: warning: \"Like\" names the post 'plag', which no picture choice ('> I,plag=path') of this or an earlier chapter posts" },
        { "a tab in the indentation", "Lou: Alors ?\n\ten: So?\n> Oui\n\ten: Yes\n\tLou: Oh\n\t  en: Oh\n> Non\n  en: No\n  Lou: Tant pis\n    en: Too bad\nLu: Fin", "11:1: warning: the indentation of this line holds a tab (so do lines 13, 14, 15)" },
        { "a duplicated label", "== fin\nLou: Un\n  en: One\n== fin\nLou: Deux\n  en: Two", "13:1: error: the label 'fin' is used twice: it already names line 10" },
        { "a number with a comma", "Lou: Un\n  en: One\n  do: A = 1,5", "12:7: error: numbers are written with a dot: 1.5, not 1,5" },
    };

    [Theory]
    [MemberData(nameof(Mistakes))]
    public void A_mistake_is_named_at_its_place(string mistake, string body, string expected)
    {
        var (_, errors) = Check(body);

        // The expected text begins with the position and so is joined directly to the file name.
        // For the first case, "[em1]" starts at the 12th character of "Lou: C'est [em1]immense",
        // on the first body line, hence 10:12. Other messages may appear beside the expected one.
        Assert.True(errors.Contains("Episode 0.story:" + expected, StringComparison.Ordinal), $"{mistake}:\n{errors}");
    }

    [Fact]
    public void A_tab_gives_one_message_and_the_real_error_below_it_is_still_found()
    {
        var (code, errors) = Check("Lou: Alors ?\n\ten: So?\n> Oui\n\ten: Yes\n\tLou: Oh\n\t  en: Oh\n> Non\n  en: No\nLu: Fin");

        Assert.Equal(Tool.Failure, code);
        // Four lines hold tabs, but they must share one message so that the real error is not
        // buried.
        Assert.Single(errors.Split('\n'), l => l.Contains("tab", StringComparison.Ordinal));
        Assert.Contains("18:1: error: unknown speaker 'Lu'", errors);
        // Exactly two diagnostics in all: the tab warning and the unknown speaker. This rules out
        // follow-up messages caused by the odd indentation.
        Assert.Equal(2, errors.Split('\n').Count(l => l.Contains(": error: ", StringComparison.Ordinal) || l.Contains(": warning: ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_number_with_a_comma_gets_one_message()
    {
        var (_, errors) = Check("Lou: Un\n  en: One\n  if: A > 1,5");

        Assert.Single(errors.Split('\n'), l => l.Contains("1,5", StringComparison.Ordinal));
        // The comma also breaks the expression, so without special care the writer would get a
        // second, vaguer message for the same mistake.
        Assert.DoesNotContain("not an expression", errors);
    }

    /// <summary>
    /// Each case spoils one value and leaves the other valid. The picture is written with a
    /// backslash, as in Info.xml, but the message shows the path with forward slashes and the
    /// 'Sprites' folder in front.
    /// </summary>
    public static TheoryData<string, string, string, string> DescriptionMistakes => new()
    {
        { "a negative price", "-20", "Pictures\\Robe", "error: the hidden scene 'Scene' has the negative price -20" },
        { "an object picture that is not shipped", "20", "Pictures\\Chapeau", "error: the picture of an object of chapter 0 'Sprites/Pictures/Chapeau' names no file of the content folder" },
    };

    [Theory]
    [MemberData(nameof(DescriptionMistakes))]
    public void A_story_description_mistake_is_named_at_its_line(string mistake, string price, string objectPicture, string expected)
    {
        var (code, errors) = Check("Lou: Salut\n  en: Hi", price, objectPicture);

        Assert.Equal(Tool.Failure, code);
        Assert.True(errors.Contains("Info.xml:", StringComparison.Ordinal) && errors.Contains(expected, StringComparison.Ordinal), $"{mistake}:\n{errors}");
    }

    [Fact]
    public void A_clean_chapter_of_the_story_folder_checks_clean()
    {
        var (code, errors) = Check("Lou: Trop bien ¤S=heart¤ [em1]oui[/em1]\n  en: So good ¤S=heart¤ [em1]yes[/em1]\n> OBJ=¤OBJ=Robe¤La robe\n  en: OBJ=¤OBJ=Robe¤The dress\n  menu: La robe\n  menu.en: The dress\n  Lou: I=Pictures/plage\n  @EndPaidContent\n> Non\n  en: No");

        // Empty error output excludes warnings too, which the exit code alone would not reveal.
        Assert.Equal("", errors);
        Assert.Equal(Tool.Success, code);
    }
}
