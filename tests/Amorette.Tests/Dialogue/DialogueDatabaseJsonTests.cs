using Amorette.Dialogue;
using Amorette.Platform.Dialogue;
using Amorette.Tests.Engine;

namespace Amorette.Tests.Dialogue;

public class DialogueDatabaseJsonTests
{
    [Fact]
    public void A_database_survives_writing_and_reading()
    {
        var database = DialogueFixture.Compile("""
            title: Chat
            title.en: Chat EN
            actor: Lou
            var: Mood = 1
            emphasis: 1 #FF0000 bold
            Lou: Salut
              en: Hi
            > Oui
              if: Mood > 0
              do: Mood = 2
            """);

        var read = DialogueDatabaseJson.Read(DialogueDatabaseJson.Write(database), out var error);

        Assert.Null(error);
        Assert.Equal(DialogueDatabaseJson.Write(database), DialogueDatabaseJson.Write(read!));
        var conversation = read!.GetConversation("Chat")!;
        Assert.Same(read, conversation.Database);
        Assert.Equal("Chat EN", conversation.GetLocalizedTitle("en"));
        var line = conversation.Entries[1];
        Assert.Equal("Hi", line.GetText("en"));
        Assert.Equal("Lou", read.GetActor(line.ActorId)!.Name);
        Assert.Equal(conversation.Id, line.ConversationId);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("null")]
    [InlineData("{\"actors\": 5}")]
    public void Broken_text_gives_no_database_and_a_reason(string json)
    {
        Assert.Null(DialogueDatabaseJson.Read(json, out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Missing_or_null_lists_read_as_empty_ones()
    {
        var database = DialogueDatabaseJson.Read("""
            { "name": "x", "actors": null, "conversations": [ { "id": 1, "title": "T", "entries": [ { "id": 0, "fields": null, "links": null } ] } ] }
            """, out _)!;

        Assert.Empty(database.Actors);
        Assert.Empty(database.Variables);
        var start = database.Conversations[0].Entries[0];
        Assert.Empty(start.Links);
        Assert.Equal(-1, start.ActorId);
        Assert.Equal("", start.Tag);
    }

    [Fact]
    public void A_database_loads_by_resource_path_and_a_missing_one_is_logged()
    {
        using var world = new TestWorld();
        var folder = Path.Combine(world.ContentRoot, "MireluneMansion", "Chapitre");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "Episode 0.json"), DialogueDatabaseJson.Write(DialogueFixture.Compile("title: Episode 0\nactor: Lou\nLou: Salut")));
        File.WriteAllText(Path.Combine(folder, "Episode 1.json"), "{ broken");

        var loaded = DialogueDatabaseLoader.Load(world.Engine.Resources, world.Engine.Log, "MireluneMansion/Chapitre/Episode 0");
        var missing = DialogueDatabaseLoader.Load(world.Engine.Resources, world.Engine.Log, "MireluneMansion\\Chapitre\\Episode 9");
        var broken = DialogueDatabaseLoader.Load(world.Engine.Resources, world.Engine.Log, "MireluneMansion/Chapitre/Episode 1");

        Assert.Equal("Episode 0", loaded!.Name);
        Assert.Null(missing);
        Assert.Null(broken);
        Assert.True(world.Engine.Log.Contains("Episode 9\" not found"));
        Assert.True(world.Engine.Log.Contains("Episode 1\" is not readable"));
    }

    [Theory]
    [InlineData(-60, false)]
    [InlineData(1, false)]
    [InlineData(3600, true)]
    public void A_chapter_saved_after_its_database_was_built_is_reported_when_loaded(int secondsLater, bool reported)
    {
        using var world = new TestWorld();
        var folder = Path.Combine(world.ContentRoot, "MireluneMansion", "Chapitre");
        Directory.CreateDirectory(folder);
        var database = Path.Combine(folder, "Episode 0.json");
        var chapter = Path.Combine(folder, "Episode 0.story");
        File.WriteAllText(database, DialogueDatabaseJson.Write(DialogueFixture.Compile("title: Episode 0\nactor: Lou\nLou: Salut")));
        File.WriteAllText(chapter, "title: Episode 0\nactor: Lou\nLou: Salut !");
        var built = new DateTime(2026, 12, 1, 9, 0, 0, DateTimeKind.Utc);
        File.SetLastWriteTimeUtc(database, built);
        File.SetLastWriteTimeUtc(chapter, built.AddSeconds(secondsLater));

        var loaded = DialogueDatabaseLoader.Load(world.Engine.Resources, world.Engine.Log, "MireluneMansion/Chapitre/Episode 0");

        Assert.NotNull(loaded);
        Assert.Equal(reported, world.Engine.Log.Contains("is older than its chapter file MireluneMansion/Chapitre/Episode 0.story"));
    }
}
