/*
 * Tests how StringTable finds interface texts by key, follows the language and copes with missing
 * keys or broken files. Most tests write two small tables through WorldWithTables and then ask for
 * the world's table; the last one compares the shipped tables with each other.
 */
using System.Text.Json;
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;
using Amorette.Tests.Engine;

namespace Amorette.Tests.Interface;

public class StringTableTests
{
    /// <summary>
    /// The files are written before the world is returned, so they are in place when a test first
    /// calls StringTable.Of.
    /// </summary>
    static TestWorld WorldWithTables(string fr, string en)
    {
        var world = new TestWorld();
        var folder = Path.Combine(world.ContentRoot, "strings");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "fr.json"), fr);
        File.WriteAllText(Path.Combine(folder, "en.json"), en);
        return world;
    }

    [Fact]
    public void Texts_follow_the_current_language_and_labels_change_with_it()
    {
        using var world = WorldWithTables("{\"menu.shop\": \"Boutique\"}", "{\"menu.shop\": \"Shop\"}");
        var table = StringTable.Of(world.Engine);
        var canvas = Canvas.Create(world.Engine, "Canvas");
        var label = Label.Create(canvas.Rect, "Title", "");
        LocalisedText.On(label, "menu.shop");
        world.Frames(1);
        Assert.Equal("Shop", table.Get("menu.shop"));
        Assert.Equal("Shop", label.Text);

        // No frame is run after this, so the label has to change during the call itself.
        world.Engine.Localisation.SetLanguage("fr");

        Assert.Equal("Boutique", table.Get("menu.shop"));
        Assert.Equal("Boutique", label.Text);
    }

    [Fact]
    public void A_missing_key_is_shown_as_the_key_and_logged_once()
    {
        using var world = WorldWithTables("{}", "{}");
        var table = StringTable.Of(world.Engine);

        Assert.Equal("menu.nowhere", table.Get("menu.nowhere"));
        Assert.Equal("menu.nowhere", table.Get("menu.nowhere"));

        // Two lookups of the same key must leave exactly one warning.
        Assert.Single(world.Engine.Log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains("menu.nowhere"));
    }

    /// <summary>
    /// Covers text that is not JSON, valid JSON of the wrong shape, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[\"a list\"]")]
    [InlineData("")]
    public void An_unreadable_table_is_reported_and_the_keys_are_shown(string content)
    {
        using var world = WorldWithTables(content, content);
        var table = StringTable.Of(world.Engine);

        Assert.Equal("common.ok", table.Get("common.ok"));
        Assert.Contains(world.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("strings/en"));
    }

    [Fact]
    public void Numbers_fill_the_holes_of_a_pattern_the_same_way_in_every_culture()
    {
        using var world = WorldWithTables("{}", "{\"currency.gain\": \"+{0} stars ({1})\"}");
        var previous = Thread.CurrentThread.CurrentCulture;
        // French formatting would write 1.5 as "1,5", so getting "1.5" proves that Format ignores
        // the thread's culture. The old culture is put back in the finally block because later
        // tests may run on the same thread.
        Thread.CurrentThread.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
        try
        {
            Assert.Equal("+1.5 stars (2)", StringTable.Of(world.Engine).Format("currency.gain", 1.5, 2));
        }
        finally
        {
            Thread.CurrentThread.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Every_shipped_text_exists_in_both_languages_and_is_not_empty()
    {
        var folder = Path.Combine(Folders.DefaultContentRoot(), "strings");
        var fr = Keys(Path.Combine(folder, "fr.json"));
        var en = Keys(Path.Combine(folder, "en.json"));

        // Except works one way only, so both directions are needed to find a key missing from
        // either table.
        Assert.Empty(fr.Keys.Except(en.Keys));
        Assert.Empty(en.Keys.Except(fr.Keys));
        Assert.DoesNotContain(fr.Concat(en), pair => string.IsNullOrWhiteSpace(pair.Value));
    }

    /// <summary>
    /// Each table must be one flat object of strings; a number or a nested object as a value makes
    /// the deserializer throw.
    /// </summary>
    static Dictionary<string, string> Keys(string path) =>
        JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(path))!;
}
