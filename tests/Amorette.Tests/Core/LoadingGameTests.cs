/*
 * Boots the main scene headlessly over temporary content and save folders and checks how
 * LoadingGame turns a content description into the chapter list. A test writes its files, builds a
 * Scene, which boots the game but does not advance it, then calls Advance so that loading happens,
 * and finally reads the chapter list, the log and the save folder. Two sources are covered: loose
 * files under MireluneMansion/Chapitre, and a zip bundle in the data folder, selected by setting
 * loadLocal and path between boot and the first Advance. The log line LoadSaveAndGame is the
 * evidence that the loader went on to the save; its absence shows that it stopped first.
 */
using System.IO.Compression;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Tests.Story;

namespace Amorette.Tests.Core;

public class LoadingGameTests
{
    /// <summary>
    /// StoryWorld.Build turns this script into a playable database. It declares NamePlayer as
    /// empty, so a test that later reads "Léa" from that variable knows the value came from the
    /// save.
    /// </summary>
    private const string Chapter = """
        title: Chapitre 1
        title.en: Chapter 1
        player: Player
        actors: Lou
        var: NamePlayer = ""

        @Conv Lou
        Lou: Bonjour !
          en: Hello!
        @End
        """;

    /// <summary>
    /// The fragments go in as raw XML in argument order, and that order decides the slots: the
    /// first fragment becomes chapter 0.
    /// </summary>
    private static string Info(params string[] chapters) =>
        $"<InfoData nameGlobalDataBase=\"Global\"><introGame><title>T</title></introGame><AllChapitre>{string.Concat(chapters)}</AllChapitre></InfoData>";

    /// <summary>
    /// Holds a wait of 30 minutes and one object, so a test can tell whether these details reached
    /// the chapter list: the loose files give (30, 1), the bundle gives (0, 0).
    /// </summary>
    private const string WithObject = """
        <InfoChapitre><mainTitle>Chapitre 1</mainTitle><NameFileChapitre>Episode 0</NameFileChapitre><nbMinutesWait>30</nbMinutesWait>
          <variablesObjets><ElementCatalogue><name>Pull</name><variableName>PullNadia</variableName><price>15</price></ElementCatalogue></variablesObjets>
        </InfoChapitre>
        """;

    /// <summary>
    /// Has neither a wait nor a variablesObjets element; the chapter built from it must still have
    /// an empty object list, not a null one.
    /// </summary>
    private const string Plain = "<InfoChapitre><mainTitle>Chapitre 2</mainTitle><NameFileChapitre>Episode 1</NameFileChapitre></InfoChapitre>";
    private const string Third = "<InfoChapitre><mainTitle>Chapitre 3</mainTitle><NameFileChapitre>Episode 2</NameFileChapitre></InfoChapitre>";

    /// <summary>The main scene over a content folder of its own, built but not yet started.</summary>
    private sealed class Scene : IDisposable
    {
        /// <summary>
        /// The order matters: the chapter folder must exist before writeContent runs, because
        /// callbacks write straight into it, and the content must be on disk before the game boots.
        /// Passing dataFolder lets a test prepare a save beforehand or run several scenes over the
        /// same one; otherwise the scene gets an empty data folder.
        /// </summary>
        public Scene(Action<string> writeContent, string? dataFolder = null)
        {
            var root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
            Content = Path.Combine(root, "content");
            Data = dataFolder ?? Path.Combine(root, "data");
            Directory.CreateDirectory(Path.Combine(Content, "MireluneMansion", "Chapitre"));
            Directory.CreateDirectory(Data);
            writeContent(this.Content);
            Game = new HeadlessGame(AmoretteGame.Definition, new EngineOptions { ContentRoot = Content, DataFolder = Data, Language = "fr", Seed = 1 });
            Game.Boot(AmoretteGame.MainScene);
            Reference = Game.Engine.FindComponent<GameReference>(includeInactive: true)!;
        }

