/*
 * Breaks a copy of a real font in one specific way per case and checks the reason FontFace.Load
 * gives for refusing it. The small readers and writers find their way through the TrueType table
 * directory, so that a case can spoil a single field and leave the rest intact. Other tests load
 * the shipped fonts, to show that the check does not refuse good files, and load a family from a
 * content folder in which one face is cut short.
 */
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;
using Amorette.Tests.Engine;

namespace Amorette.Tests.UI;

/// <summary>
/// Damaged font files never reach the native font loader: each is refused with its reason and the text falls back,
/// to the regular face for a styled one and to the built-in font for the regular one.
/// </summary>
public class DamagedFontTests
{
    /// <summary>
    /// Shared by all cases and never changed: slices of an array are copies, and Damaged works on a
    /// clone.
    /// </summary>
    static readonly byte[] Lato = File.ReadAllBytes(Path.Combine(Folders.DefaultContentRoot(), "fonts", "Lato-Regular.ttf"));

    /// <summary>
    /// TrueType numbers are big-endian, so the first byte is the high one.
    /// </summary>
    static int U16(byte[] d, int at) => d[at] << 8 | d[at + 1];

    /// <summary>
    /// Returns where the table's directory entry starts, not the table itself. The table count is
    /// at byte 4, and entries of 16 bytes follow the 12-byte header: tag, checksum, offset and
    /// length, which is why the offset is read 8 bytes into the entry.
    /// </summary>
    static int TableRecord(byte[] d, string tag)
    {
        for (var i = 0; i < U16(d, 4); i++)
        {
            var record = 12 + 16 * i;
            if (System.Text.Encoding.ASCII.GetString(d, record, 4) == tag) return record;
        }
        throw new InvalidOperationException("no table " + tag);
    }

    static int TableOffset(byte[] d, string tag) => (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(d.AsSpan(TableRecord(d, tag) + 8));

    static byte[] Damaged(Action<byte[]> damage)
    {
        var copy = (byte[])Lato.Clone();
        damage(copy);
        return copy;
    }

    static void Write32(byte[] d, int at, uint value) => System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(d.AsSpan(at), value);

    static void Write16(byte[] d, int at, int value) => System.Buffers.Binary.BinaryPrimitives.WriteUInt16BigEndian(d.AsSpan(at), (ushort)value);

    /// <summary>
    /// Each row holds a label, the file and a piece of the expected reason. 40 bytes end inside the
    /// second directory entry, which covers bytes 28 to 43. Glyph locations are addressed as
    /// two-byte entries holding half the real offset, so these rows need a font that uses the short
    /// format. In the character map, 8 × the subtable count lands on the last subtable's offset: 4
    /// header bytes, 8 for each earlier record, 4 within the last. Checksums are left stale, and no
    /// expected reason is about them.
    /// </summary>
    public static TheoryData<string, byte[], string> DamagedFiles => new()
    {
        { "cut in half", Lato[..(Lato.Length / 2)], "past the end of the file" },
        { "random bytes", RandomBytes(40_000), "not a TrueType font" },
        { "the directory cut", Lato[..40], "table directory" },
        { "a table past the end", Damaged(d => Write32(d, TableRecord(d, "glyf") + 8, 0xFFFF_0000)), "'glyf' table" },
        { "a glyph location past its table", Damaged(d => Write16(d, TableOffset(d, "loca") + 2 * 40, 0xFFFF)), "location" },
        { "a character map past its table", Damaged(d => Write32(d, TableOffset(d, "cmap") + 8 * U16(d, TableOffset(d, "cmap") + 2), 0x00FF_FFFF)), "'cmap' table" },
        { "no horizontal metrics", Damaged(d => Write16(d, TableOffset(d, "hhea") + 34, 0)), "metrics" },
        { "no ascent", Damaged(d => { Write16(d, TableOffset(d, "hhea") + 4, 0); Write16(d, TableOffset(d, "hhea") + 6, 0); }), "ascent" },
        { "a glyph box a mile wide", Damaged(d => Write16(d, TableOffset(d, "glyf") + U16(d, TableOffset(d, "loca") + 2 * 36) * 2 + 6, 0x7FFF)), "larger than" },
        { "CFF outlines", Damaged(d => Write32(d, 0, 0x4F54544F)), "CFF" },
        { "the glyph table missing", Damaged(d => System.Text.Encoding.ASCII.GetBytes("xxxx").CopyTo(d, TableRecord(d, "glyf"))), "no 'glyf' table" },
    };

    static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // The fixed seed gives the same bytes on each run, so the outcome cannot vary by chance.
        new Random(7).NextBytes(bytes);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_font_file_is_refused_with_its_reason_before_the_native_loader_reads_it(string what, byte[] file, string reason)
    {
        Assert.Null(FontFace.Load("Damaged", file, out var problem));
        // If no problem is reported, the expression is null and Assert.True fails on it, so a
        // refusal without a reason does not pass.
        Assert.True(problem?.Contains(reason, StringComparison.Ordinal), $"{what}: {problem}");
    }

    [Fact]
    public void The_shipped_fonts_pass_the_check_and_load()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Folders.DefaultContentRoot(), "fonts"), "*.ttf"))
        {
            Assert.NotNull(FontFace.Load(Path.GetFileName(file), File.ReadAllBytes(file), out var problem));
            Assert.Null(problem);
        }
    }

    [Theory]
    [InlineData("Regular", "built-in font")]
    [InlineData("Bold", "Lato-Regular")]
    public void A_damaged_face_in_the_content_falls_back_with_a_clear_log_line(string style, string fallback)
    {
        using var world = new TestWorld();
        var fonts = Path.Combine(world.ContentRoot, "fonts");
        Directory.CreateDirectory(fonts);
        // Only the face under test is cut to 5000 bytes; the other is whole, so that a damaged
        // bold has a good regular face to fall back to.
        foreach (var face in new[] { "Regular", "Bold" })
            File.WriteAllBytes(Path.Combine(fonts, $"Lato-{face}.ttf"), face == style ? Lato[..5000] : Lato);

        var family = FontFamily.Load(world.Engine.Resources, world.Engine.Log, "fonts", "Lato");

        Assert.Contains(world.Engine.Log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains($"fonts/Lato-{style}", StringComparison.Ordinal) && l.Text.Contains(fallback, StringComparison.Ordinal));
        // A damaged regular face leaves an entry without a file behind it, while a damaged bold is
        // served by the very same object as the regular.
        if (style == "Regular") Assert.False(family[FontStyle.Regular].HasFile);
        else Assert.Same(family[FontStyle.Regular], family[FontStyle.Bold]);
    }
}
