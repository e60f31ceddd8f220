using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using Raylib_cs;

namespace Amorette.Platform.Window;

/// <summary>
/// Puts the window's mouse-button, key and character events into the engine's input queue as they arrive, so that a
/// press and a release that come in the same frame (a touchpad's tap-to-click) both count. The windowing library is
/// built into the drawing library without exported names, so its callback setters are found through the library's
/// symbol table; each installed callback passes the event on to the drawing library's own, which keeps working as
/// before. When the setters cannot be found the window falls back to reading input once a frame.
/// The same table gives the window a wait that blocks until an event arrives or a timeout passes, a callback for
/// the desktop asking for the window's picture again (part of it was uncovered), and, where the X server's OpenGL has
/// the extension for it, a copy of one rectangle of the window's back buffer to the screen; without them the window
/// polls, and shows each picture whole.
/// </summary>
internal static unsafe class GlfwInputHook
{
    const int Release = 0, Press = 1, Repeat = 2;

    static InputState? input;
    static delegate* unmanaged<nint, int, int, int, void> previousMouse;
    static delegate* unmanaged<nint, int, int, int, int, void> previousKey;
    static delegate* unmanaged<nint, uint, void> previousChar;
    static delegate* unmanaged<nint, void> previousRefresh;
    static delegate* unmanaged<double, void> waitEvents;
    static delegate* unmanaged<nint, nuint, int, int, int, int, void> copySubBuffer;
    static delegate* unmanaged<void> finish;
    static delegate* unmanaged<void> postEmptyEvent;
    static nint display;
    static nuint drawable;
    static bool refreshAsked;

    /// <summary>Whether the callbacks are installed.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Whether <see cref="WaitEvents"/> blocks in the windowing library rather than failing.</summary>
    public static bool CanWait => waitEvents != null;

    /// <summary>Whether <see cref="CopyToScreen"/> can show one rectangle of the back buffer without swapping it.</summary>
    public static bool CanCopyToScreen => copySubBuffer != null;

    /// <summary>
    /// Copies a rectangle of the window's back buffer to the screen, in window pixels from the top left; the back
    /// buffer keeps its content, as no swap takes place. Only when <see cref="CanCopyToScreen"/>.
    /// </summary>
    public static void CopyToScreen(int x, int y, int width, int height, int windowHeight) =>
        copySubBuffer(display, drawable, x, windowHeight - y - height, width, height);

    /// <summary>
    /// Waits until the drawing sent so far is done (OpenGL's glFinish), so that what follows (a sleep to the frame's
    /// due time, then the swap or the copy) does not carry its cost; nothing when the function was not found.
    /// </summary>
    public static void FinishDrawing()
    {
        if (finish != null) finish();
    }

    /// <summary>
    /// Handles window events as they come, until one comes or the seconds pass; events go to the same callbacks as a
    /// poll's, so nothing read between two frames is lost. Only when <see cref="CanWait"/>.
    /// </summary>
    public static void WaitEvents(double seconds) => waitEvents(seconds);

    /// <summary>Whether <see cref="PostEmptyEvent"/> can end a wait for events from another thread.</summary>
    public static bool CanPostEmptyEvent => postEmptyEvent != null;

    /// <summary>Ends the window's current or next wait for events; safe from any thread. Only when <see cref="CanPostEmptyEvent"/>.</summary>
    public static void PostEmptyEvent() => postEmptyEvent();

    /// <summary>Whether the desktop asked for the picture again since the request was last taken.</summary>
    public static bool RefreshAsked => refreshAsked;

    /// <summary>Whether the desktop asked for the picture again; clears the request.</summary>
    public static bool TakeRefreshRequest()
    {
        bool asked = refreshAsked;
        refreshAsked = false;
        return asked;
    }

