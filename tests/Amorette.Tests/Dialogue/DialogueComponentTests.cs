/*
 * Runs the dialogue system as components of a simulated engine and checks what reaches the UI
 * object. Scene puts a DialogueSystem holding the Story chapter and a ChatUI in a new world;
 * ChatUI notes in its Journal what it is told, and the tests mostly read the last note. Control
 * alternates between calls on the system and steps of the engine clock through world.Frames and
 * world.Seconds. A spoken line waits for the Sequencer.Received message, so a test sends it before
 * it expects the next line or menu.
 */
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using Amorette.Tests.Engine;

namespace Amorette.Tests.Dialogue;

public class DialogueComponentTests
{
    /// <summary>
    /// The Delay entry shows the text "2" but carries its own sequence, so it ends by the clock and
    /// not by a message. The two lines starting with &gt; become the menu that follows "Tu viens
    /// ?".
    /// </summary>
    private const string Story = """
        title: Chat
        actor: Lou
        Lou: Salut
          en: Hi
        @Delay 2
          seq: Delay(2)
        Lou: Tu viens ?
        > Oui
        > Non
        Lou: Fin
        """;

    private sealed class ChatUI : DialogueUIBase
    {
        public readonly List<string> Journal = new();

        public override void Open()
        {
            base.Open();
            Journal.Add("open");
        }

        public override void ShowSubtitle(Subtitle subtitle)
        {
            // Entry 0 is the start entry, which carries no spoken line; leaving it out keeps the
            // journal to the lines a player would read.
            if (subtitle.DialogueEntry.Id != 0)
            {
                Journal.Add(subtitle.FormattedText.Text);
            }
        }

        public override void ShowResponses(Subtitle subtitle, IReadOnlyList<Response> responses, float timeout)
        {
            // CurrentResponses, which the button tests read, is inherited, so the override keeps
            // the base call.
            base.ShowResponses(subtitle, responses, timeout);
            Journal.Add("menu");
        }
    }

    private static (TestWorld World, DialogueSystem System, ChatUI UI) Scene()
    {
        var world = new TestWorld();
        var runtimeObject = world.Engine.CreateObject("Dialogue Manager");
        var system = runtimeObject.AddComponent<DialogueSystem>();
        system.AddDatabase(DialogueFixture.Compile(Story));
        // Nothing hands the UI to the system: the system has to find it, here with the UI made
        // after it. The caller owns the returned world and disposes it.
        var ui = world.Engine.CreateObject("Textline").AddComponent<ChatUI>();
        return (world, system, ui);
    }

    [Fact]
    public void The_system_plays_on_the_engine_frames_and_Delay_waits_on_the_engine_clock()
    {
        var (world, system, ui) = Scene();
        using var _ = world;
        var actor = world.Engine.CreateObject("Lou");

        Assert.True(system.StartConversation("Chat", actor, null));
        world.Frames(1);
        Assert.Same(ui, system.DialogueUI);
        Assert.Same(actor, system.CurrentActor);
        // "Hi" and not "Salut": no language was set, and the English text is shown.
        Assert.Equal(new[] { "open", "Hi" }, ui.Journal);

        system.SendSequencerMessage(Sequencer.Received);
        world.Frames(1);
        Assert.Equal("2", ui.Journal[^1]);

        // The two steps bracket the two-second delay: 1.9 s falls short of it, and 2.1 s in total
        // is past it. "Tu viens ?" has no English text, so its French one appears.
        world.Seconds(1.9);
        Assert.Equal("2", ui.Journal[^1]);
        world.Seconds(0.2);
        Assert.Equal("Tu viens ?", ui.Journal[^1]);
    }

    [Fact]
    public void A_window_that_sleeps_is_woken_for_the_next_step_after_a_message_and_at_the_end_of_a_delay()
    {
        var (world, system, ui) = Scene();
        using var _ = world;
        Assert.True(system.StartConversation("Chat", world.Engine.CreateObject("Lou"), null));
        world.Frames(2);
        // The line waits for the game's message: nothing is due.
        Assert.Equal(double.PositiveInfinity, world.Engine.NextTimedWake);

        system.SendSequencerMessage(Sequencer.Received);
        // The message makes the next step due at once, so a sleeping window has a wake time that
        // is not in the future.
        Assert.True(world.Engine.NextTimedWake <= world.Engine.Time.Now);
        world.Frames(1);

        // The delay entry plays: the next step falls due when its two seconds end.
        Assert.Equal("2", ui.Journal[^1]);
        // The last argument is a number of decimals, so the two times are compared after rounding
        // to hundredths of a second.
        Assert.Equal(world.Engine.Time.Now + 2, world.Engine.NextTimedWake, 2);
    }

