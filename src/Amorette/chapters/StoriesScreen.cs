using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Chapters;

/// <summary>
/// The stories screen of the main scene: every story's card with its title, cover, chapter count and progress in the
/// player's language, locked as the hub locks it. Tapping an unlocked story that has chapters selects it and reloads
/// the main scene with that story's saves; a murder story, which follows the first story and tells its end, first
/// asks through the spoiler warning while the first story is not finished.
/// </summary>
public sealed class StoriesScreen : Component
{
    public GameReference gameReference = null!;
    public List<StoryInfoBtnGo> cards = new();

    /// <summary>The tag on the card of the story being played.</summary>
    public List<SceneObject> currentTags = new();

    /// <summary>The note on the card of a story whose chapters are not there yet.</summary>
    public List<SceneObject> noChapterTags = new();

    /// <summary>The warning asked before a story that tells the end of the unfinished first story.</summary>
    public Interface.PopupSpoil? popupSpoil;

    readonly List<StorySave> records = new();
    readonly List<bool> playable = new();
    bool firstStoryFinished;

    protected override void OnEnabled() => Refresh();

    /// <summary>Reads every story's description and record onto its card.</summary>
    public void Refresh()
    {
        var strings = StringTable.Of(Engine);
        var french = Engine.Localisation.IsFrench;
        var game = gameReference.gameManager;
        records.Clear();
        playable.Clear();
        foreach (var card in cards)
        {
            var story = card.storyInfoBtn.typeOfStory;
            records.Add(story == SelectStory.typeOfStory
                ? game.CurrentStorySave
                : SelectStoryMenuHub.ReadStoryRecord(Engine, story, game.filePathStorySave, game.filePathStoryDefaultSave, out _));
        }
        for (var i = 0; i < cards.Count; i++)
        {
            var card = cards[i];
            var story = card.storyInfoBtn.typeOfStory;
            var info = SelectStoryMenuHub.ReadStoryInfo(Engine, story);
            var record = records[i];
            var count = info?.AllChapitre.Length ?? 0;
            card.storyInfoBtn.nbChapitre.Text = info is null ? strings.Get("stories.unreadable") : strings.Format(count == 1 ? "stories.chapter" : "stories.chapters", count);
            card.storyInfoBtn.nbChapitreDone.Text = strings.Format("stories.reached", record.LastChapitre + 1);
            var copy = new StorySave { LastChapitre = record.LastChapitre, TargetDate = record.TargetDate };
            var status = SelectStoryMenuHub.Status(copy, count, Time.WallNow);
            if (story == SelectStory.TypeOfStory.MireluneMansion) firstStoryFinished = count > 0 && status == SelectStoryMenuHub.CardStatus.Termine;
            SelectStoryMenuHub.ShowStatus(card, status, record, Time.WallNow);
            card.ResetCard(french);
            card.SetLock(SelectStoryMenuHub.IsLocked(story, records));
            var hasChapters = info is not null && count > 0 && Engine.Resources.Exists(story + "/Chapitre/Episode 0", ".json");
            var current = story == SelectStory.typeOfStory;
            currentTags[i].SetActive(current);
            noChapterTags[i].SetActive(!hasChapters && !card.isLock);
            if (current || !hasChapters) HideStatus(card);
            playable.Add(hasChapters && !card.isLock && !current);
        }
    }

    /// <summary>Plays a story: an unlocked one with chapters, other than the one being played, is selected and the main scene reloads.</summary>
    public void Choose(int index)
    {
        if (index < 0 || index >= cards.Count || !playable[index])
        {
            if (index >= 0 && index < cards.Count) Engine.Log.Info($"story {cards[index].storyInfoBtn.typeOfStory} cannot be chosen now");
            return;
        }
        if (popupSpoil is not null && SpoilsFirstStory(cards[index].storyInfoBtn.typeOfStory, firstStoryFinished))
        {
            popupSpoil.Ask(cards[index].storyInfoBtn.title.Text, FirstStoryTitle, () => Play(index));
            return;
        }
        Play(index);
    }

    string FirstStoryTitle => cards.First(c => c.storyInfoBtn.typeOfStory == SelectStory.TypeOfStory.MireluneMansion).storyInfoBtn.title.Text;

    /// <summary>Whether playing a story now would tell the end of the first story: a murder story, before the first is finished.</summary>
    public static bool SpoilsFirstStory(SelectStory.TypeOfStory story, bool firstFinished) =>
        SelectStory.IsMurderStory(story) && !firstFinished;

    void Play(int index)
    {
        var story = cards[index].storyInfoBtn.typeOfStory;
        Engine.Log.Info($"story selected: {story}");
        SelectStory.typeOfStory = story;
        Engine.Scenes.Load(AmoretteGame.MainScene);
    }

    static void HideStatus(StoryInfoBtnGo card)
    {
        var c = card.storyInfoBtn;
        foreach (var tag in new[] { c.MessageStart, c.MessageContinue, c.MessageBuy, c.MessageTermine }) tag.SetActive(false);
    }
}
