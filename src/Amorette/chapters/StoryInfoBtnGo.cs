using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Chapters;

/// <summary>One story's card: its description record, its play button, its lock and whether it is open.</summary>
public sealed class StoryInfoBtnGo : Component
{
    /// <summary>How far right the play button waits while hidden.</summary>
    public const float PlayButtonHiddenX = 500;

    /// <summary>The card's description, set where the card is built.</summary>
    public sealed class StoryInfoBtn
    {
        public SelectStory.TypeOfStory typeOfStory;
        public int index;
        public Label title = null!;
        public Label description = null!;
        public string titleData = "", titleDataEn = "";
        public string descriptionData = "", descriptionDataEn = "";
        public Color titleColor, descriptionColor;
        public Image background = null!;
        public Sprite? backgroundImageData;
        public Label nbChapitre = null!;
        public Label nbChapitreDone = null!;
        public Label timer = null!;
        public SceneObject MessageStart = null!, MessageContinue = null!, MessageBuy = null!, MessageTermine = null!;

        /// <summary>The card's own button, made non-interactable when the story is finished.</summary>
        public Button backgroundButton = null!;
    }

    public StoryInfoBtn storyInfoBtn = new();
    public SelectStoryMenuHub? SelectStoryMenuHub;
    public CanvasGroup playBtn = null!;
    public SceneObject lockPict = null!;
    public bool isLock;
    public bool isOpen;

    Vector2 playShownPosition;
    bool placed;

    /// <summary>Hides the play button and shows the card's picture, title and description in the language.</summary>
    public void ResetCard(bool french)
    {
        var card = storyInfoBtn;
        var rect = RectTransform.Of(playBtn.SceneObject);
        if (!placed)
        {
            playShownPosition = rect.AnchoredPosition;
            placed = true;
        }
        playBtn.KillTweens();
        playBtn.SceneObject.SetActive(false);
        playBtn.Alpha = 0;
        rect.AnchoredPosition = playShownPosition + new Vector2(PlayButtonHiddenX, 0);
        isOpen = false;
        if (card.backgroundImageData is not null) card.background.Sprite = card.backgroundImageData;
        card.title.Text = french ? card.titleData : card.titleDataEn;
        card.title.Color = card.titleColor;
        card.description.Text = french ? card.descriptionData : card.descriptionDataEn;
        card.description.Color = card.descriptionColor;
    }

    /// <summary>Shows or hides the card's lock.</summary>
    public void SetLock(bool locked)
    {
        isLock = locked;
        lockPict.SetActive(locked);
    }
}
