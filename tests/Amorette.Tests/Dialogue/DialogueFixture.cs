using Amorette.Dialogue;
using Amorette.StoryTool.Format;

namespace Amorette.Tests.Dialogue;

/// <summary>A runtime on a hand-driven clock, playing a chapter written in the text format.</summary>
internal sealed class DialogueFixture
{
    public double Now;
    public readonly List<string> Warnings = new();
    public readonly RecordingUI UI = new();
    public readonly DialogueRuntime Runtime;
    public readonly DialogueDatabase Database;

    public DialogueFixture(string story)
    {
        Database = Compile(story);
        Runtime = new DialogueRuntime(() => Now, Warnings.Add) { DialogueUI = UI };
        Runtime.Databases.Add(Database);
    }

    public static DialogueDatabase Compile(string story)
    {
        var result = StoryCompiler.Compile("test.story", story, new EntryIdMap());
        Assert.True(result.Database != null, string.Join("\n", result.Diagnostics));
        return result.Database!;
    }

    public void Start(int entry = -1) => Assert.True(Runtime.StartConversation(Database.Conversations[0].Title, entry));

    /// <summary>Steps frames until the UI shows something new or the frames run out.</summary>
    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Runtime.Update();
        }
    }

    /// <summary>Answers the shown line as the chat does, then lets the runtime move on.</summary>
    public void Received()
    {
        Runtime.SendSequencerMessage(Sequencer.Received);
        Frames();
    }

    public Response Pick(string menuText) => UI.Responses!.Single(r => r.FormattedText.Text == menuText);
}

/// <summary>A dialogue UI that notes what it is told: "open", "close", "Speaker: text", "menu: a | b".</summary>
internal sealed class RecordingUI : IDialogueUI
{
    public readonly List<string> Journal = new();
    public readonly List<Subtitle> Subtitles = new();
    public IReadOnlyList<Response>? Responses;

    /// <summary>The lines shown, start entries left out.</summary>
    public IEnumerable<string> Lines => Journal.Where(j => j != "open" && j != "close" && !j.StartsWith("menu:", StringComparison.Ordinal) && !j.StartsWith("hide", StringComparison.Ordinal));

    public void Open() => Journal.Add("open");

    public void Close() => Journal.Add("close");

    public void ShowSubtitle(Subtitle subtitle)
    {
        Subtitles.Add(subtitle);
        if (subtitle.DialogueEntry.Id != 0)
        {
            Journal.Add($"{subtitle.Speaker.Name}: {subtitle.FormattedText.Text}");
        }
    }

    public void HideSubtitle(Subtitle subtitle) => Journal.Add("hide " + subtitle.DialogueEntry.Id);

    public void ShowResponses(Subtitle subtitle, IReadOnlyList<Response> responses, float timeout)
    {
        Responses = responses;
        Journal.Add("menu: " + string.Join(" | ", responses.Select(r => r.FormattedText.Text)));
    }
}