        public string Content { get; }
        public string Data { get; }
        public HeadlessGame Game { get; }
        public GameReference Reference { get; }
        public LoadingGame Loader => Reference.loadingGame;
        /// <summary>
        /// Looked up afresh on each access, so a test sees the array as it stands after Advance.
        /// The elements are nullable, hence the null-forgiving marks in the assertions.
        /// </summary>
        public ChapitreManager.ChapterInfo?[] Chapters => Reference.chapitreManager.chapitreInfo;

        /// <summary>
        /// Matches a case-sensitive fragment of a line at exactly the given level, so the same text
        /// logged at another level does not count.
        /// </summary>
        public bool Logged(LogLevel level, string text) => Game.Log.Any(l => l.Level == level && l.Text.Contains(text, StringComparison.Ordinal));

        public void Dispose() => Game.Dispose();
    }

    /// <summary>
    /// Writes Episode 0 up to Episode databases-1, which match the NameFileChapitre values of the
    /// fragments. A count lower than the number of described chapters leaves the last ones without
    /// a database.
    /// </summary>
    private static void WriteStory(string content, string info, int databases)
    {
        var folder = Path.Combine(content, "MireluneMansion", "Chapitre");
        File.WriteAllText(Path.Combine(folder, "Info.xml"), info);
        for (var i = 0; i < databases; i++)
        {
            File.WriteAllText(Path.Combine(folder, $"Episode {i}.json"), DialogueDatabaseJson.Write(StoryWorld.Build(Chapter)));
        }
    }

    /// <summary>
    /// Three chapters are described but only Episode 0 and Episode 1 exist, so the third is the
    /// missing one. Its slot must stay, with its title and a null database, and loading must still
    /// go on to the save.
    /// </summary>
    [Fact]
    public void The_chapter_list_has_a_slot_per_chapter_and_ends_at_the_first_missing_database_which_keeps_its_titles()
    {
        using var scene = new Scene(c => WriteStory(c, Info(WithObject, Plain, Third), databases: 2));

        scene.Game.Advance(0.1);

        Assert.Equal(3, scene.Chapters.Length);
        Assert.Equal(("Chapitre 1", 30, 1), (scene.Chapters[0]!.mainTitle, scene.Chapters[0]!.nbMinutesWait, scene.Chapters[0]!.objs.Count));
        Assert.Equal("Chapitre 2", scene.Chapters[1]!.mainTitle);
        Assert.Empty(scene.Chapters[1]!.objs);
        Assert.Null(scene.Chapters[2]!.myDataBase);
        Assert.Equal("Chapitre 3", scene.Chapters[2]!.mainTitle);
        // The log counts from zero: "chapter 2" is the slot whose title is Chapitre 3.
        Assert.True(scene.Logged(LogLevel.Error, "chapter 2 (Chapitre 3): no dialogue database"));
        Assert.True(scene.Logged(LogLevel.Info, "LoadSaveAndGame"));
    }

    [Fact]
    public void A_purchase_marked_on_the_chapter_list_is_seen_through_the_description_and_the_reverse()
    {
        using var scene = new Scene(c => WriteStory(c, Info(WithObject), databases: 1));
        scene.Game.Advance(0.1);
        // The same object is reached by two routes, through the chapter list and through the
        // parsed description. Replacing either side with a separate copy would break this test.
        var inList = scene.Chapters[0]!.objs[0];
        var inDescription = scene.Loader.xml!.AllChapitre[0].variablesObjets[0];

        inList.activate = true;
        // The value has to be kept here, because the next statement sets the flag back to false to
        // test the other direction.
        var seenInDescription = inDescription.activate;
        inDescription.activate = false;

        Assert.True(seenInDescription);
        Assert.False(inList.activate);
    }

    /// <summary>
    /// The second value is the text of Info.xml; null means that the file is not written at all.
    /// </summary>
    public static TheoryData<string, string?> BrokenDescriptions => new()
    {
        { "missing", null },
        { "not well-formed", "<InfoData><AllChapitre>" },
        { "another root", "<StoryInfo/>" },
    };

