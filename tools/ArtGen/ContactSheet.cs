/*
 * Lays out a gallery in pixels and writes it as one image. The bitmap's height must be known
 * before anything is drawn, so a first pass adds up the sections and a second pass draws them with
 * the same sizes, moving y down as it goes; a spacing changed in one pass has to be changed in the
 * other. Avatars are painted afresh from the cast's looks, while covers, pictures, emoji and icons
 * are read from disk, so their files have to exist beforehand to appear.
 */
using SkiaSharp;
using static Amorette.ArtGen.Ink;

namespace Amorette.ArtGen;

/// <summary>
/// The art gallery: one contact sheet of every character's avatar, every story's cover, a sample of the chapter
/// pictures, photos, objects and chat pictures, and a strip of emoji and icons, each labelled, for the docs.
/// </summary>
public static class ContactSheet
{
    const int Width = 1600;
    const int Margin = 32;

    /// <summary>
    /// Stories supply the file paths and the extra speakers; the content folder supplies the font,
    /// emoji and icons.
    /// </summary>
    public static void Paint(string path, string content, IReadOnlyList<(string Folder, ContentScan Scan)> stories)
    {
        var fontFile = Path.Combine(content, "fonts", "Lato-Bold.ttf");
        using var typeface = File.Exists(fontFile) ? SKTypeface.FromFile(fontFile) : SKTypeface.Default;
        // A speaker may be in the cast table and in several stories, so Distinct leaves one avatar
        // per name. Speakers outside the table get a look made from their name.
        var characters = Cast.Named.Concat(stories.SelectMany(s => s.Scan.Speakers)).Distinct().ToList();
        var covers = stories.Select(s => (Path.Combine(s.Folder, Covers.FileName), Path.GetFileName(s.Folder))).ToList();
        // The line break in the label separates the story's folder from the chapter's file name,
        // which is drawn below it in the smaller font.
        var chapters = stories.SelectMany(s => s.Scan.Chapters.Take(2).Select(c => (Path.Combine(s.Folder, c.Path + ".png"), Path.GetFileName(s.Folder) + "\n" + Path.GetFileName(c.Path)))).ToList();
        // A sample: each story's first photos, objects and chat pictures, so the sheet stays a sheet as chapters grow.
        var photos = stories.SelectMany(s => s.Scan.Objects.Select(o => (Path.Combine(s.Folder, o.Path + ".png"), Path.GetFileName(o.Path)))
            .Concat(s.Scan.Pictures.Select(p => (Path.Combine(s.Folder, p + ".png"), Path.GetFileName(p))))
            .Concat(s.Scan.Posts.Select(p => (Path.Combine(s.Folder, p.Path + ".png"), p.Name)))
            .Take(6)).ToList();

        // Aspect is height divided by width, so 4/3 and 16/9 give upright cells and 1 gives square
        // ones. The photo row takes six items per story with objects first, so a story with six
        // objects shows none of its pictures or posts here.
        var rows = new List<(string Title, List<(string File, string Label)> Items, int Columns, float Aspect)>
        {
            ("Covers", covers, 5, 4f / 3),
            ("Chapter pictures", chapters, 6, 16f / 9),
            ("Photos, objects and chat pictures", photos, 8, 1),
        };
        const int avatarColumns = 8;
        // Eight columns need nine margins: (1600 - 32 * 9) / 8 = 164 pixels per avatar.
        var cell = (Width - Margin * (avatarColumns + 1)) / avatarColumns;
        // Each section has 60 pixels for its heading, and each avatar row 50 for the name.
        // Rounding up gives a part-filled row its full height: nine characters take two rows.
        var height = Margin + 60 + (int)Math.Ceiling(characters.Count / (float)avatarColumns) * (cell + 50);
        foreach (var row in rows)
        {
            var w = (Width - Margin * (row.Columns + 1)) / row.Columns;
            // Covers are (1600 - 32 * 6) / 5 = 281 wide and 374 high; the 76 pixels below leave
            // room for two label lines. An empty section still takes its heading's 60.
            height += 60 + (int)Math.Ceiling(row.Items.Count / (float)row.Columns) * ((int)(w * row.Aspect) + 76);
        }
        // Room for the last heading, the emoji line, the icon line and the bottom margin.
        height += 60 + 96 + 80 + Margin;

        using var bitmap = new SKBitmap(new SKImageInfo(Width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        using var background = Vertical(0, height, Hex("#2A1F33"), Hex("#150F1C"));
        canvas.DrawRect(0, 0, Width, height, background);
        using var titleFont = new SKFont(typeface, 34);
        using var labelFont = new SKFont(typeface, 22);
        using var smallFont = new SKFont(typeface, 18);
        using var titlePaint = Solid(Hex("#F6D9E6"));
        using var labelPaint = Solid(Hex("#CDBBD6"));
        var y = (float)Margin;

        // Text is placed by its baseline, so the font's size is added to keep the heading below y.
        canvas.DrawText("Characters", Margin, y + 34, SKTextAlign.Left, titleFont, titlePaint);
        y += 60;
        for (var i = 0; i < characters.Count; i++)
        {
            var x = Margin + (i % avatarColumns) * (cell + Margin);
            // Integer division gives the row and the remainder above gives the column: item 9
            // lands in row 1, column 1.
            var top = y + (i / avatarColumns) * (cell + 50);
            canvas.Save();
            canvas.Translate(x, top);
            // The avatar is drawn in a unit square, so the canvas is moved and scaled to the cell
            // first. It must be restored before the name is drawn, or the text would be scaled
            // too.
            canvas.Scale(cell);
            Avatars.Draw(canvas, Cast.Of(characters[i]));
            canvas.Restore();
            canvas.DrawText(characters[i], x + cell / 2f, top + cell + 32, SKTextAlign.Center, labelFont, labelPaint);
        }
        y += (int)Math.Ceiling(characters.Count / (float)avatarColumns) * (cell + 50);

        foreach (var (title, items, columns, aspect) in rows)
        {
            canvas.DrawText(title, Margin, y + 34, SKTextAlign.Left, titleFont, titlePaint);
            y += 60;
            var w = (Width - Margin * (columns + 1)) / columns;
            var h = (int)(w * aspect);
            for (var i = 0; i < items.Count; i++)
            {
                var x = Margin + (i % columns) * (w + Margin);
                var top = y + (i / columns) * (h + 76);
                var rect = SKRect.Create(x, top, w, h);
                using var shadow = Solid(SKColors.Black.Alpha(0.5f));
                shadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 10);
                canvas.DrawRect(SKRect.Create(x + 6, top + 10, w, h), shadow);
                // A missing or undecodable file gives null; the cell then keeps its shadow and
                // label, which shows what is absent without breaking the grid.
                using var picture = File.Exists(items[i].File) ? SKBitmap.Decode(items[i].File) : null;
                if (picture != null)
                {
                    using var image = SKImage.FromBitmap(picture);
                    // The picture is stretched to the cell, whatever its own proportions.
                    canvas.DrawImage(image, rect, new SKSamplingOptions(SKCubicResampler.Mitchell));
                }
                var lines = items[i].Label.Split('\n');
                // The first line sits 32 pixels below the picture and the next 26 lower, inside
                // the 76 reserved.
                for (var l = 0; l < lines.Length; l++) canvas.DrawText(lines[l], x + w / 2f, top + h + 32 + l * 26, SKTextAlign.Center, l == 0 ? labelFont : smallFont, labelPaint);
            }
            y += (int)Math.Ceiling(items.Count / (float)columns) * (h + 76);
        }

        canvas.DrawText("Emoji and icons", Margin, y + 34, SKTextAlign.Left, titleFont, titlePaint);
        y += 60;
        var x0 = (float)Margin;
        foreach (var name in new[] { "heart", "smile", "joy", "wink", "heart_eyes", "cry", "open_mouth", "kissing_heart", "star", "fire", "ghost", "crescent_moon", "key", "envelope", "sparkles", "thumbsup" })
        {
            var file = Path.Combine(content, "sprites", name + ".png");
            // The position moves on only after a drawing, so a missing emoji leaves no gap.
            if (!File.Exists(file)) continue;
            using var emoji = SKBitmap.Decode(file);
            using var image = SKImage.FromBitmap(emoji);
            canvas.DrawImage(image, SKRect.Create(x0, y, 72, 72), new SKSamplingOptions(SKFilterMode.Linear));
            x0 += 88;
        }
        x0 = Margin;
        y += 96;
        // SrcIn keeps each icon's transparency and replaces its colour with the rose tint.
        using var tint = new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(Hex("#F08BAA"), SKBlendMode.SrcIn) };
        // The icons stay on one line without wrapping: the twenty-second ends at 32 + 21 * 72 + 56
        // = 1600, the sheet's right edge.
        foreach (var name in Icons.Set.Keys)
        {
            var file = Path.Combine(content, "ui", "icons", name + ".png");
            if (!File.Exists(file)) continue;
            using var icon = SKBitmap.Decode(file);
            using var image = SKImage.FromBitmap(icon);
            canvas.DrawImage(image, SKRect.Create(x0, y + 8, 56, 56), new SKSamplingOptions(SKFilterMode.Linear), tint);
            x0 += 72;
        }
        canvas.Flush();
        Write(path, bitmap);
    }
}
