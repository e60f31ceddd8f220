using System.Globalization;
using Amorette.Dialogue;

namespace Amorette.StoryTool.Playing;

/// <summary>
/// Plays a chapter in the terminal the way the game drives the runtime: every line is printed with its speaker,
/// every tag with its argument, every menu numbered; the player's picks come from a list, then from the input.
/// Each shown entry is answered with "Received" at once, as the chat does once it has shown a line.
/// </summary>
public sealed class TerminalPlayer : IDialogueUI
{
    private const double Step = 0.1;
    private const double IdleLimit = 600;

    private readonly DialogueRuntime _runtime;
    private readonly TextWriter _output;
    private readonly TextReader _input;
    private readonly Queue<int> _choices;
    private double _now;
    private double _lastProgress;
    private IReadOnlyList<Response>? _menu;
    private bool _ended;
    private bool _picked;
    private bool _vazadurizPart;

    /// <summary>The picks of the list that the story never asked for.</summary>
    public IEnumerable<int> UnusedChoices => _choices;

    public TerminalPlayer(DialogueDatabase database, string language, IEnumerable<int> choices, TextWriter output, TextReader input)
    {
        _output = output;
        _input = input;
        _choices = new Queue<int>(choices);
        _runtime = new DialogueRuntime(() => _now, text => _output.WriteLine("! " + text));
        _runtime.SetLanguage(language);
        _runtime.Databases.Add(database);
        _runtime.DialogueUI = this;
    }

    /// <summary>Sets a variable before playing: true/false and numbers keep their kind, anything else is text.</summary>
    public void SetVariable(string name, string value) => _runtime.Variables.SetValue(name, ValueOf(value));

    /// <summary>A value typed on the command line: true/false and numbers keep their kind, anything else is text.</summary>
    public static object ValueOf(string value) =>
        bool.TryParse(value, out var boolean) ? boolean
        : double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number
        : value;

    /// <summary>
    /// Plays the conversation until it reaches "End", stops with nothing after a line, runs out of picks or waits
    /// with nothing to wait for; returns whether it reached "End".
    /// </summary>
    public bool Play(string title)
    {
        if (!_runtime.StartConversation(title))
        {
            _output.WriteLine($"(no conversation titled '{title}')");
            return false;
        }
        while (_runtime.IsConversationActive && !_ended)
        {
            if (_menu != null)
            {
                if (!Pick())
                {
                    return false;
                }
                continue;
            }
            _now += Step;
            _runtime.Update();
            if (_now - _lastProgress > IdleLimit)
            {
                _output.WriteLine("(the story waits for a message that never comes: " + _runtime.Sequencer.CurrentSequence + ")");
                return false;
            }
        }
        if (!_ended)
        {
            _output.WriteLine("(the story stops here without @End: in the game the chat would wait forever; end the chapter with @End)");
            return false;
        }
        _output.WriteLine("(end of the chapter: the game shows its end-of-chapter button)");
        return true;
    }

    public void Open()
    {
    }

    public void Close()
    {
    }

    public void ShowSubtitle(Subtitle subtitle)
    {
        _lastProgress = _now;
        var entry = subtitle.DialogueEntry;
        if (entry.Id == 0)
        {
            return;
        }
        var tag = entry.Tag;
        if (tag.Length > 0 && tag != "None")
        {
            _output.WriteLine(subtitle.FormattedText.Text.Length > 0 ? $"[{tag}] {subtitle.FormattedText.Text}" : $"[{tag}]");
            if (tag == "End")
            {
                _ended = true;
                return;
            }
            _vazadurizPart = tag switch
            {
                "OpenVazaduriz" or "Next" => true,
                "CloseVazaduriz" => false,
                _ => _vazadurizPart,
            };
        }
        else if (_vazadurizPart && !subtitle.Speaker.IsPlayer)
        {
            _output.WriteLine($"(not shown: {subtitle.Speaker.Name}'s line comes inside the photo-network part, where the game shows no character's line; move it after @CloseVazaduriz)");
        }
        else
        {
            var speaker = subtitle.Speaker.IsPlayer ? subtitle.Speaker.Name + " (you)" : subtitle.Speaker.Name;
            // The runtime answers a menu of one choice by itself; the writer should see that no menu was offered.
            var alone = subtitle.Speaker.IsPlayer && !_picked ? "   (the only choice: taken without asking)" : "";
            _picked = false;
            _output.WriteLine($"{speaker}: {MarkupPreview.Show(subtitle.FormattedText.Text, false, subtitle.Speaker.Name)}{alone}");
        }
        _runtime.SendSequencerMessage(Sequencer.Received);
    }

    public void HideSubtitle(Subtitle subtitle)
    {
    }

    public void ShowResponses(Subtitle subtitle, IReadOnlyList<Response> responses, float timeout)
    {
        _lastProgress = _now;
        for (var i = 0; i < responses.Count; i++)
        {
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {i + 1}. {MarkupPreview.Show(ChatMarkup.ChoiceText(responses[i], _runtime.Language), true)}"));
        }
        _menu = responses;
    }

    private bool Pick()
    {
        var menu = _menu!;
        var fromList = _choices.Count > 0;
        int choice;
        if (fromList)
        {
            choice = _choices.Dequeue();
            _output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"> {choice}"));
        }
        else
        {
            _output.Write("> ");
            var typed = _input.ReadLine();
            if (typed == null)
            {
                _output.WriteLine();
                _output.WriteLine("(no more choices: the story waits at this menu; give the picks with --choices 1,2,...)");
                return false;
            }
            if (!int.TryParse(typed.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out choice))
            {
                choice = 0;
            }
        }
        if (choice < 1 || choice > menu.Count)
        {
            _output.WriteLine(fromList
                ? string.Create(CultureInfo.InvariantCulture, $"(--choices: this menu has no choice {choice}, only 1 to {menu.Count})")
                : string.Create(CultureInfo.InvariantCulture, $"(pick a number from 1 to {menu.Count})"));
            return !fromList;
        }
        _menu = null;
        _picked = true;
        _runtime.SelectResponse(menu[choice - 1]);
        return true;
    }
}
