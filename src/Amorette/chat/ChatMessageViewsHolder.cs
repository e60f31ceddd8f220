using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette;

/// <summary>
/// One bubble row of the conversation list: the speaker's avatar on the message's side, the bubble with its text or
/// picture, the memory badges. It draws whichever message the list binds it to and animates a bubble in the first
/// time its message is shown.
/// </summary>
public sealed class ChatMessageViewsHolder : RowViewsHolder
{
    /// <summary>Text size of every message but a single sprite.</summary>
    public const float TextSize = 50;

    /// <summary>Text size of a message that is a single sprite.</summary>
    public const float SmileyTextSize = 125;

    /// <summary>Corner radius of bubbles and thoughts.</summary>
    public const float BubbleRadius = 70;

    /// <summary>Corner radius of narration.</summary>
    public const float NarrationRadius = 25;

    /// <summary>A bubble's widest share of its row.</summary>
    public const float MaxBubbleShare = 0.7f;

    /// <summary>A picture message's widest size.</summary>
    public const float MaxPictureWidth = 620;

    static readonly Vector2 MinePivot = new(1.4f, 0.5f);
    static readonly Vector2 OtherPivot = new(-0.4f, 0.5f);

    public Label text = null!;
    public Image leftIcon = null!;
    public Image rightIcon = null!;
    public Image image = null!;
    public RectTransform rememberGood = null!;
    public RectTransform rememberBad = null!;
    public Image messageContentPanelImage = null!;
    public Image backThink = null!;
    public ContentSizeFitter ContentSizeFitter = null!;
    public HorizontalOrVerticalLayoutGroup _RootLayoutGroup = null!;
    public HorizontalOrVerticalLayoutGroup _MessageContentLayoutGroup = null!;
    public int paddingAtIconSide;
    public int paddingAtOtherSide;
    public Color softBlack = new(60 / 255f, 65 / 255f, 65 / 255f, 1);

    CanvasGroup panelGroup = null!;
    LayoutElement panelSize = null!;
    LayoutElement pictureSize = null!;

    /// <summary>The bubble panel's rectangle.</summary>
    public RectTransform Panel => messageContentPanelImage.Rect;

    public override void CollectViews()
    {
        var panel = root.SceneObject.Find(ChatBubbleTemplate.Panel)!;
        text = panel.Find(ChatBubbleTemplate.Text)!.GetComponent<Label>()!;
        image = panel.Find(ChatBubbleTemplate.Picture)!.GetComponent<Image>()!;
        backThink = panel.Find(ChatBubbleTemplate.Thought)!.GetComponent<Image>()!;
        leftIcon = root.SceneObject.Find(ChatBubbleTemplate.LeftIcon)!.GetComponent<Image>()!;
        rightIcon = root.SceneObject.Find(ChatBubbleTemplate.RightIcon)!.GetComponent<Image>()!;
        rememberGood = RectTransform.Of(root.SceneObject.Find(ChatBubbleTemplate.GoodBadge)!);
        rememberBad = RectTransform.Of(root.SceneObject.Find(ChatBubbleTemplate.BadBadge)!);
        messageContentPanelImage = panel.GetComponent<Image>()!;
        panelGroup = CanvasGroup.Of(panel);
        panelSize = panel.GetComponent<LayoutElement>()!;
        pictureSize = image.SceneObject.GetComponent<LayoutElement>()!;
        ContentSizeFitter = root.SceneObject.GetComponent<ContentSizeFitter>()!;
        _RootLayoutGroup = root.SceneObject.GetComponent<HorizontalOrVerticalLayoutGroup>()!;
        _MessageContentLayoutGroup = panel.GetComponent<HorizontalOrVerticalLayoutGroup>()!;
        paddingAtIconSide = _RootLayoutGroup.Padding.Right;
        paddingAtOtherSide = _RootLayoutGroup.Padding.Left;
        ContentSizeFitter.Enabled = false;
    }

    /// <summary>Draws a message: side, colours, font, badges and kind.</summary>
    public void UpdateFromModel(ChatMessageModel model, MyParams parameters)
    {
        ShowAvatars(model);
        text.Color = softBlack;
        ApplySide(model.IsMine, model.color);
        text.FontSize = TextSize;
        rememberGood.SceneObject.SetActive(model.rememberGood);
        rememberBad.SceneObject.SetActive(!model.rememberGood && model.rememberBad);
        if (text.Text != model.Text) text.Text = model.Text;
        ApplyKind(model);
        FitBubbleWidth(model);
    }

    /// <summary>Animates the bubble in; run once per message, when it is first shown.</summary>
    public void SpawnAnimation(ChatMessageModel model)
    {
        model.firstSpawn = false;
        foreach (var icon in Avatars)
        {
            icon.Rect.LocalScale = Vector3.One;
            icon.Color = Color.White.WithAlpha(0);
            icon.TweenAlpha(1, 0.5f).SetDelay(0.3f);
        }
        if (model.off) return;
        if (model.think)
        {
            backThink.Color = backThink.Color.WithAlpha(0);
            text.Color = text.Color.WithAlpha(0);
            backThink.TweenAlpha(1, 0.5f).OnComplete(() => text.TweenAlpha(1, 1.5f));
            return;
        }
        panelGroup.Alpha = 0;
        Panel.LocalRotation = model.IsMine ? -190 : 190;
        Panel.TweenLocalRotation(0, 0.6f);
        panelGroup.TweenAlpha(1, 0.4f).SetDelay(0.3f);
    }

