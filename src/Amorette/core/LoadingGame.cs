using Amorette.Dialogue;
using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// The content loader of the main scene: when it starts it reads the selected story's content description, builds
/// the chapter list and hands over to the game manager. The content comes from the packaged resources, or from a
/// content bundle in the data folder. A description that is missing or cannot be read stops the start there: the
/// cause is logged, the player is told, and the save is neither loaded nor written.
/// </summary>
public sealed class LoadingGame : Component
{
    public GameReference gameReference = null!;

    /// <summary>The parsed content description.</summary>
    public InfoData? xml;

    /// <summary>Resource mode when true; otherwise the content comes from the bundle at <see cref="path"/>.</summary>
    public bool loadLocal = true;

    /// <summary>The description's text when it is given with the scene; otherwise it is read by resource path.</summary>
    public string xmlInfo = "";

    /// <summary>Databases given with the scene; the loading does not use them.</summary>
    public DialogueDatabase? globalDatabase;

    public DialogueDatabase[] allChapitres = Array.Empty<DialogueDatabase>();

    /// <summary>The content bundle's file, below the data folder.</summary>
    public string path = "";

    /// <summary>The content bundle, open for the life of the scene in bundle mode.</summary>
    public ContentBundle? bundle;

    /// <summary>Why the story could not be loaded, or empty.</summary>
    public string contentProblem = "";

    /// <summary>The resource path of the selected story's content description.</summary>
    public static string InfoPath => SelectStory.typeOfStory + "/Chapitre/Info";

    protected override void OnStarted() => LoadGame();

    protected override void OnDestroyed()
    {
        bundle?.Dispose();
        bundle = null;
        Engine.Resources.UnmountBundles();
    }

    public void LoadGame()
    {
        if (loadLocal)
        {
            xml = null;
            var text = string.IsNullOrEmpty(xmlInfo) ? Engine.Resources.LoadText(InfoPath) : xmlInfo;
            xml = Parse(text, InfoPath);
            if (xml is null)
            {
                return;
            }
            gameReference.chapitreManager.LoadChapitreDatabase(allChapitres, xml);
        }
        else if (!LoadFromBundle())
        {
            return;
        }
        if (UnplayableChapter() is { } unplayable)
        {
            Fail(unplayable);
            return;
        }
        gameReference.gameManager.LoadSaveAndGame();
        Engine.Log.Info("data folder " + (Engine.DataFolder ?? ""));
    }

    /// <summary>The description in the text, or null when the text's root element is not an InfoData.</summary>
    public static InfoData? ReadXML(string file) => ContentDescription.Read(file);

    private bool LoadFromBundle()
    {
        var file = Path.Combine(Engine.DataFolder ?? "", path);
        bundle = ContentBundle.Open(file, out var error);
        if (bundle is null)
        {
            // Without its bundle the story has no chapter list; the save is still loaded, as it would be for a
            // story whose chapters are all missing, and the game manager reports what cannot be resumed.
            Engine.Log.Error($"content bundle {file} not opened: {error}");
            return true;
        }
        Engine.Log.Info($"content bundle {file} opened");
        xml = Parse(bundle.LoadText(ContentBundle.InfoAsset), file + ":" + ContentBundle.InfoAsset);
        if (xml is null)
        {
            return false;
        }
        Engine.Resources.MountBundle(file);
        gameReference.chapitreManager.LoadGlobalDatabase(bundle, xml.NameGlobalDataBase);
        gameReference.chapitreManager.LoadChapitreDatabase(bundle, xml);
        return true;
    }

    /// <summary>
    /// Why a chapter database that was read holds nothing to play (no conversation, or a first conversation with no
    /// entry besides its start), or null. Such a chapter cannot start: resuming it would fail on every launch, and
    /// capturing the story variables over it would write the player's variables away.
    /// </summary>
    private string? UnplayableChapter()
    {
        var chapters = gameReference.chapitreManager.chapitreInfo;
        for (var i = 0; i < chapters.Length; i++)
        {
            if (chapters[i]?.myDataBase is not { } database) continue;
            var number = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            if (database.Conversations.Count == 0)
                return $"the dialogue database of chapter {number} holds no conversation";
            var first = database.Conversations[0];
            if (!first.Entries.Any(e => e.Id != 0))
                return $"the first conversation '{first.Title}' of chapter {number}'s dialogue database has no entries to play";
        }
        return null;
    }

    private InfoData? Parse(string? text, string source)
    {
        if (text is null)
        {
            Fail($"content description {source} is missing");
            return null;
        }
        try
        {
            var description = ReadXML(text);
            if (description is null)
            {
                Fail($"content description {source} does not hold an InfoData");
                return null;
            }
            foreach (var refused in description.refusedItems)
            {
                Engine.Log.Error($"content description {source}: {refused}");
            }
            return description;
        }
        catch (InvalidOperationException e)
        {
            Fail($"content description {source} cannot be read: {Describe(e)}");
            return null;
        }
    }

    private void Fail(string cause)
    {
        contentProblem = cause;
        Engine.Log.Error(cause);
        // The save is not loaded: what is in memory is empty and must never reach the player's files.
        gameReference.gameManager.RefuseWrites(cause);
        gameReference.interfaceManager.ShowContentError(GameManager.ContentErrorMessage);
    }

    private static string Describe(Exception e) =>
        e.InnerException is null ? e.Message : e.Message + " " + Describe(e.InnerException);
}
