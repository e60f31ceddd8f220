namespace Amorette.Dialogue;

/// <summary>The kinds of sequencer command.</summary>
public enum SequenceCommandKind
{
    None,
    Delay,
    WaitForMessage,
    WaitForever,
}

/// <summary>One parsed sequencer command; a running delay carries its deadline on the runtime's clock.</summary>
public readonly record struct SequenceCommand(SequenceCommandKind Kind, double Seconds, string Message, double Deadline);
