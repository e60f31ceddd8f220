using System.Globalization;
using System.Runtime.CompilerServices;

namespace Amorette.Dialogue;

/// <summary>
/// Plays an entry's sequence: commands separated by ";" that all start together; the sequence ends when the last
/// one has. Commands: <c>None()</c> (ends at once), <c>Delay(SECONDS)</c> (on the runtime's clock),
/// <c>WaitForMessage(NAME)</c> (until the message NAME is sent, e.g. "Received"), <c>WaitForMessage(Forever)</c>
/// (never ends). An unknown or malformed command is logged and skipped. A message that nothing waits for is dropped.
/// </summary>
public sealed class Sequencer
{
    /// <summary>The message the game sends once it has presented a line.</summary>
    public const string Received = "Received";

    /// <summary>The argument of WaitForMessage that no message ends.</summary>
    public const string Forever = "Forever";

    private readonly Action<string> _logWarning;
    private readonly Dictionary<string, SequenceCommand[]> _parsed = new();
    private readonly List<SequenceCommand> _running = new();

    public Sequencer(Action<string> logWarning)
    {
        _logWarning = logWarning;
    }

    /// <summary>Whether a command of the current sequence is still running.</summary>
    public bool IsPlaying => _running.Count > 0;

    /// <summary>The text of the sequence started last.</summary>
    public string CurrentSequence { get; private set; } = "";

    /// <summary>Stops the current sequence and starts this one at the given time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(string sequence, double now)
    {
        _running.Clear();
        CurrentSequence = sequence ?? "";
        foreach (var command in Parse(CurrentSequence))
        {
            switch (command.Kind)
            {
                case SequenceCommandKind.Delay:
                    _running.Add(command with { Deadline = now + command.Seconds });
                    break;
                case SequenceCommandKind.WaitForMessage:
                case SequenceCommandKind.WaitForever:
                    _running.Add(command);
                    break;
            }
        }
    }

    /// <summary>Ends the commands waiting for this message.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void OnMessage(string message)
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Kind == SequenceCommandKind.WaitForMessage && _running[i].Message == message)
            {
                _running.RemoveAt(i);
            }
        }
    }

    /// <summary>Ends the delays that are due at this time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Update(double now)
    {
        for (var i = _running.Count - 1; i >= 0; i--)
        {
            if (_running[i].Kind == SequenceCommandKind.Delay && now >= _running[i].Deadline)
            {
                _running.RemoveAt(i);
            }
        }
    }

    /// <summary>When the earliest running delay ends on the runtime's clock; infinity when none runs.</summary>
    public double NextDeadline
    {
        get
        {
            var next = double.PositiveInfinity;
            foreach (var command in _running)
            {
                if (command.Kind == SequenceCommandKind.Delay && command.Deadline < next) next = command.Deadline;
            }
            return next;
        }
    }

    /// <summary>Stops every running command.</summary>
    public void Stop() => _running.Clear();

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private SequenceCommand[] Parse(string sequence)
    {
        if (_parsed.TryGetValue(sequence, out var cached))
        {
            return cached;
        }
        var commands = new List<SequenceCommand>();
        foreach (var part in sequence.Split(';'))
        {
            var text = part.Trim();
            if (text.Length == 0)
            {
                continue;
            }
            var command = ParseCommand(text);
            if (command == null)
            {
                _logWarning($"Sequencer: skipping unknown command '{text}'");
                continue;
            }
            commands.Add(command.Value);
        }
        var result = commands.ToArray();
        _parsed[sequence] = result;
        return result;
    }

    private static SequenceCommand? ParseCommand(string text)
    {
        var open = text.IndexOf('(');
        if (open <= 0 || !text.EndsWith(')'))
        {
            return null;
        }
        var name = text[..open].Trim();
        var argument = text[(open + 1)..^1].Trim();
        switch (name)
        {
            case "None":
                return new SequenceCommand(SequenceCommandKind.None, 0, "", 0);
            case "Delay":
                return double.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) && seconds >= 0
                    ? new SequenceCommand(SequenceCommandKind.Delay, seconds, "", 0)
                    : null;
            case "WaitForMessage":
                if (argument.Length == 0)
                {
                    return null;
                }
                return argument == Forever
                    ? new SequenceCommand(SequenceCommandKind.WaitForever, 0, "", 0)
                    : new SequenceCommand(SequenceCommandKind.WaitForMessage, 0, argument, 0);
            default:
                return null;
        }
    }
}
