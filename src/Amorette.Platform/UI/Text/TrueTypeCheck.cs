/*
 * Turns a broken rule in a font file into a message: Problem pins the bytes, a Reader throws a
 * FormatException at the first rule that fails, and Problem returns its text, or null when the
 * walk ends. Check fixes the order of the steps, since the table directory, the glyph count and
 * the location format must be known before glyph locations and the character map can be read. Each
 * character then becomes a glyph number, and CheckGlyph follows that glyph, recursing through
 * composites. File offsets are held as long, so adding 32-bit values from the file does not
 * overflow.
 */
namespace Amorette.Platform.UI;

/// <summary>
/// Checks a TrueType file before the native font loader reads it. The native loader trusts every offset in the
/// file, so a cut or damaged file makes it read outside its memory and kills the process. This check walks the
/// same tables the loader walks, for the characters the game asks for, with every read bounds-checked: the table
/// directory, the character map and its lookups, the glyph locations, each reached glyph's outline (composite
/// glyphs followed, cycles refused) and the horizontal metrics. Only TrueType outlines are accepted.
/// </summary>
public static class TrueTypeCheck
{
    /// <summary>The largest glyph bitmap side the loader may be asked to allocate, as a multiple of the pixel size.</summary>
    public const int MaxGlyphSizes = 4;

    /// <summary>
    /// Depth counts from 0 at the glyph a character names and is refused only above this value, so
    /// a chain of 17 glyphs passes and an 18th fails.
    /// </summary>
    const int MaxCompositeDepth = 16;

    // Composite glyphs that share their parts are drawn part by part: a budget of parts keeps a font of deeply
    // shared parts from taking exponential time and memory in the native loader.
    const int MaxPartsPerGlyph = 4096;

    /// <summary>Why the file cannot be handed to the native loader for these characters at this pixel size, or null.</summary>
    public static unsafe string? Problem(ReadOnlySpan<byte> data, IReadOnlyList<int> codepoints, int pixelSize)
    {
        // Only FormatException becomes a message; an exception of another type reaches the caller.
        try
        {
            // The reader keeps a raw pointer, so it must not outlive this fixed block. An empty
            // span gives a null pointer, but the length of 0 makes the first read throw before the
            // pointer is used.
            fixed (byte* bytes = data) new Reader(bytes, data.Length).Check(codepoints, pixelSize);
            return null;
        }
        catch (FormatException e)
        {
            return e.Message;
        }
    }

    /// <summary>Reads the file where it lies, for the time of one check.</summary>
    sealed unsafe class Reader
    {
        readonly byte* data;
        readonly long fileLength;
        (long Offset, long Length) cmap, head, hhea, hmtx, loca, glyf, maxp;
        /// <summary>
        /// Check fills the first three once from the tables; parts starts again at 0 for each glyph
        /// taken from the character map.
        /// </summary>
        int numGlyphs, locaFormat, longMetrics, parts;
        /// <summary>
        /// Position of the chosen character map, counted from the start of the file and not of the
        /// 'cmap' table.
        /// </summary>
        long indexMap;

        public Reader(byte* data, long fileLength)
        {
            this.data = data;
            this.fileLength = fileLength;
        }

        static FormatException Bad(string why) => new(why);

        int U8(long at) => at >= 0 && at < fileLength ? data[at] : throw Bad($"a read at byte {at} is past the end of the file ({fileLength} bytes)");
        /// <summary>
        /// Numbers in the file are big-endian: bytes 0x01 0x02 give 258. Each byte passes the
        /// bounds check in U8, so a value cut by the end of the file throws.
        /// </summary>
        int U16(long at) => U8(at) << 8 | U8(at + 1);
        /// <summary>
        /// The cast to short restores the sign: 0xFFFE becomes -2.
        /// </summary>
        int S16(long at) => (short)U16(at);
        long U32(long at) => (long)U16(at) << 16 | (uint)U16(at + 2);

        /// <summary>A read inside one table: its offsets come from the file and must stay in the table.</summary>
        static long In((long Offset, long Length) table, long at, long size, string name) =>
            at >= 0 && at + size <= table.Length ? table.Offset + at : throw Bad($"the '{name}' table is read at {at}, past its {table.Length} bytes");

