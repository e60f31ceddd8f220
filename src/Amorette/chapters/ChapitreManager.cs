using Amorette.Platform;
using Amorette.Core;

namespace Amorette.Chapters;

/// <summary>Switching the running game to a chapter; the chapter list panel and the catalogue come later.</summary>
public partial class ChapitreManager : Component
{
    public GameReference gameReference = null!;

    /// <summary>Switches the running game to chapter <paramref name="index"/> from its beginning, without reloading the scene.</summary>
    public void LunchthisChapitre(int index)
    {
        var game = gameReference.gameManager;
        var story = game.CurrentStorySave;
        if (Engine.Preferences.GetInt(PreferenceKeys.StartNewChapter, 0) == 0)
        {
            Engine.Preferences.SetInt(PreferenceKeys.StartNewChapter, 1);
        }
        story.LastChapitre = index;
        var database = index >= 0 && index < chapitreInfo.Length ? chapitreInfo[index]?.myDataBase : null;
        story.LastTitle = database is { Conversations.Count: > 0 } ? database.Conversations[0].Title : "";
        story.LastCheckpointID = -1;
        gameReference.vazadurizManager.CloseVazaduriz();
        gameReference.storyManager.notifVazaduriz?.SetActive(false);
        gameReference.vazadurizPart = false;
        var social = game.CurrentVazadurizSave;
        social.nbPictOnStartChapitre = social.pictInSave.Count;
        game.SaveInstaInfo();
        if (story.unlockedChapitre < story.LastChapitre)
        {
            story.unlockedChapitre = story.LastChapitre;
        }
        gameReference.storyManager.StartStoryAt(game.myGameDataSave.gameSave);
        gameReference.chatManager.CloseEndEpisodeBtn();
        gameReference.interfaceManager.EndEpisode.SetActive(false);
        gameReference.interfaceManager.StartEpisode.SetActive(false);
    }
}
