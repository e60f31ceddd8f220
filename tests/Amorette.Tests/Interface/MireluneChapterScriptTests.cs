/*
 * Plays the chapters of the game headlessly, each driven by a tap script through GameHost.Run, and
 * judges the run by its exit code, its trace and the save it leaves. Chapters lists the cases, and
 * the single theory gives each of them a temporary folder of its own. For a chapter after the
 * first, WriteSaveAtStartOf fills that folder before the game boots. The variable arrays hold what
 * a chapter leaves behind, and Carry folds them into the starting state of a later one. Carried
 * values and expected lines belong together: changing a value can remove a line that a case waits
 * for.
 */
using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Interface;

/// <summary>
/// Every chapter of Mirelune Mansion played in the game with taps from its input script: the first from a fresh data
/// folder, each later one from a save that points at its start and carries the story variables earlier chapters set.
/// </summary>
public class MireluneChapterScriptTests
{
    /// <summary>A chapter's script, the variables its save carries in, lines only those variables unlock, the language played.</summary>
    public sealed record Chapter(int Index, string Script, (string Name, object Value)[] Carried, string[] Unlocked, string Language = "en")
    {
        /// <summary>
        /// Names the case in test results, counting from one, so Index 1 reads "chapter 2
        /// (mirelune-chapter-2.txt, en)". The text a record generates for itself would show the
        /// arrays only as type names.
        /// </summary>
        public override string ToString() => $"chapter {Index + 1} ({Script}, {Language})";
    }

    /// <summary>The variables after the chapters before, each later value replacing an earlier one of the same name.</summary>
    static (string, object)[] Carry(params (string Name, object Value)[][] chapters) =>
        chapters.SelectMany(c => c).GroupBy(v => v.Name).Select(g => (g.Key, g.Last().Value)).ToArray();

    /// <summary>
    /// Numbers in these arrays are running totals, not gains: Curiosite goes 4, 7, 9, 10, 11 from
    /// Chapter1 to Chapter5, and Carry keeps the last one it meets instead of adding them up.
    /// </summary>
    static readonly (string, object)[] Chapter1 =
    {
        ("Curiosite", 4), ("OscarAmi", true), ("CoeurOscar", 3), ("CoeurVavo", 1), ("InesAmie", true),
        ("PullNadia", true), ("SceneFenetre", true),
    };

    /// <summary>
    /// MentiGardien is written out as false, so saves built from this array hold an explicit false
    /// and not a missing variable. Apart carries true for the same name.
    /// </summary>
    static readonly (string, object)[] Chapter2 =
    {
        ("Curiosite", 7), ("CoeurOscar", 5), ("CoeurVavo", 3), ("SceneSerre", true), ("Lanterne", true), ("MentiGardien", false),
    };

    /// <summary>
    /// NadiaVient becomes true here and stays so in the save for chapter 5, because Chapter4 does
    /// not mention it.
    /// </summary>
    static readonly (string, object)[] Chapter3 =
    {
        ("Curiosite", 9), ("CoeurOscar", 8), ("CoeurVavo", 4), ("Carnet", true), ("SceneBibliotheque", true),
        ("PhotoPartagee", true), ("NadiaVient", true),
    };

    /// <summary>
    /// Repeats just the names whose value changes or first appears; Lanterne or Carnet, for
    /// example, reach later saves from the earlier arrays.
    /// </summary>
    static readonly (string, object)[] Chapter4 =
    {
        ("Curiosite", 10), ("CoeurOscar", 10), ("CoeurVavo", 9), ("ClefLaiton", true), ("SceneAtelier", true), ("PromesseVavo", true),
    };

    /// <summary>
    /// NadiaVient turns back to false, which replaces the true from Chapter3 in the save for
    /// chapter 6. CoeurOscar is absent, so that save keeps the 10 from Chapter4.
    /// </summary>
    static readonly (string, object)[] Chapter5 =
    {
        ("Curiosite", 11), ("CoeurVavo", 12), ("RobeNuit", true), ("SceneDanse", true), ("NadiaVient", false),
    };

    /// <summary>A player who stayed a little apart: few hearts, nothing bought, a lie to the caretaker.</summary>
    static readonly (string, object)[] Apart =
    {
        ("Curiosite", 3), ("CoeurOscar", 2), ("CoeurVavo", 3), ("MentiGardien", true), ("NadiaVient", true),
    };

