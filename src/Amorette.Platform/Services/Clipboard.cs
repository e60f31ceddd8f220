namespace Amorette.Platform;

/// <summary>
/// The desktop's clipboard as the engine reaches it. Until a window plugs in the system clipboard, text is kept in
/// memory, so a run without a desktop still shows what was copied.
/// </summary>
public class Clipboard
{
    /// <summary>The text copied last in this run, or empty.</summary>
    public string Text { get; private set; } = "";

    /// <summary>Copies a text; false when the clipboard refused it.</summary>
    public bool SetText(string text)
    {
        if (!Store(text)) return false;
        Text = text;
        return true;
    }

    /// <summary>Hands the text to the clipboard's backend; the memory clipboard keeps it only.</summary>
    protected virtual bool Store(string text) => true;
}
