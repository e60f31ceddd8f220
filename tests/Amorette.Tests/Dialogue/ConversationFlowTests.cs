/*
 * Compiles short stories and steps a DialogueRuntime through them, comparing what reaches the UI.
 * A line stays until its sequence ends, by default on the Received message, so the tests alternate
 * between running frames and sending that message. Time is a value the test sets, not the real
 * clock. In the recording UI, Lines holds the spoken lines, while Journal also has the opening,
 * the menus and the closing in order. Two tests build the runtime by hand, one of them with
 * StoppingUI, which stops the conversation from inside a callback.
 */
using Amorette.Dialogue;

namespace Amorette.Tests.Dialogue;

public class ConversationFlowTests
{
    /// <summary>
    /// "Oui" has a menu text of its own and "Non" has none, which covers both sources of a menu
    /// label. The branches meet again at "A plus".
    /// </summary>
    private const string TwoLinesAndAMenu = """
        title: Chat
        actor: Lou
        Lou: Salut
          en: Hi
        Lou: Tu viens ?
          en: Coming?
        > Oui
          menu: Oui, j'arrive
          en: Yes
          Lou: Super
        > Non
          Lou: Dommage
        Lou: A plus
        @End
        """;

    [Fact]
    public void Each_line_waits_for_Received_before_the_next_is_shown()
    {
        var f = new DialogueFixture(TwoLinesAndAMenu);
        f.Start();
        f.Frames();
        Assert.Equal(new[] { "Lou: Salut" }, f.UI.Lines);

        // Fifty more frames change nothing: the line waits for the message, not for a number of
        // updates.
        f.Frames(50);
        Assert.Equal(new[] { "Lou: Salut" }, f.UI.Lines);

        f.Received();
        Assert.Equal(new[] { "Lou: Salut", "Lou: Tu viens ?" }, f.UI.Lines);
    }

    [Fact]
    public void A_menu_offers_the_menu_texts_and_the_pick_is_delivered_as_the_players_line()
    {
        var f = new DialogueFixture(TwoLinesAndAMenu);
        f.Start();
        f.Frames();
        f.Received();
        f.Received();
        // The first label comes from the menu field; the second falls back to the response's own
        // line.
        Assert.Equal("menu: Oui, j'arrive | Non", f.UI.Journal[^1]);

        f.Frames(20);
        Assert.Equal("menu: Oui, j'arrive | Non", f.UI.Journal[^1]);

        // Picked by its menu label, but delivered as "Oui", the text of the line.
        f.Runtime.SelectResponse(f.Pick("Oui, j'arrive"));
        var echo = f.UI.Subtitles[^1];
        Assert.Equal("Oui", echo.FormattedText.Text);
        Assert.True(echo.Speaker.IsPlayer);
        Assert.Equal("Player", echo.Speaker.Name);
        Assert.Equal("Lou", echo.Listener.Name);

        // The first message ends the player's line and brings "Super"; the second ends that and
        // leads to the shared "A plus".
        f.Received();
        f.Received();
        Assert.Equal(new[] { "Lou: Salut", "Lou: Tu viens ?", "Player: Oui", "Lou: Super", "Lou: A plus" }, f.UI.Lines);
    }

    [Fact]
    public void A_response_that_is_not_on_offer_is_ignored()
    {
        var f = new DialogueFixture(TwoLinesAndAMenu);
        f.Start();
        f.Frames();
        f.Received();
        f.Received();
        // Taken while the menu is still open, then used after the other response has closed it.
        var stale = f.Pick("Non");
        f.Runtime.SelectResponse(f.Pick("Oui, j'arrive"));

        f.Runtime.SelectResponse(stale);

        Assert.Equal("Player: Oui", f.UI.Journal.Last(j => j.StartsWith("Player", StringComparison.Ordinal)));
        Assert.Contains(f.Warnings, w => w.Contains("not on offer"));
    }

