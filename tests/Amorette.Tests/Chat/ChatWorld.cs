using Amorette.Tests.Story;

namespace Amorette.Tests.Chat;

/// <summary>The main scene with no chapter to play, so that a test drives the chat by itself, and a clock of what it shows.</summary>
internal sealed class ChatWorld : IDisposable
{
    public ChatWorld(string language = "en", DateTime? wallClock = null, bool shippedStrings = false)
    {
        World = new StoryWorld(Array.Empty<string>(), language, wallClock: wallClock, beforeBoot: shippedStrings ? w => CopyShippedStrings(w.ContentRoot) : null);
        World.Game.Advance(1);
    }

    /// <summary>Puts the game's own string tables into a test's content folder.</summary>
    public static void CopyShippedStrings(string contentRoot)
    {
        var strings = Path.Combine(contentRoot, "strings");
        Directory.CreateDirectory(strings);
        foreach (var file in Directory.GetFiles(Path.Combine(Platform.Hosting.Folders.DefaultContentRoot(), "strings")))
        {
            File.Copy(file, Path.Combine(strings, Path.GetFileName(file)), overwrite: true);
        }
    }

    public StoryWorld World { get; }
    public ChatManager Chat => World.Reference.chatManager;
    public ChatPool Pool => World.Reference.chatPool;
    public double Now => World.Game.Now;

    /// <summary>Starts the message routine for a line and plays frames until it ends; returns when the typing indicator came and went, and when the routine delivered the message.</summary>
    public (double? typingFrom, double? typingTo, double shown) Play(string text, string speaker, int id = 1, double maxSeconds = 20, Action? eachFrame = null)
    {
        var start = Now;
        var routine = Chat.StartRoutine(Chat.StoryChat(text, speaker, id));
        double? from = null, to = null;
        while (!routine.IsDone)
        {
            Assert.True(Now - start < maxSeconds, "the message never arrived");
            eachFrame?.Invoke();
            World.Game.Frame();
            bool typing = Chat.threeDot!.ActiveSelf;
            if (typing && from == null) from = Now - start;
            if (!typing && from != null && to == null) to = Now - start;
        }
        return (from, to ?? (from != null ? Now - start : null), Now - start);
    }

    public void Dispose() => World.Dispose();
}
