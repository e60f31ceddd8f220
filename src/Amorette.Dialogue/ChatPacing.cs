namespace Amorette.Dialogue;

/// <summary>
/// How long a chat message waits before it arrives: a reading pause for the previous message, then a typing
/// indicator that follows the new message's length, as on a phone. Shared by the chat and the story tool's reading
/// times.
/// </summary>
public static class ChatPacing
{
    /// <summary>Seconds of typing per character unless the scene sets another.</summary>
    public const float DefaultSpeedWrite = 0.05f;

    /// <summary>Shortest reading target, in seconds.</summary>
    public const float MinimumReadingTarget = 1f;

    /// <summary>Part of the reading target that is waited.</summary>
    public const float ReadingShare = 0.75f;

    /// <summary>Shortest typing indicator, in seconds.</summary>
    public const float MinimumTyping = 1.5f;

    /// <summary>Pause before the first line of a conversation just opened, or the line after the player's answer.</summary>
    public const float AfterAnswerPause = 0.1f;

    /// <summary>The length a picture message counts for in the next reading pause.</summary>
    public const int PictureLength = 20;

    /// <summary>How much longer a thought is read than its length.</summary>
    public const float ThoughtFactor = 1.5f;

    /// <summary>Seconds of reading for the previous message's length; the pause waits three quarters of it.</summary>
    public static float ReadingTarget(float speedWrite, int lastLeigth) =>
        lastLeigth == 0 ? MinimumReadingTarget : MathF.Max(speedWrite * lastLeigth, MinimumReadingTarget);

    /// <summary>Seconds the typing indicator shows for a message of that many characters.</summary>
    public static float TypingTime(float speedWrite, int characters) => MathF.Max(speedWrite * characters, MinimumTyping);

    /// <summary>The length the next reading pause is based on, once a message of that kind and text was sent.</summary>
    public static int LengthAfter(MarkupKind kind, string? text, bool think, int lastLeigth)
    {
        var length = kind switch
        {
            MarkupKind.Text or MarkupKind.Smiley => text?.Length ?? 0,
            MarkupKind.Image => PictureLength,
            _ => lastLeigth,
        };
        return think ? (int)(length * ThoughtFactor) : length;
    }
}
