/*
 * Gives save tests an isolated pair of folders and runs SaveFiles over them as successive launches
 * do. The constructor writes the default records and starts an engine; Restart shuts that engine
 * down and starts another over the same folders, so only what reached the disk carries over. The
 * list of replayed contacts belongs to the fixture and not to a run, so it keeps growing across
 * restarts.
 */
using Amorette.Platform;

namespace Amorette.Tests.Core;

/// <summary>A content folder with small default save records, an empty data folder, and an engine over both.</summary>
internal sealed class SaveFixture : IDisposable
{
    public const string DefaultStory = """
        { "typeOfStory": 0, "LastTitle": "", "LastCheckpointID": -1, "Contacts": [], "LastChapitre": 0 }
        """;

    public const string DefaultGlobal = """{ "HardCurrency": 30, "Tickets": 2, "TargetDateForDailyCombo": "" }""";

    /// <summary>
    /// Captions and comments come in two languages so that tests can see which one a load picks,
    /// and the image path uses a backslash as its separator.
    /// </summary>
    public const string DefaultVazaduriz = """
        {
          "typeOfStory": 0,
          "pseudo": "moi.a.mirelune",
          "nbFollower": 48,
          "pictInSave": [
            { "namePict": "arrivee", "pathImage": "Vazaduriz\\arrivee", "nbLike": "21",
              "myCom": "Premier soir", "myComEn": "First night",
              "comments": [ { "pseudo": "nadia_h", "comment": "Tu nous fais visiter ?", "commentEn": "A tour?", "nbLike": 3 } ] }
          ]
        }
        """;

    public string Content { get; }
    public string Data { get; }
    public Amorette.Platform.Engine Engine { get; private set; }
    public SaveFiles Files { get; private set; }
    public List<string> Replayed { get; } = new();

    private readonly bool _background;

    /// <summary>With <paramref name="background"/> the files are written on a worker thread, as in the window.</summary>
    public SaveFixture(string language = "fr", bool background = false)
    {
        // Must be set before Start, which reads it when it builds the engine options.
        _background = background;
        var root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Content = Path.Combine(root, "content");
        Data = Path.Combine(root, "data");
        Directory.CreateDirectory(Data);
        WriteContent("Saves/DefaultStorySave.json", DefaultStory);
        WriteContent("Saves/DefaultGlobalSave.json", DefaultGlobal);
        WriteContent("MireluneMansion/Saves/DefaultVazadurizSave.json", DefaultVazaduriz);
        (Engine, Files) = Start(language);
    }

    /// <summary>Starts a new run over the same folders, as the next launch of the game would.</summary>
    public void Restart(string language = "fr")
    {
        // The old engine is shut down first so that two engines do not work on the same data
        // folder.
        Engine.Shutdown();
        (Engine, Files) = Start(language);
    }

    /// <summary>
    /// Returns both objects because a SaveFiles is bound to the engine it was built with; they have
    /// to be replaced together. The clock starts at a fixed moment, so runs do not depend on the
    /// real date.
    /// </summary>
    private (Amorette.Platform.Engine, SaveFiles) Start(string language)
    {
        var engine = new Amorette.Platform.Engine(new EngineOptions
        {
            ContentRoot = Content,
            DataFolder = Data,
            Language = language,
            WallClockStart = new DateTime(2025, 3, 14, 9, 30, 0),
            WriteFilesInBackground = _background,
        });
        var files = new SaveFiles(engine)
        {
            SelectedStory = () => SelectStory.TypeOfStory.MireluneMansion,
            ReplayContact = Replayed.Add,
        };
        return (engine, files);
    }

    /// <summary>
    /// Creates missing parent folders and overwrites an existing file, so a test can replace one of
    /// the defaults before it loads.
    /// </summary>
    public void WriteContent(string relative, string text)
    {
        var path = Path.Combine(Content, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    public string DataFile(string name) => Path.Combine(Data, name);

    /// <summary>
    /// Sorted, so a test can compare it with a literal array. Logs and preferences are left out
    /// because they are not saves; backups are kept in.
    /// </summary>
    public string[] DataFileNames() =>
        Directory.GetFiles(Data).Select(f => Path.GetFileName(f)!)
            .Where(n => !n.EndsWith(".log", StringComparison.Ordinal) && n != PreferenceStore.FileName).Order().ToArray();

    public bool Logged(LogLevel level, string text) =>
        Engine.Log.Lines.Any(l => l.Level == level && l.Text.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Starts from a new root each time, so values from an earlier load cannot hide a failed read.
    /// </summary>
    public GameDataSave Load()
    {
        var root = new GameDataSave();
        Files.LoadSave(root);
        return root;
    }

    public void Dispose() => Engine.Shutdown();
}
