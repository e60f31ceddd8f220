/*
 * Checks that RichText.Parse copes with broken input: halves of surrogate pairs, and angle
 * brackets that belong to no tag.
 */
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

public class RichTextTests
{
    // Lone surrogates do not survive the test runner's case names, so the cases spell them as {XXXX}.
    [Theory]
    [InlineData("a{D83D}", "a{FFFD}")]
    [InlineData("{DE00}b", "{FFFD}b")]
    [InlineData("<b>{D83D}x</b>", "{FFFD}x")]
    [InlineData("{D83D}{DE00}", "{D83D}{DE00}")]
    public void Half_a_surrogate_pair_reads_as_the_replacement_character(string text, string drawn)
    {
        var rich = new RichText();
        rich.Parse(Units(text));

        var expected = Units(drawn);
        // A proper pair counts as one code point, so its low half is skipped and ConvertToUtf32
        // reads both from the high half.
        var codepoints = Enumerable.Range(0, expected.Length).Where(i => !char.IsLowSurrogate(expected[i])).Select(i => char.ConvertToUtf32(expected, i));
        Assert.Equal(codepoints, rich.Chars.Select(c => c.Codepoint));
    }

    /// <summary>
    /// Turns {XXXX} into the UTF-16 unit with that value. It needs exactly four hex digits in upper
    /// case; other text in braces stays as written.
    /// </summary>
    static string Units(string spelled) => System.Text.RegularExpressions.Regex.Replace(spelled, @"\{([0-9A-F]{4})\}",
        m => ((char)Convert.ToInt32(m.Groups[1].Value, 16)).ToString());

    [Theory]
    [InlineData("<<b>x</b>", "<x")]
    [InlineData("a < b <i>c</i> > d", "a < b c > d")]
    [InlineData("<<<<", "<<<<")]
    public void Angle_brackets_that_open_no_tag_stay_as_written(string text, string plain)
    {
        var rich = new RichText();
        rich.Parse(text);

        Assert.Equal(plain, rich.PlainText);
    }
}
