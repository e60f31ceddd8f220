namespace Amorette.ArtGen;

/// <summary>
/// artgen: paints the game's generated art into a content folder. It reads each story's chapters for the contacts,
/// inline sprites and pictures they use, and paints those, the player's avatar, the interface icons, the chat's
/// badges and the logo. The output depends only on the content, so a re-run after a chapter change adds what the
/// change needs and leaves everything else byte for byte the same.
/// </summary>
public static class Program
{
    /// <summary>Sprites every story may use without adding art.</summary>
    static readonly string[] BaseSprites = { "heart", "smile", "laugh", "wink", "love", "sad", "cry", "surprised", "kiss", "star", "fire", "ghost", "moon", "key", "letter" };

    public static int Main(string[] args)
    {
        if (args.Contains("--help"))
        {
            Console.WriteLine("usage: artgen [CONTENT_FOLDER]   (default: the repository's content/ folder)");
            return 0;
        }
        var content = args.Length > 0 ? args[0] : FindContent();
        if (content == null || !Directory.Exists(content))
        {
            Console.Error.WriteLine("artgen: no content folder found; give its path");
            return 1;
        }
        var written = 0;
        var sprites = new SortedSet<string>(BaseSprites, StringComparer.Ordinal);
        foreach (var story in Directory.EnumerateDirectories(content).Order(StringComparer.Ordinal))
        {
            var scan = ContentScan.Of(story);
            if (scan.Speakers.Count == 0 && scan.Pictures.Count == 0) continue;
            var index = 0;
            foreach (var speaker in scan.Speakers)
            {
                var look = Avatars.For(index++);
                Avatars.Paint(Path.Combine(story, speaker + ".png"), look);
                written++;
                // The contact list shows the avatar of "Vavo" with the value of the variable "Theo", "0" when empty.
                if (speaker == "Vavo")
                {
                    Avatars.Paint(Path.Combine(story, "Vavo0.png"), look);
                    written++;
                }
            }
            Avatars.Paint(Path.Combine(story, "me.png"), Avatars.Player);
            written++;
            foreach (var picture in scan.Pictures)
            {
                Scenes.Paint(Path.Combine(story, picture + ".png"), Path.GetFileName(picture));
                written++;
            }
            sprites.UnionWith(scan.Sprites);
            Console.WriteLine($"artgen: {Path.GetFileName(story)}: {scan.Speakers.Count} contacts, {scan.Pictures.Count} pictures, {scan.Sprites.Count} sprites");
        }
        foreach (var sprite in sprites)
        {
            if (!InlineSprites.Paint(Path.Combine(content, "sprites", sprite + ".png"), sprite))
            {
                Console.Error.WriteLine($"artgen: no drawing for the sprite \"{sprite}\"; a badge stands in for it");
            }
            written++;
        }
        foreach (var (name, shape) in Icons.Set)
        {
            Icons.Paint(Path.Combine(content, "ui", "icons", name + ".png"), shape);
            written++;
        }
        Badges.MemoryGood(Path.Combine(content, "ui", "badges", "memory_good.png"));
        Badges.MemoryBad(Path.Combine(content, "ui", "badges", "memory_bad.png"));
        Badges.ThoughtCloud(Path.Combine(content, "ui", "think.png"));
        Badges.Logo(Path.Combine(content, "ui", "logo.png"));
        written += 4;
        foreach (var size in AppIcon.Sizes)
        {
            AppIcon.Paint(Path.Combine(content, "ui", "icon", AppIcon.FileName(size)), size);
            written++;
        }
        Console.WriteLine($"artgen: {written} pictures painted in {content}");
        return 0;
    }

    static string? FindContent()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Amorette.slnx"))) return Path.Combine(dir.FullName, "content");
        }
        return null;
    }
}
