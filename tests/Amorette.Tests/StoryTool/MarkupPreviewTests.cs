/*
 * Checks that MarkupPreview.Show turns chat markup into words fit for a terminal: pictures,
 * sprites and paid items become bracketed notes, and colour and bold tags disappear. Each row
 * gives the raw text, whether it is a player's answer, and the exact result.
 */
using Amorette.StoryTool.Playing;

namespace Amorette.Tests.StoryTool;

public class MarkupPreviewTests
{
    /// <summary>
    /// "T=Oui" is listed with both flags, because the prefix is dropped only in an answer: true
    /// gives "Oui", false leaves the text as it is.
    /// </summary>
    [Theory]
    [InlineData("Salut !", false, "Salut !")]
    [InlineData("I=Pictures/plage", false, "[picture Pictures/plage]")]
    [InlineData("Regarde ¤S=coeur¤ ça", false, "Regarde [sprite coeur] ça")]
    [InlineData("a¤S=b¤c¤S=d¤e", false, "a[sprite b]c[sprite d]e")]
    [InlineData("Regarde ¤S=coeur", false, "Regarde [sprite coeur]S=coeur")]
    [InlineData("Rgood=Je m'en souviendrai", false, "Je m'en souviendrai [remembered: good]")]
    [InlineData("Rbad=Tant pis", false, "Tant pis [remembered: bad]")]
    [InlineData("<color=#E0457B><b>immense</b></color> !", false, "immense !")]
    [InlineData("OBJ=¤OBJ=RobeRouge¤Je mets ma robe", true, "Je mets ma robe [paid object RobeRouge]")]
    [InlineData("SCE=¤SCE=Soiree¤Voir la scène", true, "Voir la scène [paid scene Soiree]")]
    [InlineData("T=Oui", true, "Oui")]
    [InlineData("I=Vazaduriz/cafe", true, "[picture Vazaduriz/cafe]")]
    [InlineData("I,cuisine=Vazaduriz/cuisine", true, "[picture Vazaduriz/cuisine]")]
    [InlineData("T=Oui", false, "T=Oui")]
    public void Chat_markup_reads_as_words_in_the_terminal(string text, bool isResponse, string shown)
    {
        Assert.Equal(shown, MarkupPreview.Show(text, isResponse));
    }
}