    /// <summary>
    /// The first story has a single link; the second has two, of which the false Rich rules one
    /// out. Both must skip the menu.
    /// </summary>
    [Theory]
    [InlineData("""
        title: Chat
        actor: Lou
        Lou: Question
        > Seule réponse
        Lou: Suite
        """, "only one choice")]
    [InlineData("""
        title: Chat
        actor: Lou
        var: Rich = false
        Lou: Question
        > Payer
          if: Rich
        > Seule réponse
        Lou: Suite
        """, "one valid choice of two")]
    public void A_single_valid_response_is_taken_without_a_menu(string story, string because)
    {
        var f = new DialogueFixture(story);
        f.Start();
        f.Frames();
        f.Received();

        Assert.DoesNotContain(f.UI.Journal, j => j.StartsWith("menu:", StringComparison.Ordinal));
        Assert.True(f.UI.Lines.SequenceEqual(new[] { "Lou: Question", "Player: Seule réponse" }), because);
        f.Received();
        Assert.Equal("Lou: Suite", f.UI.Lines.Last());
    }

    [Theory]
    [InlineData(true, new[] { "Lou: Avant", "Lou: Tu l'as rencontré", "Lou: Après" })]
    [InlineData(false, new[] { "Lou: Avant", "Lou: Après" })]
    public void A_line_with_a_condition_is_shown_only_when_it_holds(bool met, string[] expected)
    {
        var f = new DialogueFixture("""
            title: Chat
            actor: Lou
            var: Met = false
            Lou: Avant
            Lou: Tu l'as rencontré
              if: Met == true
            Lou: Après
            """);
        // Replaces the declared false before the conversation starts, so the condition sees the
        // value of this case.
        f.Runtime.Variables.Set("Met", met);
        f.Start();
        f.Frames();
        f.Received();
        // With met false the conversation has two lines, so this message ends "Après"; with met
        // true it is what brings "Après" up.
        f.Received();

        Assert.Equal(expected, f.UI.Lines);
    }

    [Fact]
    public void A_script_runs_when_its_entry_is_reached_and_later_conditions_see_it()
    {
        var f = new DialogueFixture("""
            title: Chat
            actor: Lou
            var: Score = 1
            var: Name = "Lou"
            Lou: Premier
              do: Score = Score + 2; Name += "ise"
            Lou: Gagné
              if: Score >= 3 and Name == 'Louise'
            Lou: Fin
            """);
        f.Start();
        f.Frames();
        // Score is 1 + 2 = 3 while the line still waits for its message, so the script runs on
        // arrival and not on leaving. Name has become "Louise" by then, so both halves of the next
        // condition hold.
        Assert.Equal(3, f.Runtime.Variables.GetNumber("Score"));

        f.Received();
        Assert.Equal("Lou: Gagné", f.UI.Lines.Last());
    }

    [Fact]
    public void Resuming_at_an_entry_does_not_run_its_script_a_second_time()
    {
        var f = new DialogueFixture("""
            title: Chat
            actor: Lou
            var: Score = 0
            Lou: Point
              do: Score += 1
            Lou: Suite
              do: Score += 10
            """);
        f.Start();
        f.Frames();
        Assert.Equal(1, f.Runtime.Variables.GetNumber("Score"));
        // The id of the entry on show, whose script has already run once.
        var checkpoint = f.Runtime.CurrentConversationState!.Subtitle.DialogueEntry.Id;

        f.Runtime.StopConversation();
        f.Start(checkpoint);
        // Still 1 and not 2. Scripts are held back just for the entry resumed at: the next one
        // runs its own and gives 1 + 10 = 11.
        Assert.Equal(1, f.Runtime.Variables.GetNumber("Score"));

        f.Received();
        Assert.Equal(11, f.Runtime.Variables.GetNumber("Score"));
    }

    [Fact]
    public void A_condition_that_cannot_be_evaluated_is_logged_and_counts_as_false()
    {
        // Score is not declared by any var line here, so the condition has nothing to evaluate.
        var database = DialogueFixture.Compile("""
            title: Chat
            actor: Lou
            Lou: Avant
            Lou: Jamais
              if: Score > 1
            Lou: Après
            """);
        var warnings = new List<string>();
        var ui = new RecordingUI();
        var runtime = new DialogueRuntime(() => 0, warnings.Add) { DialogueUI = ui };
        runtime.Databases.Add(database);
        runtime.StartConversation("Chat");
        // The message goes between two updates: the first line must be up before Received can end
        // it, and the second update carries the conversation past the failed condition.
        runtime.Update();
        runtime.SendSequencerMessage(Sequencer.Received);
        runtime.Update();

        Assert.Equal(new[] { "Lou: Avant", "Lou: Après" }, ui.Lines);
        Assert.Contains(warnings, w => w.Contains("Score > 1"));
    }

