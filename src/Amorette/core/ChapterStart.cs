using System.Globalization;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Hosting;

namespace Amorette.Core;

/// <summary>
/// The writers' and testers' start: "--story NAME --chapter N" opens the game at the start of that chapter with the
/// consent screen and the tutorial done and enough currency to buy everything the chapter sells, in a fresh data folder unless "--data"
/// names one, so nobody writes a save by hand. The other options pass to the game's command line.
/// </summary>
public static class ChapterStart
{
    /// <summary>Currency beyond the chapter's prices, for the next chapter's price and a spare.</summary>
    public const int SpareCurrency = 100;

    /// <summary>The name the player is given, as if typed in the tutorial.</summary>
    public const string PlayerName = "Zoé";

    /// <summary>
    /// The command line the game runs with: args itself when neither option is given; otherwise the save is written
    /// and the options are replaced by "--data". Null when the options cannot be used, with exit code 2 to return.
    /// </summary>
    public static string[]? Prepare(string[] args, TextWriter errors)
    {
        var story = Value(args, "--story");
        var chapterText = Value(args, "--chapter");
        if (story == null && chapterText == null)
        {
            return args;
        }
        if (!Enum.TryParse<SelectStory.TypeOfStory>(story ?? nameof(SelectStory.TypeOfStory.MireluneMansion), false, out var type)
            || !Enum.IsDefined(type) || int.TryParse(story, out _))
        {
            errors.WriteLine($"--story takes a story's name: {string.Join(", ", Enum.GetNames<SelectStory.TypeOfStory>())}; not '{story}'");
            return null;
        }
        var chapter = 0;
        if (chapterText != null && (!int.TryParse(chapterText, NumberStyles.Integer, CultureInfo.InvariantCulture, out chapter) || chapter < 0))
        {
            errors.WriteLine($"--chapter takes a chapter's number, counted from 0 like the files Episode 0, Episode 1...; not '{chapterText}'");
            return null;
        }
        var content = Value(args, "--content") ?? Folders.FindContentRoot(AppContext.BaseDirectory, out _);
        var storyFolder = content == null ? null : Path.Combine(content, type.ToString(), "Chapitre");
        var info = storyFolder != null && File.Exists(Path.Combine(storyFolder, "Info.xml")) ? ContentDescription.Read(File.ReadAllText(Path.Combine(storyFolder, "Info.xml"))) : null;
        if (info == null || storyFolder == null)
        {
            errors.WriteLine($"--story {type}: the story's description Chapitre/Info.xml cannot be read in the content folder {content ?? "(not found)"}");
            return null;
        }
        var databaseFile = Path.Combine(storyFolder, $"Episode {chapter.ToString(CultureInfo.InvariantCulture)}.json");
        var database = chapter < info.AllChapitre.Length && File.Exists(databaseFile) ? DialogueDatabaseJson.Read(File.ReadAllBytes(databaseFile), out _) : null;
        if (database == null || database.Conversations.Count == 0)
        {
            errors.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"--chapter {chapter}: {type} has {info.AllChapitre.Length} chapter(s) (0 to {info.AllChapitre.Length - 1}) and this one needs its built database {databaseFile}"));
            return null;
        }
        var data = Value(args, "--data") ?? Directory.CreateTempSubdirectory($"amorette-{type}-chapter-{chapter.ToString(CultureInfo.InvariantCulture)}-").FullName;
        var storyFile = Path.Combine(data, type + "Story.json");
        // A player's own save is never replaced by a test start.
        if (File.Exists(storyFile))
        {
            errors.WriteLine($"--data {data} already holds a save of {type}; give an empty folder, or leave --data out for a fresh one");
            return null;
        }
        var sold = info.AllChapitre[chapter];
        Directory.CreateDirectory(data);
        var save = new StorySave
        {
            typeOfStory = type,
            LastTitle = database.Conversations[0].Title,
            LastCheckpointID = -1,
            LastChapitre = chapter,
            unlockedChapitre = chapter,
            variableSave = { new StorySave.SaveVariables { nameVariable = "NamePlayer", typeOfVariable = 0, valueOfVariableString = PlayerName } },
        };
        AtomicFile.WriteAllText(storyFile, SaveJson.ToJson(save));
        AtomicFile.WriteAllText(Path.Combine(data, "GlobalInfo.json"), SaveJson.ToJson(new GlobalInfoSave
        {
            HardCurrency = sold.variablesObjets.Sum(o => Math.Max(o.price, 0)) + sold.variablesScèneCaché.Sum(s => Math.Max(s.price, 0)) + Math.Max(sold.priceForNextLevel, 0) + SpareCurrency,
        }));
        // The consent screen counts as answered, with the optional event log left off, so that it does not cover
        // the chapter nor catch a script's first taps.
        AtomicFile.WriteAllText(Path.Combine(data, PreferenceStore.FileName),
            "{ \"ints\": { \"TutoStep1\": 1, \"TutoStep2\": 1, \"" + PreferenceKeys.GDPRAnswered + "\": 1, \"" + PreferenceKeys.NeedGDPR + "\": 1 }, \"floats\": {}, \"strings\": { \"NamePlayer\": \"" + PlayerName + "\" } }");
        SelectStory.typeOfStory = type;
        errors.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{type}, chapter {chapter} ('{save.LastTitle}'), data in {data}"));
        var rest = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            if (args[i] is "--story" or "--chapter" or "--data")
            {
                i++;
                continue;
            }
            rest.Add(args[i]);
        }
        return rest.Concat(new[] { "--data", data }).ToArray();
    }

    private static string? Value(string[] args, string option)
    {
        var at = Array.IndexOf(args, option);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