    /// <summary>
    /// The save is written before boot, and the test then provokes a write by adding currency and
    /// calling Save. The story file must stay identical and no other save file may appear, since a
    /// game that loaded nothing would otherwise overwrite real progress with empty records.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenDescriptions))]
    public void A_broken_description_is_logged_and_shown_and_the_save_is_neither_loaded_nor_written(string what, string? text)
    {
        var data = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var saved = SaveJson.ToJson(new StorySave { LastTitle = "Chapitre 1", LastCheckpointID = 4 });
        File.WriteAllText(Path.Combine(data, "MireluneMansionStory.json"), saved);
        using var scene = new Scene(c =>
        {
            if (text is not null)
            {
                File.WriteAllText(Path.Combine(c, "MireluneMansion", "Chapitre", "Info.xml"), text);
            }
        }, data);

        scene.Game.Advance(3);
        scene.Reference.gameManager.AddCurrency(5, false);
        scene.Reference.gameManager.Save();

        // The case name is passed as the assertion message, so a failure says which description
        // caused it.
        Assert.True(scene.Logged(LogLevel.Error, "MireluneMansion/Chapitre/Info"), what);
        Assert.NotEqual("", scene.Loader.contentProblem);
        Assert.NotEqual("", scene.Reference.interfaceManager.contentError);
        Assert.False(scene.Logged(LogLevel.Info, "LoadSaveAndGame"));
        Assert.Equal(saved, File.ReadAllText(Path.Combine(data, "MireluneMansionStory.json")));
        // The preference file is left out of the comparison because it is not a save record and
        // may be written during a run.
        Assert.Equal(new[] { "MireluneMansionStory.json" },
            Directory.GetFiles(data, "*.json").Select(Path.GetFileName).Where(n => n != PreferenceStore.FileName));
        Assert.Empty(scene.Game.Engine.Exceptions);
    }

    /// <summary>
    /// Each text is valid JSON but holds no dialogue entry, so parsing alone cannot reject it; the
    /// loader has to look at the content.
    /// </summary>
    public static TheoryData<string, string> UnplayableDatabases => new()
    {
        { "an empty object", "{}" },
        { "no conversations", DialogueDatabaseJson.Write(new DialogueDatabase { Name = "Episode 0" }) },
        { "a conversation without entries", DialogueDatabaseJson.Write(new DialogueDatabase { Name = "Episode 0", Conversations = { new Conversation { Id = 1, Title = "Chapitre 1" } } }) },
    };

    /// <summary>
    /// Three launches share one data folder, and each one also calls Save. Comparing the folder
    /// only after the last launch shows that no launch altered what the next one reads, which a
    /// single launch would not reveal.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnplayableDatabases))]
    public void A_chapter_database_with_nothing_to_play_is_bad_content_and_launches_never_touch_the_save(string what, string database)
    {
        var data = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var story = new StorySave
        {
            LastTitle = "Chapitre 1",
            LastCheckpointID = -1,
            variableSave = { new StorySave.SaveVariables { nameVariable = "NamePlayer", typeOfVariable = 0, valueOfVariableString = "Léa" } },
        };
        File.WriteAllText(Path.Combine(data, "MireluneMansionStory.json"), SaveJson.ToJson(story));
        File.WriteAllText(Path.Combine(data, "GlobalInfo.json"), """{ "HardCurrency": 15, "Tickets": 0, "TargetDateForDailyCombo": "" }""");
        // Keyed by file name with the full text as value, so the later comparison fails on an
        // added or removed file as well as on changed content.
        var before = Directory.GetFiles(data, "*.json").ToDictionary(f => Path.GetFileName(f), File.ReadAllText);

        for (var launch = 0; launch < 3; launch++)
        {
            using var scene = new Scene(c =>
            {
                WriteStory(c, Info(WithObject), databases: 1);
                // WriteStory has just written a playable Episode 0; this overwrites it with the
                // unplayable text and leaves the description valid.
                File.WriteAllText(Path.Combine(c, "MireluneMansion", "Chapitre", "Episode 0.json"), database);
            }, data);
            scene.Game.Advance(3);
            scene.Reference.gameManager.Save();

            Assert.True(scene.Logged(LogLevel.Error, "chapter 0"), what);
            Assert.NotEqual("", scene.Reference.interfaceManager.contentError);
            Assert.Empty(scene.Game.Engine.Exceptions);
        }

        Assert.Equal(before, Directory.GetFiles(data, "*.json").ToDictionary(f => Path.GetFileName(f), File.ReadAllText));
        // A backup would mean that a save file had been replaced, even if its text ended up the
        // same.
        Assert.Empty(Directory.GetFiles(data, "*.bak"));

        // With the good chapter back, the save resumes with the player's variables.
        using var mended = new Scene(c => WriteStory(c, Info(WithObject), databases: 1), data);
        mended.Game.Advance(3);
        Assert.Equal("Léa", mended.Reference.dialogueSystem.Variables.GetText("NamePlayer"));
        Assert.Equal(15, mended.Reference.gameManager.GlobalInfo.HardCurrency);
    }

