using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Platform.Hosting;
using Amorette.StoryTool.Format;

namespace Amorette.Tests.Story;

/// <summary>
/// The main scene on the virtual clock over a content folder of its own: the first story with the given chapters,
/// written in the authoring format and built into databases, and a data folder that may be shared between runs.
/// </summary>
internal sealed class StoryWorld : IDisposable
{
    public StoryWorld(string[] chapters, string language = "en", string? dataFolder = null, Action<StoryWorld>? beforeBoot = null, DateTime? wallClock = null, bool watch = false)
    {
        Root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        ContentRoot = Path.Combine(Root, "content");
        DataFolder = dataFolder ?? Path.Combine(Root, "data");
        Directory.CreateDirectory(DataFolder);
        WriteContent(ContentRoot, chapters);
        beforeBoot?.Invoke(this);
        Game = new HeadlessGame(AmoretteGame.Definition, new EngineOptions
        {
            ContentRoot = ContentRoot,
            DataFolder = DataFolder,
            Seed = 1,
            Language = language,
            WallClockStart = wallClock ?? new DateTime(2026, 12, 1, 9, 0, 0),
            Watch = watch,
        });
        Game.Boot(AmoretteGame.MainScene);
        Reference = Game.FindComponent<GameReference>(includeInactive: true)!;
    }

    public string Root { get; }
    public string ContentRoot { get; }
    public string DataFolder { get; }
    public HeadlessGame Game { get; }
    public GameReference Reference { get; }
    public GameManager GameManager => Reference.gameManager;
    public StoryManager StoryManager => Reference.storyManager;
    public DialogueSystem Dialogue => Reference.dialogueSystem;
    public StorySave Story => GameManager.CurrentStorySave;
    public Platform.Engine Engine => Game.Engine;

    public string StoryFile => Path.Combine(DataFolder, "MireluneMansionStory.json");
    public string GlobalFile => Path.Combine(DataFolder, "GlobalInfo.json");
    public string VazadurizFile => Path.Combine(DataFolder, "MireluneMansionVazaduriz.json");

    /// <summary>Puts the game's own string tables into the world's content, for tests of the texts a player reads.</summary>
    public void CopyShippedStrings() => CopyShipped(StringTable.Folder);

    /// <summary>Puts the game's own fonts into the world's content, for tests that measure texts as the player sees them.</summary>
    public void CopyShippedFonts() => CopyShipped("fonts");

    void CopyShipped(string folder)
    {
        var to = Path.Combine(ContentRoot, folder);
        Directory.CreateDirectory(to);
        foreach (var file in Directory.GetFiles(Path.Combine(Folders.DefaultContentRoot(), folder)))
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)), overwrite: true);
    }

    /// <summary>Types a name on the tutorial's name screen once its parts have faded in, and taps its OK button.</summary>
    public void EnterName(string name)
    {
        Game.AdvanceUntil(() => Reference.tutorielManager.step1.CGBtnOK.Alpha >= 1, 10);
        Game.Tap("Interface/Tutoriel/NameScreen/Panel/InputField/Field");
        Game.Type(name);
        Game.Frame();
        Game.Tap("Interface/Tutoriel/NameScreen/Panel/BtnOK");
    }

    /// <summary>Answers the next menu as the player does: taps the reply prompt once it shows, then the answer's text.</summary>
    public void Answer(string text, double maxSeconds = 20)
    {
        var prompt = Reference.chatManager._feedBackMessage!;
        Assert.True(Game.AdvanceUntil(() => prompt.Interactable && prompt.Alpha >= 1, maxSeconds), "the reply prompt never showed");
        Game.Tap("Interface/Messages/Chat/FeedBackMessage");
        Game.Advance(0.6);
        Game.TapText(text);
    }

    /// <summary>The time of the first log line containing the text, or null.</summary>
    public double? TimeOf(string text) => Game.Log.FirstOrDefault(l => l.Text.Contains(text, StringComparison.Ordinal)) is { Text: not null } line ? line.Time : null;

    public IEnumerable<string> LogTexts => Game.Log.Select(l => l.Text);

    /// <summary>The id of the first entry of the loaded chapter whose French text is the text.</summary>
    public int EntryId(string text) => Chapter0().Conversations[0].Entries.First(e => e.GetText("fr") == text).Id;

    public DialogueDatabase Chapter(int index) => Reference.chapitreManager.chapitreInfo[index]!.myDataBase!;

    /// <summary>The chapter database loaded into the dialogue runtime.</summary>
    public DialogueDatabase Chapter0() => GameManager.previousChapitre!;

    /// <summary>Builds a chapter written in the authoring format; a chapter with errors fails the test.</summary>
    public static DialogueDatabase Build(string text)
    {
        var result = StoryCompiler.Compile("Episode.story", text, new EntryIdMap());
        Assert.False(result.HasErrors, string.Join("\n", result.Diagnostics.Select(d => d.ToString())));
        return result.Database!;
    }

    /// <summary>Writes the first story's description and chapter databases into a content folder.</summary>
    public static void WriteContent(string contentRoot, string[] chapters)
    {
        var folder = Path.Combine(contentRoot, "MireluneMansion", "Chapitre");
        Directory.CreateDirectory(folder);
        var infos = new System.Text.StringBuilder();
        for (var i = 0; i < chapters.Length; i++)
        {
            File.WriteAllText(Path.Combine(folder, $"Episode {i}.json"), DialogueDatabaseJson.Write(Build(chapters[i])));
            infos.Append(System.Globalization.CultureInfo.InvariantCulture, $"<InfoChapitre><mainTitle>Chapitre {i + 1}</mainTitle><secondTitle>Partie {i + 1}</secondTitle><secondTitleEnglish>Part {i + 1}</secondTitleEnglish><NameFileChapitre>Episode {i}</NameFileChapitre><nbMinutesWait>10</nbMinutesWait><priceForNextLevel>5</priceForNextLevel></InfoChapitre>");
        }
        File.WriteAllText(Path.Combine(folder, "Info.xml"),
            $"<?xml version=\"1.0\" encoding=\"utf-8\"?><InfoData nameGlobalDataBase=\"Global\"><introGame><title>Le manoir</title><titleEn>The mansion</titleEn></introGame><AllChapitre>{infos}</AllChapitre></InfoData>");
    }

    /// <summary>
    /// A world where the story waits for its next chapter, so nothing plays and no chapter database is loaded until
    /// a test loads one; it has run for a second.
    /// </summary>
    public static StoryWorld Idle(string language = "en")
    {
        var world = new StoryWorld(new[] { ChapterFixtures.First }, language, beforeBoot: w =>
            WriteStorySave(w.DataFolder, new StorySave { LastTitle = "Chapitre 1", LastCheckpointID = -1, TargetDate = "12/01/2026 10:00:00" }));
        world.Game.Advance(1);
        return world;
    }

    /// <summary>Writes a story save file as the game would find it on disk.</summary>
    public static void WriteStorySave(string dataFolder, StorySave story) =>
        File.WriteAllText(Path.Combine(dataFolder, "MireluneMansionStory.json"), SaveJson.ToJson(story));

    public void Dispose()
    {
        Game.Dispose();
        try { Directory.Delete(Root, recursive: true); } catch (IOException) { }
    }
}