    [Fact]
    public void Delay_waits_on_the_runtimes_clock()
    {
        var f = new DialogueFixture("""
            title: Chat
            actor: Lou
            Lou: Attends
              seq: Delay(2)
            Lou: Voilà
            """);
        f.Start();
        f.Frames();
        // Just short of the two seconds; at exactly 2.0 the delay counts as over.
        f.Now = 1.99;
        f.Frames();
        Assert.Equal(new[] { "Lou: Attends" }, f.UI.Lines);

        f.Now = 2.0;
        f.Frames();
        Assert.Equal(new[] { "Lou: Attends", "Lou: Voilà" }, f.UI.Lines);
    }

    [Fact]
    public void Commands_of_a_sequence_run_together_and_the_sequence_ends_with_the_last()
    {
        var f = new DialogueFixture("""
            title: Chat
            actor: Lou
            Lou: Attends
              seq: WaitForMessage(Received); Delay(1)
            Lou: Voilà
            """);
        f.Start();
        f.Frames();
        // Delay(1) is long over at 5, yet the line stays, because the other command still waits
        // for its message.
        f.Now = 5;
        f.Frames();
        Assert.Single(f.UI.Lines);

        f.Received();
        Assert.Equal("Lou: Voilà", f.UI.Lines.Last());
    }

    // Three commands: the one that ends first is in the middle, and the sequence's next step follows the delays.
    [Fact]
    public void A_sequence_of_several_commands_ends_them_one_by_one()
    {
        var f = new DialogueFixture("""
            title: Chat
            actor: Lou
            Lou: Attends
              seq: Delay(3); WaitForMessage(Received); Delay(1)
            Lou: Voilà
            """);
        f.Start();
        f.Frames();
        // The nearest end among the running delays: 1 at first, then 3 once the shorter one is
        // done. The waiting message has no time and does not count.
        Assert.Equal(1, f.Runtime.NextStep);

        f.Now = 1;
        f.Frames();
        Assert.Equal(3, f.Runtime.NextStep);
        // Ends the middle command, which leaves Delay(3) alone to hold the line at 2.9 and release
        // it at 3.
        f.Received();
        f.Now = 2.9;
        f.Frames();
        Assert.Equal(new[] { "Lou: Attends" }, f.UI.Lines);

        f.Now = 3;
        f.Frames();
        Assert.Equal("Lou: Voilà", f.UI.Lines.Last());
    }

    [Fact]
    public void WaitForMessage_Forever_never_ends()
    {
        var f = new DialogueFixture("""
            title: Chat
            actor: Lou
            Lou: Bloqué
              seq: WaitForMessage(Forever)
            Lou: Jamais
            """);
        f.Start();
        f.Frames();
        // Forever is not a message name to wait for: sending that very word does not end the
        // command, and neither does Received or the clock.
        f.Runtime.SendSequencerMessage("Forever");
        f.Received();
        f.Now = 1000;
        f.Frames(10);

        Assert.Equal(new[] { "Lou: Bloqué" }, f.UI.Lines);
    }

    [Fact]
    public void An_unknown_sequencer_command_is_logged_and_skipped()
    {
        var f = new DialogueFixture("""
            title: Chat
            actor: Lou
            Lou: Un
              seq: Camera(Closeup); Delay(1)
            Lou: Deux
            """);
        f.Start();
        f.Frames();
        // The skipped command does not hold the sequence open, so Delay(1) alone decides when the
        // line ends.
        f.Now = 1;
        f.Frames();

        Assert.Equal("Lou: Deux", f.UI.Lines.Last());
        Assert.Contains(f.Warnings, w => w.Contains("Camera(Closeup)"));
    }

