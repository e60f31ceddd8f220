using System.Text.Json;
using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// Reads and writes the three save files of the selected story (its story file, its Vazaduriz file and the shared
/// global file) in the data folder, and falls back on the default records packaged with the content.
/// Every write is atomic and keeps the previous file as a backup; the record is turned into text at once, and the
/// engine's file writer puts it on disk (off the frame in the window), so a read of a file whose write still
/// waits gets that write's content. A file that cannot be parsed is set aside under another name and its backup,
/// else the default, is loaded; the other files are left alone. A file that can be neither read nor set aside is not
/// written in that run.
/// </summary>
public sealed class SaveFiles
{
    public const string DefaultStorySuffix = "Story.json";
    public const string DefaultVazadurizSuffix = "Vazaduriz.json";
    public const string DefaultGlobalFileName = "GlobalInfo.json";

    /// <summary>The default story record, one for every story, at the content root.</summary>
    public const string DefaultStoryResource = "Saves/DefaultStorySave";

    /// <summary>The default Vazaduriz record, below each story's own content folder.</summary>
    public const string DefaultVazadurizResource = "Saves/DefaultVazadurizSave";

    /// <summary>An English copy of the default Vazaduriz record; never read, the default record carries both languages.</summary>
    public const string DefaultVazadurizResourceEnglish = "Saves/DefaultVazadurizSaveEnglish";

    public const string DefaultGlobalResource = "Saves/DefaultGlobalSave";

    public string filePathVazadurizSave = DefaultVazadurizSuffix;
    public string filePathStorySave = DefaultStorySuffix;
    public string filePathGlobalSave = DefaultGlobalFileName;
    public string filePathVazadurizDefaultSave = DefaultVazadurizResource;
    public string filePathVazadurizDefaultSaveEnglish = DefaultVazadurizResourceEnglish;
    public string filePathStoryDefaultSave = DefaultStoryResource;
    public string filePathGlobalDefaultSave = DefaultGlobalResource;

    /// <summary>The story loader's first step: has the dialogue runtime collect its persistent data.</summary>
    public Action? CollectPersistentData { get; init; }

    /// <summary>Replays one contact of a loaded story file: selects it in the contacts and creates its conversation.</summary>
    public Action<string>? ReplayContact { get; init; }

    /// <summary>The story whose files are read and written; the process-wide selection unless told otherwise.</summary>
    public Func<SelectStory.TypeOfStory> SelectedStory { get; init; } = () => SelectStory.typeOfStory;

    private readonly Engine _engine;

    // Save files that exist but could not be read or set aside in this run, with the reason: the record in memory
    // came from elsewhere, and writing it would replace the progress the file still holds.
    private readonly Dictionary<string, string> _keptFiles = new();

    public SaveFiles(Engine engine) => _engine = engine;

    /// <summary>Why writing is refused, or null while the files may be written.</summary>
    public string? WritesRefusedBecause { get; private set; }

    /// <summary>
    /// Refuses every later write of this run: the content and the save do not fit together, and writing would
    /// replace the player's files with a save that lost its progress.
    /// </summary>
    public void RefuseWrites(string reason)
    {
        WritesRefusedBecause ??= reason;
        _engine.Log.Warning("save files will not be written in this run: " + reason);
    }

    private SelectStory.TypeOfStory Story => SelectedStory();
    private int StoryIndex => (int)Story;
    private string Folder => _engine.DataFolder ?? "";
    private Log Log => _engine.Log;
    private FileWriter Writes => _engine.FileWriter;

    /// <summary>The story save file's name in the data folder, for instance "MireluneMansionStory.json".</summary>
    public string StoryFileName => Story + filePathStorySave;

    public string VazadurizFileName => Story + filePathVazadurizSave;

    public string GlobalFileName => filePathGlobalSave;

    /// <summary>The full path of a file of the data folder.</summary>
    public string PathInDataFolder(string fileName) => Path.Combine(Folder, fileName);

    /// <summary>Whether a file of the data folder, or its backup, holds a save (written or waiting to be).</summary>
    public bool FileOrBackupExists(string fileName)
    {
        var path = PathInDataFolder(fileName);
        return _engine.DataFolder is not null && (Writes.Exists(path) || Writes.Exists(AtomicFile.BackupPath(path)));
    }

    /// <summary>Builds a fresh save and loads the selected story's Vazaduriz, story and global files, in that order.</summary>
    public void LoadSave(GameDataSave root)
    {
        root.gameSave = GameDataSave.GameSave.CreateEmpty();
        LoadVazadurizData(root);
        LoadStoryData(root);
        LoadGlobalData(root);
    }

