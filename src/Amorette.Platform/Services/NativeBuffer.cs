using System.Buffers;
using System.Runtime.InteropServices;

namespace Amorette.Platform;

/// <summary>
/// Bytes in memory of the C library's rather than the managed heap, given back when disposed: a file of a few hundred
/// kilobytes read for a moment (a font measured, a glyph atlas made) leaves no large object behind for a later
/// collection, and the C library maps blocks of that size on their own and returns them to the system at once.
/// </summary>
public sealed unsafe class NativeBuffer : MemoryManager<byte>
{
    byte* bytes;
    readonly int length;

    /// <summary>A buffer of the length, its content undefined.</summary>
    public NativeBuffer(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        this.length = length;
        bytes = (byte*)NativeMemory.Alloc((nuint)Math.Max(length, 1));
    }

    public override Span<byte> GetSpan()
    {
        ObjectDisposedException.ThrowIf(bytes == null, this);
        return new Span<byte>(bytes, length);
    }

    public override MemoryHandle Pin(int elementIndex = 0)
    {
        ObjectDisposedException.ThrowIf(bytes == null, this);
        return new MemoryHandle(bytes + elementIndex);
    }

    public override void Unpin()
    {
    }

    protected override void Dispose(bool disposing)
    {
        if (bytes == null) return;
        NativeMemory.Free(bytes);
        bytes = null;
    }
}
