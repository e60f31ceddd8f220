/*
 * Plays the whole first chapter without a window from a script of taps, then judges the run by the
 * files it leaves behind. Play starts the game with a fixed seed and a new data folder, and turns
 * the trace file into timed lines. The test compares those lines with one another and with the
 * saved JSON, so it depends on the exact wording of the trace as well as on the save format.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Interface;

public class FirstChapterScriptTests
{
    /// <summary>
    /// Climbs from the test binary's folder towards the root until the script turns up, so the
    /// depth of the build output doesn't matter.
    /// </summary>
    static string ScriptPath()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Scripts", "first-chapter.txt");
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException("tests/Scripts/first-chapter.txt");
    }

    record struct TraceLine(double Time, string Text);

    static List<TraceLine> Play(out string data)
    {
        var root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        var trace = Path.Combine(root, "trace.txt");
        var code = GameHost.Run(new[]
        {
            "--headless", "--content", Folders.DefaultContentRoot(), "--data", data, "--trace", trace,
            "--lang", "en", "--seed", "1", "--script", ScriptPath(),
        }, AmoretteGame.Definition);
        var lines = File.ReadAllLines(trace).Select(l =>
        {
            var space = l.IndexOf(' ');
            // Splits at the first space only, because the text has spaces of its own. The
            // invariant culture keeps the decimal point readable on a machine set to decimal
            // commas.
            return new TraceLine(double.Parse(l[..space], CultureInfo.InvariantCulture), l[(space + 1)..]);
        }).ToList();
        // The trace is read before the exit code is checked, so a failed script reports everything
        // it did up to that point.
        Assert.True(code == 0, "the script failed:\n" + string.Join("\n", lines.Select(l => l.Text)));
        return lines;
    }

    [Fact]
    public void Taps_alone_play_the_first_chapter_from_a_fresh_data_folder_to_its_last_line()
    {
        var trace = Play(out var data);
        var texts = trace.Select(l => l.Text).ToList();

        Assert.Contains("Message shown me_: Great. First night, and I've already got a mystery.", texts);
        Assert.Contains("Chat end of chapter", texts);
        Assert.DoesNotContain(texts, t => t.StartsWith("ERROR", StringComparison.Ordinal));

        // The jumper and the Vintage filter were bought from the 30 stars of a first run, to which each of the
        // chapter's two paid menus added the reward popup's gift.
        var vintage = VazadurizScreen.Catalogue.Single(f => f.nameFiltre == "Vintage");
        // The filter's price comes from the catalogue and the reward from its constant, so both
        // may change freely; the starting 30 and the 15 spent are fixed here.
        Assert.Contains("\"HardCurrency\": " + (30 + 2 * PopupsBuilder.ScriptedReward - 15 - vintage.price), File.ReadAllText(Path.Combine(data, "GlobalInfo.json")));

        // The post: the second picture of the carousel, its paid filter, the second caption, and what the story added.
        Assert.Contains("Vazaduriz picture step: 3 pictures", texts);
        var social = SaveJson.FromJson<VazadurizSave>(File.ReadAllText(Path.Combine(data, "MireluneMansionVazaduriz.json")))!;
        var post = social.pictInSave[^1];
        Assert.Equal(("fenetre", "Vazaduriz/fenetre", vintage.material.Name, "Does anyone know the story of this house?", false),
            (post.namePict, post.pathImage, post.materialName, post.myCom, post.addPict));
        Assert.InRange(VazadurizManager.LikeCount(post), 6, 11);
        Assert.Equal(new[] { "nadia_h", "ines.argentique" }, post.comments.Select(c => c.pseudo));
        // Likes and followers are held to ranges, both ends included: followers must land between
        // 58 and 67.
        Assert.InRange(social.nbFollower, 48 + 10, 48 + 19);
        Assert.Contains("\"FiltreVintage\": 1", File.ReadAllText(Path.Combine(data, "preferences.json")));

        // Every message the chat starts arrives on screen, later or at once, and in the order it started.
        var started = texts.Where(t => t.StartsWith("Chat ", StringComparison.Ordinal) && t.Contains(": ") && !t.StartsWith("Chat choice", StringComparison.Ordinal))
            .Select(t => t["Chat ".Length..]).ToList();
        var shown = trace.Where(l => l.Text.StartsWith("Message shown ", StringComparison.Ordinal)).ToList();
        // Both lists are cut after their prefix, so "Chat Lou: Hi" and "Message shown Lou: Hi"
        // both become "Lou: Hi". Comparing them in sequence catches a lost, repeated or swapped
        // message.
        Assert.Equal(started, shown.Select(l => l.Text["Message shown ".Length..]));
        // Sorting must change nothing, so times may be equal but may not go back.
        Assert.Equal(shown.Select(l => l.Time).Order(), shown.Select(l => l.Time));

        // Every checkpoint the chat takes is saved with that entry.
        var checkpoints = trace.Where(l => Regex.IsMatch(l.Text, @"^Checkpoint \d+$")).ToList();
        // Without this check, a trace with no checkpoints would pass the loop untested.
        Assert.NotEmpty(checkpoints);
        foreach (var checkpoint in checkpoints)
        {
            var entry = checkpoint.Text["Checkpoint ".Length..];
            // The save may come later than its checkpoint but not before it, so an earlier save of
            // the same entry doesn't count.
            Assert.Contains(trace, l => l.Time >= checkpoint.Time && l.Text == $"Save: \"Chapitre 1\" at entry {entry}");
        }
    }
}
