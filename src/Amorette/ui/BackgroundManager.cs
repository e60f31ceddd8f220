using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// Puts the selected story's backdrop behind a full-screen screen when the screen is first shown: the story's own
/// picture (<see cref="BackdropPath"/>) when its content has one, else the murder stories' backdrop for the two
/// murder stories and the base one for the others. When none can be shown (missing or damaged) the image shows
/// nothing, leaving the screen's plain colour under it, and a line is logged.
/// </summary>
public sealed class BackgroundManager : Component
{
    public Image myImage = null!;
    public Sprite? backgroundBase, backgroundMurder;

    /// <summary>A story's backdrop in its content folder.</summary>
    public static string BackdropPath(SelectStory.TypeOfStory story) => story + "/Background";

    protected override void OnCreated()
    {
        var story = SelectStory.typeOfStory;
        var sprite = UiSystem.Of(Engine).Sprites.Load(BackdropPath(story)) ?? (SelectStory.IsMurderStory(story) ? backgroundMurder : backgroundBase);
        if (sprite is null)
        {
            Engine.Log.Warning($"no backdrop can be shown for {story}: {SceneObject.Name} keeps its plain colour");
            myImage.Color = Color.Clear;
            return;
        }
        myImage.Sprite = sprite;
        myImage.Color = Color.White;
    }
}
