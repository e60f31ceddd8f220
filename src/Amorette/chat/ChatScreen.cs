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
        var view = ScreenParts.Group(parent, "Chat");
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
        chat.speedHint = BuildSpeedHint(view);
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
        var indicator = ScreenParts.Group(view, "ThreeDot")
            .Place(Anchor.BottomLeft, new Vector2(ChatBubbleTemplate.IconSidePadding, (BottomStrip - Theme.AvatarChat) / 2), new Vector2(340, Theme.AvatarChat));

        var icon = ScreenParts.Panel(indicator, "LeftIconImage", Color.White, Theme.AvatarChat / 2);
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        icon.Rect.Place(Anchor.BottomLeft, Vector2.Zero, new Vector2(Theme.AvatarChat, Theme.AvatarChat));

        var bubble = ScreenParts.Panel(indicator, "Bubble", Theme.BubbleOther, ChatMessageViewsHolder.BubbleRadius);
        bubble.RaycastTarget = false;
        bubble.Rect.Place(Anchor.BottomLeft, new Vector2(Theme.AvatarChat + Theme.SpaceM, 10), new Vector2(190, 90));
        for (int i = 0; i < 3; i++)
        {
            var dot = ScreenParts.Panel(bubble.Rect, "Dot" + i, Theme.TextLight, DotSize / 2);
            dot.RaycastTarget = false;
            // Scaled about its centre, so placed by it.
            dot.Rect.Place(Anchor.BottomLeft, new Vector2((190 - DotSize) / 2 + (i - 1) * DotGap + DotSize / 2, (90 - DotSize) / 2 + DotSize / 2),
                new Vector2(DotSize, DotSize), pivot: Anchor.CenterPivot);
            dot.Rect.TweenScale(DotBounce, DotPeriod).SetDelay(i * DotPeriod / 2).SetEase(Ease.InOutSine).SetLoops(-1, LoopKind.Yoyo);
        }
        indicator.SceneObject.SetActive(false);
        return indicator.SceneObject;
    }

    /// <summary>The small "tap to speed up" pill, on the bottom strip's right beside the typing indicator; hidden until a long wait.</summary>
    static SceneObject BuildSpeedHint(RectTransform view)
    {
        var hint = ScreenParts.Panel(view, "SpeedHint", Theme.ChatHint, SpeedHintHeight / 2);
        hint.RaycastTarget = false;
        hint.Rect.Place(Anchor.BottomRight, new Vector2(-Theme.ScreenPadding, (BottomStrip - SpeedHintHeight) / 2), new Vector2(SpeedHintWidth, SpeedHintHeight));
        var label = ScreenParts.Text(hint.Rect, "Label", "chat.speedHint", Theme.FontSmall, Theme.TextLight);
        label.RaycastTarget = false;
        label.Rect.Stretch();
        hint.SceneObject.SetActive(false);
        return hint.SceneObject;
    }

    const float SpeedHintWidth = 440;
    const float SpeedHintHeight = 72;

    /// <summary>A pill button centred along the bottom strip, hidden behind its canvas group until shown.</summary>
    static CanvasGroup BuildPill(RectTransform view, string name, string key, Color background, Color textColor, out Button button)
    {
        button = ScreenParts.PillButton(view, name, key, background, textColor, Theme.FontHeading);
        button.Rect.Place(Anchor.Bottom, new Vector2(0, BottomStrip / 2), new Vector2(560, Theme.ButtonHeight), pivot: Anchor.CenterPivot);
        return CanvasGroup.Of(button.SceneObject);
    }
}
