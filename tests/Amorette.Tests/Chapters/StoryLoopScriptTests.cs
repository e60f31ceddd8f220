using System.Globalization;
using System.Text.RegularExpressions;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Chapters;

/// <summary>
/// The whole loop between chapters, played headless with taps from a fresh data folder: chapter 1, its gift doubled by
/// a house video and the next-chapter screen with its wait; from that save a paid start of chapter 2 while the wait
/// lasts and, in another run whose clock starts after the wait, a free one; then every later chapter, each started for
/// free a day later, to the end of the story. Each run's script is made of pieces of tests/Scripts (the chapters' own
/// scripts between the pieces of the chapter change), so a rewritten chapter changes its own script only.
/// </summary>
public sealed class StoryLoopScriptTests : IDisposable
{
    static readonly DateTime Start = new(2027, 1, 5, 20, 0, 0);
    // A first run starts with 30 stars, the first chapter's two reward popups each give their stars and the jumper costs 15.
    // The first chapter's script buys the jumper and, on Vazaduriz, the Vintage filter.
    static readonly int AfterChapter1Purchases = 30 + 2 * PopupsBuilder.ScriptedReward - 15 - VazadurizScreen.Catalogue.Single(f => f.nameFiltre == "Vintage").price;
    // The later chapters' scripts buy their objects and scenes; the player is given what a shop would sell.
    const int Bought = 400;

    /// <summary>Each chapter's wait and the price of starting the next one early, as the story's description gives them.</summary>
    static readonly (int Wait, int Price)[] Chapters = { (30, 10), (60, 15), (90, 20), (120, 20), (120, 25), (0, 0) };

