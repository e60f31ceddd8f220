/*
 * Measures where parts of the chapter screens and the rating popup land, and checks that they keep
 * apart or sit centred. WorldBox turns a rectangle into a Box in window pixels, and TextBox
 * narrows a label to what its text covers; the tests compare these through Overlaps, Union and
 * CenterX. Text width depends on strings and fonts, so the chapter tests copy the shipped ones in
 * with WithShippedTexts before the world boots. Each test waits on the virtual clock before it
 * measures.
 */
using System.Numerics;
using Amorette.Chapters;
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;
using Amorette.Tests.Chapters;
using Amorette.Tests.Economy;
using Amorette.Tests.Story;

namespace Amorette.Tests.Interface;

/// <summary>Where the pieces of the chapter screens and popups land in the window, with the shipped texts and fonts.</summary>
public class ScreenLayoutTests
{
    /// <summary>A box in window pixels.</summary>
    readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public float CenterX => (Min.X + Max.X) / 2;

        /// <summary>
        /// The margin turns a small gap into an overlap: spans 0 to 10 and 14 to 20 meet with a
        /// margin of 5, but not with 4. Both axes must meet.
        /// </summary>
        public bool Overlaps(Box other, float margin) =>
            Min.X < other.Max.X + margin && other.Min.X < Max.X + margin && Min.Y < other.Max.Y + margin && other.Min.Y < Max.Y + margin;

        /// <summary>
        /// Aggregate has no seed here, so an empty sequence throws.
        /// </summary>
        public static Box Union(IEnumerable<Box> boxes) => boxes.Aggregate((a, b) => new Box(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max)));

        public override string ToString() => $"({Min.X:0},{Min.Y:0})-({Max.X:0},{Max.Y:0})";
    }

    static Box WorldBox(RectTransform rect)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        rect.GetWorldCorners(corners);
        // Corners 0 and 2 lie on a diagonal. Taking the minimum and maximum of both gives an
        // ordered box whichever way the axes run.
        return new Box(Vector2.Min(corners[0], corners[2]), Vector2.Max(corners[0], corners[2]));
    }

    /// <summary>The part of a label's box its one line of text covers, from its alignment.</summary>
    static Box TextBox(Label label)
    {
        var rect = label.Rect.LocalRect;
        // Text wider than its label counts as filling the label and no more.
        var width = Math.Min(label.PreferredWidth, rect.Max.X - rect.Min.X);
        // For a label from -50 to 50 with text 40 wide, left is -50 when aligned left, 10 when
        // aligned right and -20 when centred.
        var left = label.Alignment switch
        {
            TextAlignment.TopLeft or TextAlignment.MiddleLeft or TextAlignment.MidlineLeft or TextAlignment.BottomLeft => rect.Min.X,
            TextAlignment.TopRight or TextAlignment.MiddleRight or TextAlignment.MidlineRight or TextAlignment.BottomRight => rect.Max.X - width,
            _ => (rect.Min.X + rect.Max.X - width) / 2,
        };
        // The span was worked out in the label's own space, so its corners pass through the world
        // matrix. Vertically it keeps the label's full height.
        var m = label.Rect.WorldMatrix;
        var a = Vector2.Transform(new Vector2(left, rect.Min.Y), m);
        var b = Vector2.Transform(new Vector2(left + width, rect.Max.Y), m);
        return new Box(Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>
    /// Single fails when the name is missing or used twice, so a renamed label cannot go unnoticed.
    /// </summary>
    static Label LabelNamed(SceneObject screen, string name) =>
        screen.GetComponentsInChildren<Label>(includeInactive: true).Single(l => l.SceneObject.Name == name);

    /// <summary>
    /// Overwrites files of the same name in the world's content folder. It runs as the beforeBoot
    /// step, so the copies are in place when the game starts.
    /// </summary>
    static void WithShippedTexts(StoryWorld w)
    {
        foreach (var folder in new[] { "strings", "fonts" })
        {
            var to = Path.Combine(w.ContentRoot, folder);
            Directory.CreateDirectory(to);
            foreach (var file in Directory.GetFiles(Path.Combine(Folders.DefaultContentRoot(), folder)))
            {
                File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
            }
        }
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("en")]
    public void The_titles_of_the_chapter_screens_stay_clear_of_the_currency_counter(string language)
    {
        using var world = new ChapterWorld(3, ChapterWorld.Waiting(0, "2026-12-01 09:05:00"), language, beforeBoot: WithShippedTexts);
        world.Wait(1.5);
        var counter = WorldBox(world.Ui.currencyInGame.Rect);
        // Window pixels per layout unit, found from the counter's width in both spaces; it
        // converts Theme.SpaceS into pixels for the margin.
        var unit = (counter.Max.X - counter.Min.X) / world.Ui.currencyInGame.Rect.LocalRect.Width;
        var misplaced = new List<string>();
        void Check(SceneObject screen, string name)
        {
            var text = TextBox(LabelNamed(screen, name));
            // Collects problems instead of failing at once, so one run reports both screens.
            if (text.Overlaps(counter, Theme.SpaceS * unit)) misplaced.Add($"{screen.Name}/{name} {text} by the counter {counter}");
        }

        Check(world.Ui.StartEpisode, "Caption");
        world.Ui.StartEpisode.SetActive(false);
        world.Ui.EndEpisode.SetActive(true);
        world.Wait(1.5);
        Check(world.Ui.EndEpisode, "Title");
        Assert.True(misplaced.Count == 0, string.Join("\n", misplaced));
    }

    [Theory]
    [InlineData(5)]
    [InlineData(10)]
    [InlineData(250)]
    public void The_price_of_a_paid_start_and_its_star_sit_in_the_middle_of_their_button(int price)
    {
        using var world = new ChapterWorld(3, ChapterWorld.Waiting(0, "2026-12-01 09:05:00"), beforeBoot: WithShippedTexts);
        var screen = world.NextScreen;
        // Sets the text directly, so prices of one, two and three digits test the centring at
        // different widths.
        screen._priceText.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        world.Wait(0.2);

        var pill = WorldBox(screen.btnWithTimer.Rect);
        var text = TextBox(screen._priceText);
        var star = WorldBox(RectTransform.Of(screen._pictoStar));
        Assert.True(text.Max.X <= star.Min.X, $"the price {text} runs into its star {star}");
        // Price and star are centred as one group, within 3 pixels, so a wider price must move the
        // star as well.
        Assert.InRange(Box.Union(new[] { text, star }).CenterX, pill.CenterX - 3, pill.CenterX + 3);
    }

    [Fact]
    public void The_rating_popup_s_stars_sit_in_the_middle_of_its_card()
    {
        using var world = new EconomyWorld();
        var popup = world.Popup<PopupNotation>(world.Ui.popupNotation);
        popup.OpenPopop();
        world.Wait(1);

        var card = WorldBox(popup.popupTransform!);
        var stars = popup.stars.Select(s => WorldBox(s.Rect)).ToArray();
        Assert.All(stars, s => Assert.True(s.Min.X >= card.Min.X && s.Max.X <= card.Max.X, $"a star {s} leaves the card {card}"));
        // The union box runs from the first star to the last, so its centre shows whether the
        // whole row is off, not any single star.
        Assert.InRange(Box.Union(stars).CenterX, card.CenterX - 2, card.CenterX + 2);
    }
}
