/*
 * Checks that the listed pairs of text and background colours reach a contrast of 4.5 to 1, the
 * WCAG minimum for normal text. ContrastRatio compares the two luminances, which Luminance weighs
 * from channels that Linear has converted out of sRGB. A new pairing in the interface is checked
 * only once it has a row in the table.
 */
using Amorette.Platform;

namespace Amorette.Tests.Interface;

public class ThemeTests
{
    public static TheoryData<string, Color, Color> TextOnBackground => new()
    {
        { "body on the chat background", Theme.TextDark, Theme.ChatBackground },
        { "secondary text on a panel", Theme.TextMuted, Theme.Surface },
        { "secondary text on the chat background", Theme.TextMuted, Theme.ChatBackground },
        { "header title", Theme.TextLight, Theme.Header },
        { "header subtitle", Theme.TextLightMuted, Theme.Header },
        { "main button", Theme.TextLight, Theme.Accent },
        { "the player's bubble", Theme.TextDark, Theme.BubblePlayer },
        { "another speaker's bubble", Theme.TextLight, Theme.BubbleOther },
        { "narration", Color.Black, Theme.BubbleNarration },
        { "a thought", Theme.TextDark, Theme.BubbleThought },
        { "an input field", Theme.TextDark, Theme.SurfaceSunken },
        { "the day between two days' messages", Theme.TextDark, Theme.DaySeparator },
        { "a contact's unread count", Theme.TextLight, Theme.UnreadBadge },
        { "the chat's speed-up hint", Theme.TextLight, Theme.ChatHint },
        { "a selected choice pill", Theme.PillSelectedText, Theme.PillSelected },
        { "a choice pill not selected", Theme.PillUnselectedText, Theme.PillUnselected },
    };

    [Theory]
    [MemberData(nameof(TextOnBackground))]
    public void Every_text_colour_is_readable_on_the_background_it_is_drawn_on(string where, Color text, Color background)
    {
        var ratio = ContrastRatio(text, background);
        Assert.True(ratio >= 4.5, $"{where}: contrast {ratio:0.00} is below 4.5");
    }

    static double ContrastRatio(Color a, Color b)
    {
        double la = Luminance(a), lb = Luminance(b);
        // The lighter colour goes on top, so the order of the arguments does not matter and the
        // result is at least 1. Black on white gives 1.05 / 0.05 = 21.
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// The weights add up to 1, so white has luminance 1 and black 0.
    /// </summary>
    static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    /// <summary>
    /// Expects a channel from 0 to 1. Very dark values take the straight segment of the sRGB curve;
    /// others take the power, so 0.5 becomes about 0.214.
    /// </summary>
    static double Linear(float channel) =>
        channel <= 0.03928 ? channel / 12.92 : Math.Pow((channel + 0.055) / 1.055, 2.4);
}
