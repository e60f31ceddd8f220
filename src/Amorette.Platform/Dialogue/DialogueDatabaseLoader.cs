using Amorette.Dialogue;

namespace Amorette.Platform.Dialogue;

/// <summary>Loads a database by resource path ("Story/Chapitre/Episode 0" finds "Episode 0.json").</summary>
public static class DialogueDatabaseLoader
{
    /// <summary>The database at the path, or null with a log line when it is missing or unreadable.</summary>
    public static DialogueDatabase? Load(ResourceStore resources, Log log, string path)
    {
        var text = resources.LoadText(path, ".json");
        if (text == null)
        {
            log.Warning($"dialogue database \"{path}\" not found");
            return null;
        }
        var database = DialogueDatabaseJson.Read(text, out var error);
        if (database == null)
        {
            log.Error($"dialogue database \"{path}\" is not readable: {error}");
        }
        return database;
    }
}
