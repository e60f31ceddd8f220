using Amorette.Dialogue;

namespace Amorette.Chat;

/// <summary>
/// How long a chat message waits before it arrives: a reading pause for the previous message, then a typing
/// indicator that follows the new message's length, as on a phone.
/// </summary>
public static class MessagePacing
{
    /// <summary>Shortest reading target, in seconds.</summary>
    public const float MinimumReadingTarget = ChatPacing.MinimumReadingTarget;

    /// <summary>Part of the reading target that is waited.</summary>
    public const float ReadingShare = ChatPacing.ReadingShare;

    /// <summary>Shortest typing indicator, in seconds.</summary>
    public const float MinimumTyping = ChatPacing.MinimumTyping;

    /// <summary>Pause before the first line of a conversation just opened, or the line after the player's answer.</summary>
    public const float AfterAnswerPause = ChatPacing.AfterAnswerPause;

    /// <summary>Seconds between a checkpoint and its save.</summary>
    public const float CheckpointSaveDelay = 0.5f;

    /// <summary>What a touch that has just begun adds to the reading timer, and any touch or key to the typing timer.</summary>
    public const float SkipBoost = 1000f;

    /// <summary>What each frame adds to both timers while the fast-forward switch is on.</summary>
    public const float DebugBoost = 10000f;

    /// <summary>The length a picture message counts for in the next reading pause.</summary>
    public const int PictureLength = ChatPacing.PictureLength;

    /// <summary>How much longer a thought is read than its length.</summary>
    public const float ThoughtFactor = ChatPacing.ThoughtFactor;

    /// <summary>Seconds of reading for the previous message's length; the pause waits three quarters of it.</summary>
    public static float ReadingTarget(float speedWrite, int lastLeigth) => ChatPacing.ReadingTarget(speedWrite, lastLeigth);

    /// <summary>Seconds the typing indicator shows for a message of that many characters.</summary>
    public static float TypingTime(float speedWrite, int characters) => ChatPacing.TypingTime(speedWrite, characters);

    /// <summary>Seconds waited after a checkpoint, while the player reads their own answer (half its length, truncated).</summary>
    public static float CheckpointWait(float speedWrite, int lastLeigth) => speedWrite * (lastLeigth / 2);

    /// <summary>The length the next reading pause is based on, once a message was sent.</summary>
    public static int LengthAfter(ChatManager.DataString ds, int lastLeigth) =>
        ChatPacing.LengthAfter((MarkupKind)ds.tag, ds.text, ds.think, lastLeigth);
}
