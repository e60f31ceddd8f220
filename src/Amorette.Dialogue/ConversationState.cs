namespace Amorette.Dialogue;

/// <summary>Where a running conversation is: the entry being shown and, once offered, the menu of responses.</summary>
public sealed class ConversationState
{
    public Subtitle Subtitle { get; }

    /// <summary>The responses of the menu on offer; empty while the subtitle plays or when the next step is a line.</summary>
    public IReadOnlyList<Response> PlayerResponses { get; internal set; } = Array.Empty<Response>();

    public bool HasPlayerResponses => PlayerResponses.Count > 0;

    public ConversationState(Subtitle subtitle)
    {
        Subtitle = subtitle;
    }
}
