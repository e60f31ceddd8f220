using Raylib_cs;

namespace Amorette.Platform.Window;

/// <summary>The desktop's clipboard, reached through the window.</summary>
public sealed class SystemClipboard : Clipboard
{
    protected override bool Store(string text)
    {
        Raylib.SetClipboardText(text);
        return true;
    }
}
