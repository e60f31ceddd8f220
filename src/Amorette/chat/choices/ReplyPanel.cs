/*
 * Assembles the answer sheet in its hidden state and leaves every object the chat needs to raise,
 * fill and close it in fields of the ChatManager; the class itself keeps no state. Build is the
 * entry point and runs after the chat view has its rest layout and the reply prompt exists, since
 * it copies the one and adds a listener to the other. One rule ties the measures together: the
 * open sheet sits RadiusCard below the screen's lower edge, so that radius is taken off the chat
 * view's rise and added to the answers' bottom inset. Text and paid answers are described by
 * templates, while the picture answer is a fixed button.
 */
using System.Numerics;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Platform.UI;
using Amorette.Interface;

namespace Amorette.Chat;

/// <summary>
/// Builds the reply side of the chat screen and sets it on the chat manager: the reply prompt, the bottom sheet of
/// answers with its separator and fixed picture-answer button, its shown and hidden positions, the chat view's three
/// layout anchors and the answer templates.
/// </summary>
public static class ReplyPanel
{
    /// <summary>
    /// Preferred height of a text or paid answer; half of it, 65, is the corner radius that makes
    /// the ends round.
    /// </summary>
    public const float AnswerHeight = 130;
    /// <summary>
    /// Gap between two answers, which is also the height of the separator label that sits in the
    /// first gap.
    /// </summary>
    public const float AnswerSpacing = 60;
    public const float SheetTopInset = 70;
    /// <summary>
    /// Room under the answers, counted from the screen's edge: BuildSheet adds RadiusCard for the
    /// part of the open sheet below that edge.
    /// </summary>
    public const float SheetBottomInset = 40;
    /// <summary>
    /// How far the hidden sheet's lower edge lies below the screen's. A sheet taller than this
    /// would still show its top when hidden.
    /// </summary>
    public const float HiddenDrop = 760;
    public const float PictureAnswerWidth = 640;
    /// <summary>The lock cover greys the answer out while its text stays legible.</summary>
    public const float LockCoverAlpha = 0.55f;

    /// <summary>
    /// Builds the reply side inside the chat screen: the chat view is the conversation list's view that moves up, and
    /// the chat's reply prompt becomes the control that opens the panel.
    /// </summary>
    public static void Build(RectTransform chatScreen, ChatManager chat, RectTransform chatView)
    {
        chat._chatView = chatView;
        // The anchors copy the view as it is now, so this must run before anything moves the view
        // from its rest position.
        BuildAnchors(chat, chatView);
        // The prompt's canvas group and its button share one object, so the button is found from
        // the group. If the prompt is not set yet, both null checks skip the listener silently and
        // a tap on it would not open the panel.
        chat._feedBackMessage?.GetComponent<Button>()?.OnClick.AddPersistentListener(chat.OpenMyChatCleanFeedback);
        BuildSheet(chatScreen, chat);
        // The purchase sparkles burst where the reply panel was, above it, so that its fading does not hide them.
        var sparkles = ScreenParts.Group(chatScreen, "FeedBackBuy").Place(Anchor.Bottom, new Vector2(0, ChatManager.PanelHeightDouble), new Vector2(10, 10));
        chat.feedBackBuy = sparkles.SceneObject.AddComponent<ParticleBurst>();
        chat.feedBackBuy.Color = Theme.Gold;
        chat.textChoiceTemplate = new SceneTemplate("TextChoice", BuildTextAnswer);
        // Here the root also holds the labels; the scene variant below puts them under a "Face"
        // child. The background, button and price tag component are on the root in both.
        chat.paidObjectTemplate = new SceneTemplate("PaidObjectChoice", root => BuildPaidAnswer(root, root));
        chat.paidSceneTemplate = new SceneTemplate("PaidSceneChoice", root => BuildPaidAnswer(root, RectTransform.Of(root.CreateChild("Face")).SceneObject));
    }

