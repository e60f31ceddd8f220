using Amorette.Dialogue;

namespace Amorette.Benchmarks.Dialogue;

/// <summary>A dialogue UI that presents every line at once and answers the menus alternately.</summary>
internal sealed class AnsweringUI : IDialogueUI
{
    public DialogueRuntime Runtime = null!;
    private IReadOnlyList<Response>? _menu;
    private int _reached;

    public void Open() { }
    public void Close() { }
    public void HideSubtitle(Subtitle subtitle) { }

    public void ShowSubtitle(Subtitle subtitle)
    {
        _reached++;
        Runtime.SendSequencerMessage(Sequencer.Received);
    }

    public void ShowResponses(Subtitle subtitle, IReadOnlyList<Response> responses, float timeout) => _menu = responses;

    /// <summary>Plays the conversation to its end; the number of entries reached.</summary>
    public int Play(string title)
    {
        _reached = 0;
        Runtime.StartConversation(title);
        var pick = 0;
        while (Runtime.IsConversationActive)
        {
            if (_menu != null)
            {
                var menu = _menu;
                _menu = null;
                Runtime.SelectResponse(menu[pick++ % 2]);
                continue;
            }
            Runtime.Update();
        }
        return _reached;
    }
}
