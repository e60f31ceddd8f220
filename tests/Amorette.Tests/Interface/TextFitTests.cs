/*
 * Boots the game with the shipped strings and fonts, once per language, and checks that the
 * localised labels under three canvases fit their boxes. The test copies the content before boot,
 * advances half a second, then lets Misfits measure the labels found under each canvas.
 */
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;
using Amorette.Tests.Story;

namespace Amorette.Tests.Interface;

public class TextFitTests
{
    [Theory]
    [InlineData("fr")]
    [InlineData("en")]
    public void Every_text_of_the_interface_fits_its_box_in_both_languages(string language)
    {
        // The shipped string tables and fonts: the texts and their measures are the player's.
        using var world = new StoryWorld(new[] { ChapterFixtures.First }, language, beforeBoot: w =>
        {
            foreach (var folder in new[] { "strings", "fonts" })
            {
                // The files have to be in place before the world boots, or the labels would be
                // measured with other texts or fonts.
                Copy(Path.Combine(Folders.DefaultContentRoot(), folder), Path.Combine(w.ContentRoot, folder));
            }
        }, watch: true);
        world.Game.Advance(0.5);

        // Misfits of the three canvases are gathered before the assertion, so one failing run
        // lists them all.
        var misfits = new[] { InterfaceBuilder.CanvasName, HouseVideoBuilder.CanvasName, ChapterWatchBuilder.CanvasName }
            .SelectMany(name => Misfits(world.Game.Find(name)!)).ToList();
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    /// <summary>The localised labels under a root whose text does not fit its box, described.</summary>
    public static List<string> Misfits(SceneObject root)
    {
        var misfits = new List<string>();
        foreach (var label in Labels(root))
        {
            // Labels without a key are skipped, as their text does not come from the string
            // tables.
            if (label.GetComponent<LocalisedText>() is not { Key.Length: > 0 }) continue;
            // A wrapping label can only overflow in height, a single-line one in width. One unit
            // of slack is allowed: a box 200 wide accepts 201 but not 201.5.
            var box = label.Rect.Size;
            var fits = label.WordWrap
                ? label.PreferredHeight <= box.Y + 1
                : label.PreferredWidth <= box.X + 1;
            if (!fits) misfits.Add($"{label.SceneObject.Path} \"{label.Text}\" needs {label.PreferredWidth:0}×{label.PreferredHeight:0} in {box.X:0}×{box.Y:0}");
        }
        return misfits;
    }

    static void Copy(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(from)) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>
    /// Inactive labels count too, so panels that are closed at this moment are also measured.
    /// </summary>
    static IEnumerable<Label> Labels(SceneObject root) => root.GetComponentsInChildren<Label>(includeInactive: true);
}