    /// <summary>
    /// Creates three empty rectangles beside the chat view, each a copy of its layout raised for
    /// one sheet height. Being children of the same parent with the same anchors and pivot, their
    /// positions can be applied to the view directly.
    /// </summary>
    static void BuildAnchors(ChatManager chat, RectTransform chatView)
    {
        var parent = chatView.Parent!;
        // The view rises so that its lower edge clears the open sheet; the sheet's rounded lower corners stay off screen.
        var restBottom = chatView.OffsetMin.Y;
        RectTransform Anchor(string name, float sheetHeight)
        {
            var anchor = RectTransform.Of(parent.SceneObject.CreateChild(name));
            anchor.AnchorMin = chatView.AnchorMin;
            anchor.AnchorMax = chatView.AnchorMax;
            anchor.Pivot = chatView.Pivot;
            anchor.SizeDelta = chatView.SizeDelta;
            anchor.AnchoredPosition = chatView.AnchoredPosition;
            // Only the part of the sheet above what the view already leaves free counts. With a
            // rest offset of 190 and, for illustration, a radius of 40, a sheet of 600 gives a
            // rise of 370; a height of 0 gives a negative number, held at 0, so ChatNormal matches
            // the rest layout.
            var rise = MathF.Max(0, sheetHeight - Theme.RadiusCard - restBottom);
            anchor.AnchoredPosition += new Vector2(0, rise);
            return anchor;
        }
        chat._transformChatNormal = Anchor("ChatNormal", 0);
        chat._transformChatWithChoice = Anchor("ChatWithChoice", ChatManager.PanelHeightDouble);
        chat._transformChatWithChoiceTriple = Anchor("ChatWithChoiceTriple", ChatManager.PanelHeightTriple);
    }

