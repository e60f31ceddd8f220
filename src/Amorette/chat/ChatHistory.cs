using System.Text.Json;
using Amorette.Core;
using Amorette.Platform;

namespace Amorette.Chat;

/// <summary>
/// The conversations of one story kept across runs: every contact's messages as they stood at the last checkpoint,
/// in a file of their own in the data folder beside the saves. The story resumes at its checkpoint and shows the
/// checkpoint's line anew, so what comes after the checkpoint is never kept, and nothing is shown twice.
/// A file that cannot be read is kept aside and the threads start empty.
/// </summary>
public sealed class ChatHistory
{
    /// <summary>Suffix of the file after the story's name.</summary>
    public const string FileSuffix = "ChatHistory.json";

    /// <summary>The whole file: one thread per contact.</summary>
    public sealed class HistoryFile
    {
        public List<Thread> threads = new();
    }

    /// <summary>One contact's conversation, oldest message first, and how many of its newest messages were not read yet.</summary>
    public sealed class Thread
    {
        public string contact = "";
        public List<Message> messages = new();
        /// <summary>Unread messages at the end of the thread; absent, and so 0, in older files.</summary>
        public int unread;
    }

    /// <summary>One message as the chat received it: its speaker code, text, kind, markers and bubble colour.</summary>
    public sealed class Message
    {
        public string name = "";
        public string text = "";
        public int tag;
        public bool think;
        public bool off;
        public bool remenberGood;
        public bool remenberBad;
        public float[] color = Array.Empty<float>();
        /// <summary>When the message came, on the game's wall clock (round-trip format); empty in older files.</summary>
        public string time = "";
    }

    readonly Engine engine;
    readonly string? path;

    /// <summary>The history of a story in the engine's data folder; without a data folder nothing is read or written.</summary>
    public ChatHistory(Engine engine, SelectStory.TypeOfStory story)
    {
        this.engine = engine;
        path = engine.DataFolder is { } folder ? Path.Combine(folder, story + FileSuffix) : null;
    }

    /// <summary>The threads in the file by contact; none when there is no file or it cannot be read (then it is kept aside).</summary>
    public Dictionary<string, Thread> Read()
    {
        var threads = new Dictionary<string, Thread>(StringComparer.Ordinal);
        if (path is null || !engine.FileWriter.Exists(path)) return threads;
        try
        {
            var file = SaveJson.FromJson<HistoryFile>(engine.FileWriter.ReadAllText(path));
            foreach (var thread in file.threads ?? new List<Thread>())
            {
                if (thread?.contact is not { Length: > 0 } contact) continue;
                var messages = (thread.messages ?? new List<Message>()).Where(m => m != null).ToList();
                threads[contact] = new Thread { contact = contact, messages = messages, unread = Math.Clamp(thread.unread, 0, messages.Count) };
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            threads.Clear();
            try
            {
                var aside = AtomicFile.SetAside(path, engine.Time.WallNow);
                engine.Log.Error($"chat history {path} is damaged ({e.Message}); kept as {Path.GetFileName(aside)}, the conversations start empty");
            }
            catch (Exception moveError) when (moveError is IOException or UnauthorizedAccessException)
            {
                engine.Log.Error($"chat history {path} is damaged ({e.Message}) and cannot be set aside: {moveError.Message}");
            }
        }
        return threads;
    }

    /// <summary>
    /// Turns a one-message history into text and drops it, so that the serializer's first use is not a save's; a
    /// history without a data folder is never written and needs nothing.
    /// </summary>
    public void PrepareWriting()
    {
        if (path is null) return;
        _ = SaveJson.ToJson(new HistoryFile { threads = { new Thread { messages = { new Message { color = new float[4] } } } } });
    }

    /// <summary>Writes the threads as they stand now, atomically, in the order given, through the file writer.</summary>
    public void Write(IEnumerable<Thread> threads)
    {
        if (path is null) return;
        var file = new HistoryFile();
        file.threads.AddRange(threads);
        engine.FileWriter.Write(path, SaveJson.ToJson(file), onFailure: e => engine.Log.Error($"chat history {path} cannot be written: {e.Message}"));
    }
}