        public void Check(IReadOnlyList<int> codepoints, int pixelSize)
        {
            var version = U32(0);
            if (version == 0x4F54544F) throw Bad("the font has CFF outlines; only TrueType outlines are supported");
            if (version == 0x74746366) throw Bad("the file is a font collection; one font a file is supported");
            if (version != 0x00010000 && version != 0x74727565) throw Bad("the file is not a TrueType font");
            ReadDirectory();
            // These minimum lengths cover the fixed positions read below: 50 to 51 in 'head', 34
            // to 35 in 'hhea' and 4 to 5 in 'maxp'.
            if (head.Length < 54) throw Bad("the 'head' table is too short");
            if (hhea.Length < 36) throw Bad("the 'hhea' table is too short");
            if (maxp.Length < 6) throw Bad("the 'maxp' table is too short");
            locaFormat = S16(head.Offset + 50);
            if (locaFormat is not (0 or 1)) throw Bad($"the glyph location format {locaFormat} is unknown");
            numGlyphs = U16(maxp.Offset + 4);
            longMetrics = U16(hhea.Offset + 34);
            // This also refuses a font of no glyphs, because longMetrics is then either 0 or above
            // numGlyphs. Glyph 0 therefore exists from here on.
            if (longMetrics == 0 || longMetrics > numGlyphs) throw Bad($"the 'hhea' table names {longMetrics} glyph metrics for {numGlyphs} glyphs");
            // The first longMetrics glyphs take four bytes each and the rest two: 3 long metrics
            // for 5 glyphs need 4 * 3 + 2 * 2 = 16 bytes.
            if (hmtx.Length < 4L * longMetrics + 2L * (numGlyphs - longMetrics)) throw Bad("the 'hmtx' table is shorter than its glyphs' metrics");
            var height = S16(hhea.Offset + 4) - S16(hhea.Offset + 6);
            // The height divides the pixel size below, so zero or a negative value must stop here.
            if (height <= 0) throw Bad("the font's ascent is not above its descent");
            CheckLocations();
            ChooseCharacterMap();
            // With ascent 1900, descent -500 and 48 pixels, the scale is 48 / 2400 = 0.02 and the
            // limit 192 pixels, so a glyph box may be up to 9600 units wide or high.
            var scale = (double)pixelSize / height;
            var limit = (double)MaxGlyphSizes * pixelSize;
            // The loader draws the missing-character glyph 0 too, and reads metrics of every glyph the map names.
            var seen = new HashSet<int>();
            // Select is lazy, so each character is looked up only when the loop reaches it, after
            // glyph 0 and the earlier glyphs have been checked.
            foreach (var glyph in codepoints.Select(GlyphIndex).Prepend(0))
            {
                if (glyph >= numGlyphs) throw Bad($"the character map names glyph {glyph}, past the font's {numGlyphs} glyphs");
                if (!seen.Add(glyph)) continue;
                // The budget and the path of open composites belong to one starting glyph; carried
                // over, they would charge a glyph for the parts of earlier ones.
                parts = 0;
                CheckGlyph(glyph, scale, limit, new HashSet<int>(), 0);
            }
        }

        void ReadDirectory()
        {
            var tables = U16(4);
            // This one check covers the unchecked data[] reads of the tags in the loop.
            if (12L + 16L * tables > fileLength) throw Bad($"the table directory of {tables} tables is past the end of the file");
            for (var i = 0; i < tables; i++)
            {
                long record = 12 + 16 * i;
                var tag = new string(new[] { (char)data[record], (char)data[record + 1], (char)data[record + 2], (char)data[record + 3] });
                var offset = U32(record + 8);
                var length = U32(record + 12);
                // Holds for every record, including tables that are not used later.
                if (offset + length > fileLength) throw Bad($"the '{tag}' table ({length} bytes at {offset}) is past the end of the file ({fileLength} bytes)");
                // The native loader takes the first table of a tag.
                switch (tag)
                {
                    case "cmap" when cmap.Length == 0: cmap = (offset, length); break;
                    case "head" when head.Length == 0: head = (offset, length); break;
                    case "hhea" when hhea.Length == 0: hhea = (offset, length); break;
                    case "hmtx" when hmtx.Length == 0: hmtx = (offset, length); break;
                    case "loca" when loca.Length == 0: loca = (offset, length); break;
                    case "glyf" when glyf.Length == 0: glyf = (offset, length); break;
                    case "maxp" when maxp.Length == 0: maxp = (offset, length); break;
                }
            }
            // A table that was not found keeps the default length 0, so missing and empty tables
            // are refused alike.
            foreach (var (table, tag) in new[] { (cmap, "cmap"), (head, "head"), (hhea, "hhea"), (hmtx, "hmtx"), (loca, "loca"), (glyf, "glyf"), (maxp, "maxp") })
            {
                if (table.Length == 0) throw Bad($"the font has no '{tag}' table");
            }
        }