    public void LoadVazadurizData(GameDataSave root)
    {
        var social = ReadSaveFile<VazadurizSave>(VazadurizFileName);
        if (social is null)
        {
            LoadDefaultVazadurizData(root);
            return;
        }
        root.gameSave.vazadurizDataAllStory[StoryIndex] = social;
        if (social.RemoveFirstEmptyPost(keepNewPost: false))
        {
            SaveInstaInfo(root);
        }
    }

    /// <summary>Loads the story's default Vazaduriz record; outside French its captions and comments take their English text.</summary>
    public void LoadDefaultVazadurizData(GameDataSave root)
    {
        filePathVazadurizDefaultSave = filePathVazadurizDefaultSave.Replace('\\', '/');
        var social = ReadDefault(Story + "/" + filePathVazadurizDefaultSave, () => new VazadurizSave { typeOfStory = Story });
        if (!Languages.IsFrench(_engine.Localisation))
        {
            foreach (var post in social.pictInSave)
            {
                post.myCom = post.myComEn;
                foreach (var comment in post.comments)
                {
                    comment.comment = comment.commentEn;
                }
            }
        }
        root.gameSave.vazadurizDataAllStory[StoryIndex] = social;
        if (social.RemoveFirstEmptyPost(keepNewPost: false))
        {
            SaveInstaInfo(root);
        }
    }

    public void LoadStoryData(GameDataSave root)
    {
        CollectPersistentData?.Invoke();
        Log.Info("LoadStoryData at " + PathInDataFolder(StoryFileName));
        if (!FileOrBackupExists(StoryFileName))
        {
            LoadDefaultStoryData(root);
            return;
        }
        Log.Info("LoadStoryData file exist");
        var story = ReadSaveFile<StorySave>(StoryFileName);
        if (story is null)
        {
            LoadDefaultStoryData(root);
            return;
        }
        root.gameSave.storySavesAllStory[StoryIndex] = story;
        foreach (var contact in story.Contacts)
        {
            ReplayContact?.Invoke(contact);
        }
    }

    public void LoadDefaultStoryData(GameDataSave root)
    {
        root.gameSave.storySavesAllStory[StoryIndex] = new StorySave();
        filePathStoryDefaultSave = filePathStoryDefaultSave.Replace('\\', '/');
        root.gameSave.storySavesAllStory[StoryIndex] =
            ReadDefault(filePathStoryDefaultSave, () => new StorySave { typeOfStory = Story, LastCheckpointID = -1 });
    }

    /// <summary>Loads the currency record; tickets stay tickets here, only the hub turns them into currency.</summary>
    public void LoadGlobalData(GameDataSave root)
    {
        var global = ReadSaveFile<GlobalInfoSave>(GlobalFileName);
        if (global is null)
        {
            LoadDefaultGlobalData(root);
            return;
        }
        root.gameSave.globalInfoSave = global;
    }

    public void LoadDefaultGlobalData(GameDataSave root)
    {
        filePathGlobalDefaultSave = filePathGlobalDefaultSave.Replace('\\', '/');
        root.gameSave.globalInfoSave = ReadDefault(filePathGlobalDefaultSave, () => new GlobalInfoSave());
    }

