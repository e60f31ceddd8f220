using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.Dialogue;

namespace Amorette;

/// <summary>
/// The content loader of the main scene. For now it builds the chapter list from the chapter databases found at
/// the story's resource paths (reading the content description comes next) and hands over to the game manager.
/// </summary>
public sealed class LoadingGame : Component
{
    public GameReference gameReference = null!;

    /// <summary>The parsed content description.</summary>
    public InfoData? xml;

    protected override void OnStarted() => LoadGame();

    public void LoadGame()
    {
        xml = new InfoData();
        var chapters = new List<ChapitreManager.ChapterInfo?>();
        for (var i = 0; ; i++)
        {
            var path = SelectStory.typeOfStory + "/Chapitre/Episode " + i.ToString(CultureInfo.InvariantCulture);
            if (Engine.Resources.Resolve(path, ".json") == null)
            {
                break;
            }
            var database = DialogueDatabaseLoader.Load(Engine.Resources, Engine.Log, path);
            chapters.Add(new ChapitreManager.ChapterInfo { myDataBase = database, index = i });
            if (database == null)
            {
                break;
            }
        }
        gameReference.chapitreManager.chapitreInfo = chapters.ToArray();
        gameReference.gameManager.LoadSaveAndGame();
        Engine.Log.Info(Engine.DataFolder ?? "");
    }
}