    /// <summary>
    /// Indexes 1 and 5 appear twice with different carried variables and scripts, so that lines
    /// which depend on those variables are checked from more than one starting state. Index 0
    /// carries nothing because no save is written for it.
    /// </summary>
    public static TheoryData<Chapter> Chapters() => new()
    {
        new Chapter(0, "first-chapter.txt", Array.Empty<(string, object)>(), new[] { "Message shown me_: Great. First night, and I've already got a mystery." }),
        new Chapter(1, "mirelune-chapter-2.txt", Carry(Chapter1), new[]
        {
            "Message shown Oscar: And you've got your detective look again. I'm starting to recognise it.",
            "Message shown Ines: i came by at eight as planned. the light was perfect",
        }),
        new Chapter(1, "mirelune-chapter-2-fr.txt", Array.Empty<(string, object)>(), new[]
        {
            "Message shown Ines: je suis passée devant ta porte ce matin. tu dormais. ta fenêtre était ouverte",
            "Message shown Vavo: Tu n'es pas venue. Tu as raison d'être prudente. Je t'aurais dit la même chose.",
            "Message shown Gaspard: Bien. Les vieilles portes s'ouvrent parfois toutes seules. C'est ce que je me dis.",
        }, "fr"),
        new Chapter(2, "mirelune-chapter-3.txt", Carry(Chapter1, Chapter2), new[]
        {
            "Message shown Vavo: Since the greenhouse, I know I can trust you.",
            "Message shown Nadia: By the way, did you get the jumper? Did you read the note in the pocket?",
            "Message shown Off: Luckily, Oscar's lantern is in your bag. A little moon lights up between the shelves.",
        }),
        new Chapter(3, "mirelune-chapter-4.txt", Carry(Chapter1, Chapter2, Chapter3), new[]
        {
            "Message shown Oscar: About last night... and the clock with a sense of timing...",
            "Message shown Nadia: I've got my train ticket for the 31st, by the way. Coach 12, seat 48, glitter in the suitcase.",
            "Message shown Vavo: You saw the light under my door on the first night. And you kept the violet. That's why I dared to write.",
            "Message shown Gaspard: You have always been honest with me. So I shall be honest with you.",
        }),
        new Chapter(4, "mirelune-chapter-5.txt", Carry(Chapter1, Chapter2, Chapter3, Chapter4), new[]
        {
            "Message shown Nadia: I'm wearing the green jumper's twin. We're going to match, it's not up for discussion.",
            "Message shown Ines: everyone knows about the greenhouse photo thanks to oscar. he told half the neighbourhood",
            "Message shown Gaspard: You have never lied to me. So tonight I shall tell the truth, in front of everyone.",
            "Message shown Think: \"Where the hours stopped.\" The tower. It was the tower, all along.",
            "Message shown Vavo: You kept your promise. So I'm the one coming down. It's my secret, so it's mine to tell.",
        }),
        new Chapter(5, "mirelune-chapter-6.txt", Carry(Chapter1, Chapter2, Chapter3, Chapter4, Chapter5), new[]
        {
            "Message shown Vavo: And our waltz. The scratched record. I can still hear it.",
            "Message shown Gaspard: And thank you for always telling me the truth. That is why I let you go up.",
            "Message shown Nadia: It's six in the morning. I'm just off my shift. What's going on?",
            "Message shown Nadia: I'm coming to see it on Saturday. And if I like it, I'm staying. I mean it.",
            "Message shown Vavo: This time I'm the one waiting under your window. But not for sixty years. I've a bit less patience than Esther.",
        }),
        new Chapter(5, "mirelune-chapter-6-friends.txt", Apart, new[]
        {
            "Message shown Nadia: I've been asleep on your sofa for four hours and you wake me up for a LETTER?",
            "Message shown me: Join everyone in the kitchen.",
            "Message shown Ines: the kitchen. now. oscar made a tart, nadia is dancing on the table, gaspard is pretending not to see",
        }),
    };