    /// <summary>
    /// The file writes of the full save: drops the first finished post without a picture, then writes the Vazaduriz,
    /// story and global files in that order. Capturing the variables before, and the dialogue runtime's options after,
    /// belong to the caller.
    /// </summary>
    public void Save(GameDataSave root)
    {
        root.gameSave.vazadurizDataAllStory[StoryIndex].RemoveFirstEmptyPost(keepNewPost: true);
        SaveInstaInfo(root);
        var story = root.gameSave.storySavesAllStory[StoryIndex];
        SaveGameData(StoryFileName, story, true);
        SaveGlobalInfo(root);
        Log.Info($"Save: \"{story.LastTitle}\" at entry {story.LastCheckpointID.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }

    /// <summary>Writes the selected story's Vazaduriz file as it is, with no clean-up.</summary>
    public void SaveInstaInfo(GameDataSave root) =>
        SaveGameData(VazadurizFileName, root.gameSave.vazadurizDataAllStory[StoryIndex], true);

    public void SaveGlobalInfo(GameDataSave root) =>
        SaveGameData(GlobalFileName, root.gameSave.globalInfoSave, true);

    /// <summary>
    /// Writes one file of the data folder: the record as pretty-printed JSON, or the text itself when
    /// <paramref name="convertToJson"/> is false. The text is made now, from the record as it stands; the write is
    /// atomic and keeps the previous file as its backup. Returns whether the text was handed to the file writer
    /// (false when writing is refused, logged); a write that fails on disk is logged once the queue hands the failure
    /// back, at the next frame, and leaves the file as it was.
    /// </summary>
    public bool SaveGameData(string path, object data, bool convertToJson)
    {
        var target = PathInDataFolder(path);
        if (WritesRefusedBecause is not null)
        {
            Log.Warning($"{path} not saved: {WritesRefusedBecause}");
            return false;
        }
        if (_keptFiles.TryGetValue(path, out var kept))
        {
            Log.Warning($"{path} not saved: {kept}");
            return false;
        }
        if (_engine.DataFolder is null)
        {
            return false;
        }
        if (!convertToJson && data is not string)
        {
            // Writing anything else as the text would empty the file.
            Log.Error($"{path} not saved: the data is a {data.GetType().Name}, not the text to write");
            return false;
        }
        var text = convertToJson ? SaveJson.ToJson(data) : (string)data;
        Writes.Write(target, text, keepBackup: true, e => Log.Error($"save file {target} not written: {e.Message}"));
        return true;
    }

    /// <summary>Deletes the selected story's Vazaduriz and story files and the global file, with their backups.</summary>
    public void DeleteSaveFiles()
    {
        foreach (var name in new[] { VazadurizFileName, StoryFileName, GlobalFileName })
        {
            var path = PathInDataFolder(name);
            foreach (var file in new[] { path, AtomicFile.BackupPath(path) })
            {
                Writes.Delete(file, e => Log.Error($"save file {file} not deleted: {e.Message}"));
            }
        }
    }

    /// <summary>
    /// Reads a save file of the data folder, or returns null when neither it nor its backup holds a record. A file
    /// that cannot be parsed is set aside; its backup is tried next. A file left absent by an earlier recovery is
    /// read from its backup.
    /// </summary>
    private T? ReadSaveFile<T>(string fileName) where T : class
    {
        if (_engine.DataFolder is null)
        {
            return null;
        }
        var path = PathInDataFolder(fileName);
        var backup = AtomicFile.BackupPath(path);
        if (Writes.Exists(path))
        {
            var record = TryParseFile<T>(path, out var keepBecause);
            if (record is not null)
            {
                return record;
            }
            if (keepBecause is not null)
            {
                _keptFiles[fileName] = keepBecause;
                Log.Error($"save file {fileName} is left as it is and will not be written in this run");
            }
            if (Writes.Exists(backup))
            {
                Log.Warning($"loading the backup {Path.GetFileName(backup)} instead");
            }
        }
        else if (Writes.Exists(backup))
        {
            Log.Warning($"save file {fileName} is missing; loading its backup {Path.GetFileName(backup)}");
        }
        return Writes.Exists(backup) ? TryParseFile<T>(backup, out _) : null;
    }

    /// <summary>
    /// The record a file holds, or null. A file that cannot be parsed is set aside; <paramref name="keepBecause"/>
    /// tells why a file that could be neither read nor set aside must not be written over.
    /// </summary>
    private T? TryParseFile<T>(string path, out string? keepBecause) where T : class
    {
        keepBecause = null;
        string text;
        try
        {
            text = Writes.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"save file {path} cannot be read: {e.Message}");
            keepBecause = "it could not be read at start-up";
            return null;
        }
        try
        {
            return SaveJson.FromJson<T>(text);
        }
        catch (JsonException e)
        {
            string aside;
            try
            {
                // The damaged text may still be on its way to disk: it is set aside once it is there.
                Writes.Flush();
                aside = AtomicFile.SetAside(path, _engine.Time.WallNow);
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                Log.Error($"save file {path} is damaged ({e.Message}) and cannot be set aside: {moveError.Message}");
                keepBecause = "it is damaged and could not be set aside";
                return null;
            }
            Log.Error($"save file {path} is damaged ({e.Message}); kept as {Path.GetFileName(aside)}");
            return null;
        }
    }

    private T ReadDefault<T>(string resourcePath, Func<T> builtIn) where T : class
    {
        var text = _engine.Resources.LoadText(resourcePath, ".json");
        if (text is null)
        {
            Log.Error($"default save resource {resourcePath} is missing; starting from an empty record");
            return builtIn();
        }
        try
        {
            return SaveJson.FromJson<T>(text);
        }
        catch (JsonException e)
        {
            Log.Error($"default save resource {resourcePath} is damaged ({e.Message}); starting from an empty record");
            return builtIn();
        }
    }
}
