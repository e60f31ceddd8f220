using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>
/// The one table of the main scene's screens, panels and popups that the back key closes. Each entry has its place in
/// the back key's order, a test that says whether it is open, the way to close it and how long the key is then
/// ignored; the back key closes the first open entry in that order and nothing else.
/// <para>
/// A screen registers where it is built, next to the line that makes it, through the interface manager's
/// <see cref="InterfaceManager.Panels"/>: a screen opened by activating its object uses
/// <see cref="RegisterActive"/>, one opened by enabling its own canvas <see cref="RegisterCanvas"/>, and anything
/// with its own open test or closing steps (a sliding panel, a window that fades out) <see cref="Register"/>. Its
/// place is one of the <see cref="BackOrder"/> constants; a new kind of screen gets a new constant there, between the
/// two it closes between. When a placeholder screen is replaced by the real one, the real builder registers the same
/// place and the placeholder's line goes; nothing else changes.
/// </para>
/// </summary>
public sealed class PanelRegistry
{
    /// <summary>One registered screen: its place in the order, its name for logs and tests, and its behaviour.</summary>
    public sealed record Entry(int Order, string Name, Func<bool> IsOpen, Action Close, float Ignore);

    readonly List<Entry> entries = new();

    /// <summary>The registered screens in the back key's order.</summary>
    public IReadOnlyList<Entry> Entries => entries;

    /// <summary>Registers a screen; entries with the same place keep the order they were registered in.</summary>
    public Entry Register(int order, string name, Func<bool> isOpen, Action close, float ignore = InterfaceManager.ReturnIgnore)
    {
        if (entries.Any(e => e.Name == name)) throw new InvalidOperationException("Panel registered twice: " + name);
        var entry = new Entry(order, name, isOpen, close, ignore);
        int index = entries.FindLastIndex(e => e.Order <= order) + 1;
        entries.Insert(index, entry);
        return entry;
    }

    /// <summary>Registers a screen that is open while its object is active and closes by deactivating it.</summary>
    public Entry RegisterActive(int order, SceneObject screen, float ignore = InterfaceManager.ReturnIgnore) =>
        Register(order, screen.Name, () => screen.ActiveSelf, () => screen.SetActive(false), ignore);

    /// <summary>Registers a screen that is open while its own canvas is enabled and closes by disabling that canvas.</summary>
    public Entry RegisterCanvas(int order, SceneObject screen, Action? beforeClose = null) =>
        Register(order, screen.Name, () => CanvasEnabled(screen), () =>
        {
            beforeClose?.Invoke();
            screen.GetComponent<Canvas>()!.Enabled = false;
        });

    /// <summary>Closes the first open screen in the order; returns how long the back key is then ignored (0: nothing closed).</summary>
    public float CloseFirstOpen()
    {
        foreach (var entry in entries)
        {
            if (!entry.IsOpen()) continue;
            entry.Close();
            return entry.Ignore;
        }
        return 0;
    }

    static bool CanvasEnabled(SceneObject screen) =>
        screen.ActiveInHierarchy && screen.GetComponent<Canvas>() is { Enabled: true };
}