    /// <summary>
    /// LastChapitre is 5 while the list holds only chapter 0, so the index points outside it. The
    /// player must see a content error, and the file must stay as it was so that the progress is
    /// not lost.
    /// </summary>
    [Fact]
    public void A_save_whose_chapter_is_not_in_the_list_is_reported_and_left_as_it_is()
    {
        var data = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        var saved = SaveJson.ToJson(new StorySave { LastTitle = "Chapitre 1", LastCheckpointID = 4, LastChapitre = 5 });
        File.WriteAllText(Path.Combine(data, "MireluneMansionStory.json"), saved);
        using var scene = new Scene(c => WriteStory(c, Info(WithObject), databases: 1), data);

        scene.Game.Advance(3);

        Assert.NotEqual("", scene.Reference.interfaceManager.contentError);
        Assert.Equal(saved, File.ReadAllText(Path.Combine(data, "MireluneMansionStory.json")));
        Assert.Empty(scene.Game.Engine.Exceptions);
    }

    /// <summary>
    /// Builds a zip whose entry names are the asset names. A null info leaves out info.xml, and
    /// withGlobal decides whether Global.json is present, which lets tests produce incomplete
    /// bundles.
    /// </summary>
    private static void WriteBundle(string file, string? info, bool withGlobal, params (string Name, string Text)[] assets)
    {
        using var zip = ZipFile.Open(file, ZipArchiveMode.Create);
        var entries = assets.ToList();
        if (info is not null)
        {
            entries.Add(("info.xml", info));
        }
        if (withGlobal)
        {
            entries.Add(("Global.json", DialogueDatabaseJson.Write(new DialogueDatabase { Name = "Global" })));
        }
        foreach (var (name, text) in entries)
        {
            // Declared inside the loop so that it closes at the end of each pass: a zip archive in
            // create mode allows only one open entry at a time.
            using var writer = new StreamWriter(zip.CreateEntry(name).Open());
            writer.Write(text);
        }
    }

    /// <summary>
    /// The data folder is chosen here and not by Scene, because the bundle must already lie in it
    /// when the scene is built. The content folder stays empty, so whatever loads comes from the
    /// bundle.
    /// </summary>
    private static Scene BundleScene(Action<string> writeBundle)
    {
        var data = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(data);
        writeBundle(Path.Combine(data, "mirelune.bundle"));
        var scene = new Scene(_ => { }, data);
        // These settings work only because boot does not start the loading; they must be made
        // before the first Advance.
        scene.Loader.loadLocal = false;
        scene.Loader.path = "mirelune.bundle";
        return scene;
    }

