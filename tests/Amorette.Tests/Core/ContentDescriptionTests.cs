/*
 * Checks how ContentDescription.Read turns the XML description of a story into chapters, hidden
 * scenes and catalogue objects. Most tests pass a small inline text or the shared Description and
 * compare the members that come out; the last one reads the real files of the stories. Between
 * them they set out three outcomes for bad input: null for a foreign root, an exception for text
 * that is malformed or does not fit, and a note with the rest still read for a few bad numbers.
 * Absent elements give empty strings, zeros and empty lists, so callers need no null checks on
 * those members.
 */
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Core;

public class ContentDescriptionTests
{
    /// <summary>
    /// The gaps are deliberate: there is no textIntro, the second chapter has only a title, and the
    /// second object only a name, so the tests can check defaults next to filled members. Other
    /// tests replace the exact texts of the 25 and 15 prices, so changing those prices here would
    /// make the replacements do nothing.
    /// </summary>
    private const string Description = """
        <?xml version="1.0" encoding="utf-8"?>
        <InfoData nameGlobalDataBase="MireluneGlobal">
          <introGame>
            <title>Le Manoir</title>
            <titleEn>The Mansion</titleEn>
          </introGame>
          <AllChapitre>
            <InfoChapitre>
              <mainTitle>Chapitre 1</mainTitle>
              <secondTitle>Les clés</secondTitle>
              <secondTitleEnglish>The keys</secondTitleEnglish>
              <NameFileChapitre>Episode 0</NameFileChapitre>
              <pathSprite>Pictures/Chapitre0</pathSprite>
              <variablesScèneCaché>
                <HiddenScene><name>La serre</name><nameEnglish>The greenhouse</nameEnglish><variableName>SceneSerre</variableName><activate>true</activate><price>25</price></HiddenScene>
              </variablesScèneCaché>
              <variablesObjets>
                <ElementCatalogue><name>Pull</name><pathImage>Pictures\Pull</pathImage><variableName>PullNadia</variableName><price>15</price></ElementCatalogue>
                <ElementCatalogue><name>Clé</name></ElementCatalogue>
              </variablesObjets>
              <nbMinutesWait>30</nbMinutesWait>
              <priceForNextLevel>10</priceForNextLevel>
            </InfoChapitre>
            <InfoChapitre>
              <mainTitle>Chapitre 2</mainTitle>
            </InfoChapitre>
          </AllChapitre>
        </InfoData>
        """;

    [Fact]
    public void A_description_reads_with_its_attribute_accented_elements_and_chapters_in_order()
    {
        var info = ContentDescription.Read(Description)!;

        Assert.Equal("MireluneGlobal", info.NameGlobalDataBase);
        Assert.Equal(("Le Manoir", "The Mansion", ""), (info.introGame.title, info.introGame.titleEn, info.introGame.textIntro));
        Assert.Equal(new[] { "Chapitre 1", "Chapitre 2" }, info.AllChapitre.Select(c => c.mainTitle));
        var first = info.AllChapitre[0];
        Assert.Equal(("Les clés", "The keys", "Episode 0", "Pictures/Chapitre0", 30, 10),
            (first.secondTitle, first.secondTitleEnglish, first.NameFileChapitre, first.pathSprite, first.nbMinutesWait, first.priceForNextLevel));
        var scene = Assert.Single(first.variablesScèneCaché);
        Assert.Equal(("La serre", "The greenhouse", "SceneSerre", true, 25), (scene.name, scene.nameEnglish, scene.variableName, scene.activate, scene.price));
        Assert.Equal(new[] { "Pull", "Clé" }, first.variablesObjets.Select(o => o.name));
        Assert.Equal("Pictures\\Pull", first.variablesObjets[0].pathImage);
        // The object that has only a name reads with empty texts, false and 0 for the rest.
        Assert.Equal(("", "", false, 0), (first.variablesObjets[1].nameEnglish, first.variablesObjets[1].pathImage, first.variablesObjets[1].activate, first.variablesObjets[1].price));
    }

    [Theory]
    [InlineData("-1")]
    [InlineData("-2147483648")]
    public void Paid_items_priced_below_zero_are_taken_out_of_the_description_and_named(string price)
    {
        // Only the scene and the object carry these price elements; priceForNextLevel has another
        // tag and keeps its 10.
        var text = Description.Replace("<price>25</price>", $"<price>{price}</price>", StringComparison.Ordinal)
            .Replace("<price>15</price>", $"<price>{price}</price>", StringComparison.Ordinal);

        var info = ContentDescription.Read(text)!;

        var first = info.AllChapitre[0];
        Assert.Empty(first.variablesScèneCaché);
        // The object without a price reads as 0, which is not below zero, so it stays in the list.
        Assert.Equal(new[] { "Clé" }, first.variablesObjets.Select(o => o.name));
        Assert.Equal(2, info.refusedItems.Count);
        // Each note names the item by its variableName. The scene's note must also quote the
        // price, and the object's must say it is not sold.
        Assert.Contains(info.refusedItems, r => r.Contains("'SceneSerre'", StringComparison.Ordinal) && r.Contains(price, StringComparison.Ordinal));
        Assert.Contains(info.refusedItems, r => r.Contains("'PullNadia'", StringComparison.Ordinal) && r.Contains("not sold", StringComparison.Ordinal));
    }

