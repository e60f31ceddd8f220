using System.Globalization;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Core;
using Amorette.Story;

namespace Amorette.Chapters;

/// <summary>The chapter list of the selected story, built from its content description.</summary>
public partial class ChapitreManager : Component
{
    /// <summary>One slot per chapter of the description, in chapter order; slots after a missing database stay empty.</summary>
    public ChapterInfo?[] chapitreInfo = Array.Empty<ChapterInfo?>();

    /// <summary>The story's global dialogue database, loaded from a content bundle; none in resource mode.</summary>
    public DialogueDatabase? globalDatabases;

    /// <summary>One chapter of the list: its titles, dialogue database, picture and purchasables.</summary>
    public sealed class ChapterInfo
    {
        public string mainTitle = "";
        public string mainTitleEnglish = "";
        public string secondTitle = "";
        public string secondTitleEnglish = "";
        public DialogueDatabase? myDataBase;
        public string pathSprite = "";
        public int index;

        /// <summary>The same records as the description's, so a purchase seen through one is seen through the other.</summary>
        public List<ElementCatalogue> objs = new();

        public List<HiddenScene> hiddenScene = new();
        public int nbMinutesWait;
        public int priceForNextLevel;
    }

    /// <summary>
    /// Builds the chapter list from the packaged resources: chapter i's database is at the story's name +
    /// "/Chapitre/Episode " + i. The list ends at the first chapter whose database is missing. The databases given
    /// are not used.
    /// </summary>
    public void LoadChapitreDatabase(DialogueDatabase[]? dials, InfoData xml)
    {
        chapitreInfo = new ChapterInfo?[xml.AllChapitre.Length];
        for (var i = 0; i < chapitreInfo.Length; i++)
        {
            var info = new ChapterInfo();
            chapitreInfo[i] = info;
            var chapter = xml.AllChapitre[i];
            // The titles come first, so that a chapter whose database is missing still shows what it is.
            info.mainTitle = chapter.mainTitle;
            info.mainTitleEnglish = chapter.mainTitleEnglish;
            info.secondTitle = chapter.secondTitle;
            info.secondTitleEnglish = chapter.secondTitleEnglish;
            var path = SelectStory.typeOfStory + "/Chapitre/Episode " + i.ToString(CultureInfo.InvariantCulture);
            ChapterRebuild.WhenStale(Engine, path);
            info.myDataBase = DialogueDatabaseLoader.Load(Engine.Resources, Engine.Log, path);
            if (info.myDataBase is null)
            {
                Engine.Log.Error($"chapter {i.ToString(CultureInfo.InvariantCulture)} ({chapter.mainTitle}): no dialogue database at {path}; the chapter list ends before it");
                break;
            }
            LogMalformed(i, chapter, hasNext: i + 1 < chapitreInfo.Length);
            info.pathSprite = chapter.pathSprite;
            info.nbMinutesWait = chapter.nbMinutesWait;
            info.priceForNextLevel = chapter.priceForNextLevel;
            info.objs = new List<ElementCatalogue>(chapter.variablesObjets);
            info.hiddenScene = new List<HiddenScene>(chapter.variablesScèneCaché);
        }
    }

    /// <summary>
    /// Builds the chapter list from a content bundle: chapter i's database is the asset named by its NameFileChapitre.
    /// A missing database leaves its slot without one and the list goes on; waits, prices and purchasables stay unset.
    /// </summary>
    public void LoadChapitreDatabase(ContentBundle bundle, InfoData xml)
    {
        chapitreInfo = new ChapterInfo?[xml.AllChapitre.Length];
        for (var i = 0; i < chapitreInfo.Length; i++)
        {
            var chapter = xml.AllChapitre[i];
            chapitreInfo[i] = new ChapterInfo
            {
                myDataBase = bundle.LoadDatabase(chapter.NameFileChapitre, Engine.Log),
                mainTitle = chapter.mainTitle,
                mainTitleEnglish = chapter.mainTitleEnglish,
                secondTitle = chapter.secondTitle,
                secondTitleEnglish = chapter.secondTitleEnglish,
                pathSprite = chapter.pathSprite,
            };
        }
    }

    void LogMalformed(int index, InfoData.InfoChapitre chapter, bool hasNext)
    {
        var where = $"chapter {index.ToString(CultureInfo.InvariantCulture)} ({chapter.mainTitle})";
        // The wait and the price matter only before a next chapter.
        if (hasNext && !chapter.hasWait) Engine.Log.Error(where + ": nbMinutesWait is missing; the next chapter opens at once");
        if (hasNext && !chapter.hasPrice) Engine.Log.Error(where + ": priceForNextLevel is missing; the next chapter starts for free");
        foreach (var (name, text) in chapter.malformed)
        {
            Engine.Log.Error($"{where}: {name} \"{text}\" is not a whole number of 0 or more; 0 is used");
        }
    }

    /// <summary>Loads the story's global database from the bundle and adds it to the dialogue runtime.</summary>
    public void LoadGlobalDatabase(ContentBundle bundle, string nameFile)
    {
        globalDatabases = bundle.LoadDatabase(nameFile, Engine.Log);
        if (globalDatabases is null)
        {
            Engine.Log.Info("globalDatabase == null");
            return;
        }
        gameReference.gameManager.LoadGlobalDataBase(globalDatabases);
    }
}