    /// <summary>
    /// The bundle has Episode 0 but not Episode 1, so the second slot keeps its title and has no
    /// database, as with loose files.
    /// </summary>
    [Fact]
    public void In_bundle_mode_the_chapters_come_from_their_named_assets_and_the_global_database_is_added()
    {
        var chapter = DialogueDatabaseJson.Write(StoryWorld.Build(Chapter));
        using var scene = BundleScene(f => WriteBundle(f, Info(WithObject, Plain), withGlobal: true, ("Episode 0.json", chapter)));

        scene.Game.Advance(0.1);

        Assert.Equal(2, scene.Chapters.Length);
        Assert.NotNull(scene.Chapters[0]!.myDataBase);
        Assert.Null(scene.Chapters[1]!.myDataBase);
        Assert.Equal("Chapitre 2", scene.Chapters[1]!.mainTitle);
        // The description states 30 minutes and one object for this chapter, yet bundle mode
        // leaves both at zero, unlike the loose files.
        Assert.Equal((0, 0), (scene.Chapters[0]!.nbMinutesWait, scene.Chapters[0]!.objs.Count));
        Assert.NotNull(scene.Reference.chapitreManager.globalDatabases);
        // Keeping the global database in the chapter manager is not enough; it must also be
        // registered with the dialogue system.
        Assert.Contains(scene.Reference.chapitreManager.globalDatabases, scene.Reference.dialogueSystem.Databases.Databases);
        Assert.True(scene.Logged(LogLevel.Info, "LoadSaveAndGame"));
    }

    /// <summary>
    /// A missing global database does not stop the loader: it leaves the field null, logs the fact
    /// and goes on to the save.
    /// </summary>
    [Fact]
    public void A_bundle_without_its_global_database_says_so_and_goes_on()
    {
        using var scene = BundleScene(f => WriteBundle(f, Info(Plain), withGlobal: false));

        scene.Game.Advance(0.1);

        Assert.Null(scene.Reference.chapitreManager.globalDatabases);
        Assert.Contains(scene.Game.Log, l => l.Text == "globalDatabase == null");
        Assert.True(scene.Logged(LogLevel.Info, "LoadSaveAndGame"));
    }

    /// <summary>
    /// A file that is not a zip gives an empty chapter list and loading continues, whereas a bundle
    /// that opens but lacks its description stops the loader, as the next test shows.
    /// </summary>
    [Fact]
    public void A_bundle_that_does_not_open_is_logged_and_the_save_is_still_loaded()
    {
        using var scene = BundleScene(f => File.WriteAllText(f, "not a zip"));

        scene.Game.Advance(0.1);

        Assert.True(scene.Logged(LogLevel.Error, "mirelune.bundle"));
        Assert.Empty(scene.Chapters);
        Assert.True(scene.Logged(LogLevel.Info, "LoadSaveAndGame"));
        Assert.Empty(scene.Game.Engine.Exceptions);
    }

    /// <summary>
    /// The bundle opens and has a global database, so the missing info.xml is the only reason to
    /// stop before the save.
    /// </summary>
    [Fact]
    public void A_bundle_without_its_description_stops_like_a_missing_description()
    {
        using var scene = BundleScene(f => WriteBundle(f, null, withGlobal: true));

        scene.Game.Advance(1);

        Assert.True(scene.Logged(LogLevel.Error, "info.xml is missing"));
        Assert.False(scene.Logged(LogLevel.Info, "LoadSaveAndGame"));
    }

    [Fact]
    public void The_bundle_probe_counts_the_assets_of_the_bundle_and_logs_whether_it_opened()
    {
        using var scene = BundleScene(f => WriteBundle(f, Info(Plain), withGlobal: true, ("Episode 0.json", "{}")));
        var probe = scene.Game.Engine.CreateObject("Probe").AddComponent<BundleProbe>();
        probe.path = "mirelune.bundle";
        var missing = scene.Game.Engine.CreateObject("Missing").AddComponent<BundleProbe>();
        missing.path = "nothing.bundle";

        scene.Game.Advance(0.1);

        // Counts the entries in the archive: Episode 0.json, info.xml and Global.json make 3. The
        // chapter counts although its text is only an empty object, so the number says nothing
        // about playable chapters.
        Assert.Equal(3, probe.nbChapitre);
        Assert.Equal(0, missing.nbChapitre);
        // Both outcomes are logged at error level, the successful opening included.
        Assert.True(scene.Logged(LogLevel.Error, "mirelune.bundle opened"));
        Assert.True(scene.Logged(LogLevel.Error, "nothing.bundle not opened"));
    }
}