    /// <summary>Installs the callbacks on the open window; returns why it could not, or null.</summary>
    public static string? Install(InputState target)
    {
        if (Installed) { input = target; return null; }
        if (!OperatingSystem.IsLinux()) return "only read from the symbol table on Linux";
        var path = LoadedLibraryPath("libraylib");
        if (path is null) return "the drawing library is not among the loaded modules";
        Dictionary<string, ulong> symbols;
        try
        {
            symbols = LibrarySymbols(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            return "its symbol table cannot be read: " + e.Message;
        }
        foreach (var name in new[] { "GetWindowHandle", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetCharCallback" })
        {
            if (!symbols.ContainsKey(name)) return "its symbol table lacks the window callbacks";
        }
        if (!NativeLibrary.TryLoad(path, out var handle) || !NativeLibrary.TryGetExport(handle, "GetWindowHandle", out var exported))
        {
            return "its exports cannot be looked up";
        }
        var loadBase = (ulong)exported - symbols["GetWindowHandle"];
        var window = (nint)Raylib.GetWindowHandle();
        if (window == 0) return "the window has no handle";
        input = target;
        var setMouse = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, void>, delegate* unmanaged<nint, int, int, int, void>>)(nint)(loadBase + symbols["glfwSetMouseButtonCallback"]);
        var setKey = (delegate* unmanaged<nint, delegate* unmanaged<nint, int, int, int, int, void>, delegate* unmanaged<nint, int, int, int, int, void>>)(nint)(loadBase + symbols["glfwSetKeyCallback"]);
        var setChar = (delegate* unmanaged<nint, delegate* unmanaged<nint, uint, void>, delegate* unmanaged<nint, uint, void>>)(nint)(loadBase + symbols["glfwSetCharCallback"]);
        previousMouse = setMouse(window, &OnMouseButton);
        previousKey = setKey(window, &OnKey);
        previousChar = setChar(window, &OnChar);
        if (symbols.TryGetValue("glfwWaitEventsTimeout", out var wait)) waitEvents = (delegate* unmanaged<double, void>)(nint)(loadBase + wait);
        if (symbols.TryGetValue("glfwPostEmptyEvent", out var post)) postEmptyEvent = (delegate* unmanaged<void>)(nint)(loadBase + post);
        if (symbols.TryGetValue("glfwSetWindowRefreshCallback", out var refresh))
        {
            var setRefresh = (delegate* unmanaged<nint, delegate* unmanaged<nint, void>, delegate* unmanaged<nint, void>>)(nint)(loadBase + refresh);
            previousRefresh = setRefresh(window, &OnRefresh);
        }
        FindCopyToScreen(symbols, loadBase, window);
        FindFinish(symbols, loadBase);
        Installed = true;
        return null;
    }

    /// <summary>
    /// Starts the windowing library before the drawing library opens its window, and tells whether it could: the
    /// drawing library crashes the process when the windowing library fails to start (no display, or a display that
    /// refuses the connection), while a windowing library already started is used as it is. Null when its start
    /// cannot be reached through the symbol table; the window then opens as before.
    /// </summary>
    public static bool? StartWindowLibrary()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var path = LoadedLibraryPath("libraylib");
        if (path is null) return null;
        Dictionary<string, ulong> symbols;
        try { symbols = LibrarySymbols(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException)
        {
            return null;
        }
        if (!symbols.TryGetValue("GetWindowHandle", out var handleAt) || !symbols.TryGetValue("glfwInit", out var initAt)) return null;
        if (!NativeLibrary.TryLoad(path, out var handle) || !NativeLibrary.TryGetExport(handle, "GetWindowHandle", out var exported)) return null;
        var loadBase = (ulong)exported - handleAt;
        var init = (delegate* unmanaged<int>)(nint)(loadBase + initAt);
        return init() != 0;
    }

    /// <summary>Finds the X server's copy of a back-buffer rectangle to the screen, when its OpenGL offers one.</summary>
    static void FindCopyToScreen(Dictionary<string, ulong> symbols, ulong loadBase, nint window)
    {
        foreach (var name in new[] { "glfwExtensionSupported", "glfwGetProcAddress", "glfwGetX11Display", "glfwGetGLXWindow" })
        {
            if (!symbols.ContainsKey(name)) return;
        }
        var supported = (delegate* unmanaged<byte*, int>)(nint)(loadBase + symbols["glfwExtensionSupported"]);
        var lookUp = (delegate* unmanaged<byte*, nint>)(nint)(loadBase + symbols["glfwGetProcAddress"]);
        var getDisplay = (delegate* unmanaged<nint>)(nint)(loadBase + symbols["glfwGetX11Display"]);
        var getDrawable = (delegate* unmanaged<nint, nuint>)(nint)(loadBase + symbols["glfwGetGLXWindow"]);
        var extension = "GLX_MESA_copy_sub_buffer\0"u8;
        var function = "glXCopySubBufferMESA\0"u8;
        nint copy;
        fixed (byte* e = extension)
        fixed (byte* f = function)
        {
            if (supported(e) == 0) return;
            copy = lookUp(f);
        }
        nint x11 = getDisplay();
        nuint glx = getDrawable(window);
        if (copy == 0 || x11 == 0 || glx == 0) return;
        display = x11;
        drawable = glx;
        copySubBuffer = (delegate* unmanaged<nint, nuint, int, int, int, int, void>)copy;
    }

    /// <summary>Finds OpenGL's wait for the drawing sent so far, through the windowing library's look-up.</summary>
    static void FindFinish(Dictionary<string, ulong> symbols, ulong loadBase)
    {
        if (!symbols.TryGetValue("glfwGetProcAddress", out var at)) return;
        var lookUp = (delegate* unmanaged<byte*, nint>)(nint)(loadBase + at);
        fixed (byte* name = "glFinish\0"u8) finish = (delegate* unmanaged<void>)lookUp(name);
    }

    static (string Path, Dictionary<string, ulong> Symbols)? libraryRead;

    /// <summary>The addresses of every function used here, read once from the drawing library's symbol table.</summary>
    static Dictionary<string, ulong> LibrarySymbols(string path)
    {
        if (libraryRead is { } read && read.Path == path) return read.Symbols;
        var symbols = ElfSymbols.Read(path, "GetWindowHandle", "glfwInit", "glfwSetMouseButtonCallback", "glfwSetKeyCallback", "glfwSetCharCallback",
            "glfwWaitEventsTimeout", "glfwPostEmptyEvent", "glfwSetWindowRefreshCallback", "glfwExtensionSupported", "glfwGetProcAddress", "glfwGetX11Display", "glfwGetGLXWindow");
        libraryRead = (path, symbols);
        return symbols;
    }

    static string? LoadedLibraryPath(string name)
    {
        try
        {
            foreach (var line in File.ReadLines("/proc/self/maps"))
            {
                int slash = line.IndexOf('/', StringComparison.Ordinal);
                if (slash < 0) continue;
                var path = line[slash..];
                if (Path.GetFileName(path).StartsWith(name, StringComparison.Ordinal) && path.Contains(".so", StringComparison.Ordinal)) return path;
            }
        }
        catch (IOException) { }
        return null;
    }

    [UnmanagedCallersOnly]
    static void OnMouseButton(nint window, int button, int action, int mods)
    {
        if (button == (int)MouseButton.Left && input != null && action is Press or Release)
        {
            input.InjectPointerButton(Raylib.GetMousePosition(), action == Press);
        }
        if (previousMouse != null) previousMouse(window, button, action, mods);
    }

    [UnmanagedCallersOnly]
    static void OnKey(nint window, int key, int scancode, int action, int mods)
    {
        if (input != null && RaylibWindow.EngineKey((KeyboardKey)key) is var engineKey and not Key.None)
        {
            if (action == Press) input.InjectKeyPress(engineKey);
            else if (action == Release) input.InjectKeyState(engineKey, false);
            else if (action == Repeat && RaylibWindow.Repeats(engineKey)) input.InjectKeyPress(engineKey);
        }
        if (previousKey != null) previousKey(window, key, scancode, action, mods);
    }

    [UnmanagedCallersOnly]
    static void OnRefresh(nint window)
    {
        refreshAsked = true;
        if (previousRefresh != null) previousRefresh(window);
    }

    [UnmanagedCallersOnly]
    static void OnChar(nint window, uint codepoint)
    {
        if (input != null && codepoint is > 0 and < 0x10000) input.InjectText(((char)codepoint).ToString());
        if (previousChar != null) previousChar(window, codepoint);
    }

    /// <summary>
    /// Reads the addresses of named functions from a 64-bit ELF file's symbol table. The file is mapped rather than
    /// read, and names are compared as bytes: only the pages of its tables are touched, and nothing is allocated for
    /// the thousands of symbols it holds.
    /// </summary>
    static class ElfSymbols
    {
        public static unsafe Dictionary<string, ulong> Read(string path, params string[] names)
        {
            var wanted = names.Select(n => (Name: n, Bytes: Encoding.ASCII.GetBytes(n))).ToArray();
            var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
            using var file = System.IO.MemoryMappedFiles.MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, System.IO.MemoryMappedFiles.MemoryMappedFileAccess.Read);
            using var view = file.CreateViewAccessor(0, 0, System.IO.MemoryMappedFiles.MemoryMappedFileAccess.Read);
            byte* start = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
            try
            {
                var bytes = new ReadOnlySpan<byte>(start + view.PointerOffset, checked((int)new FileInfo(path).Length));
                Find(bytes, wanted, found);
            }
            finally
            {
                view.SafeMemoryMappedViewHandle.ReleasePointer();
            }
            return found;
        }

        static void Find(ReadOnlySpan<byte> bytes, (string Name, byte[] Bytes)[] wanted, Dictionary<string, ulong> found)
        {
            if (bytes.Length < 64 || bytes[0] != 0x7f || bytes[1] != (byte)'E' || bytes[4] != 2 || bytes[5] != 1)
            {
                throw new InvalidDataException("not a 64-bit little-endian ELF file");
            }
            ulong sectionOffset = U64(bytes, 0x28);
            int sectionSize = U16(bytes, 0x3A), sectionCount = U16(bytes, 0x3C);
            for (int i = 0; i < sectionCount; i++)
            {
                int header = checked((int)sectionOffset + i * sectionSize);
                if (U32(bytes, header + 4) != 2) continue; // the full symbol table, not the exported one
                int linked = (int)U32(bytes, header + 0x28);
                int strings = checked((int)U64(bytes, checked((int)sectionOffset + linked * sectionSize) + 0x18));
                int start = checked((int)U64(bytes, header + 0x18)), size = checked((int)U64(bytes, header + 0x20));
                for (int s = start; s + 24 <= start + size; s += 24)
                {
                    var rest = bytes[(strings + (int)U32(bytes, s))..];
                    int end = rest.IndexOf((byte)0);
                    if (end < 0) break;
                    var name = rest[..end];
                    ulong value = U64(bytes, s + 8);
                    if (value == 0) continue;
                    foreach (var (text, ascii) in wanted)
                    {
                        if (name.SequenceEqual(ascii)) found[text] = value;
                    }
                }
            }
        }

        static ushort U16(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
        static uint U32(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
        static ulong U64(ReadOnlySpan<byte> b, int at) => System.Buffers.Binary.BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
    }
}