    [Fact]
    public void Absent_elements_leave_their_members_empty()
    {
        var info = ContentDescription.Read(Description)!;
        var bare = ContentDescription.Read("<InfoData/>")!;

        var second = info.AllChapitre[1];
        Assert.Empty(second.variablesObjets);
        Assert.Empty(second.variablesScèneCaché);
        Assert.Equal(("", 0), (second.secondTitle, second.nbMinutesWait));
        Assert.Empty(bare.AllChapitre);
        Assert.Equal("", bare.introGame.title);
        Assert.Equal("", bare.NameGlobalDataBase);
    }

    /// <summary>
    /// Names are case-sensitive, and the same name given as a child element is not taken for the
    /// attribute.
    /// </summary>
    [Theory]
    [InlineData("<InfoData NameGlobalDataBase=\"Upper\"/>")]
    [InlineData("<InfoData><nameGlobalDataBase>AsElement</nameGlobalDataBase></InfoData>")]
    public void The_global_database_name_is_read_only_from_its_lower_case_attribute(string text)
    {
        Assert.Equal("", ContentDescription.Read(text)!.NameGlobalDataBase);
    }

    [Fact]
    public void Elements_read_in_any_order_and_unknown_or_foreign_ones_and_stray_text_are_skipped()
    {
        // Numbers are trimmed, so " 5 " gives 5, while a title keeps its spaces. A mainTitle in
        // another namespace or under an unknown parent must not replace the real one, and 1 is
        // accepted as true.
        var info = ContentDescription.Read("""
            <InfoData nameGlobalDataBase="G" extra="1" xmlns:o="urn:other">
              <Unknown><mainTitle>not a chapter</mainTitle></Unknown>
              stray text
              <AllChapitre>
                <Other/>
                <InfoChapitre>
                  <priceForNextLevel> 5 </priceForNextLevel>
                  <o:mainTitle>foreign</o:mainTitle>
                  <variablesObjets><ElementCatalogue><price> 7 </price><activate>1</activate><name>Pull</name></ElementCatalogue></variablesObjets>
                  <mainTitle>  Chapitre 1 </mainTitle>
                </InfoChapitre>
              </AllChapitre>
              <introGame><titleEn>T<![CDATA[ & co]]></titleEn></introGame>
            </InfoData>
            """)!;

        Assert.Equal("G", info.NameGlobalDataBase);
        // Plain text and the CDATA section after it are joined into one value.
        Assert.Equal("T & co", info.introGame.titleEn);
        var chapter = Assert.Single(info.AllChapitre);
        // hasWait and hasPrice tell an absent element from one that is present: this chapter has
        // no nbMinutesWait but does have a priceForNextLevel.
        Assert.Equal(("  Chapitre 1 ", 5, false, true), (chapter.mainTitle, chapter.priceForNextLevel, chapter.hasWait, chapter.hasPrice));
        var item = Assert.Single(chapter.variablesObjets);
        Assert.Equal(("Pull", 7, true), (item.name, item.price, item.activate));
    }

    /// <summary>
    /// The root must match in name, case and namespace. A mismatch is a normal answer of null here,
    /// unlike broken XML, which throws.
    /// </summary>
    [Theory]
    [InlineData("<StoryInfo nameGlobalDataBase=\"x\"/>")]
    [InlineData("<infodata/>")]
    [InlineData("<InfoData xmlns=\"urn:other\"/>")]
    public void A_text_whose_root_is_not_an_info_data_gives_none(string text)
    {
        Assert.Null(ContentDescription.Read(text));
    }

    /// <summary>
    /// Besides broken XML, this covers a document type declaration, a second root, markup inside a
    /// text member, a boolean that is not one, and an item price that is not a number or exceeds an
    /// int. Item prices are strict here, whereas a chapter's own wait and price are tolerated in
    /// the next test.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not xml at all")]
    [InlineData("<InfoData><AllChapitre></InfoData>")]
    [InlineData("<InfoData><AllChapitre><InfoChapitre><variablesObjets><ElementCatalogue><activate>yes</activate></ElementCatalogue></variablesObjets></InfoChapitre></AllChapitre></InfoData>")]
    [InlineData("<!DOCTYPE InfoData [<!ENTITY big \"lots\">]><InfoData nameGlobalDataBase=\"&big;\"/>")]
    [InlineData("<InfoData/><InfoData/>")]
    [InlineData("<InfoData><introGame><title><b>bold</b></title></introGame></InfoData>")]
    [InlineData("<InfoData><AllChapitre><InfoChapitre><variablesScèneCaché><HiddenScene><price>many</price></HiddenScene></variablesScèneCaché></InfoChapitre></AllChapitre></InfoData>")]
    [InlineData("<InfoData><AllChapitre><InfoChapitre><variablesScèneCaché><HiddenScene><price>99999999999</price></HiddenScene></variablesScèneCaché></InfoChapitre></AllChapitre></InfoData>")]
    public void A_text_that_is_not_well_formed_or_does_not_fit_throws(string text)
    {
        Assert.Throws<InvalidOperationException>(() => ContentDescription.Read(text));
    }

