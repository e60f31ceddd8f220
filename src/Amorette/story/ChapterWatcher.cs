using System.Globalization;
using System.Text.RegularExpressions;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.StoryTool;

namespace Amorette.Story;

/// <summary>
/// The writers' hot reload (--watch): watches the text files of the selected story's chapters, and a moment after
/// one is saved builds it with the story tool's build. A chapter that builds replaces its database in the running
/// game, and when it is the chapter being played the game restarts it at the player's checkpoint (from its
/// beginning when the new build no longer has that entry). A chapter that does not build keeps the old database
/// playing, and the banner shows its first error. The banner belongs to that chapter: a build of another chapter
/// leaves it, a build of it that goes through takes it down, and so does the game moving on to another chapter or
/// story than the one it was playing when the build failed (a save of the chapter that still fails shows it again).
/// With several chapters failing, it shows the one saved last.
/// </summary>
public sealed partial class ChapterWatcher : Component, IDisposable
{
    /// <summary>Game seconds after the last save seen before the chapter is built, so an editor's several writes make one build.</summary>
    public const float Debounce = 0.5f;

    /// <summary>Game seconds between two looks at the files' dates, beside the file-system events.</summary>
    public const float ScanInterval = 1f;

    public SceneObject banner = null!;
    public Label message = null!;

    // The file-system events come on another thread and can be missed (an editor that saves by renaming, a busy
    // queue); they only hasten the next look. The files' dates and sizes, read on the engine's clock, decide.
    FileSystemWatcher? _events;
    int _signalled;
    string? _folder;
    readonly Dictionary<string, (DateTime Written, long Length)> _stamps = new(StringComparer.Ordinal);
    readonly SortedSet<string> _saved = new(StringComparer.Ordinal);
    double _nextScan;
    double? _buildAt;

    // The chapters whose last build failed, oldest first, with the text the banner shows for each, and the chapter
    // the game was playing when the first of them failed (or first played after it, when it failed between scenes).
    readonly List<(string File, string Text)> _failing = new();
    (SelectStory.TypeOfStory Story, int Chapter)? _playedAtFailure;

    /// <summary>Whether the banner shows a chapter that did not build.</summary>
    public bool ShowsError => banner.ActiveSelf;

    /// <summary>The first error the banner shows, or empty.</summary>
    public string ErrorText => ShowsError ? message.Text : "";

    /// <summary>The game time at which the saves seen are built, or null when none waits.</summary>
    public double? BuildDue => _buildAt;

    /// <summary>Starts watching when the run asks for it; the watcher and its banner live across scene loads.</summary>
    public static ChapterWatcher? Install(Engine engine) => engine.Options.Watch ? ChapterWatchBuilder.Build(engine) : null;

    protected override void OnCreated() => Engine.Quitting += Dispose;

    protected override void OnDestroyed() => Dispose();

    /// <summary>Stops the file-system events; the run's end does it.</summary>
    public void Dispose() => StopEvents();

    protected override void OnUpdate()
    {
        var folder = Path.Combine(Engine.Resources.Root, SelectStory.typeOfStory.ToString(), "Chapitre");
        if (folder != _folder)
        {
            Watch(folder);
        }
        if (Interlocked.Exchange(ref _signalled, 0) == 1 || Time.HasReached(_nextScan))
        {
            Scan();
        }
        if (_buildAt is { } at && Time.HasReached(at))
        {
            _buildAt = null;
            BuildSaved();
        }
        if (_failing.Count > 0 && InPlay() is { } played)
        {
            _playedAtFailure ??= played;
            if (played != _playedAtFailure)
            {
                Engine.Log.Info("--watch: the game plays another chapter now; the banner of the chapter that did not build is taken down");
                _failing.Clear();
                ShowBanner();
            }
        }
        // A window whose picture stands still sleeps until the engine's next wake: the next look at the files and
        // the pending build come on time rather than with the window's longest sleep.
        Engine.WakeAt(_nextScan);
        if (_buildAt is { } due)
        {
            Engine.WakeAt(due);
        }
    }

    // The story and chapter the game is playing; null between scenes.
    (SelectStory.TypeOfStory, int)? InPlay() =>
        Engine.FindComponent<GameReference>() is { gameManager: { } manager } ? (SelectStory.typeOfStory, manager.CurrentStorySave.LastChapitre) : null;

