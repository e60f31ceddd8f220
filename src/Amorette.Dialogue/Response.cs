namespace Amorette.Dialogue;

/// <summary>One player response of a menu: its menu text and the player entry it leads to.</summary>
public sealed class Response
{
    public FormattedText FormattedText { get; set; }
    public DialogueEntry DestinationEntry { get; }
    public bool Enabled { get; set; } = true;

    public Response(FormattedText formattedText, DialogueEntry destinationEntry)
    {
        FormattedText = formattedText;
        DestinationEntry = destinationEntry;
    }
}
