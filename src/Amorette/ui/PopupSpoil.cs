using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>
/// The spoiler warning, asked before a story is played that would reveal the end of a story not yet finished: its
/// play button goes on with the story chosen, its other button and the back key leave the choice unmade.
/// </summary>
public sealed class PopupSpoil : PopupBase
{
    public Label text = null!;

    Action? play;

    /// <summary>Asks about a story that reveals another's end, given by their titles; <paramref name="onPlay"/> runs on the play button.</summary>
    public void Ask(string storyTitle, string spoiledTitle, Action onPlay)
    {
        play = onPlay;
        LocalisedText.On(text, "spoil.text", storyTitle, spoiledTitle);
        OpenPopop();
    }

    /// <summary>The play button: the popup closes and the story chosen is played.</summary>
    public void Play()
    {
        var chosen = play;
        play = null;
        ClosePopup();
        chosen?.Invoke();
    }

    /// <summary>The popup's other button: nothing is played.</summary>
    public void Close()
    {
        play = null;
        ClosePopup();
    }
}
