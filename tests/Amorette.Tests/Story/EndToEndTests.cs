/*
 * Plays a two-chapter story through the headless host twice and checks the trace, save and log
 * files that each run leaves. The first run starts with an empty data folder, types a name and
 * plays to the checkpoint; the second gets the same content and data folders and must go on from
 * there. State passes between the two runs through files, so their order matters. The script
 * helpers write the player's taps and waits, Run turns the settings into a command line, and
 * TimeOf reads game times back from a trace.
 */
using System.Globalization;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Story;

public class EndToEndTests
{
    private static string TempFolder(string name)
    {
        // Each call gets its own GUID folder, so the parent of the data folder is private to the
        // test and can hold traces and scripts without mixing them with the game's files.
        var folder = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"), name);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Returns the host's exit code, which the test expects to be 0. Language and seed are fixed so
    /// that texts and random choices repeat, and the seconds are formatted invariantly so that 9.8
    /// is not written as "9,8" on some machines.
    /// </summary>
    private static int Run(string content, string data, string trace, double seconds, string? script = null) =>
        GameHost.Run(new[]
        {
            "--headless", "--scene", AmoretteGame.MainScene, "--content", content, "--data", data, "--trace", trace, "--lang", "en", "--seed", "1",
            "--run-for", seconds.ToString(CultureInfo.InvariantCulture),
        }.Concat(script is null ? Array.Empty<string>() : new[] { "--script", script }).ToArray(), AmoretteGame.Definition);

    /// <summary>A script that types a name on the name screen once its OK button has faded in.</summary>
    private static string NameScript(string folder, string name)
    {
        var path = Path.Combine(folder, "name.txt");
        File.WriteAllText(path, $"""
            wait {NameScreenReady.ToString(CultureInfo.InvariantCulture)}
            tap "Interface/Tutoriel/NameScreen/Panel/InputField/Field"
            type "{name}"
            wait 0.1
            tap "Interface/Tutoriel/NameScreen/Panel/BtnOK"
            wait-until-text "Are you there?" 10
            wait 0.6
            tap "Interface/Messages/Chat/FeedBackMessage"
            wait 0.6
            tap-text "Yes."
            wait 60
            """);
        return path;
    }

    /// <summary>A script that opens the announced conversation by tapping the next-contact bubble once it has flown in.</summary>
    private static string BubbleScript(string folder, string preview)
    {
        var path = Path.Combine(folder, "bubble.txt");
        File.WriteAllText(path, $"""
            wait-until-text "{preview}" 10
            wait 3
            tap "Interface/BubbleNextContact"
            wait 60
            """);
        return path;
    }

    // The name screen opens at 0.2 s and its OK button has faded in 4 s later.
    private const double NameScreenReady = 4.3;

    /// <summary>The game time of the first trace line whose text starts with the text.</summary>
    private static double TimeOf(string[] trace, string text)
    {
        foreach (var line in trace)
        {
            // A trace line is a time, one space and the text. Cutting at the first space keeps a
            // further leading space in the text, which is why some expected texts start with one,
            // as " LoadCataBaseChapitre" does.
            var space = line.IndexOf(' ');
            if (line[(space + 1)..].StartsWith(text, StringComparison.Ordinal))
            {
                return double.Parse(line[..space], CultureInfo.InvariantCulture);
            }
        }
        // Fails with the whole trace instead of returning a marker value, since a number such as
        // -1 would satisfy a check like "less than 0.2".
        throw new Xunit.Sdk.XunitException($"no trace line starts with \"{text}\":\n" + string.Join("\n", trace));
    }

    [Fact]
    public void A_first_play_stops_after_its_checkpoint_and_the_next_run_resumes_there()
    {
        var content = TempFolder("content");
        var data = TempFolder("data");
        StoryWorld.WriteContent(content, new[] { ChapterFixtures.First, ChapterFixtures.Second });
        var firstTrace = Path.Combine(data, "..", "first.txt");
        var secondTrace = Path.Combine(data, "..", "second.txt");

        // The run lasts 4.3 + 5.5 = 9.8 s. The script's fixed waits before its last one take 4.3 +
        // 0.1 + 0.6 + 0.6 = 5.6 s, which leaves 4.2 s for the greeting to appear and for the chat
        // to reach the checkpoint after the answer.
        Assert.Equal(0, Run(content, data, firstTrace, NameScreenReady + 5.5, NameScript(Path.Combine(data, ".."), "Alex")));
        var first = File.ReadAllLines(firstTrace);
        Assert.Equal(0.0, TimeOf(first, "LoadSaveAndGame"));
        Assert.True(TimeOf(first, "LoadStoryData at ") < 0.2);
        Assert.Equal(0.2, TimeOf(first, " LoadCataBaseChapitreChapitre 1"), 2);
        Assert.Equal(0.2, TimeOf(first, "Tutorial name screen"), 2);
        Assert.True(TimeOf(first, "Chat Lou: Hello!") > 0.7);
        // The echoed answer and the next line may arrive in the same frame; the echo comes first.
        Assert.True(Array.FindIndex(first, l => l.Contains("Chat me: Yes.", StringComparison.Ordinal))
            < Array.FindIndex(first, l => l.Contains("Chat Lou: Great.", StringComparison.Ordinal)));
        // The trace must end with the save: the story then waits for the player to open Mia's
        // conversation, so none of her lines may appear in this run.
        Assert.Equal("SaveData", first[^1][(first[^1].IndexOf(' ') + 1)..]);
        Assert.DoesNotContain(first, l => l.Contains("Chat Mia", StringComparison.Ordinal));
        var saved = File.ReadAllText(Path.Combine(data, "MireluneMansionStory.json"));
        Assert.Contains("\"LastTitle\": \"Chapitre 1\"", saved);
        Assert.Contains("\"LastContact\": \"Lou\"", saved);
        Assert.Contains("\"valueOfVariableString\": \"Alex\"", saved);

        Assert.Equal(0, Run(content, data, secondTrace, 12, BubbleScript(Path.Combine(data, ".."), "Hi, it's Mia.")));
        var second = File.ReadAllLines(secondTrace);
        Assert.Equal(0.0, TimeOf(second, "LoadSaveAndGame"));
        Assert.True(TimeOf(second, "LoadStoryData file exist") < 0.2);
        Assert.Equal(0.2, TimeOf(second, " LoadCataBaseChapitreChapitre 1"), 2);
        // The resumed chat begins with the checkpoint's own line, while the earlier "Hello!" is
        // not replayed. One decimal of precision lets the line arrive a few frames after 0.4 s.
        Assert.Equal(0.4, TimeOf(second, "Chat Lou: Great."), 1);
        Assert.DoesNotContain(second, l => l.Contains("Tutorial name screen", StringComparison.Ordinal));
        Assert.DoesNotContain(second, l => l.Contains("Chat Lou: Hello!", StringComparison.Ordinal));
        Assert.DoesNotContain(second, l => l.Contains("CheckError", StringComparison.Ordinal));
        Assert.True(TimeOf(second, "Chat Mia: Hi, it's Mia.") > 1.4);
        Assert.True(TimeOf(second, "Chat end of chapter") > TimeOf(second, "Chat Mia: See you tomorrow."));
        // The second run's log takes the game's log name; the first run's is kept beside it.
        Assert.Contains("Chat Mia: Hi, it's Mia.", ReadShared(Path.Combine(data, "amorette.log")));
        Assert.Contains("Chat Lou: Hello!", ReadShared(Path.Combine(data, "amorette.previous.log")));
    }

    private static string ReadShared(string path)
    {
        // Sharing for writing lets the log be read even while another handle still has it open for
        // writing, which File.ReadAllText would refuse on Windows.
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