    [Fact]
    public void Stopping_closes_the_UI_and_a_restart_at_an_entry_shows_that_entry_first()
    {
        var f = new DialogueFixture(TwoLinesAndAMenu);
        f.Start();
        f.Frames();
        // Single requires the French text to occur once in the conversation.
        var second = f.Database.Conversations[0].Entries.Single(e => e.GetText("fr") == "Tu viens ?");

        f.Runtime.StopConversation();
        Assert.False(f.Runtime.IsConversationActive);
        Assert.Null(f.Runtime.CurrentConversationState);
        Assert.Equal("close", f.UI.Journal[^1]);

        // Cleared so that the comparison below covers the restart alone and would show "Salut" if
        // it were played again.
        f.UI.Journal.Clear();
        f.Start(second.Id);
        Assert.Equal(new[] { "open", "Lou: Tu viens ?" }, f.UI.Journal);
        Assert.Equal(second, f.Runtime.CurrentConversationState!.Subtitle.DialogueEntry);
        Assert.Equal("Chat", f.Runtime.LastConversationStarted);
    }

    /// <summary>
    /// One case fails on the title, the other on the entry of a conversation that exists. Both must
    /// fail before the UI is opened, with a single warning.
    /// </summary>
    [Theory]
    [InlineData("Nope", -1)]
    [InlineData("Chat", 999)]
    public void Starting_a_missing_conversation_or_entry_fails_with_a_warning(string title, int entry)
    {
        var f = new DialogueFixture(TwoLinesAndAMenu);

        Assert.False(f.Runtime.StartConversation(title, entry));
        Assert.False(f.Runtime.IsConversationActive);
        Assert.Single(f.Warnings);
        Assert.Empty(f.UI.Journal);
    }

    [Fact]
    public void The_conversation_ends_after_an_entry_without_valid_links()
    {
        var f = new DialogueFixture("""
            title: Chat
            actor: Lou
            Lou: Seul
            """);
        var ended = 0;
        f.Runtime.ConversationEnded += () => ended++;
        f.Start();
        f.Frames();
        // Ends the one line there is. With no link to follow, the conversation closes by itself
        // and raises its event once.
        f.Received();

        Assert.False(f.Runtime.IsConversationActive);
        Assert.Equal("close", f.UI.Journal[^1]);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void The_language_picks_the_entry_text_and_falls_back_to_the_other()
    {
        var f = new DialogueFixture("""
            title: Chat
            actor: Lou
            Lou: Bonjour
              en: Hello
            Lou: Ciao
            """);
        // Set before the start, so the first line already uses it. "Ciao" has no English text and
        // is shown as written.
        f.Runtime.SetLanguage("en");
        f.Start();
        f.Frames();
        f.Received();

        Assert.Equal(new[] { "Lou: Hello", "Lou: Ciao" }, f.UI.Lines);
    }

    [Fact]
    public void Stopping_from_inside_ShowSubtitle_does_not_go_on()
    {
        var database = DialogueFixture.Compile("""
            title: Chat
            actor: Lou
            Lou: Un
            Lou: Deux
            """);
        var runtime = new DialogueRuntime(() => 0, _ => { });
        // The UI needs the runtime to stop it and the runtime needs the UI, so the runtime is
        // created first and given its UI afterwards.
        var ui = new StoppingUI(runtime);
        runtime.DialogueUI = ui;
        runtime.Databases.Add(database);
        runtime.StartConversation("Chat");
        runtime.Update();
        // Would move a running conversation on to "Deux"; after the stop it must have no effect,
        // so the count stays at 1.
        runtime.SendSequencerMessage(Sequencer.Received);
        runtime.Update();

        Assert.False(runtime.IsConversationActive);
        Assert.Equal(1, ui.Lines);
    }

    /// <summary>
    /// Calls StopConversation while the runtime is still inside ShowSubtitle, so the runtime has to
    /// notice on return that its conversation is gone.
    /// </summary>
    private sealed class StoppingUI : IDialogueUI
    {
        private readonly DialogueRuntime _runtime;
        public int Lines;

        public StoppingUI(DialogueRuntime runtime) => _runtime = runtime;

        public void Open() { }
        public void Close() { }
        public void HideSubtitle(Subtitle subtitle) { }
        public void ShowResponses(Subtitle subtitle, IReadOnlyList<Response> responses, float timeout) { }

        public void ShowSubtitle(Subtitle subtitle)
        {
            // Entry 0 neither counts nor stops, otherwise the conversation could end before its
            // first written line.
            if (subtitle.DialogueEntry.Id == 0)
            {
                return;
            }
            Lines++;
            _runtime.StopConversation();
        }
    }
}