        /// <summary>
        /// Gives an offset inside 'glyf'. The short format stores half the offset, so a stored 100
        /// means byte 200. Passing numGlyphs is valid and gives the end of the last glyph.
        /// </summary>
        long LocationOf(int glyph) => locaFormat == 0 ? U16(loca.Offset + 2L * glyph) * 2L : U32(loca.Offset + 4L * glyph);

        void CheckLocations()
        {
            // There is one location more than there are glyphs: 10 glyphs need 11 entries, 22
            // bytes in the short format or 44 in the long one.
            var size = (numGlyphs + 1L) * (locaFormat == 0 ? 2 : 4);
            if (loca.Length < size) throw Bad($"the 'loca' table holds fewer than the {numGlyphs + 1} glyph locations");
            long previous = 0;
            for (var g = 0; g <= numGlyphs; g++)
            {
                var at = LocationOf(g);
                // Locations may repeat but not fall. CheckGlyph relies on this when it takes the
                // difference of two neighbours as a glyph's size.
                if (at < previous || at > glyf.Length) throw Bad($"glyph {g}'s location {at} is outside the 'glyf' table ({glyf.Length} bytes)");
                previous = at;
            }
        }

        void ChooseCharacterMap()
        {
            if (cmap.Length < 4) throw Bad("the 'cmap' table is too short");
            var count = U16(cmap.Offset + 2);
            long chosen = -1;
            for (var i = 0; i < count; i++)
            {
                var record = In(cmap, 4 + 8L * i, 8, "cmap");
                var platform = U16(record);
                var encoding = U16(record + 2);
                // The native loader keeps the last Unicode map it meets.
                if (platform == 0 || (platform == 3 && encoding is 1 or 10)) chosen = U32(record + 4);
            }
            if (chosen < 0) throw Bad("the 'cmap' table has no Unicode character map");
            // Only the two bytes of the format are checked here; the lookups check the rest of the
            // map as they read it.
            indexMap = In(cmap, chosen, 2, "cmap");
            var format = U16(indexMap);
            if (format is not (0 or 4 or 6 or 12 or 13)) throw Bad($"the character map's format {format} is not supported");
        }

        /// <summary>
        /// Takes a file position and returns it unchanged once the read is known to stay inside
        /// 'cmap'.
        /// </summary>
        long Map(long at, long size) => In(cmap, at - cmap.Offset, size, "cmap");

        /// <summary>The glyph the native loader finds for the character, read the way it reads it.</summary>
        int GlyphIndex(int codepoint)
        {
            var m = indexMap;
            switch (U16(Map(m, 2)))
            {
                case 0:
                {
                    var bytes = U16(Map(m + 2, 2));
                    // The stored length includes a six-byte header, so a length of 262 covers
                    // characters 0 to 255; later ones get glyph 0.
                    return codepoint < bytes - 6 ? U8(Map(m + 6 + codepoint, 1)) : 0;
                }
                case 6:
                {
                    var first = U16(Map(m + 6, 2));
                    var count = U16(Map(m + 8, 2));
                    return codepoint >= first && codepoint < first + count ? U16(Map(m + 10 + (codepoint - first) * 2L, 2)) : 0;
                }
                case 4:
                    return Format4(m, codepoint);
                // ChooseCharacterMap let only formats 0, 4, 6, 12 and 13 through, so this case
                // means 12 or 13.
                default:
                    return Format12(m, codepoint);
            }
        }

