using Raylib_cs;

namespace Amorette.Platform.UI;

/// <summary>
/// One face of a font file with its glyph advances, read on the CPU from the file so that text measures the same
/// with and without a window. Advances are in pixels at <see cref="BaseSize"/> and scale linearly with the text size.
/// </summary>
public sealed class FontFace
{
    /// <summary>Size, in pixels, at which glyph data is read and the window's glyph atlas is built.</summary>
    public const int BaseSize = 96;

    /// <summary>Height of a line as a multiple of the text size.</summary>
    public const float LineSpacing = 1.2f;

    const float FallbackAdvance = 0.5f * BaseSize;

    readonly Dictionary<int, float> advances;
    readonly byte[]? data;
    readonly Func<NativeBuffer?>? readAgain;

    FontFace(string name, byte[]? data, Func<NativeBuffer?>? readAgain, Dictionary<int, float> advances)
    {
        Name = name;
        this.data = data;
        this.readAgain = readAgain;
        this.advances = advances;
    }

    /// <summary>The family this face belongs to; rich-text bold and italic tags pick their faces from it.</summary>
    public FontFamily Family { get; internal set; } = null!;

    /// <summary>The style of this face within its family.</summary>
    public FontStyle Style { get; internal set; }

    /// <summary>The face of this face's family with bold or italic added.</summary>
    public FontFace WithStyle(FontStyle added) => Family[Style | added];

    /// <summary>Name of the face, such as "Lato-Bold".</summary>
    public string Name { get; }

    /// <summary>Whether the face has a TrueType file for the window's glyph atlas; false for the built-in fallback.</summary>
    public bool HasFile => data != null || readAgain != null;

    /// <summary>
    /// Hands the face's TrueType file to <paramref name="use"/> for the time of the call; false when it has none. A face
    /// of the content reads its file again, and checks it again, rather than keeping it for the run: false too once
    /// the file no longer reads as a sound font.
    /// </summary>
    internal bool WithFile<T>(Func<ReadOnlySpan<byte>, T> use, out T result)
    {
        result = default!;
        if (data != null)
        {
            result = use(data);
            return true;
        }
        using var file = readAgain?.Invoke();
        if (file == null || TrueTypeCheck.Problem(file.GetSpan(), Codepoints, BaseSize) != null) return false;
        result = use(file.GetSpan());
        return true;
    }

    // Œ œ Ÿ, curly quotes, the ellipsis, dashes, the euro sign, the bullet and the narrow no-break space.
    static readonly int[] PunctuationCodepoints = { 0x152, 0x153, 0x178, 0x2018, 0x2019, 0x201C, 0x201D, 0x2026, 0x2013, 0x2014, 0x20AC, 0x2022, 0x202F };

    /// <summary>The characters this face draws: printable ASCII, Latin-1 and the typographic marks of French.</summary>
    public static int[] Codepoints { get; } = BuildCodepoints();

    /// <summary>Reads a face from a TrueType file; null when the file is not a font.</summary>
    public static FontFace? Load(string name, byte[] data) => Load(name, data, out _);

    /// <summary>
    /// Reads a face from a TrueType file; null, with the reason, when the file is not a sound TrueType font. The
    /// file is checked before the native loader sees it: a damaged one would crash the process.
    /// </summary>
    public static FontFace? Load(string name, byte[] data, out string? problem) =>
        Measure(data, out problem) is { } advances ? new FontFace(name, data, null, advances) : null;

    /// <summary>
    /// Reads a face from a TrueType file, as <see cref="Load(string, byte[], out string?)"/>, keeping a way to read the
    /// file again (when the window makes the face's glyph atlas) instead of the bytes.
    /// </summary>
    public static FontFace? Load(string name, ReadOnlySpan<byte> data, Func<NativeBuffer?> readAgain, out string? problem) =>
        Measure(data, out problem) is { } advances ? new FontFace(name, null, readAgain, advances) : null;

    /// <summary>The glyphs' advances at the base size, once the file is checked; null, with the reason, when it is not a sound font.</summary>
    static unsafe Dictionary<int, float>? Measure(ReadOnlySpan<byte> data, out string? problem)
    {
        var codepoints = Codepoints;
        problem = TrueTypeCheck.Problem(data, codepoints, BaseSize);
        if (problem != null) return null;
        GlyphInfo* glyphs;
        fixed (byte* bytes = data)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(bytes, data.Length, BaseSize, points, codepoints.Length, FontType.Default);
        }
        if (glyphs == null)
        {
            problem = "the font loader could not read it";
            return null;
        }
        var advances = new Dictionary<int, float>(codepoints.Length);
        for (int i = 0; i < codepoints.Length; i++)
        {
            advances[glyphs[i].Value] = glyphs[i].AdvanceX;
        }
        Raylib.UnloadFontData(glyphs, codepoints.Length);
        return advances;
    }

    /// <summary>A face without a file, with one advance for every character, so text still lays out when the font is missing.</summary>
    public static FontFace CreateFallback(string name) => new(name, null, null, new Dictionary<int, float>());

    /// <summary>Whether the face has a glyph for the character.</summary>
    public bool HasGlyph(int codepoint) => advances.ContainsKey(codepoint);

    /// <summary>Horizontal advance of a character at a text size.</summary>
    public float Advance(int codepoint, float size)
    {
        if (!advances.TryGetValue(codepoint, out var advance) && !advances.TryGetValue('?', out advance))
        {
            advance = FallbackAdvance;
        }
        return advance * size / BaseSize;
    }

    /// <summary>Height of one line at a text size.</summary>
    public static float LineHeight(float size) => size * LineSpacing;

    static int[] BuildCodepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 256; c++) list.Add(c);
        list.AddRange(PunctuationCodepoints);
        return list.ToArray();
    }
}
