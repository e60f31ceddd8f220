/*
 * Plays a story with two contacts in a temporary data folder, closes it, and starts it again on
 * the same folder to see what the chat history file brings back. Each test first calls
 * PlayToTheSecondCheckpoint, which leaves the saved state behind; Start then opens further
 * sessions on it, in some tests after the JSON was edited or broken. A session is disposed before
 * the next one starts. The restarted story sends "Perfect." once more, so Mia's full thread is
 * three kept messages and that one.
 */
using Amorette.Chat;
using Amorette.Tests.Story;

namespace Amorette.Tests.Chat;

/// <summary>Every contact's thread survives closing the game: the messages up to the last checkpoint come back, once.</summary>
public sealed class ChatHistoryTests : IDisposable
{
    /// <summary>
    /// The tests expect the English lines given under "en:". Lou's thread is finished before the
    /// explicit checkpoint, so it is complete in the saved state.
    /// </summary>
    const string TwoThreads = """
        title: Chapitre 1
        title.en: Chapter 1
        player: Player
        actors: Lou, Mia
        var: NamePlayer = ""

        @Conv Lou
        Lou: Bonjour !
          en: Hello!
        Lou: Tu es là ?
          en: Are you there?
        > Oui.
          en: Yes.
        > Non.
          en: No.
        Lou: Super.
          en: Great.
        @Checkpoint
        @Conv Mia
        Mia: Salut, c'est Mia.
          en: Hi, it's Mia.
        Mia: On se voit ?
          en: Shall we meet?
        > D'accord.
          en: All right.
        > Plus tard.
          en: Later.
        Mia: Parfait.
          en: Perfect.
        @Delay 1000
        """;