    void Watch(string folder)
    {
        StopEvents();
        _folder = folder;
        _stamps.Clear();
        _saved.Clear();
        _buildAt = null;
        _failing.Clear();
        ShowBanner();
        if (!Directory.Exists(folder))
        {
            Engine.Log.Warning($"--watch: the story has no chapter folder {folder}; nothing is watched");
            return;
        }
        foreach (var file in Directory.GetFiles(folder, "*.story"))
        {
            if (Stamp(file) is { } stamp) _stamps[file] = stamp;
        }
        try
        {
            _events = new FileSystemWatcher(folder, "*.story")
            {
                NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size,
            };
            _events.Changed += Signal;
            _events.Created += Signal;
            _events.Renamed += Signal;
            _events.EnableRaisingEvents = true;
        }
        catch (Exception e) when (e is IOException or PlatformNotSupportedException or UnauthorizedAccessException or ArgumentException)
        {
            _events?.Dispose();
            _events = null;
            Engine.Log.Warning($"--watch: the file-system events of {folder} are not available ({e.Message}); the files are looked at every {ScanInterval.ToString(CultureInfo.InvariantCulture)} s");
        }
        Engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"--watch: watching the {_stamps.Count} chapter file(s) of {folder}"));
    }

    void Signal(object sender, FileSystemEventArgs e)
    {
        Interlocked.Exchange(ref _signalled, 1);
        // A window that sleeps while its picture stands still looks at the files now rather than at its next scan.
        Engine.WakeFromAnyThread();
    }

    void StopEvents()
    {
        _events?.Dispose();
        _events = null;
    }

    void Scan()
    {
        _nextScan = Time.Now + ScanInterval;
        if (_folder == null || !Directory.Exists(_folder))
        {
            return;
        }
        foreach (var file in Directory.GetFiles(_folder, "*.story"))
        {
            if (Stamp(file) is not { } stamp || (_stamps.TryGetValue(file, out var known) && known == stamp))
            {
                continue;
            }
            _stamps[file] = stamp;
            _saved.Add(file);
            _buildAt = Time.Now + Debounce;
        }
    }

    static (DateTime, long)? Stamp(string file)
    {
        try
        {
            var info = new FileInfo(file);
            return info.Exists ? (info.LastWriteTimeUtc, info.Length) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    void BuildSaved()
    {
        var files = _saved.ToList();
        _saved.Clear();
        foreach (var file in files)
        {
            var build = ChapterRebuild.Rebuild(Engine, file);
            _failing.RemoveAll(f => f.File == file);
            if (!build.Written)
            {
                Failed(file, build.FirstError);
                continue;
            }
            ShowBanner();
            Apply(file);
        }
    }

    void Failed(string file, Diagnostic? error)
    {
        if (_failing.Count == 0)
        {
            _playedAtFailure = InPlay();
        }
        var name = Path.GetFileName(error?.File ?? file);
        _failing.Add((file, error == null ? name
            : error.Line > 0 ? string.Create(CultureInfo.InvariantCulture, $"{name}:{error.Line}:{error.Column}: {error.Message}")
            : $"{name}: {error.Message}"));
        ShowBanner();
    }

    // The banner shows the error of the chapter saved last among those still failing, or goes.
    void ShowBanner()
    {
        if (_failing.Count > 0)
        {
            message.Text = _failing[^1].Text;
        }
        banner.SetActive(_failing.Count > 0);
    }

    // The new database takes the chapter's place in the list; the chapter being played restarts on it.
    void Apply(string file)
    {
        var number = ChapterNumber().Match(Path.GetFileNameWithoutExtension(file));
        var reference = Engine.FindComponent<GameReference>();
        var chapters = reference?.chapitreManager.chapitreInfo;
        var index = number.Success ? int.Parse(number.Groups[1].Value, CultureInfo.InvariantCulture) : -1;
        if (reference == null || chapters == null || index < 0 || index >= chapters.Length || chapters[index] is not { } info)
        {
            Engine.Log.Info($"--watch: {Path.GetFileName(file)} plays from its new build the next time the story loads it");
            return;
        }
        var path = SelectStory.typeOfStory + "/Chapitre/Episode " + index.ToString(CultureInfo.InvariantCulture);
        if (DialogueDatabaseLoader.Load(Engine.Resources, Engine.Log, path) is not { Conversations.Count: > 0 } database)
        {
            return;
        }
        info.myDataBase = database;
        var story = reference.gameManager.CurrentStorySave;
        if (index != story.LastChapitre || !story.HasStarted() || !string.IsNullOrEmpty(story.TargetDate))
        {
            Engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"--watch: chapter {index} is not the one being played; it plays from its new build when the story gets there"));
            return;
        }
        Restart(reference, story, database, index);
    }

    // The game's own resume: the save goes to disk and the main scene loads again, resuming the story where the save
    // says, with the conversations as they stood at the checkpoint.
    void Restart(GameReference reference, StorySave story, DialogueDatabase database, int index)
    {
        var conversation = database.Conversations.FirstOrDefault(c => c.Title == story.LastTitle);
        if (conversation == null || (story.LastCheckpointID >= 0 && conversation.GetEntry(story.LastCheckpointID) == null))
        {
            Engine.Log.Info(string.Create(CultureInfo.InvariantCulture,
                $"--watch: chapter {index} no longer has its checkpoint (entry {story.LastCheckpointID} of '{story.LastTitle}'); it restarts from its beginning"));
            story.LastTitle = database.Conversations[0].Title;
            story.LastCheckpointID = -1;
            story.inPaybleObj = false;
            story.inPaybleScene = false;
            reference.chatPool.CleanConvs();
        }
        else
        {
            Engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"--watch: chapter {index} restarts at its checkpoint, entry {story.LastCheckpointID} of '{story.LastTitle}'"));
        }
        reference.gameManager.Save();
        Engine.Scenes.Load(AmoretteGame.MainScene);
    }

    [GeneratedRegex(@"(\d+)\s*$")]
    private static partial Regex ChapterNumber();
}