    /// <summary>
    /// Climbs from the folder of the test binaries towards the drive root and returns the first
    /// existing tests/Scripts file of that name, so the result does not depend on how deep the
    /// build output lies.
    /// </summary>
    static string ScriptPath(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Scripts", name);
            if (File.Exists(candidate)) return candidate;
        }
        // The loop ends when the root has no parent. Throwing here names the missing script before
        // a game is started with a bad path.
        throw new FileNotFoundException("tests/Scripts/" + name);
    }

    /// <summary>The save of a player who finished the chapters before this one: its start, every contact, the carried variables.</summary>
    static void WriteSaveAtStartOf(string data, Chapter chapter)
    {
        // The player's name comes first in every save, ahead of the carried variables, as a text
        // variable (type 0).
        var variables = new List<StorySave.SaveVariables>
        {
            new() { nameVariable = "NamePlayer", typeOfVariable = 0, valueOfVariableString = "Léa" },
        };
        foreach (var (name, value) in chapter.Carried)
        {
            // The runtime type picks both the type code and the one value field filled:
            // ("Curiosite", 4) becomes type 1 with number 4, and a true becomes type 2. Anything
            // else is cast to string, so a double, for instance, would throw until it gets an arm
            // of its own.
            variables.Add(value switch
            {
                bool b => new StorySave.SaveVariables { nameVariable = name, typeOfVariable = 2, valueOfVariableBool = b },
                int n => new StorySave.SaveVariables { nameVariable = name, typeOfVariable = 1, valueOfVariableNumber = n },
                _ => new StorySave.SaveVariables { nameVariable = name, typeOfVariable = 0, valueOfVariableString = (string)value },
            });
        }
        // The title counts chapters from one and LastChapitre from zero: Index 3 gives "Chapitre
        // 4" and 3.
        var story = new StorySave
        {
            LastTitle = "Chapitre " + (chapter.Index + 1).ToString(CultureInfo.InvariantCulture),
            LastCheckpointID = -1,
            LastChapitre = chapter.Index,
            LastContact = "Nadia",
            Contacts = { "Nadia", "Oscar", "Ines", "Gaspard", "Vavo" },
            variableSave = variables,
        };
        File.WriteAllText(Path.Combine(data, "MireluneMansionStory.json"), SaveJson.ToJson(story));
        File.WriteAllText(Path.Combine(data, "GlobalInfo.json"), """{ "HardCurrency": 300, "Tickets": 0, "TargetDateForDailyCombo": "" }""");
        // The name is stored here as well as in the story variables, the same two places the name
        // screen fills when a name is confirmed.
        File.WriteAllText(Path.Combine(data, PreferenceStore.FileName),
            """{ "ints": { "TutoStep1": 1, "TutoStep2": 1 }, "floats": {}, "strings": { "NamePlayer": "Léa" } }""");
    }

    [Theory]
    [MemberData(nameof(Chapters))]
    public void A_chapter_plays_from_its_start_to_its_end_with_taps(Chapter chapter)
    {
        // A fresh GUID keeps the cases from sharing saves. The trace goes beside the data folder,
        // not inside it.
        var root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        var data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        // Has to happen before GameHost.Run, which is handed this folder as its data. Chapter 0
        // leaves it empty and starts as a new player.
        if (chapter.Index > 0) WriteSaveAtStartOf(data, chapter);
        var trace = Path.Combine(root, "trace.txt");

        // Runs the game to the end of the script within this call and returns its exit code. The
        // fixed seed keeps random choices the same from run to run.
        var code = GameHost.Run(new[]
        {
            // The first chapter's script starts at the consent screen of a fresh data folder; the others from a save in "main".
            "--headless", "--scene", chapter.Index > 0 ? AmoretteGame.MainScene : AmoretteGame.LoadingScene,
            "--content", Folders.DefaultContentRoot(), "--data", data, "--trace", trace,
            "--lang", chapter.Language, "--seed", "1", "--script", ScriptPath(chapter.Script),
        }, AmoretteGame.Definition);

        // Drops the first field of each trace line, up to the first space: "12.5 Chat end of
        // chapter" would become "Chat end of chapter". A line without a space stays whole, as
        // IndexOf gives -1 and the slice then starts at 0.
        var texts = File.ReadAllLines(trace).Select(l => l[(l.IndexOf(' ') + 1)..]).ToList();
        // The whole trace goes into the failure message, because the exit code alone does not show
        // which step of the script stopped.
        Assert.True(code == 0, "the script failed:\n" + string.Join("\n", texts));
        Assert.Contains("Chat end of chapter", texts);
        Assert.DoesNotContain(texts, t => t.StartsWith("ERROR", StringComparison.Ordinal));
        // Matches the word anywhere and in any case, so dialogue that contains "exception" would
        // fail the test too.
        Assert.DoesNotContain(texts, t => t.Contains("exception", StringComparison.OrdinalIgnoreCase));
        // Contains on a list compares whole entries, so each expected line must equal the trace
        // line to its last character, speaker and punctuation included.
        foreach (var line in chapter.Unlocked) Assert.Contains(line, texts);
        // Markup the chat did not read (a badge on a thought, a marker left open) would reach the screen as text.
        var leaked = texts.Where(t => t.StartsWith("Message shown ", StringComparison.Ordinal)
            && (t.Contains("Rgood=", StringComparison.Ordinal) || t.Contains("Rbad=", StringComparison.Ordinal) || t.Contains('¤'))).ToList();
        Assert.Empty(leaked);
        var saved = File.ReadAllText(Path.Combine(data, "MireluneMansionStory.json"));
        // Finishing a chapter leaves its own zero-based index in the save, not that of the next
        // one. The search is on raw text and relies on the space SaveJson writes after the colon.
        Assert.Contains($"\"LastChapitre\": {chapter.Index}", saved);
    }
}
