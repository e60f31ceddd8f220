using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chapters;

/// <summary>
/// Builds the hub scene "HUB": the surviving story selection, the currency keeper and the list of the five story
/// cards under the hub's controller, which hands over to the main scene at once; above them, on a canvas of its own
/// so that it keeps its input while the hub's is off, the daily calendar crediting the hub's currency keeper.
/// </summary>
public static class HubBuilder
{
    public const int CalendarSortingOrder = 10;

    public static void Build(Engine engine)
    {
        engine.CreateObject("SelectStory").AddComponent<SelectStory>().typeOfStoryPublic = SelectStory.TypeOfStory.MireluneMansion;
        var canvas = Canvas.Create(engine, SelectStoryMenuHub.CoreMenuName);
        ScreenParts.Backdrop(canvas.Rect, "Background", Theme.ChatBackground);
        var hub = canvas.SceneObject.AddComponent<SelectStoryMenuHub>();
        hub.canvasGroupHub = CanvasGroup.Of(canvas.SceneObject);
        hub.currencySave = canvas.SceneObject.AddComponent<CurrencySave>();
        var list = StoriesList(canvas.Rect, Theme.SpaceXL);
        foreach (var story in Enum.GetValues<SelectStory.TypeOfStory>())
        {
            var card = StoryCardBuilder.Build(list, story, SelectStoryMenuHub.ReadStoryInfo(engine, story));
            card.SelectStoryMenuHub = hub;
            hub.storyInfoBtns.Add(card);
        }
        var popups = Canvas.Create(engine, "HubPopups", CalendarSortingOrder);
        var notifications = popups.SceneObject.AddComponent<NotificationManager>();
        hub.calendar = Economy.DailyCalendarBuilder.Build(popups.Rect, null, hub.currencySave, notifications);
    }

    /// <summary>A vertical list of cards filling its parent below a top inset.</summary>
    public static RectTransform StoriesList(RectTransform parent, float top)
    {
        var list = ScreenParts.Group(parent, "Stories").Inset(Theme.ScreenPadding, Theme.ScreenPadding, top, Theme.SpaceL);
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = Theme.SpaceM;
        layout.ChildControlHeight = false;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = ChildAlignment.UpperCenter;
        return list;
    }
}