    [Fact]
    public void A_response_button_answers_the_menu_through_the_UI_object()
    {
        var (world, system, ui) = Scene();
        using var _ = world;
        // Starts at the line just before the menu. Its id comes from the compiler, so it is looked
        // up by its French text; Single fails if that text stops being unique.
        system.StartConversation("Chat", null, null, system.Databases.GetConversation("Chat")!.Entries.Single(e => e.GetText("fr") == "Tu viens ?").Id);
        system.SendSequencerMessage(Sequencer.Received);
        world.Frames(1);
        Assert.Equal("menu", ui.Journal[^1]);

        var button = world.Engine.CreateObject("Answer").AddComponent<ResponseButton>();
        // Responses keep the order of the story, so index 1 is "Non".
        button.Response = ui.CurrentResponses![1];
        button.Target = ui.SceneObject;
        button.OnClick();

        // No frame is stepped after the click: the answer is already shown when OnClick returns.
        Assert.Equal("Non", ui.Journal[^1]);
        Assert.True(system.CurrentConversationState!.Subtitle.Speaker.IsPlayer);
    }

    [Fact]
    public void A_click_without_its_target_is_tried_once_more_half_a_second_later()
    {
        var (world, system, ui) = Scene();
        using var _ = world;
        system.StartConversation("Chat", null, null, system.Databases.GetConversation("Chat")!.Entries.Single(e => e.GetText("fr") == "Tu viens ?").Id);
        system.SendSequencerMessage(Sequencer.Received);
        world.Frames(1);
        var button = world.Engine.CreateObject("Answer").AddComponent<ResponseButton>();
        button.Response = ui.CurrentResponses![0];

        button.OnClick();
        // At 0.3 s the retry is still to come, so the target set here arrives in time. Setting it
        // answers nothing by itself, as the journal still ends with the menu; the next 0.3 s
        // carries the clock to 0.6 s, past the retry.
        world.Seconds(0.3);
        button.Target = ui.SceneObject;
        Assert.Equal("menu", ui.Journal[^1]);
        world.Seconds(0.3);

        Assert.Equal("Oui", ui.Journal[^1]);
    }

    [Fact]
    public void A_click_whose_target_never_comes_is_dropped_after_the_retry()
    {
        var (world, _, ui) = Scene();
        using var __ = world;
        var button = world.Engine.CreateObject("Answer").AddComponent<ResponseButton>();
        button.Response = new Response(FormattedText.Empty, new DialogueEntry());

        button.OnClick();
        world.Seconds(0.6);
        // The target comes only after the retry at half a second has failed, and the further
        // second shows that no later call picks it up.
        button.Target = ui.SceneObject;
        world.Seconds(1);

        Assert.False(button.IsCallPending());
        Assert.True(world.Engine.Log.Contains("response dropped"));
    }

    [Fact]
    public void A_dialogue_UI_made_before_the_system_is_found_when_the_system_starts()
    {
        using var world = new TestWorld();
        var ui = world.Engine.CreateObject("Textline").AddComponent<ChatUI>();
        var system = world.Engine.CreateObject("Dialogue Manager").AddComponent<DialogueSystem>();
        system.AddDatabase(DialogueFixture.Compile(Story));
        // This frame lets the system start with the UI already in the world, the reverse of the
        // order in Scene.
        world.Frames(1);

        system.StartConversation("Chat", null, null);
        world.Frames(1);

        Assert.Same(ui, system.DialogueUI);
        Assert.Equal(new[] { "open", "Hi" }, ui.Journal);
    }

    [Fact]
    public void The_runtime_language_follows_the_localisation()
    {
        var (world, system, ui) = Scene();
        using var _ = world;
        // The language is set on the engine before the conversation starts, and never on the
        // system itself.
        world.Engine.Localisation.SetLanguage("fr");
        system.StartConversation("Chat", null, null);
        world.Frames(1);

        Assert.Equal("fr", system.Language);
        Assert.Equal("Salut", ui.Journal[^1]);
    }
}