    readonly string root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }

    static string Scripts()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Scripts");
            if (File.Exists(Path.Combine(candidate, "first-chapter.txt"))) return candidate;
        }
        throw new DirectoryNotFoundException("tests/Scripts");
    }

    sealed record Run(List<string> Trace, string Data)
    {
        public int Stars => SaveJson.FromJson<GlobalInfoSave>(File.ReadAllText(Path.Combine(Data, "GlobalInfo.json")))!.HardCurrency;
        public StorySave Story => SaveJson.FromJson<StorySave>(File.ReadAllText(Path.Combine(Data, "MireluneMansionStory.json")))!;

        /// <summary>The numbers of the last line that matches the pattern.</summary>
        public int[] Last(string pattern)
        {
            var match = Trace.Select(t => Regex.Match(t, "^" + pattern + "$")).Last(m => m.Success);
            return match.Groups.Cast<Group>().Skip(1).Select(g => int.Parse(g.Value, CultureInfo.InvariantCulture)).ToArray();
        }
    }

    /// <summary>
    /// Plays the script pieces in a row, on a copy of another run's data folder when one is given, with the stars
    /// given in place of that run's when there are.
    /// </summary>
    Run Play(string name, DateTime now, Run? from, int? stars, params string[] pieces)
    {
        var data = Path.Combine(root, name);
        Directory.CreateDirectory(data);
        if (from != null)
        {
            foreach (var file in Directory.GetFiles(from.Data)) File.Copy(file, Path.Combine(data, Path.GetFileName(file)));
        }
        if (stars is { } given)
        {
            File.WriteAllText(Path.Combine(data, "GlobalInfo.json"), SaveJson.ToJson(new GlobalInfoSave { HardCurrency = given }));
        }
        var script = Path.Combine(root, name + ".txt");
        File.WriteAllLines(script, pieces.SelectMany(p => File.ReadAllLines(Path.Combine(Scripts(), p + ".txt"))));
        var trace = Path.Combine(root, name + ".trace");
        var code = GameHost.Run(new[]
        {
            "--headless", "--content", Folders.DefaultContentRoot(), "--data", data, "--trace", trace,
            "--lang", "en", "--seed", "1", "--now", now.ToString(HostOptions.NowForm, CultureInfo.InvariantCulture), "--script", script,
        }, AmoretteGame.Definition);
        var lines = File.ReadAllLines(trace).Select(l => l[(l.IndexOf(' ') + 1)..]).ToList();
        Assert.True(code == 0, $"the {name} run failed:\n" + string.Join("\n", lines));
        Assert.DoesNotContain(lines, t => t.StartsWith("ERROR", StringComparison.Ordinal));
        return new Run(lines, data);
    }

    /// <summary>The chapter just finished, its gift credited on top of the stars the run had, and the next date written.</summary>
    static void AssertEnded(Run run, int chapter, DateTime now, bool doubled = false)
    {
        var gift = run.Last(@"Gift opened (\d+)")[0];
        Assert.Contains(gift, new[] { 8, 10, 12 });
        var (credited, stars) = (run.Last(@"Gift credited (\d+), stars (\d+)")[0], run.Last(@"Gift credited (\d+), stars (\d+)")[1]);
        Assert.Equal(doubled ? 2 * gift : gift, credited);
        Assert.Equal(stars, run.Stars);
        var story = run.Story;
        Assert.Equal(chapter, story.LastChapitre);
        Assert.Equal(chapter, story.unlockedChapitre);
        Assert.True(DateText.TryRead(story.TargetDate, out var opens), story.TargetDate);
        // The end screen opens some minutes of play after the run's start; the date is then plus the chapter's wait.
        Assert.InRange(opens, now.AddMinutes(Chapters[chapter].Wait), now.AddMinutes(Chapters[chapter].Wait + 15));
    }

    /// <summary>The next chapter started for a price, taken from the stars the run began with.</summary>
    static void AssertStarted(Run run, int chapter, int price, int starsBefore)
    {
        Assert.Equal(new[] { price, starsBefore - price }, run.Last(@"Next chapter started for (\d+), stars (\d+)"));
        // The save moved to the chapter's first conversation, from its start, before the main scene reloaded.
        Assert.True(run.Trace.Any(t => Regex.IsMatch(t, "^Save: \".+\" at entry -1$")), string.Join("\n", run.Trace.Where(t => t.StartsWith("Save", StringComparison.Ordinal) || t.StartsWith("Next", StringComparison.Ordinal))));
        Assert.Contains($"Next chapter screen {chapter.ToString(CultureInfo.InvariantCulture)}, price {(price == 0 ? Chapters[chapter - 1].Price : price).ToString(CultureInfo.InvariantCulture)}", run.Trace);
    }

    [Fact]
    public void From_the_first_chapter_to_the_end_of_the_story_with_a_doubled_gift_a_paid_start_and_free_ones()
    {
        var first = Play("chapter1", Start, null, null, "first-chapter", "chapter-end", "gift-video", "next-chapter");
        AssertEnded(first, 0, Start, doubled: true);
        Assert.Equal(AfterChapter1Purchases + first.Last(@"Gift credited (\d+), stars (\d+)")[0], first.Stars);
        Assert.Contains("Next chapter screen 1, price 10", first.Trace);

        var waiting = Start.AddMinutes(10);
        var paid = Play("chapter2-paid", waiting, first, Bought, "paid-start", "mirelune-chapter-2", "chapter-end", "next-chapter");
        AssertStarted(paid, 1, Chapters[0].Price, Bought);
        AssertEnded(paid, 1, waiting);

        var later = Start.AddMinutes(60);
        var free = Play("chapter2-free", later, first, null, "free-start");
        AssertStarted(free, 1, 0, first.Stars);
        Assert.Equal(first.Stars, free.Stars);
        Assert.Equal(("Chapitre 2", -1, ""), (free.Story.LastTitle, free.Story.LastCheckpointID, free.Story.TargetDate));
        Assert.Equal(1, free.Story.unlockedChapitre);

        var previous = paid;
        for (var chapter = 2; chapter < Chapters.Length; chapter++)
        {
            var now = Start.AddDays(chapter);
            var last = chapter == Chapters.Length - 1;
            var run = Play($"chapter{chapter + 1}", now, previous, Bought,
                "free-start", $"mirelune-chapter-{(chapter + 1).ToString(CultureInfo.InvariantCulture)}", "chapter-end", last ? "end-of-story" : "next-chapter");
            AssertStarted(run, chapter, 0, Bought);
            AssertEnded(run, chapter, now);
            previous = run;
        }
        Assert.Contains("End of story", previous.Trace);
    }
}
