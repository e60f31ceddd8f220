using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chat;

/// <summary>
/// Builds the chat screen inside the chat area: the conversation list in its scroll view, the typing indicator,
/// the reply prompt and the end-of-episode button along the bottom, and the chat manager that drives them.
/// </summary>
public static class ChatScreen
{
    /// <summary>Height of the strip under the list that holds the typing indicator, the prompt and the end button.</summary>
    public const float BottomStrip = 190;

    /// <summary>Space between two bubbles.</summary>
    public const float BubbleSpacing = 16;

    /// <summary>Height of a bubble before it is measured.</summary>
    public const float EstimatedBubbleHeight = 170;

    /// <summary>How far one notch of the mouse wheel moves the chat: about one short bubble.</summary>
    public const float WheelStep = 160;

    const float DotSize = 20;
    const float DotGap = 40;
    const float DotBounce = 1.3f;
    const float DotPeriod = 0.35f;

    /// <summary>Builds the chat under a parent rectangle and registers its chat manager and list with the hub.</summary>
    public static ChatManager Build(RectTransform parent, GameReference reference)
    {
        var view = RectTransform.Of(parent.SceneObject.CreateChild("Chat"));
        view.Stretch();
        var chat = view.SceneObject.AddComponent<ChatManager>();
        chat.gameReference = reference;
        reference.chatManager = chat;

        var scroll = ScrollView.Create(view, "ChatList");
        scroll.Rect.Stretch();
        scroll.Rect.OffsetMin = new Vector2(0, BottomStrip);
        scroll.MovementType = ScrollMovement.Elastic;
        scroll.ScrollSensitivity = WheelStep;
        var pool = scroll.SceneObject.AddComponent<ChatPool>();
        pool.Parameters.RowTemplate = ChatBubbleTemplate.Create();
        pool.Parameters.ScrollView = scroll;
        pool.Parameters.Spacing = BubbleSpacing;
        pool.Parameters.DefaultItemSize = EstimatedBubbleHeight;
        // A short conversation stays against the reply area, as in a phone's chat, rather than under the header.
        pool.Parameters.ShortContentAtEnd = true;
        pool.Parameters.ContentPadding.Set(0, 0, (int)Theme.SpaceL, (int)Theme.SpaceL);
        reference.chatPool = pool;

        chat.threeDot = BuildTypingIndicator(view);
        chat._feedBackMessage = BuildPill(view, "FeedBackMessage", "chat.reply", Theme.Accent, Theme.TextLight, out _);
        chat._CanvasGroupEndMessage = BuildPill(view, "EndMessage", "chat.endEpisode", Theme.Header, Theme.TextLight, out var endButton);
        endButton.OnClick.AddPersistentListener(() => reference.interfaceManager.EndEpisode.SetActive(true));
        chat.ActiveFeedBackMessage(false);
        chat.ActiveCanvasGroupEndMessage(false);
        return chat;
    }

    /// <summary>A small bubble with the speaker's round thumbnail and three dots that bounce in turn.</summary>
    static SceneObject BuildTypingIndicator(RectTransform view)
    {
        var indicator = RectTransform.Of(view.SceneObject.CreateChild("ThreeDot"));
        indicator.AnchorMin = indicator.AnchorMax = Vector2.Zero;
        indicator.Pivot = Vector2.Zero;
        indicator.SizeDelta = new Vector2(340, Theme.AvatarChat);
        indicator.AnchoredPosition = new Vector2(ChatBubbleTemplate.IconSidePadding, (BottomStrip - Theme.AvatarChat) / 2);

        var icon = Image.Create(indicator, "LeftIconImage", Color.White);
        icon.UseRoundedCorners = true;
        icon.CornerRadius = Theme.AvatarChat / 2;
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        Place(icon.Rect, Vector2.Zero, new Vector2(Theme.AvatarChat, Theme.AvatarChat));

        var bubble = Image.Create(indicator, "Bubble", Theme.BubbleOther);
        bubble.UseRoundedCorners = true;
        bubble.CornerRadius = ChatMessageViewsHolder.BubbleRadius;
        bubble.RaycastTarget = false;
        Place(bubble.Rect, new Vector2(Theme.AvatarChat + Theme.SpaceM, 10), new Vector2(190, 90));
        for (int i = 0; i < 3; i++)
        {
            var dot = Image.Create(bubble.Rect, "Dot" + i, Theme.TextLight);
            dot.UseRoundedCorners = true;
            dot.CornerRadius = DotSize / 2;
            dot.RaycastTarget = false;
            Place(dot.Rect, new Vector2((190 - DotSize) / 2 + (i - 1) * DotGap, (90 - DotSize) / 2), new Vector2(DotSize, DotSize));
            dot.Rect.Pivot = new Vector2(0.5f, 0.5f);
            dot.Rect.AnchoredPosition += new Vector2(DotSize / 2, DotSize / 2);
            dot.Rect.TweenScale(DotBounce, DotPeriod).SetDelay(i * DotPeriod / 2).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
        }
        indicator.SceneObject.SetActive(false);
        return indicator.SceneObject;
    }

    /// <summary>A pill button centred along the bottom strip, hidden behind its canvas group until shown.</summary>
    static CanvasGroup BuildPill(RectTransform view, string name, string key, Color background, Color textColor, out Button button)
    {
        var pill = Image.Create(view, name, background);
        pill.UseRoundedCorners = true;
        pill.CornerRadius = Theme.RadiusButton;
        var rect = pill.Rect;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(560, Theme.ButtonHeight);
        rect.AnchoredPosition = new Vector2(0, BottomStrip / 2);
        button = pill.SceneObject.AddComponent<Button>();
        var label = Label.Create(rect, "Text", "", Theme.FontHeading);
        label.Rect.Stretch();
        label.Color = textColor;
        label.Alignment = TextAlignment.Midline;
        label.FontStyle = FontStyle.Bold;
        label.RaycastTarget = false;
        LocalisedText.On(label, key);
        return CanvasGroup.Of(pill.SceneObject);
    }

    static void Place(RectTransform rect, Vector2 lowerLeft, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = size;
        rect.AnchoredPosition = lowerLeft;
    }
}
