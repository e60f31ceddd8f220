using Amorette.Dialogue;

namespace Amorette.Tests.Dialogue;

public class TextFormatterTests
{
    private static readonly EmphasisSetting[] Emphases =
    {
        new() { Color = "#FF0000", Bold = true },
        new() { Italic = true, Underline = true },
    };

    [Theory]
    [InlineData("Salut [var=NamePlayer] !", "Salut Zoé !")]
    [InlineData("[var=Missing]x", "x")]
    [InlineData("Score: [var=Score]", "Score: 3.5")]
    [InlineData("Il est [em1]immense[/em1].", "Il est <color=#FF0000><b>immense</b></color>.")]
    [InlineData("[em2]a[/em2]", "<i><u>a</u></i>")]
    [InlineData("[em3]sans réglage[/em3]", "sans réglage")]
    [InlineData("[em1][var=NamePlayer][/em1]", "<color=#FF0000><b>Zoé</b></color>")]
    [InlineData("crochet [seul", "crochet [seul")]
    [InlineData("[autre] reste", "[autre] reste")]
    [InlineData("¤S=heart¤ tel quel", "¤S=heart¤ tel quel")]
    public void Markup_becomes_values_and_rich_text_tags(string text, string expected)
    {
        var variables = new VariableStore();
        variables.Set("NamePlayer", "Zoé");
        variables.Set("Score", 3.5);

        Assert.Equal(expected, TextFormatter.Format(text, Emphases, variables).Text);
    }
}
