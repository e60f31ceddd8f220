using System.Globalization;
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Interface;

namespace Amorette.Chat;

/// <summary>
/// One bubble row of the conversation list: the other speaker's avatar, the bubble with its text or picture, the
/// memory badges. It draws whichever message the list binds it to and animates a bubble in the first time its message
/// is shown. As on a phone, the player's bubbles have no avatar, and in a run of bubbles from one speaker only the
/// last shows the avatar and a tail (the others keep the avatar's room, so the run lines up).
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

    /// <summary>A bubble's widest share of its row, beside its avatar.</summary>
    public const float MaxBubbleShare = 0.7f;

    /// <summary>The widest share of its row for a thought or narration, which has no avatar.</summary>
    public const float MaxCentredShare = 0.82f;

    /// <summary>A picture message's widest size.</summary>
    public const float MaxPictureWidth = 620;

    /// <summary>A picture message's tallest size; a tall picture is narrowed to keep its proportions.</summary>
    public const float MaxPictureHeight = 760;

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
    /// <summary>The tail of a run's last bubble: its squared corner and its flare's fill take the bubble's colour.</summary>
    public RectTransform tail = null!;
    Image tailCorner = null!;
    RectTransform tailFlare = null!;
    Image tailFill = null!;
    RectTransform tailCut = null!;
    /// <summary>The time under a run of bubbles, beside its last one.</summary>
    public Label time = null!;
    /// <summary>The pill above the first message of a day, with the day in its label.</summary>
    public Image daySeparator = null!;
    public Label dayLabel = null!;
    public ContentSizeFitter ContentSizeFitter = null!;
    public HorizontalOrVerticalLayoutGroup _RootLayoutGroup = null!;
    public HorizontalOrVerticalLayoutGroup _MessageContentLayoutGroup = null!;
    public int paddingAtIconSide;
    public int paddingAtOtherSide;
    public Color softBlack = new(60 / 255f, 65 / 255f, 65 / 255f, 1);

    CanvasGroup panelGroup = null!;
    CanvasGroup[] badgeGroups = null!;
    Image[] thoughtPuffs = null!;
    LayoutElement panelSize = null!;
    LayoutElement pictureSize = null!;
    RectMask spinClip = null!;
    CanvasGroup dayGroup = null!;
    Action endSpin = null!;
    ChatMessageModel? bound;
    bool endOfRun = true;
    bool dayShown;
    bool tailKind;
    bool timeShown;

    /// <summary>The bubble panel's rectangle.</summary>
    public RectTransform Panel => messageContentPanelImage.Rect;

    public override void CollectViews()
    {
        var panel = root.SceneObject.Find(ChatBubbleTemplate.Panel)!;
        text = panel.Find(ChatBubbleTemplate.Text)!.GetComponent<Label>()!;
        image = panel.Find(ChatBubbleTemplate.Picture)!.GetComponent<Image>()!;
        backThink = panel.Find(ChatBubbleTemplate.Thought)!.GetComponent<Image>()!;
        thoughtPuffs = backThink.SceneObject.Children.Select(c => c.GetComponent<Image>()).OfType<Image>().ToArray();
        time = panel.Find(ChatBubbleTemplate.Time)!.GetComponent<Label>()!;
        tail = RectTransform.Of(panel.Find(ChatBubbleTemplate.Tail)!);
        tailCorner = tail.SceneObject.Find(ChatBubbleTemplate.TailCorner)!.GetComponent<Image>()!;
        tailFlare = RectTransform.Of(tail.SceneObject.Find(ChatBubbleTemplate.TailFlare)!);
        tailFill = tailFlare.SceneObject.Find(ChatBubbleTemplate.TailFill)!.GetComponent<Image>()!;
        tailCut = RectTransform.Of(tailFlare.SceneObject.Find(ChatBubbleTemplate.TailCut)!);
        leftIcon = root.SceneObject.Find(ChatBubbleTemplate.LeftIcon)!.GetComponent<Image>()!;
        rightIcon = root.SceneObject.Find(ChatBubbleTemplate.RightIcon)!.GetComponent<Image>()!;
        rememberGood = RectTransform.Of(root.SceneObject.Find(ChatBubbleTemplate.GoodBadge)!);
        rememberBad = RectTransform.Of(root.SceneObject.Find(ChatBubbleTemplate.BadBadge)!);
        messageContentPanelImage = panel.GetComponent<Image>()!;
        panelGroup = CanvasGroup.Of(panel);
        badgeGroups = new[] { CanvasGroup.Of(rememberGood.SceneObject), CanvasGroup.Of(rememberBad.SceneObject) };
        panelSize = panel.GetComponent<LayoutElement>()!;
        pictureSize = image.SceneObject.GetComponent<LayoutElement>()!;
        ContentSizeFitter = root.SceneObject.GetComponent<ContentSizeFitter>()!;
        _RootLayoutGroup = root.SceneObject.GetComponent<HorizontalOrVerticalLayoutGroup>()!;
        _MessageContentLayoutGroup = panel.GetComponent<HorizontalOrVerticalLayoutGroup>()!;
        paddingAtIconSide = _RootLayoutGroup.Padding.Right;
        paddingAtOtherSide = _RootLayoutGroup.Padding.Left;
        ContentSizeFitter.Enabled = false;
        var separator = root.SceneObject.Find(ChatBubbleTemplate.DaySeparator)!;
        daySeparator = separator.GetComponent<Image>()!;
        dayLabel = separator.GetComponentInChildren<Label>()!;
        dayGroup = CanvasGroup.Of(separator);
        spinClip = root.SceneObject.GetComponent<RectMask>()!;
        spinClip.Enabled = false;
        // One tap action per control for the row's whole life, reading the message the row shows when tapped, so that
        // binding a row to another message neither keeps the last one's action nor makes a new one.
        foreach (var icon in Avatars)
        {
            icon.SceneObject.GetComponent<Button>()!.OnClick.AddListener(OpenSpeaker);
        }
        image.SceneObject.GetComponent<Button>()!.OnClick.AddListener(OpenPicture);
        endSpin = () => spinClip.Enabled = false;
    }

    /// <summary>Whether the bubble is being cut to its row while it turns in.</summary>
    public bool ClippedToRow => spinClip.Enabled;

    void OpenSpeaker()
    {
        if (bound != null) bound.gameRef?.interfaceManager.OpenCharaInfo(bound.name);
    }

    void OpenPicture()
    {
        if (bound != null) bound.gameRef?.interfaceManager.OpenMMsPreview(bound.Image);
    }

    /// <summary>Draws a message: side, colours, font, badges and kind.</summary>
    public void UpdateFromModel(ChatMessageModel model, MyParams parameters)
    {
        bound = model;
        ShowAvatars(model);
        text.Color = softBlack;
        ApplySide(model.IsMine, model.color);
        text.FontSize = TextSize;
        rememberGood.SceneObject.SetActive(model.rememberGood);
        rememberBad.SceneObject.SetActive(!model.rememberGood && model.rememberBad);
        if (text.Text != model.Text) text.Text = model.Text;
        var kind = KindOf(model);
        ApplyKind(model, kind);
        FitBubble(model, kind);
        PlaceBadges(model.IsMine, kind);
        PlaceTail(model.IsMine, model.color);
        tailKind = kind == BubbleKind.Text;
        PlaceTime(model, kind);
        ShowRunEnd(endOfRun);
    }

    /// <summary>
    /// Shows or hides what only the last bubble of a run carries: the avatar and the tail. The avatar keeps its room
    /// when hidden, so this never changes the row's size and needs no new measuring.
    /// </summary>
    public void ShowRunEnd(bool last)
    {
        endOfRun = last;
        leftIcon.Enabled = last;
        leftIcon.SceneObject.GetComponent<Button>()!.Interactable = last;
        tail.SceneObject.SetActive(last && tailKind);
        time.SceneObject.SetActive(last && timeShown);
    }

    /// <summary>
    /// Shows the day's pill above the bubble when the message is the first of its day (label null: no pill). The row
    /// grows by the pill, so this is called before the row is measured; a new label of the same row (the day after
    /// midnight, another language) keeps its size.
    /// </summary>
    public void ShowDay(string? label)
    {
        bool shown = label != null;
        // Hidden by its group's alpha rather than switched off: switching its label off and on makes it lay its text out anew.
        dayGroup.Alpha = shown ? 1 : 0;
        if (shown && !ReferenceEquals(dayLabel.Text, label))
        {
            dayLabel.Text = label!;
            daySeparator.Rect.SetSizeWithCurrentAnchors(0, dayLabel.PreferredWidth + 2 * ChatBubbleTemplate.DayPaddingX);
        }
        if (shown == dayShown) return;
        dayShown = shown;
        _RootLayoutGroup.Padding.Top = ChatBubbleTemplate.RowPadding + (shown ? (int)(ChatBubbleTemplate.DayHeight + ChatBubbleTemplate.DayGap) : 0);
    }

    /// <summary>The day's pill shows above this row's bubble.</summary>
    public bool ShowsDay => dayShown;

    /// <summary>
    /// The time sits outside the bubble, level with its bottom, on the side away from the speaker, where the row has
    /// room; a centred thought or narration has none and shows no time.
    /// </summary>
    void PlaceTime(ChatMessageModel model, BubbleKind kind)
    {
        timeShown = model.sentAt.HasValue && !IsCentred(kind);
        if (!timeShown) return;
        string shown = model.TimeText;
        if (!ReferenceEquals(time.Text, shown)) time.Text = shown;
        bool mine = model.IsMine;
        time.Alignment = mine ? TextAlignment.MidlineRight : TextAlignment.MidlineLeft;
        time.Rect.AnchorMin = time.Rect.AnchorMax = new Vector2(mine ? 0 : 1, 0);
        time.Rect.Pivot = new Vector2(mine ? 1 : 0, 0);
        time.Rect.AnchoredPosition = new Vector2((mine ? -1 : 1) * ChatBubbleTemplate.TimeGap, 0);
    }

    /// <summary>
    /// Turns the tail to the speaker's side: the corner squared there up to half the bubble's height (the most its
    /// rounding takes), the flare outside that side along the bottom, and the curve's centre level with the flare's top,
    /// one radius out, so that the curve meets the bubble's side square on.
    /// </summary>
    void PlaceTail(bool mine, Color color)
    {
        float side = mine ? 1 : 0;
        var corner = tailCorner.Rect;
        corner.AnchorMin = new Vector2(side, 0);
        corner.AnchorMax = new Vector2(side, 0.5f);
        corner.Pivot = new Vector2(side, 0);
        corner.SizeDelta = new Vector2(BubbleRadius, 0);
        corner.AnchoredPosition = Vector2.Zero;
        tailFlare.AnchorMin = tailFlare.AnchorMax = new Vector2(side, 0);
        tailFlare.Pivot = new Vector2(1 - side, 0);
        tailFlare.AnchoredPosition = Vector2.Zero;
        tailCut.AnchorMin = tailCut.AnchorMax = new Vector2(1 - side, 0);
        tailCut.Pivot = new Vector2(0.5f, 0.5f);
        tailCut.AnchoredPosition = new Vector2((mine ? 1 : -1) * Theme.TailCurve, ChatBubbleTemplate.TailHeight);
        tailCorner.Color = color;
        tailFill.Color = color;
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
            foreach (var puff in thoughtPuffs)
            {
                puff.Color = puff.Color.WithAlpha(0);
                puff.TweenAlpha(1, 0.5f);
            }
            FadeInBadges(0.5f, 0);
            return;
        }
        panelGroup.Alpha = 0;
        Panel.LocalRotation = model.IsMine ? -190 : 190;
        // The bubble turns about a point beside it and so sweeps far out of its row: while it turns it is drawn after
        // the other rows and cut to its own, so that it never covers the bubbles before it.
        spinClip.Enabled = true;
        root.SceneObject.SetAsLastSibling();
        Panel.TweenLocalRotation(0, 0.6f).OnComplete(endSpin);
        panelGroup.TweenAlpha(1, 0.4f).SetDelay(0.3f);
        FadeInBadges(0.4f, 0.3f);
    }

    /// <summary>The badges sit outside the bubble's canvas group, so they fade in beside it rather than wait at full colour for it.</summary>
    void FadeInBadges(float duration, float delay)
    {
        foreach (var group in badgeGroups)
        {
            group.Alpha = 0;
            group.TweenAlpha(1, duration).SetDelay(delay);
        }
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
        foreach (var puff in thoughtPuffs) puff.KillTweens(complete: true);
        text.KillTweens(complete: true);
        Panel.KillTweens(complete: true);
        panelGroup.KillTweens(complete: true);
        foreach (var icon in Avatars) icon.KillTweens(complete: true);
        foreach (var group in badgeGroups) group.KillTweens(complete: true);
        Panel.LocalScale = Vector3.One;
        spinClip.Enabled = false;
    }

    Image[] Avatars => avatars ??= new[] { leftIcon, rightIcon };
    Image[]? avatars;

    void ShowAvatars(ChatMessageModel model)
    {
        leftIcon.SceneObject.SetActive(!model.IsMine);
        rightIcon.SceneObject.SetActive(false);
        foreach (var icon in Avatars) icon.Sprite = model.myPict;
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

    enum BubbleKind { Thought, Narration, Picture, Smiley, Text }

    static BubbleKind KindOf(ChatMessageModel model) =>
        model.think ? BubbleKind.Thought
        : model.off ? BubbleKind.Narration
        : model.Image != null ? BubbleKind.Picture
        : model.smiley ? BubbleKind.Smiley
        : BubbleKind.Text;

    static bool IsCentred(BubbleKind kind) => kind is BubbleKind.Thought or BubbleKind.Narration;

    void ApplyKind(ChatMessageModel model, BubbleKind kind)
    {
        var fonts = UiSystem.Of(root.Engine).DefaultFont;
        var basicFont = model.gameRef?.interfaceManager.basicFont ?? fonts[FontStyle.Regular];
        var italicFont = model.gameRef?.interfaceManager.italicFont ?? fonts[FontStyle.Italic];

        backThink.SceneObject.SetActive(kind == BubbleKind.Thought);
        messageContentPanelImage.Enabled = kind is BubbleKind.Narration or BubbleKind.Text;
        messageContentPanelImage.CornerRadius = kind == BubbleKind.Narration ? NarrationRadius : BubbleRadius;
        image.SceneObject.SetActive(kind == BubbleKind.Picture);
        text.SceneObject.SetActive(kind != BubbleKind.Picture);

        switch (kind)
        {
            case BubbleKind.Thought or BubbleKind.Narration:
                text.Color = kind == BubbleKind.Thought ? softBlack : Color.Black;
                text.Font = italicFont;
                _RootLayoutGroup.ChildAlignment = ChildAlignment.MiddleCenter;
                _MessageContentLayoutGroup.ChildAlignment = ChildAlignment.MiddleCenter;
                text.Alignment = TextAlignment.Midline;
                leftIcon.SceneObject.SetActive(false);
                rightIcon.SceneObject.SetActive(false);
                break;
            case BubbleKind.Picture:
                text.Color = Color.Black;
                image.Sprite = model.Image;
                text.Text = "";
                break;
            case BubbleKind.Smiley:
                text.Color = Color.Black;
                text.Font = basicFont;
                text.FontSize = SmileyTextSize;
                break;
            default:
                text.Font = basicFont;
                break;
        }
    }

    /// <summary>
    /// A bubble as wide as its text on one line, up to its widest share of the row, so that a short message makes a
    /// short bubble against its avatar and a long one wraps. A picture or a single sprite has no bubble behind it and
    /// so no insets; a picture keeps its proportions within the widest and tallest sizes.
    /// </summary>
    void FitBubble(ChatMessageModel model, BubbleKind kind)
    {
        bool bare = kind is BubbleKind.Picture or BubbleKind.Smiley;
        int insetX = bare ? 0 : ChatBubbleTemplate.BubblePaddingX;
        int insetY = bare ? 0 : ChatBubbleTemplate.BubblePaddingY;
        _MessageContentLayoutGroup.Padding.Set(insetX, insetX, insetY, insetY);
        var padding = _MessageContentLayoutGroup.Padding.Horizontal;
        float widest = root.Size.X * (IsCentred(kind) ? MaxCentredShare : MaxBubbleShare);
        if (kind == BubbleKind.Picture && model.Image is { Width: > 0, Height: > 0 } sprite)
        {
            float width = MathF.Min(widest - padding, MaxPictureWidth);
            width = MathF.Min(width, MaxPictureHeight * sprite.Width / sprite.Height);
            pictureSize.PreferredWidth = width;
            pictureSize.PreferredHeight = width * sprite.Height / sprite.Width;
            panelSize.PreferredWidth = width + padding;
            return;
        }
        panelSize.PreferredWidth = MathF.Min(text.PreferredWidth + padding + 1, widest);
    }

    /// <summary>
    /// Puts the memory badges under the bubble, against its edge on the avatar's side (under the middle of a centred
    /// bubble), and makes the row taller by a badge so that the badge stays inside its row.
    /// </summary>
    void PlaceBadges(bool mine, BubbleKind kind)
    {
        bool shown = rememberGood.SceneObject.ActiveSelf || rememberBad.SceneObject.ActiveSelf;
        int rowPadding = ChatBubbleTemplate.RowPadding;
        _RootLayoutGroup.Padding.Bottom = shown ? rowPadding + (int)(ChatBubbleTemplate.BadgeHeight + ChatBubbleTemplate.BadgeGap) : rowPadding;
        bool centred = IsCentred(kind);
        float side = centred ? 0.5f : mine ? 1 : 0;
        var insets = _RootLayoutGroup.Padding;
        float x = centred ? (insets.Left - insets.Right) / 2f
            : mine ? -paddingAtIconSide
            : paddingAtIconSide + ChatBubbleTemplate.AvatarSize + _RootLayoutGroup.Spacing;
        foreach (var badge in Badges)
        {
            badge.AnchorMin = badge.AnchorMax = badge.Pivot = new Vector2(side, 0);
            badge.AnchoredPosition = new Vector2(x, rowPadding);
        }
    }

    RectTransform[] Badges => badges ??= new[] { rememberGood, rememberBad };
    RectTransform[]? badges;
}