    /// <summary>
    /// xUnit creates a new instance for each test, so the sessions of one test share this folder
    /// and different tests do not.
    /// </summary>
    readonly string data = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));

    /// <summary>
    /// The same script and folder go into each session, which is what makes a second call a
    /// restart.
    /// </summary>
    StoryWorld Start(DateTime? wallClock = null) =>
        new(new[] { TwoThreads }, dataFolder: data, wallClock: wallClock, beforeBoot: w => ChatWorld.CopyShippedStrings(w.ContentRoot));

    static string[] Texts(IEnumerable<ChatMessageModel> models) => models.Select(m => m.name + ": " + m.Text).ToArray();

    /// <summary>
    /// The open contact's messages are read from the pool's Data and the others' from AllConv, so a
    /// caller need not know which thread is on screen.
    /// </summary>
    static string[] Thread(StoryWorld world, string contact)
    {
        var pool = world.Reference.chatPool;
        return Texts(pool.currentConv == contact ? pool.Data.List : pool.AllConv![contact]);
    }

    /// <summary>Plays both threads and gives back when Lou's messages came.</summary>
    DateTime?[] PlayToTheSecondCheckpoint()
    {
        // Disposing this world on return is the closing of the game. The times are copied into an
        // array before that, so the result does not depend on the closed world.
        using var world = Start();
        world.EnterName("Léa");
        world.Answer("Yes.");
        // The waits assert that the awaited state came, so a stalled story fails here and not in
        // some later comparison.
        Assert.True(world.Game.AdvanceUntil(() => world.Reference.contactsManager.nextChat == "Mia", 20));
        world.Game.Advance(3);
        world.Game.Tap("Interface/BubbleNextContact");
        world.Answer("All right.");
        Assert.True(world.Game.AdvanceUntil(() => world.Game.LogContains("Chat Mia: Perfect."), 20));
        world.Game.Advance(4);
        return world.Reference.chatPool.AllConv!["Lou"].Select(m => m.sentAt).ToArray();
    }

    [Fact]
    public void The_times_of_the_messages_survive_a_restart_and_a_history_written_before_times_still_reads()
    {
        var sent = PlayToTheSecondCheckpoint();
        Assert.All(sent, t => Assert.NotNull(t));
        Assert.True(sent[^1] > sent[0], "the messages came at one instant of the wall clock");

        using (var again = Start())
        {
            again.Game.Advance(3);
            Assert.Equal(sent, again.Reference.chatPool.AllConv!["Lou"].Select(m => m.sentAt));
        }

        var file = Directory.GetFiles(data, "*ChatHistory.json").Single();
        // Removing the comma before the time as well keeps the JSON valid: {"a": 1, "time": "x"}
        // becomes {"a": 1}. This relies on the time not being the first property, whose following
        // comma would remain.
        File.WriteAllText(file, System.Text.RegularExpressions.Regex.Replace(File.ReadAllText(file), ",?\\s*\"time\"\\s*:\\s*\"[^\"]*\"", ""));
        using var older = Start();
        older.Game.Advance(3);
        Assert.Equal(new[] { "Lou: Hello!", "Lou: Are you there?", "me: Yes.", "Lou: Great." }, Thread(older, "Lou"));
        Assert.All(older.Reference.chatPool.AllConv!["Lou"], m => Assert.Null(m.sentAt));
        // An unreadable file would be set aside with a log entry, so this shows that the file
        // without times was accepted.
        Assert.False(older.Game.LogContains("damaged"));
    }

    /// <summary>
    /// Had the history kept "Perfect." as well, the resumed story would add it a second time and
    /// Mia's thread would have five messages.
    /// </summary>
    [Fact]
    public void After_a_restart_every_thread_is_as_it_was_at_the_checkpoint_and_the_checkpoint_line_comes_once()
    {
        PlayToTheSecondCheckpoint();

        using var again = Start();
        again.Game.Advance(3);

        Assert.Equal(new[] { "Lou: Hello!", "Lou: Are you there?", "me: Yes.", "Lou: Great." }, Thread(again, "Lou"));
        Assert.Equal(new[] { "Mia: Hi, it's Mia.", "Mia: Shall we meet?", "me: All right.", "Mia: Perfect." }, Thread(again, "Mia"));
        Assert.Equal("Mia", again.Reference.chatPool.currentConv);
        Assert.All(again.Reference.chatPool.Data.List, m => Assert.False(m.firstSpawn));
    }

    /// <summary>
    /// The restart runs two days later. The three kept messages share the old day, so the first
    /// alone is labelled, and the "Perfect." sent again opens "Today" at index 3.
    /// </summary>
    [Fact]
    public void Threads_kept_from_an_earlier_day_open_under_that_day_s_date_and_what_comes_today_under_today()
    {
        PlayToTheSecondCheckpoint();

        using var later = Start(new DateTime(2026, 12, 3, 10, 0, 0));
        Assert.True(later.Game.AdvanceUntil(() => later.Reference.chatPool.Data.Count == 4, 20));
        later.Game.Advance(3);
        var pool = later.Reference.chatPool;
        Assert.Equal("Mia", pool.currentConv);
        Assert.Equal(new[] { "Tuesday 1 December", null, null, "Today" }, Enumerable.Range(0, 4).Select(pool.DayLabel));
        var first = pool.GetItemViewsHolderIfVisible(0)!;
        Assert.True(first.ShowsDay);
        Assert.Equal("Tuesday 1 December", first.dayLabel.Text);
        Assert.Equal("Today", pool.GetItemViewsHolderIfVisible(3)!.dayLabel.Text);
    }

    /// <summary>
    /// The JSON breaks off inside a thread. The story's progress survives apart from it, so Mia's
    /// last line still comes, but nothing before it returns.
    /// </summary>
    [Fact]
    public void A_damaged_history_is_kept_aside_and_the_threads_start_empty()
    {
        PlayToTheSecondCheckpoint();
        var file = Path.Combine(data, "MireluneMansion" + ChatHistory.FileSuffix);
        File.WriteAllText(file, "{ \"threads\": [ { \"contact\": ");

        using var again = Start();
        again.Game.Advance(3);

        Assert.Equal(new[] { "Mia: Perfect." }, Thread(again, "Mia"));
        Assert.Empty(Thread(again, "Lou"));
        Assert.Single(Directory.GetFiles(data, "MireluneMansion" + ChatHistory.FileSuffix + ".damaged-*"));
        Assert.Contains(again.Game.Log, l => l.Level == Platform.LogLevel.Error && l.Text.Contains("chat history", StringComparison.Ordinal));
    }

    /// <summary>
    /// CleanConvs empties the threads of the running session and Save writes that state; only a
    /// further restart shows that the file was replaced.
    /// </summary>
    [Fact]
    public void Cleaning_the_conversations_for_a_fresh_start_empties_the_kept_history_at_the_next_save()
    {
        PlayToTheSecondCheckpoint();
        using (var world = Start())
        {
            world.Game.Advance(3);
            world.Reference.chatPool.CleanConvs();
            world.GameManager.Save();
        }

        using var again = Start();
        again.Game.Advance(3);
        Assert.Empty(Thread(again, "Lou"));
    }

    [Fact]
    public void A_thread_keeps_its_unread_count_with_its_messages_and_an_older_file_without_counts_reads_as_all_read()
    {
        PlayToTheSecondCheckpoint();
        var file = Path.Combine(data, "MireluneMansion" + ChatHistory.FileSuffix);
        var json = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!;
        foreach (var thread in json["threads"]!.AsArray()) thread!.AsObject().Remove("unread");
        File.WriteAllText(file, json.ToJsonString());

        using (var older = Start())
        {
            older.Game.Advance(3);
            Assert.Equal(0, older.Reference.chatPool.UnreadCount("Lou"));
            Assert.False(older.Game.LogContains("damaged"));
        }

        // Lou's last two messages were never seen; a third came after the checkpoint and is not kept, nor counted.
        json["threads"]!.AsArray().Single(t => (string?)t!["contact"] == "Lou")!["unread"] = 2;
        // This json was parsed before the older session ran, so writing it replaces whatever that
        // session saved, and Lou's 2 is the only count in the file.
        File.WriteAllText(file, json.ToJsonString());
        using (var again = Start())
        {
            again.Game.Advance(3);
            var pool = again.Reference.chatPool;
            Assert.Equal(2, pool.UnreadCount("Lou"));
            // The checkpoint fixes what SaveHistory writes. With the contact screen showing, the
            // message added afterwards counts as unread and raises the live count from 2 to 3,
            // while the file must still say 2.
            pool.MarkCheckpoint();
            pool.SwitchConv("Lou");
            again.Reference.interfaceManager.ShowContact();
            pool.AddItem(new ChatManager.DataString { text = "After the checkpoint", name = "Lou" }, Theme.BubbleOther, again.Reference);
            Assert.Equal(3, pool.UnreadCount("Lou"));
            pool.SaveHistory();
        }
        var kept = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!["threads"]!.AsArray();
        Assert.Equal(2, (int)kept.Single(t => (string?)t!["contact"] == "Lou")!["unread"]!);
        Assert.Equal(0, (int)kept.Single(t => (string?)t!["contact"] == "Mia")!["unread"]!);
    }

    public void Dispose()
    {
        // Cleaning up is best effort: an IOException, which includes a missing folder, must not
        // fail a test that has passed.
        try { Directory.Delete(data, recursive: true); } catch (IOException) { }
    }
}
