/*
 * Checks how SaveFiles loads and writes the story, social and global records, using real files in
 * a temporary folder. The usual path is to load through SaveFixture, change the returned root in
 * memory, save, call Restart for a new engine over the same folders, and load into a fresh root to
 * see what reached the disk. Where a save file is absent, the load falls back to a default record
 * from the content folder. Loading can also write: when it removes an empty post, it stores the
 * social file at once.
 */
using Amorette.Platform;

namespace Amorette.Tests.Core;

public class SaveFilesTests
{
    private const string StoryFile = "MireluneMansionStory.json";
    private const string VazadurizFile = "MireluneMansionVazaduriz.json";
    private const string GlobalFile = "GlobalInfo.json";

    /// <summary>
    /// The save root keeps one record per story, placed by the story's number. Index 0 is the story
    /// the fixture selects; Quintara, used further down, is at index 2.
    /// </summary>
    private static StorySave Story(GameDataSave root) => root.gameSave.storySavesAllStory[0];
    private static VazadurizSave Social(GameDataSave root) => root.gameSave.vazadurizDataAllStory[0];

    /// <summary>
    /// An empty image is what makes a post a candidate for removal, and addPict marks one that is
    /// still being composed.
    /// </summary>
    private static VazadurizSave.PictVazadurizSave Post(string name, string image, bool addPict = false) =>
        new() { namePict = name, pathImage = image, addPict = addPict, nbLike = "0" };

