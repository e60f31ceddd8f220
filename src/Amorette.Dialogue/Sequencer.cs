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
    // The running commands, first to last, in an array of their own rather than a list: a list of this structure
    // is code of its own that the JIT compiles, piece by piece, during a chapter's first steps.
    private SequenceCommand[] _running = new SequenceCommand[2];
    private int _runningCount;
    private string? _lastSequence;
    private SequenceCommand[] _lastCommands = [];

    public Sequencer(Action<string> logWarning)
    {
        _logWarning = logWarning;
    }

    /// <summary>Whether a command of the current sequence is still running.</summary>
    public bool IsPlaying => _runningCount > 0;

    /// <summary>The text of the sequence started last.</summary>
    public string CurrentSequence { get; private set; } = "";

    /// <summary>Stops the current sequence and starts this one at the given time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Play(string sequence, double now)
    {
        Stop();
        CurrentSequence = sequence ?? "";
        var commands = Parse(CurrentSequence);
        if (commands.Length > _running.Length)
        {
            _running = new SequenceCommand[commands.Length];
        }
        foreach (var command in commands)
        {
            switch (command.Kind)
            {
                case SequenceCommandKind.Delay:
                    _running[_runningCount++] = command with { Deadline = now + command.Seconds };
                    break;
                case SequenceCommandKind.WaitForMessage:
                case SequenceCommandKind.WaitForever:
                    _running[_runningCount++] = command;
                    break;
            }
        }
    }

    /// <summary>Ends the commands waiting for this message.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void OnMessage(string message)
    {
        for (var i = _runningCount - 1; i >= 0; i--)
        {
            if (_running[i].Kind == SequenceCommandKind.WaitForMessage && _running[i].Message == message)
            {
                RemoveAt(i);
            }
        }
    }

    /// <summary>Ends the delays that are due at this time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Update(double now)
    {
        for (var i = _runningCount - 1; i >= 0; i--)
        {
            if (_running[i].Kind == SequenceCommandKind.Delay && now >= _running[i].Deadline)
            {
                RemoveAt(i);
            }
        }
    }

    private void RemoveAt(int index)
    {
        _runningCount--;
        Array.Copy(_running, index + 1, _running, index, _runningCount - index);
        _running[_runningCount] = default;
    }

    /// <summary>When the earliest running delay ends on the runtime's clock; infinity when none runs.</summary>
    public double NextDeadline
    {
        get
        {
            var next = double.PositiveInfinity;
            for (var i = 0; i < _runningCount; i++)
            {
                if (_running[i].Kind == SequenceCommandKind.Delay && _running[i].Deadline < next) next = _running[i].Deadline;
            }
            return next;
        }
    }

    /// <summary>Stops every running command.</summary>
    public void Stop()
    {
        Array.Clear(_running, 0, _runningCount);
        _runningCount = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private SequenceCommand[] Parse(string sequence)
    {
        // A loaded chapter's entries share their sequence texts: most steps play the same one as the step before.
        if (!ReferenceEquals(sequence, _lastSequence))
        {
            _lastCommands = _parsed.GetValueOrDefault(sequence) ?? ParseAndKeep(sequence);
            _lastSequence = sequence;
        }
        return _lastCommands;
    }

    // Lists and nullables of the command structure would each be code the JIT compiles during the first steps: the
    // commands are gathered in an array of the parts' length and copied into one of their own count.
    private SequenceCommand[] ParseAndKeep(string sequence)
    {
        var parts = sequence.Split(';');
        var commands = new SequenceCommand[parts.Length];
        var count = 0;
        foreach (var part in parts)
        {
            var text = part.Trim();
            if (text.Length == 0)
            {
                continue;
            }
            if (!TryParseCommand(text, out commands[count]))
            {
                _logWarning($"Sequencer: skipping unknown command '{text}'");
                continue;
            }
            count++;
        }
        var result = new SequenceCommand[count];
        Array.Copy(commands, result, count);
        _parsed[sequence] = result;
        return result;
    }

    private static bool TryParseCommand(string text, out SequenceCommand command)
    {
        command = default;
        var open = text.IndexOf('(');
        if (open <= 0 || !text.EndsWith(')'))
        {
            return false;
        }
        var name = text[..open].Trim();
        var argument = text[(open + 1)..^1].Trim();
        switch (name)
        {
            case "None":
                command = new SequenceCommand(SequenceCommandKind.None, 0, "", 0);
                return true;
            case "Delay":
                if (!double.TryParse(argument, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) || seconds < 0)
                {
                    return false;
                }
                command = new SequenceCommand(SequenceCommandKind.Delay, seconds, "", 0);
                return true;
            case "WaitForMessage":
                if (argument.Length == 0)
                {
                    return false;
                }
                command = argument == Forever
                    ? new SequenceCommand(SequenceCommandKind.WaitForever, 0, "", 0)
                    : new SequenceCommand(SequenceCommandKind.WaitForMessage, 0, argument, 0);
                return true;
            default:
                return false;
        }
    }
}
