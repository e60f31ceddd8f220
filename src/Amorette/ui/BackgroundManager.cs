using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>Shows the murder stories' background for the two murder stories and the base background otherwise.</summary>
public sealed class BackgroundManager : Component
{
    public Image myImage = null!;
    public Sprite? backgroundBase, backgroundMurder;

    protected override void OnCreated() =>
        myImage.Sprite = (int)SelectStory.typeOfStory > 2 ? backgroundMurder : backgroundBase;
}
