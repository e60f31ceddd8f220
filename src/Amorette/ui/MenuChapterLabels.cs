using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>Shows the chapter's titles that the story manager keeps for the menu, whenever they change.</summary>
public sealed class MenuChapterLabels : Component
{
    public InterfaceManager interfaceManager = null!;
    public Label title = null!;
    public Label subtitle = null!;

    protected override void OnUpdate()
    {
        var story = interfaceManager.gameReference.storyManager;
        if (story == null) return;
        if (title.Text != story.titleChapitreInMainMenu) title.Text = story.titleChapitreInMainMenu;
        if (subtitle.Text != story.secondTitleChapitreInMainMenu) subtitle.Text = story.secondTitleChapitreInMainMenu;
    }
}
