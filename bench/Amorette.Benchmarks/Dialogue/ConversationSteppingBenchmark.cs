/*
 * Builds a branching conversation in memory and measures how long the dialogue runtime takes to
 * walk it. Setup generates the database and ties the runtime and the answering UI to each other,
 * so that work stays outside the timing. Each invocation then has the UI play the conversation
 * from start to end on the same runtime, and EntriesReached turns the time of that pass into a
 * time per entry.
 */
using System.Globalization;
using Amorette.Dialogue;
using BenchmarkDotNet.Attributes;

namespace Amorette.Benchmarks.Dialogue;

/// <summary>
/// Steps a generated chapter of 100,000 entries: segments of two lines and a menu of two responses, one of them
/// with a condition and the other with a script, answered alternately; every line is answered with "Received" at once.
/// Each operation is one reached entry, so the mean is the time per entry and "Allocated" the bytes per entry.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(EntriesPerSecondConfig))]
public class ConversationSteppingBenchmark
{
    private const int Segments = 25_000;
    /// <summary>
    /// A segment holds four entries but a pass reaches three, the two lines and the chosen answer:
    /// 25,000 * 3 = 75,000. Keep it in step with Generate, or the per-entry figures are wrong.
    /// </summary>
    private const int EntriesReached = Segments * 3;

    private DialogueRuntime _runtime = null!;
    private AnsweringUI _ui = null!;

    [GlobalSetup]
    public void Setup()
    {
        _ui = new AnsweringUI();
        _runtime = new DialogueRuntime(() => 0, _ => { }) { DialogueUI = _ui };
        // Play drives the runtime through this field, so it must be set before the first pass.
        _ui.Runtime = _runtime;
        _runtime.Databases.Add(Generate());
    }

    [Benchmark(OperationsPerInvoke = EntriesReached)]
    public int StepChapter() => _ui.Play("Generated");

    private static DialogueDatabase Generate()
    {
        var database = new DialogueDatabase { Name = "Generated" };
        database.Actors.Add(new Actor { Id = 1, Name = "Player", IsPlayer = true });
        database.Actors.Add(new Actor { Id = 2, Name = "Lou" });
        database.Variables.Add(new DialogueVariable { Name = "Score", Type = FieldType.Number, InitialValue = "0" });
        database.Variables.Add(new DialogueVariable { Name = "NamePlayer", Type = FieldType.Text, InitialValue = "Zoé" });
        var conversation = new Conversation { Id = 1, Title = "Generated" };
        database.Conversations.Add(conversation);
        conversation.Entries.Add(Entry(0, 1, "", "None()", 1));
        var id = 1;
        for (var segment = 0; segment < Segments; segment++)
        {
            var first = id;
            // Ids advance by four: segment 0 takes 1 to 4 and leads to 5, while the last starts at
            // 99,997 and gets -1, which Entry drops, leaving its answers without a link.
            var next = segment == Segments - 1 ? -1 : first + 4;
            conversation.Entries.Add(Entry(first, 2, "Salut [var=NamePlayer], ligne " + first.ToString(CultureInfo.InvariantCulture), "WaitForMessage(Received)", first + 1));
            conversation.Entries.Add(Entry(first + 1, 2, "Tu viens ?", "WaitForMessage(Received)", first + 2, first + 3));
            var yes = Entry(first + 2, 1, "Oui", "WaitForMessage(Received)", next);
            yes.Script = "Score = Score + 1";
            var no = Entry(first + 3, 1, "Non", "WaitForMessage(Received)", next);
            // Score starts at 0 and only rises, so this holds at every menu; the UI picks index 0
            // and 1 in turn and needs both responses.
            no.Condition = "Score >= 0";
            conversation.Entries.Add(yes);
            conversation.Entries.Add(no);
            id += 4;
        }
        database.LinkConversations();
        return database;
    }

    private static DialogueEntry Entry(int id, int actor, string text, string sequence, params int[] links)
    {
        var entry = new DialogueEntry { Id = id, Sequence = sequence, ConversantId = actor == 1 ? 2 : 1 };
        entry.Fields.Add(new DialogueField(DialogueEntry.TagField, "None"));
        entry.Fields.Add(new DialogueField(DialogueEntry.ActorField, actor.ToString(CultureInfo.InvariantCulture), FieldType.Actor));
        entry.Text["fr"] = text;
        entry.Text["en"] = text;
        foreach (var link in links.Where(l => l >= 0))
        {
            entry.Links.Add(new Link(1, link));
        }
        return entry;
    }
}
