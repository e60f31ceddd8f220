namespace Amorette.Dialogue;

/// <summary>An outgoing link of an entry to an entry of the same or of another conversation.</summary>
public sealed class Link
{
    public int DestinationConversationId { get; set; }
    public int DestinationEntryId { get; set; }

    public Link()
    {
    }

    public Link(int destinationConversationId, int destinationEntryId)
    {
        DestinationConversationId = destinationConversationId;
        DestinationEntryId = destinationEntryId;
    }
}
