using Amorette.Platform;
using Amorette.Core;

namespace Amorette.Chapters;

/// <summary>
/// The story hub's start-up. For now it does only what a player passing through the hub sees: the first story is
/// selected and the main scene is requested at once; the cards, counters and calendar come with the hub screen.
/// </summary>
public sealed class SelectStoryMenuHub : Component
{
    protected override void OnStarted()
    {
        SelectStory.typeOfStory = SelectStory.TypeOfStory.MireluneMansion;
        Engine.Scenes.Load(AmoretteGame.MainScene);
    }
}