    /// <summary>
    /// Markers and sheet are both anchored to the screen's bottom, and the sheet's pivot is its
    /// lower edge, so a marker's y can serve as the sheet's y, and a change of height moves only
    /// the top edge.
    /// </summary>
    static void BuildSheet(RectTransform screen, ChatManager chat)
    {
        var off = Marker(screen, "ReplyPanelOff", -HiddenDrop);
        var on = Marker(screen, "ReplyPanelOn", -Theme.RadiusCard);
        chat.posYMyChoiceOff = off;
        chat.posYMyChoiceOn = on;

        var sheet = Image.Create(screen, "ReplyPanel", Theme.Surface);
        sheet.UseRoundedCorners = true;
        sheet.CornerRadius = Theme.RadiusCard;
        var rect = sheet.Rect;
        rect.AnchorMin = new Vector2(0, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(0, ChatManager.PanelHeightSingle);
        rect.AnchoredPosition = new Vector2(0, -HiddenDrop);
        var group = sheet.SceneObject.AddComponent<CanvasGroup>();
        // Hidden means all three settings together: transparency alone would leave an invisible
        // sheet able to take taps.
        group.Alpha = 0;
        group.Interactable = false;
        group.BlocksRaycasts = false;
        chat._CanvasGroupMessage = group;

        // The answers are the sheet's first child: the sheet's height and the chat view's anchor both count them.
        var choices = RectTransform.Of(rect.SceneObject.CreateChild("Choices"));
        choices.AnchorMin = Vector2.Zero;
        choices.AnchorMax = Vector2.One;
        choices.OffsetMin = new Vector2(Theme.ScreenPadding, SheetBottomInset + Theme.RadiusCard);
        choices.OffsetMax = new Vector2(-Theme.ScreenPadding, -SheetTopInset);
        var layout = choices.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = AnswerSpacing;
        layout.ChildControlWidth = true;
        // The layout takes each row's height from its LayoutElement, and without forced expansion
        // spare room stays below the rows. Rows therefore start at 70, 260 and 450 under the
        // sheet's top, which the separator's fixed position relies on.
        layout.ChildControlHeight = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = ChildAlignment.UpperCenter;
        chat.canvasChoice = choices;

        var handle = Image.Create(rect, "Handle", Theme.Divider);
        handle.UseRoundedCorners = true;
        handle.CornerRadius = 6;
        handle.Rect.AnchorMin = handle.Rect.AnchorMax = new Vector2(0.5f, 1);
        handle.Rect.SizeDelta = new Vector2(140, 12);
        handle.Rect.AnchoredPosition = new Vector2(0, -SheetTopInset / 2);

        var separator = Label.Create(rect, "Or", "", Theme.FontLabel);
        separator.Rect.AnchorMin = separator.Rect.AnchorMax = new Vector2(0.5f, 1);
        separator.Rect.SizeDelta = new Vector2(400, AnswerSpacing);
        // Gives 70 + 130 + 30 = 230 below the sheet's top, the middle of the gap between the first
        // answer (70 to 200) and the second (from 260).
        separator.Rect.AnchoredPosition = new Vector2(0, -(SheetTopInset + AnswerHeight + AnswerSpacing / 2));
        separator.Alignment = TextAlignment.Midline;
        separator.Color = Theme.TextMuted;
        separator.FontStyle = FontStyle.Italic;
        separator.RaycastTarget = false;
        LocalisedText.On(separator, "choices.or");
        var separatorGroup = separator.SceneObject.AddComponent<CanvasGroup>();
        separatorGroup.Alpha = 0;
        separatorGroup.BlocksRaycasts = false;
        chat.orTextForMyMessage = separatorGroup;

        chat.btnAccesImageMMS = BuildPictureAnswer(rect, chat);
    }

    /// <summary>
    /// A marker has no size and is never drawn; only its y matters.
    /// </summary>
    static RectTransform Marker(RectTransform screen, string name, float y)
    {
        var marker = RectTransform.Of(screen.SceneObject.CreateChild(name));
        marker.AnchorMin = marker.AnchorMax = new Vector2(0.5f, 0);
        marker.SizeDelta = Vector2.Zero;
        marker.AnchoredPosition = new Vector2(0, y);
        return marker;
    }

    /// <summary>
    /// The button is a child of the sheet, not of the answers' container, so the layout group does
    /// not place it. It hangs from the sheet's top at the same inset as the first answer and starts
    /// inactive.
    /// </summary>
    static SceneObject BuildPictureAnswer(RectTransform sheet, ChatManager chat)
    {
        var face = Image.Create(sheet, "PictureAnswer", Theme.Accent);
        face.UseRoundedCorners = true;
        face.CornerRadius = AnswerHeight / 2;
        var rect = face.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.Pivot = new Vector2(0.5f, 1);
        rect.SizeDelta = new Vector2(PictureAnswerWidth, AnswerHeight + Theme.SpaceL);
        rect.AnchoredPosition = new Vector2(0, -SheetTopInset);
        var button = face.SceneObject.AddComponent<Button>();
        var response = face.SceneObject.AddComponent<ResponseButton>();
        // Closing first, then sending, as the text answers do.
        button.OnClick.AddPersistentListener(chat.OnClickChoiceImageButton);
        button.OnClick.AddPersistentListener(response.OnClick);
        var icon = ScreenParts.Icon(rect, "Camera", "camera", Theme.TextLight);
        icon.Rect.Place(Anchor.Left, new Vector2(Theme.SpaceL, 0), new Vector2(Theme.IconSize, Theme.IconSize));
        icon.RaycastTarget = false;
        var label = Label.Create(rect, "Text", "", Theme.FontBody);
        label.Rect.Stretch();
        // Keeps the text clear of the camera icon and centres it in the room that remains.
        label.Rect.OffsetMin = new Vector2(Theme.SpaceL + Theme.IconSize, 0);
        label.Alignment = TextAlignment.Midline;
        label.Color = Theme.TextLight;
        label.FontStyle = FontStyle.Bold;
        label.RaycastTarget = false;
        LocalisedText.On(label, "choices.sendPicture");
        face.SceneObject.SetActive(false);
        return face.SceneObject;
    }

    /// <summary>
    /// Splits the answer into a transparent root that takes the taps and a visible face that takes
    /// none, so the touch area keeps its size while ChoiceAnimator scales the face.
    /// </summary>
    static void BuildTextAnswer(SceneObject root)
    {
        var rect = RectTransform.Of(root);
        var hit = root.AddComponent<Image>();
        hit.Color = new Color(1, 1, 1, 0);
        var button = root.AddComponent<Button>();
        root.AddComponent<StandarBtnUi>().button = button;
        root.AddComponent<LayoutElement>().PreferredHeight = AnswerHeight;

        var face = Image.Create(rect, "Face", Theme.AccentSoft);
        face.UseRoundedCorners = true;
        face.CornerRadius = AnswerHeight / 2;
        face.Rect.Stretch();
        face.RaycastTarget = false;
        // The button's graphic is the face, because a tint on the transparent root would not be
        // seen.
        button.TargetGraphic = face;
        var label = Label.Create(face.Rect, "Text", "", Theme.FontBody);
        label.Rect.Stretch();
        label.Rect.OffsetMin = new Vector2(Theme.SpaceL, 0);
        label.Rect.OffsetMax = new Vector2(-Theme.SpaceL, 0);
        label.Alignment = TextAlignment.Midline;
        label.Color = Theme.TextDark;
        label.RaycastTarget = false;
        root.AddComponent<ChoiceAnimator>().face = face.Rect;

        // Created after the face, the cover draws over it, and as a child of the root it does not
        // swell with the pulse. It takes no taps itself, so locking an answer also needs the
        // button to be non-interactable.
        var cover = Image.Create(rect, "Lock", new Color(Theme.Surface.R, Theme.Surface.G, Theme.Surface.B, LockCoverAlpha));
        cover.UseRoundedCorners = true;
        cover.CornerRadius = AnswerHeight / 2;
        cover.Rect.Stretch();
        cover.RaycastTarget = false;
        var padlock = ScreenParts.Icon(cover.Rect, "Icon", "lock", Theme.TextMuted);
        padlock.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceL, 0), new Vector2(Theme.IconSize, Theme.IconSize));
        padlock.RaycastTarget = false;
        cover.SceneObject.SetActive(false);
    }

    static void BuildPaidAnswer(SceneObject root, SceneObject labels)
    {
        var background = root.AddComponent<Image>();
        background.Color = Theme.Header;
        background.UseRoundedCorners = true;
        background.CornerRadius = AnswerHeight / 2;
        root.AddComponent<Button>();
        root.AddComponent<LayoutElement>().PreferredHeight = AnswerHeight;
        var holder = RectTransform.Of(labels);
        // Only a separate holder is stretched over the answer; when the labels are on the root,
        // its size belongs to the layout group.
        if (!ReferenceEquals(labels, root))
        {
            holder.Stretch();
        }
        var title = Label.Create(holder, "Text", "", Theme.FontBody);
        title.Rect.Stretch();
        title.Rect.OffsetMin = new Vector2(Theme.SpaceL, 0);
        title.Rect.OffsetMax = new Vector2(-(PriceTag.ReservedWidth + Theme.SpaceS), 0);
        title.Alignment = TextAlignment.Midline;
        title.Color = Theme.TextLight;
        title.RaycastTarget = false;

        // The chip and the star are the price's siblings: the chat finds the label as the direct child "Price".
        var tagRight = -(AnswerHeight - PriceTag.Height) / 2;
        var chip = Image.Create(holder, "PriceTag", Theme.HeaderChip);
        chip.UseRoundedCorners = true;
        chip.CornerRadius = PriceTag.Height / 2;
        chip.RaycastTarget = false;
        // PriceTag reads the chip's x each frame as the tag's right edge and never moves it, so
        // this position lasts, while the chip's width and the places of star and price are worked
        // out again from the price text.
        RightAligned(chip.Rect, tagRight, PriceTag.Height);
        var star = ScreenParts.Icon(holder, "Star", "star", Theme.Gold, PriceTag.StarSize);
        star.RaycastTarget = false;
        RightAligned(star.Rect, tagRight - PriceTag.Padding, PriceTag.StarSize);
        var price = Label.Create(holder, "Price", "", Theme.FontBody);
        RightAligned(price.Rect, tagRight - PriceTag.Padding, PriceTag.Height);
        price.Alignment = TextAlignment.Midline;
        price.Color = Theme.Gold;
        price.FontStyle = FontStyle.Bold;
        // On one line, the price's preferred width is that of its whole text, which the chip's
        // width is computed from.
        price.WordWrap = false;
        price.RaycastTarget = false;
        var tag = root.AddComponent<PriceTag>();
        tag.chip = chip.Rect;
        tag.star = star.Rect;
        tag.price = price;
    }

    /// <summary>
    /// Anchors and pivot sit at the middle of the right edge, so x is the distance of the
    /// rectangle's right side from its parent's. PriceTag sets only positions and widths and
    /// depends on this. The rectangle starts square.
    /// </summary>
    static void RightAligned(RectTransform rect, float right, float height)
    {
        rect.AnchorMin = rect.AnchorMax = new Vector2(1, 0.5f);
        rect.Pivot = new Vector2(1, 0.5f);
        rect.SizeDelta = new Vector2(height, height);
        rect.AnchoredPosition = new Vector2(right, 0);
    }
}
