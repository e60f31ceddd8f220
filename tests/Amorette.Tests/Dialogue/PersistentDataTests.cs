/*
 * Exercises the saving and restoring of a runtime's variables through PersistentData, with a
 * listener that journals the calls it gets. Each test compiles the same small chat, so Mood, Met
 * and NamePlayer start at 1, false and Zoé. The listener writes a variable while recording and
 * reads it while applying, which shows whether it is called before the data is collected and after
 * the variables are restored.
 */
using Amorette.Dialogue;

namespace Amorette.Tests.Dialogue;

public class PersistentDataTests
{
    private sealed class Listener : IPersistentDataListener
    {
        private readonly VariableStore _variables;
        public readonly List<string> Journal = new();

        public Listener(VariableStore variables) => _variables = variables;

        public void OnRecordPersistentData()
        {
            Journal.Add("record");
            // Written during the call itself, so the text reaches the save data only if the
            // listeners run before the variables are serialized.
            _variables.Set("DialogueEntryRecords", "1;5;12;");
        }

        /// <summary>
        /// Journals the value as it stands at the time of the call. Told before the variables were
        /// restored, it would journal "apply " with nothing after it.
        /// </summary>
        public void OnApplyPersistentData() => Journal.Add("apply " + _variables.GetText("DialogueEntryRecords"));
    }

    private static DialogueRuntime Runtime()
    {
        var runtime = new DialogueRuntime(() => 0, _ => { });
        runtime.Databases.Add(DialogueFixture.Compile("""
            title: Chat
            actor: Lou
            var: Mood = 1
            var: Met = false
            var: NamePlayer = "Zoé"
            Lou: Salut
            """));
        return runtime;
    }

    [Fact]
    public void Collecting_save_data_records_every_listener_first()
    {
        var runtime = Runtime();
        var listener = new Listener(runtime.Variables);
        runtime.PersistentData.Register(listener);
        // The same listener is registered twice, yet the journal below holds a single record: a
        // repeated registration adds no second call.
        runtime.PersistentData.Register(listener);

        var data = runtime.PersistentData.GetSaveData();

        Assert.Equal(new[] { "record" }, listener.Journal);
        Assert.Contains("1;5;12;", data);
    }

    [Fact]
    public void Applying_save_data_restores_the_variables_then_tells_the_listeners()
    {
        var runtime = Runtime();
        var listener = new Listener(runtime.Variables);
        runtime.PersistentData.Register(listener);
        runtime.Variables.Set("Mood", 3.5);
        runtime.Variables.Set("Met", true);
        var data = runtime.PersistentData.GetSaveData();

        // A second runtime starts from the declared values, Mood 1 and Met false, so the 3.5 and
        // true found below can only come from the save data.
        var fresh = Runtime();
        var freshListener = new Listener(fresh.Variables);
        fresh.PersistentData.Register(freshListener);
        Assert.True(fresh.PersistentData.ApplySaveData(data));

        Assert.Equal(3.5, fresh.Variables.GetValue("Mood"));
        Assert.Equal(true, fresh.Variables.GetValue("Met"));
        Assert.Equal("Zoé", fresh.Variables.GetValue("NamePlayer"));
        // This listener has recorded nothing itself: the text it reads was written by the first
        // one during GetSaveData and travelled in the data.
        Assert.Equal(new[] { "apply 1;5;12;" }, freshListener.Journal);
    }

    /// <summary>
    /// Two kinds of refusal: text that does not parse as JSON, and valid JSON whose root is an
    /// array.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    public void Unreadable_save_data_changes_nothing_and_tells_nobody(string data)
    {
        var runtime = Runtime();
        var listener = new Listener(runtime.Variables);
        runtime.PersistentData.Register(listener);

        Assert.False(runtime.PersistentData.ApplySaveData(data));
        Assert.Empty(listener.Journal);
        Assert.Equal(1, runtime.Variables.GetNumber("Mood"));
    }

    [Fact]
    public void An_unregistered_listener_is_no_longer_told()
    {
        var runtime = Runtime();
        var listener = new Listener(runtime.Variables);
        runtime.PersistentData.Register(listener);
        runtime.PersistentData.Unregister(listener);

        runtime.PersistentData.GetSaveData();

        Assert.Empty(listener.Journal);
    }

    [Fact]
    public void Reset_gives_the_declared_variables_their_initial_values_and_drops_the_others()
    {
        var runtime = Runtime();
        runtime.Variables.Set("Mood", 9);
        // The chat does not declare this variable, so the reset has no starting value for it and
        // removes it.
        runtime.Variables.Set("DialogueEntryRecords", "0;");

        runtime.PersistentData.ResetToInitialState();

        Assert.Equal(1, runtime.Variables.GetNumber("Mood"));
        Assert.False(runtime.Variables.Exists("DialogueEntryRecords"));
    }

    /// <summary>
    /// Each row turns one option on and the other off. The quotes are part of the searched text, so
    /// a quoted JSON name is matched and not the bare word.
    /// </summary>
    [Theory]
    [InlineData(true, false, "\"actors\"", "\"conversations\"")]
    [InlineData(false, true, "\"conversations\"", "\"actors\"")]
    public void The_options_choose_what_goes_beside_the_variables(bool actors, bool conversations, string present, string absent)
    {
        var runtime = Runtime();
        runtime.PersistentData.IncludeActorData = actors;
        runtime.PersistentData.IncludeAllConversationFields = conversations;

        var data = runtime.PersistentData.GetSaveData();

        Assert.Contains(present, data);
        Assert.DoesNotContain(absent, data);
    }
}