    /// <summary>
    /// Only the selected story's defaults are read, but all five slots must exist. The data folder
    /// must stay empty, because loading defaults is no reason to write a save.
    /// </summary>
    [Fact]
    public void A_first_run_loads_the_three_defaults_and_writes_no_file()
    {
        using var game = new SaveFixture();

        var root = game.Load();

        Assert.Equal(5, root.gameSave.storySavesAllStory.Count);
        Assert.Equal(5, root.gameSave.vazadurizDataAllStory.Count);
        Assert.Equal(-1, Story(root).LastCheckpointID);
        Assert.Equal("", Story(root).LastTitle);
        Assert.Equal("moi.a.mirelune", Social(root).pseudo);
        Assert.Equal("Premier soir", Social(root).pictInSave[0].myCom);
        Assert.Equal(30, root.gameSave.globalInfoSave.HardCurrency);
        Assert.Equal(2, root.gameSave.globalInfoSave.Tickets);
        Assert.Empty(game.DataFileNames());
        // The path is logged once even though the file does not exist; the missing "file exist"
        // line is what shows that the defaults were used.
        var at = Assert.Single(game.Engine.Log.Lines, l => l.Text.StartsWith("LoadStoryData at ", StringComparison.Ordinal));
        Assert.EndsWith(Path.DirectorySeparatorChar + "MireluneMansionStory.json", at.Text, StringComparison.Ordinal);
        Assert.False(game.Logged(LogLevel.Info, "LoadStoryData file exist"));
        Assert.DoesNotContain(game.Engine.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// Currency goes from the default 30 to 45 while the tickets stay at their default 2, so both
    /// changed and untouched fields are seen to survive. The contacts are replayed by the second
    /// load only, since the first one read a default.
    /// </summary>
    [Fact]
    public void A_save_writes_the_three_files_under_the_story_name_and_the_next_run_reads_them_back()
    {
        using var game = new SaveFixture();
        var root = game.Load();
        Story(root).LastTitle = "Episode 0";
        Story(root).LastCheckpointID = 12;
        Story(root).Contacts.AddRange(new[] { "Nadia", "Oscar" });
        root.gameSave.globalInfoSave.HardCurrency = 45;

        game.Files.Save(root);
        game.Restart();
        var again = game.Load();

        Assert.Equal(new[] { GlobalFile, StoryFile, VazadurizFile }, game.DataFileNames());
        Assert.Equal("Episode 0", Story(again).LastTitle);
        Assert.Equal(12, Story(again).LastCheckpointID);
        Assert.Equal(45, again.gameSave.globalInfoSave.HardCurrency);
        Assert.Equal(2, again.gameSave.globalInfoSave.Tickets);
        Assert.Equal(new[] { "Nadia", "Oscar" }, game.Replayed);
        Assert.True(game.Logged(LogLevel.Info, "LoadStoryData file exist"));
    }

    /// <summary>
    /// The contact from the default enters the record, but ReplayContact is not called: only a
    /// story read from a save file replays its contacts.
    /// </summary>
    [Fact]
    public void A_story_loaded_from_its_default_replays_no_contact()
    {
        using var game = new SaveFixture();
        game.WriteContent("Saves/DefaultStorySave.json", """{ "Contacts": ["Nadia"], "LastCheckpointID": -1 }""");

        var root = game.Load();

        Assert.Equal(new[] { "Nadia" }, Story(root).Contacts);
        Assert.Empty(game.Replayed);
    }

    [Fact]
    public void The_story_loader_first_has_the_dialogue_runtime_collect_its_data()
    {
        using var game = new SaveFixture();
        var order = new List<string>();
        // Log lines and the callback feed one list, so positions in it give the order of events.
        // The subscription must come before LoadSave.
        game.Engine.Log.LineWritten += l => order.Add(l.Text);
        var files = new SaveFiles(game.Engine) { CollectPersistentData = () => order.Add("collect") };

        files.LoadSave(new GameDataSave());

        Assert.True(order.IndexOf("collect") < order.FindIndex(t => t.StartsWith("LoadStoryData at ", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The restart switches to the other language, yet the texts do not change. The first load puts
    /// the caption and comment for its language into myCom and comment, and the save stores that
    /// choice: a first load in "en" still shows "First night" when the next run is in "fr".
    /// </summary>
    [Theory]
    [InlineData("en", "First night", "A tour?")]
    [InlineData("fr", "Premier soir", "Tu nous fais visiter ?")]
    public void Default_posts_take_the_language_of_the_first_load_and_keep_it_in_the_saved_file(string language, string caption, string comment)
    {
        using var game = new SaveFixture(language);
        var root = game.Load();
        game.Files.Save(root);
        game.Restart(language == "fr" ? "en" : "fr");

        var again = game.Load();

        Assert.Equal(caption, Social(root).pictInSave[0].myCom);
        Assert.Equal(comment, Social(root).pictInSave[0].comments[0].comment);
        Assert.Equal(caption, Social(again).pictInSave[0].myCom);
        Assert.Equal(comment, Social(again).pictInSave[0].comments[0].comment);
    }

    /// <summary>
    /// The file holds arrivee, vide1, plein, vide2. The first load drops vide1, the second drops
    /// vide2, and the third finds nothing to remove. No test code saves between the loads, so the
    /// second result is possible only because the first load wrote its removal to disk.
    /// </summary>
    [Fact]
    public void Each_load_removes_only_the_first_post_without_a_picture_and_writes_the_file_at_once()
    {
        using var game = new SaveFixture();
        var root = game.Load();
        Social(root).pictInSave.AddRange(new[] { Post("vide1", ""), Post("plein", "Vazaduriz/parc"), Post("vide2", "") });
        game.Files.SaveInstaInfo(root);

        game.Restart();
        var first = game.Load();
        game.Restart();
        var second = game.Load();
        game.Restart();
        var third = game.Load();

        Assert.Equal(new[] { "arrivee", "plein", "vide2" }, Social(first).pictInSave.Select(p => p.namePict));
        Assert.Equal(new[] { "arrivee", "plein" }, Social(second).pictInSave.Select(p => p.namePict));
        Assert.Equal(new[] { "arrivee", "plein" }, Social(third).pictInSave.Select(p => p.namePict));
    }

    /// <summary>
    /// The clean-up also applies to a default record, and then it creates the social file. This is
    /// the exception to a first run writing nothing; the story and global files still stay absent.
    /// </summary>
    [Fact]
    public void A_default_record_with_an_empty_post_loses_it_and_the_vazaduriz_file_alone_is_written()
    {
        using var game = new SaveFixture();
        game.WriteContent("MireluneMansion/Saves/DefaultVazadurizSave.json",
            """{ "pictInSave": [ { "namePict": "brouillon", "pathImage": "" }, { "namePict": "parc", "pathImage": "p" } ] }""");

        var root = game.Load();

        Assert.Equal(new[] { "parc" }, Social(root).pictInSave.Select(p => p.namePict));
        Assert.Equal(new[] { VazadurizFile }, game.DataFileNames());
    }

    /// <summary>
    /// Save removes the finished post without an image from the record in memory but spares the one
    /// with addPict set. The next load does not honour addPict, so an unfinished post does not
    /// outlive the session.
    /// </summary>
    [Fact]
    public void A_new_post_in_progress_survives_a_save_and_goes_at_the_next_load()
    {
        using var game = new SaveFixture();
        var root = game.Load();
        Social(root).pictInSave.Add(Post("nouveau", "", addPict: true));
        Social(root).pictInSave.Add(Post("fini-sans-image", ""));

        game.Files.Save(root);
        game.Restart();
        var again = game.Load();

        Assert.Equal(new[] { "arrivee", "nouveau" }, Social(root).pictInSave.Select(p => p.namePict));
        Assert.Equal(new[] { "arrivee" }, Social(again).pictInSave.Select(p => p.namePict));
    }

    /// <summary>
    /// Works with a second SaveFiles on the fixture's engine, because the fixture's own is tied to
    /// MireluneMansion. The story name decides both the folder of the social default and the names
    /// of the written files, while GlobalInfo.json has no story prefix. Slot 0 keeps an empty
    /// pseudo, which shows that the other story's default was not read.
    /// </summary>
    [Fact]
    public void Only_the_selected_story_s_files_are_read_and_written()
    {
        using var game = new SaveFixture();
        var files = new SaveFiles(game.Engine) { SelectedStory = () => SelectStory.TypeOfStory.Quintara };
        game.WriteContent("Quintara/Saves/DefaultVazadurizSave.json", """{ "typeOfStory": 2, "pseudo": "quintara.notes" }""");
        var root = new GameDataSave();

        files.LoadSave(root);
        files.Save(root);

        Assert.Equal("quintara.notes", root.gameSave.vazadurizDataAllStory[2].pseudo);
        Assert.Equal("", root.gameSave.vazadurizDataAllStory[0].pseudo);
        Assert.Equal(new[] { GlobalFile, "QuintaraStory.json", "QuintaraVazaduriz.json" }, game.DataFileNames());
    }

    /// <summary>
    /// The correction is stored in the field itself, and the absence of errors shows that the
    /// default was then found.
    /// </summary>
    [Fact]
    public void Default_paths_written_with_backslashes_are_corrected_before_use()
    {
        using var game = new SaveFixture();
        var files = new SaveFiles(game.Engine) { filePathStoryDefaultSave = "Saves\\DefaultStorySave" };

        files.LoadSave(new GameDataSave());

        Assert.Equal("Saves/DefaultStorySave", files.filePathStoryDefaultSave);
        Assert.DoesNotContain(game.Engine.Log.Lines, l => l.Level == LogLevel.Error);
    }

    /// <summary>
    /// SaveGameData takes ready-made text and writes it unchanged. Given a record object it returns
    /// false, logs an error and leaves the file alone, so callers must serialize first.
    /// </summary>
    [Fact]
    public void Text_is_written_as_it_stands_and_a_record_given_as_text_leaves_the_file_as_it_was()
    {
        using var game = new SaveFixture();

        Assert.True(game.Files.SaveGameData(GlobalFile, "{ \"HardCurrency\": 70 }", false));
        Assert.False(game.Files.SaveGameData(GlobalFile, new GlobalInfoSave { HardCurrency = 5 }, false));

        Assert.Equal("{ \"HardCurrency\": 70 }", File.ReadAllText(game.DataFile(GlobalFile)));
        Assert.True(game.Logged(LogLevel.Error, GlobalFile + " not saved"));
    }

    /// <summary>
    /// The refusal must cover the full save and the single-record save alike. The reason given to
    /// RefuseWrites is what turns up in the warning.
    /// </summary>
    [Fact]
    public void Refused_writes_leave_every_file_as_it_was()
    {
        using var game = new SaveFixture();
        var root = game.Load();
        game.Files.Save(root);
        var before = game.DataFileNames().Select(n => File.ReadAllText(game.DataFile(n))).ToArray();
        root.gameSave.globalInfoSave.HardCurrency = 0;
        Story(root).LastTitle = "lost";

        game.Files.RefuseWrites("the content description is missing");
        game.Files.Save(root);
        game.Files.SaveGlobalInfo(root);

        Assert.Equal(before, game.DataFileNames().Select(n => File.ReadAllText(game.DataFile(n))));
        Assert.True(game.Logged(LogLevel.Warning, "the content description is missing"));
    }

    /// <summary>
    /// The second save replaces files that already exist, which is when backups can arise.
    /// DataFileNames does not filter backups out, so any that remained would fail the comparison.
    /// </summary>
    [Fact]
    public void Deleting_the_save_files_removes_the_story_s_files_and_their_backups_but_not_another_story_s()
    {
        using var game = new SaveFixture();
        var root = game.Load();
        game.Files.Save(root);
        game.Files.Save(root);
        File.WriteAllText(game.DataFile("QuintaraStory.json"), "{}");

        game.Files.DeleteSaveFiles();

        Assert.Equal(new[] { "QuintaraStory.json" }, game.DataFileNames());
    }
}