    public override void MarkForRebuild()
    {
        base.MarkForRebuild();
        ContentSizeFitter.Enabled = true;
    }

    public override void UnmarkForRebuild()
    {
        ContentSizeFitter.Enabled = false;
        base.UnmarkForRebuild();
    }

    /// <summary>Puts the bubble at rest before the row is recycled or disabled.</summary>
    public void DeactivatePopupAnimation()
    {
        // A recycled row must not carry its last message's entrance into the next one: the running fades and turns
        // jump to their end (the thought's background first, as its end starts the text's fade).
        backThink.KillTweens(complete: true);
        text.KillTweens(complete: true);
        Panel.KillTweens(complete: true);
        panelGroup.KillTweens(complete: true);
        foreach (var icon in Avatars) icon.KillTweens(complete: true);
        Panel.LocalScale = Vector3.One;
    }

    Image[] Avatars => avatars ??= new[] { leftIcon, rightIcon };
    Image[]? avatars;

    void ShowAvatars(ChatMessageModel model)
    {
        leftIcon.SceneObject.SetActive(!model.IsMine);
        rightIcon.SceneObject.SetActive(model.IsMine);
        foreach (var icon in Avatars)
        {
            icon.Sprite = model.myPict;
            var button = icon.SceneObject.GetComponent<Button>()!;
            button.OnClick.RemoveAllListeners();
            var speaker = model.name;
            var reference = model.gameRef;
            button.OnClick.AddListener(() => reference?.interfaceManager.OpenCharaInfo(speaker));
        }
    }

    void ApplySide(bool mine, Color color)
    {
        var alignment = mine ? ChildAlignment.MiddleRight : ChildAlignment.MiddleLeft;
        Panel.Pivot = mine ? MinePivot : OtherPivot;
        messageContentPanelImage.Color = color;
        _RootLayoutGroup.ChildAlignment = alignment;
        _MessageContentLayoutGroup.ChildAlignment = alignment;
        text.Alignment = TextAlignment.MidlineLeft;
        _RootLayoutGroup.Padding.Right = mine ? paddingAtIconSide : paddingAtOtherSide;
        _RootLayoutGroup.Padding.Left = mine ? paddingAtOtherSide : paddingAtIconSide;
        if (!mine) text.Color = Color.White;
    }

    void ApplyKind(ChatMessageModel model)
    {
        var fonts = UiSystem.Of(root.Engine).DefaultFont;
        var basicFont = model.gameRef?.interfaceManager.basicFont ?? fonts[FontStyle.Regular];
        var italicFont = model.gameRef?.interfaceManager.italicFont ?? fonts[FontStyle.Italic];
        bool thought = model.think;
        bool narration = !thought && model.off;
        bool picture = !thought && !narration && model.Image != null;
        bool smiley = !thought && !narration && !picture && model.smiley;

        backThink.SceneObject.SetActive(thought);
        messageContentPanelImage.Enabled = narration || !(thought || picture || smiley);
        messageContentPanelImage.CornerRadius = narration ? NarrationRadius : BubbleRadius;
        image.SceneObject.SetActive(picture);
        text.SceneObject.SetActive(!picture);

        if (thought || narration)
        {
            text.Color = thought ? softBlack : Color.Black;
            text.Font = italicFont;
            _RootLayoutGroup.ChildAlignment = ChildAlignment.MiddleCenter;
            _MessageContentLayoutGroup.ChildAlignment = ChildAlignment.MiddleCenter;
            text.Alignment = TextAlignment.Midline;
            leftIcon.SceneObject.SetActive(false);
            rightIcon.SceneObject.SetActive(false);
        }
        else if (picture)
        {
            text.Color = Color.Black;
            image.Sprite = model.Image;
            var button = image.SceneObject.GetComponent<Button>()!;
            button.OnClick.RemoveAllListeners();
            var sprite = model.Image;
            var reference = model.gameRef;
            button.OnClick.AddListener(() => reference?.interfaceManager.OpenMMsPreview(sprite));
            text.Text = "";
        }
        else if (smiley)
        {
            text.Color = Color.Black;
            text.Font = basicFont;
            text.FontSize = SmileyTextSize;
        }
        else
        {
            text.Font = basicFont;
        }
    }

    /// <summary>A bubble as wide as its text on one line, up to its widest share of the row; a picture keeps its proportions.</summary>
    void FitBubbleWidth(ChatMessageModel model)
    {
        var padding = _MessageContentLayoutGroup.Padding.Horizontal;
        float widest = root.Size.X * MaxBubbleShare;
        if (image.SceneObject.ActiveSelf && model.Image is { Width: > 0 } sprite)
        {
            float width = MathF.Min(widest - padding, MaxPictureWidth);
            pictureSize.PreferredWidth = width;
            pictureSize.PreferredHeight = width * sprite.Height / sprite.Width;
            panelSize.PreferredWidth = width + padding;
            return;
        }
        panelSize.PreferredWidth = MathF.Min(text.PreferredWidth + padding + 1, widest);
    }
}
