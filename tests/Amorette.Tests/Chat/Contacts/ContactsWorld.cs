using Amorette.Tests.Story;

namespace Amorette.Tests.Chat.Contacts;

/// <summary>The main scene over a chapter that announces nobody, so that a test drives the contacts itself.</summary>
internal sealed class ContactsWorld : IDisposable
{
    public const string SilentChapter = """
        title: Chapitre 1
        title.en: Chapter 1
        player: Player
        actors: Lou
        var: NamePlayer = ""
        var: Theo = ""

        @Delay 1000
        """;

    public ContactsWorld(string language = "en", Action<StoryWorld>? beforeBoot = null)
    {
        World = new StoryWorld(new[] { SilentChapter }, language, beforeBoot: beforeBoot);
        World.EnterName("Léa");
        World.Game.Advance(1);
    }

    public StoryWorld World { get; }
    public ContactsManager Contacts => World.Reference.contactsManager;
    public StorySave Story => World.Story;

    public IEnumerable<string> ButtonNames => Contacts.listOfContact!.Select(c => c.Name);
    public IEnumerable<string> ScreenOrder => Contacts.canvasParent.SceneObject.Children.Where(c => !c.IsDestroyed).Select(c => c.Name);
    public IEnumerable<string> Marked => Contacts.listOfContact!.Where(c => c.Find("Notif")!.ActiveSelf).Select(c => c.Name);

    public void Add(params string[] names)
    {
        foreach (var name in names)
        {
            World.Reference.chatManager.NewChat(name);
        }
    }

    public void Dispose() => World.Dispose();
}