    /// <summary>
    /// A count must be a whole number from 0 up that fits an int. Of the pair, the bad one becomes
    /// 0 and the good one keeps its value: "soon" with 7 reads as 0 and 7, with one malformed entry
    /// holding the element name and its raw text.
    /// </summary>
    [Theory]
    [InlineData("<nbMinutesWait>soon</nbMinutesWait><priceForNextLevel>7</priceForNextLevel>", 0, 7, "nbMinutesWait", "soon")]
    [InlineData("<nbMinutesWait>20</nbMinutesWait><priceForNextLevel>-3</priceForNextLevel>", 20, 0, "priceForNextLevel", "-3")]
    [InlineData("<nbMinutesWait>20</nbMinutesWait><priceForNextLevel>99999999999</priceForNextLevel>", 20, 0, "priceForNextLevel", "99999999999")]
    public void A_chapter_s_wait_or_price_that_is_not_a_count_reads_as_0_with_a_note_and_the_rest_reads(
        string numbers, int wait, int price, string noted, string text)
    {
        // The second chapter is there to prove that reading goes on after the bad number.
        var info = ContentDescription.Read($"<InfoData><AllChapitre><InfoChapitre><mainTitle>A</mainTitle>{numbers}</InfoChapitre><InfoChapitre><mainTitle>B</mainTitle></InfoChapitre></AllChapitre></InfoData>")!;

        var chapter = info.AllChapitre[0];
        Assert.Equal((wait, price), (chapter.nbMinutesWait, chapter.priceForNextLevel));
        Assert.Equal((noted, text), Assert.Single(chapter.malformed));
        Assert.Equal("B", info.AllChapitre[1].mainTitle);
    }

    [Fact]
    public void Nil_chapters_purchasables_and_texts_read_as_empty_ones_and_keep_the_chapter_order()
    {
        // A nil chapter stays in the list as an empty one, because dropping it would move Chapitre
        // 2 to index 0. Nil scenes and objects are left out of their lists, and a nil text reads
        // as an empty string.
        var info = ContentDescription.Read("""
            <InfoData xmlns:xsi="http://www.w3.org/2001/XMLSchema-instance">
              <AllChapitre>
                <InfoChapitre xsi:nil="true"/>
                <InfoChapitre>
                  <mainTitle>Chapitre 2</mainTitle>
                  <secondTitle xsi:nil="true"/>
                  <variablesScèneCaché><HiddenScene xsi:nil="true"/><HiddenScene><name>La serre</name></HiddenScene></variablesScèneCaché>
                  <variablesObjets><ElementCatalogue xsi:nil="true"/></variablesObjets>
                </InfoChapitre>
              </AllChapitre>
            </InfoData>
            """)!;

        Assert.Equal(new[] { "", "Chapitre 2" }, info.AllChapitre.Select(c => c.mainTitle));
        var second = info.AllChapitre[1];
        Assert.Equal("", second.secondTitle);
        Assert.Equal(new[] { "La serre" }, second.variablesScèneCaché.Select(h => h.name));
        Assert.Empty(second.variablesObjets);
    }

    [Theory]
    [InlineData(SelectStory.TypeOfStory.MireluneMansion)]
    [InlineData(SelectStory.TypeOfStory.VelmiraWorldTour)]
    [InlineData(SelectStory.TypeOfStory.Quintara)]
    [InlineData(SelectStory.TypeOfStory.MireluneMurderVuvu)]
    [InlineData(SelectStory.TypeOfStory.MireluneMurderLuc)]
    public void Every_shipped_story_has_a_readable_description_with_titles_and_chapters(SelectStory.TypeOfStory story)
    {
        // The folder is named after the enum value, so renaming a value or its folder breaks the
        // path. The test needs the content to be present under the default root.
        var file = Path.Combine(Folders.DefaultContentRoot(), story.ToString(), "Chapitre", "Info.xml");

        var info = ContentDescription.Read(File.ReadAllText(file))!;

        Assert.NotEqual("", info.introGame.title);
        Assert.NotEqual("", info.introGame.titleEn);
        Assert.NotEmpty(info.AllChapitre);
        // Each chapter needs an English second title, so a chapter added without one fails here.
        Assert.All(info.AllChapitre, c => Assert.NotEqual("", c.secondTitleEnglish));
    }
}
