namespace Amorette.Dialogue;

/// <summary>A reached entry as handed to the dialogue UI.</summary>
public sealed class Subtitle
{
    public CharacterInfo Speaker { get; }
    public CharacterInfo Listener { get; }
    public FormattedText FormattedText { get; }
    public DialogueEntry DialogueEntry { get; }

    /// <summary>The sequence that plays for this subtitle.</summary>
    public string Sequence { get; }
    public string ResponseMenuSequence { get; }

    public Subtitle(CharacterInfo speaker, CharacterInfo listener, FormattedText formattedText, DialogueEntry dialogueEntry, string sequence, string responseMenuSequence)
    {
        Speaker = speaker;
        Listener = listener;
        FormattedText = formattedText;
        DialogueEntry = dialogueEntry;
        Sequence = sequence;
        ResponseMenuSequence = responseMenuSequence;
    }
}
