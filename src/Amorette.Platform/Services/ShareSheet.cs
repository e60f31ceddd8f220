namespace Amorette.Platform;

/// <summary>How a share ended, reported by its name to the sharer.</summary>
public enum ShareResult
{
    /// <summary>The text is on the clipboard and the player was told.</summary>
    Completed,
    /// <summary>The clipboard refused the text.</summary>
    Failed,
}

/// <summary>
/// The desktop's share sheet: the text to share is copied to the clipboard and a small toast tells the player it can
/// be pasted where they like; the sharer then gets the result.
/// </summary>
public sealed class ShareSheet
{
    readonly Engine engine;

    internal ShareSheet(Engine engine) => this.engine = engine;

    /// <summary>Copies the text to the clipboard, shows the toast and reports the result once.</summary>
    public ShareResult Share(string text, string toastMessage, Action<ShareResult>? completed = null)
    {
        var result = engine.Clipboard.SetText(text) ? ShareResult.Completed : ShareResult.Failed;
        if (result == ShareResult.Completed) UI.Toast.Show(engine, toastMessage);
        else engine.Log.Warning("share: the clipboard refused the text");
        completed?.Invoke(result);
        return result;
    }
}
