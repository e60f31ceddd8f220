/*
 * Creates one card per story and wires its tap to StoriesScreen.Choose, passing the card's
 * position. What a card shows of progress, lock and notes is set later by the screen's Refresh,
 * which walks the same lists by index.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chapters;

/// <summary>Builds the stories screen: a page with a title bar and the five story cards, each tappable.</summary>
public static class StoriesScreenBuilder
{
    public static SceneObject Build(RectTransform root, GameReference reference)
    {
        var page = ScreenParts.Page(root, "Stories", "stories.title", out _);
        var screen = page.SceneObject.AddComponent<StoriesScreen>();
        screen.gameReference = reference;
        var list = HubBuilder.StoriesList(page, Theme.HeaderHeight + Theme.SpaceL);
        // Values come in ascending order, and IsLocked takes record 0 for the first story's, so
        // that story must keep the lowest value.
        foreach (var story in Enum.GetValues<SelectStory.TypeOfStory>())
        {
            var card = StoryCardBuilder.Build(list, story, SelectStoryMenuHub.ReadStoryInfo(root.Engine, story));
            // Read before the card is added, so it equals the card's own position; the local
            // inside the loop gives each listener its own number.
            var index = screen.cards.Count;
            card.storyInfoBtn.backgroundButton.OnClick.AddPersistentListener(() => screen.Choose(index));
            screen.cards.Add(card);
            var back = RectTransform.Of(card.SceneObject);
            screen.currentTags.Add(Note(back, "Current", "stories.current", Theme.MemoryGood));
            screen.noChapterTags.Add(Note(back, "NoChapter", "stories.noChapter", Theme.TextMuted));
        }
        return page.SceneObject;
    }

    /// <summary>
    /// Makes a hidden note in the corner where the status tags also sit.
    /// </summary>
    static SceneObject Note(RectTransform card, string name, string key, Color color)
    {
        var tag = ScreenParts.Panel(card, name, color, 28);
        tag.Rect.Place(Anchor.BottomRight, new Vector2(-Theme.SpaceM, Theme.SpaceM), new Vector2(340, 56), pivot: new Vector2(1, 0));
        tag.RaycastTarget = false;
        ScreenParts.Text(tag.Rect, "Text", key, Theme.FontCaption, Theme.TextLight).Rect.Stretch();
        tag.SceneObject.SetActive(false);
        return tag.SceneObject;
    }
}