        /// <summary>
        /// Finds the first segment whose end is not below the character by a binary search driven
        /// by the file's own search fields, then reads the glyph from that segment. The fields may
        /// be wrong, so every probe goes through Map.
        /// </summary>
        int Format4(long m, int codepoint)
        {
            if (codepoint > 0xFFFF) return 0;
            // The file stores this count doubled; searchRange and rangeShift are halved in the
            // same way and multiplied by 2 again as byte steps.
            long segments = U16(Map(m + 6, 2)) >> 1;
            long searchRange = U16(Map(m + 8, 2)) >> 1;
            var entrySelector = U16(Map(m + 10, 2));
            long rangeShift = U16(Map(m + 12, 2)) >> 1;
            var endCount = m + 14;
            var search = endCount;
            // The halving search spans a power of two. With 39 segments it spans 32, so a
            // character at or past the end of segment 7 starts there and the search still reaches
            // segment 38.
            if (codepoint >= U16(Map(search + rangeShift * 2, 2))) search += rangeShift * 2;
            // Starting one entry early makes a probe of n entries land on the nth candidate; the
            // step is undone after the loop.
            search -= 2;
            for (; entrySelector > 0; entrySelector--)
            {
                searchRange >>= 1;
                var end = U16(Map(search + searchRange * 2, 2));
                if (codepoint > end) search += searchRange * 2;
            }
            search += 2;
            var item = (long)(ushort)((search - endCount) >> 1);
            // Four arrays follow each other, with two spare bytes after the first. For 3 segments
            // the ends start at m + 14, the starts at m + 22, the deltas at m + 28 and the range
            // offsets at m + 34.
            var start = U16(Map(m + 14 + segments * 2 + 2 + 2 * item, 2));
            var last = U16(Map(endCount + 2 * item, 2));
            // The character may fall in a gap between two segments, which means the
            // missing-character glyph.
            if (codepoint < start || codepoint > last) return 0;
            var offset = U16(Map(m + 14 + segments * 6 + 2 + 2 * item, 2));
            // The sum wraps at 16 bits: character 65 with delta -36 gives glyph 29.
            if (offset == 0) return (ushort)(codepoint + S16(Map(m + 14 + segments * 4 + 2 + 2 * item, 2)));
            // The offset counts from the position of its own field, which is why that field's
            // address is added again.
            return U16(Map(offset + (codepoint - start) * 2L + m + 14 + segments * 6 + 2 + 2 * item, 2));
        }

        int Format12(long m, int codepoint)
        {
            var format = U16(Map(m, 2));
            var groups = U32(Map(m + 12, 4));
            // Called only for its check: once all groups are known to fit, the loop can read them
            // without Map.
            Map(m + 16, groups * 12);
            long low = 0, high = groups;
            while (low < high)
            {
                var mid = low + ((high - low) >> 1);
                var startChar = U32(m + 16 + mid * 12);
                var endChar = U32(m + 16 + mid * 12 + 4);
                if (codepoint < startChar) high = mid;
                else if (codepoint > endChar) low = mid + 1;
                else
                {
                    var startGlyph = U32(m + 16 + mid * 12 + 8);
                    // In format 12 glyphs count up through the group, while in 13 the whole group
                    // shares one. For a group from 65 with start glyph 36, character 67 gives 38
                    // or 36.
                    var glyph = format == 12 ? startGlyph + codepoint - startChar : startGlyph;
                    // Clamping keeps the cast from going negative, and Check then refuses the
                    // number as past the glyph count.
                    return glyph > int.MaxValue ? int.MaxValue : (int)glyph;
                }
            }
            return 0;
        }

        void CheckGlyph(int glyph, double scale, double limit, HashSet<int> path, int depth)
        {
            // Counted before any return, so skipped and empty parts use up the budget too, and a
            // shared part counts each time it is reached.
            if (++parts > MaxPartsPerGlyph) throw Bad($"a glyph is made of more than {MaxPartsPerGlyph} parts");
            // Parts past the font's count, and empty glyphs, are skipped by the native loader itself.
            if (glyph >= numGlyphs) return;
            var start = LocationOf(glyph);
            var end = LocationOf(glyph + 1);
            if (start == end) return;
            if (end - start < 10) throw Bad($"glyph {glyph} is shorter than its header");
            // The path holds only the glyphs now open above this one, so meeting one again is a
            // cycle.
            if (!path.Add(glyph)) throw Bad($"composite glyph {glyph} contains itself");
            if (depth > MaxCompositeDepth) throw Bad($"composite glyph {glyph} nests deeper than {MaxCompositeDepth} levels");
            var g = glyf.Offset + start;
            var size = end - start;
            int xMin = S16(g + 2), yMin = S16(g + 4), xMax = S16(g + 6), yMax = S16(g + 8);
            if (xMin > xMax || yMin > yMax) throw Bad($"glyph {glyph}'s box is upside down");
            if ((xMax - xMin) * scale > limit || (yMax - yMin) * scale > limit)
                throw Bad($"glyph {glyph} would be drawn larger than {limit} pixels");
            var contours = S16(g);
            if (contours > 0) CheckSimpleGlyph(glyph, g, size, contours);
            else if (contours < 0) CheckCompositeGlyph(glyph, g, size, scale, limit, path, depth);
            // Leaving the path lets a sibling use the same part again without being taken for a
            // cycle.
            path.Remove(glyph);
        }

        void CheckSimpleGlyph(int glyph, long g, long size, int contours)
        {
            long Inside(long at, long bytes) => at + bytes <= size ? g + at : throw Bad($"glyph {glyph}'s outline runs past its {size} bytes");
            var previous = -1;
            for (var c = 0; c < contours; c++)
            {
                var endPoint = U16(Inside(10 + 2L * c, 2));
                // Starting from -1 lets the first contour end at point 0. Ends of 3 and 7 give 8
                // points.
                if (endPoint <= previous) throw Bad($"glyph {glyph}'s contours do not end in order");
                previous = endPoint;
            }
            var points = previous + 1;
            long at = 10 + 2L * contours;
            var instructions = U16(Inside(at, 2));
            // The skipped instructions need no check of their own, since the next call of Inside
            // fails if they run past the glyph.
            at += 2 + instructions;
            var flags = new byte[points];
            for (var p = 0; p < points;)
            {
                var flag = (byte)U8(Inside(at++, 1));
                flags[p++] = flag;
                if ((flag & 8) == 0) continue;
                var repeat = U8(Inside(at++, 1));
                // The repeat byte counts extra copies, so 3 fills four points in all; copies
                // beyond the last point are dropped.
                for (var r = 0; r < repeat && p < points; r++) flags[p++] = flag;
            }
            long xBytes = 0, yBytes = 0;
            foreach (var flag in flags)
            {
                // A coordinate takes one byte, none or two, depending on two flag bits: x flags of
                // 2, 16 and 0 add 1 + 0 + 2 = 3 bytes.
                xBytes += (flag & 2) != 0 ? 1 : (flag & 16) != 0 ? 0 : 2;
                yBytes += (flag & 4) != 0 ? 1 : (flag & 32) != 0 ? 0 : 2;
            }
            Inside(at, xBytes + yBytes);
        }

        void CheckCompositeGlyph(int glyph, long g, long size, double scale, double limit, HashSet<int> path, int depth)
        {
            long Inside(long at, long bytes) => at + bytes <= size ? g + at : throw Bad($"composite glyph {glyph} runs past its {size} bytes");
            long at = 10;
            while (true)
            {
                var flags = U16(Inside(at, 2));
                var component = U16(Inside(at + 2, 2));
                // The record's size follows from its flags: 0x29 means 4 + 4 bytes, then 2 for the
                // scale, and more parts to come.
                at += 4 + ((flags & 1) != 0 ? 4 : 2);
                at += (flags & 8) != 0 ? 2 : (flags & 0x40) != 0 ? 4 : (flags & 0x80) != 0 ? 8 : 0;
                Inside(at, 0);
                CheckGlyph(component, scale, limit, path, depth + 1);
                // The loop always ends: each round moves at least six bytes on, so Inside throws
                // if no record clears this flag.
                if ((flags & 0x20) == 0) break;
            }
        }
    }
}
