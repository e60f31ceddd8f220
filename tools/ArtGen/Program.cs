namespace Amorette.ArtGen;

/// <summary>
/// artgen: illustrates the game's content folder. It reads each story's chapters, chapter list and default
/// Vazaduriz record for the contacts, pictures, objects and photos they use, and paints those, the player's avatar
/// and the story's cover; it rasterises the emoji and interface icon sets from their packages when given them, and
/// paints the chat's badges, the logo, the game's icon and a contact sheet of the art. The output depends only on the content and the
/// packages, so a re-run after a chapter change adds what the change needs and leaves everything else byte for byte
/// the same.
/// </summary>
public static class Program
{
    const string Usage = "usage: artgen [CONTENT_FOLDER] [--packages NODE_MODULES] [--gallery FILE]\n" +
        "  CONTENT_FOLDER  default: the repository's content/ folder\n" +
        "  --packages      the node_modules folder holding the emoji and icon packages (scripts/artgen installs them);\n" +
        "                  without it the shipped emoji and icons are kept\n" +
        "  --gallery       where to write the contact sheet; default: docs/art-gallery.png beside the content folder";

    /// <summary>A chapter's picture shows a place and its people, never a lone keepsake.</summary>
    static readonly Setting[] ChapterExcluded = { Setting.Keepsake };

    public static int Main(string[] args)
    {
        string? content = null, packages = null, gallery = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--help":
                    Console.WriteLine(Usage);
                    return 0;
                case "--packages" when i + 1 < args.Length:
                    packages = args[++i];
                    break;
                case "--gallery" when i + 1 < args.Length:
                    gallery = args[++i];
                    break;
                default:
                    if (args[i].StartsWith("--", StringComparison.Ordinal) || content != null)
                    {
                        Console.Error.WriteLine($"artgen: unexpected argument \"{args[i]}\"\n{Usage}");
                        return 1;
                    }
                    content = args[i];
                    break;
            }
        }
        content ??= FindContent();
        if (content == null || !Directory.Exists(content))
        {
            Console.Error.WriteLine("artgen: no content folder found; give its path");
            return 1;
        }
        if (packages != null && !Directory.Exists(packages))
        {
            Console.Error.WriteLine($"artgen: the packages folder {packages} does not exist");
            return 1;
        }
        gallery ??= Path.Combine(Path.GetDirectoryName(Path.GetFullPath(content))!, "docs", "art-gallery.png");

        var stories = new List<(string Folder, ContentScan Scan)>();
        var sprites = new SortedSet<string>(StringComparer.Ordinal);
        var jobs = new List<Action>();
        foreach (var story in Directory.EnumerateDirectories(content).Order(StringComparer.Ordinal))
        {
            if (!Directory.Exists(Path.Combine(story, "Chapitre"))) continue;
            var scan = ContentScan.Of(story);
            jobs.AddRange(Illustrate(story, scan));
            sprites.UnionWith(scan.Sprites);
            stories.Add((story, scan));
        }
        // Every picture is painted on its own, so they can be painted side by side; the bytes do not depend on the order.
        Parallel.ForEach(jobs, job => job());

        var spriteFolder = Path.Combine(content, "sprites");
        if (packages != null)
        {
            var names = Emoji.Paint(spriteFolder, Path.Combine(packages, "emoji-datasource", "emoji.json"), Path.Combine(packages, "@twemoji", "svg"));
            Console.WriteLine($"artgen: {names.Count} emoji names in {spriteFolder}");
            Icons.Paint(Path.Combine(content, "ui", "icons"), Path.Combine(packages, "@tabler", "icons", "icons"));
        }
        foreach (var sprite in sprites.Where(s => !File.Exists(Path.Combine(spriteFolder, s + ".png"))))
        {
            Console.Error.WriteLine($"artgen: the chapters use the sprite \"{sprite}\", which is no emoji name of the set nor an alias; see docs/story-format.md");
        }
        Badges.Memory(Path.Combine(content, "ui", "badges", "memory_good.png"), good: true);
        Badges.Memory(Path.Combine(content, "ui", "badges", "memory_bad.png"), good: false);
        Badges.ThoughtCloud(Path.Combine(content, "ui", "think.png"));
        Badges.Logo(Path.Combine(content, "ui", "logo.png"));
        foreach (var size in AppIcon.Sizes) AppIcon.Paint(Path.Combine(content, "ui", "icon", AppIcon.FileName(size)), size);
        ContactSheet.Paint(gallery, content, stories);
        Console.WriteLine($"artgen: contact sheet {gallery}");
        return 0;
    }

    /// <summary>The paintings of one story's art, to be run.</summary>
    static List<Action> Illustrate(string story, ContentScan scan)
    {
        var jobs = new List<Action>();
        var title = Path.GetFileName(story);
        foreach (var speaker in scan.Speakers)
        {
            jobs.Add(() => Avatars.Paint(Path.Combine(story, speaker + ".png"), Cast.Of(speaker)));
            // The contact list shows the avatar of "Vavo" with the value of the variable "Theo", "0" when empty.
            if (speaker == "Vavo") jobs.Add(() => Avatars.Paint(Path.Combine(story, "Vavo0.png"), Cast.Of(speaker)));
        }
        if (scan.Speakers.Count > 0) jobs.Add(() => Avatars.Paint(Path.Combine(story, Cast.Player + ".png"), Cast.Of(Cast.Player)));
        foreach (var picture in scan.Pictures)
        {
            jobs.Add(() => Illustration.Paint(Path.Combine(story, picture + ".png"), Photo.Width, Photo.Width * 4 / 3, ScenePlan.For(picture, scan.Title, scan.Intro), Named(picture, scan), Ink.Seed(title + picture), words: picture));
        }
        foreach (var chapter in scan.Chapters)
        {
            var cast = chapter.Cast.Take(3).Select(Cast.Of).ToList();
            jobs.Add(() => Illustration.Paint(Path.Combine(story, chapter.Path + ".png"), 1080, 1920, ScenePlan.Without(ChapterExcluded, chapter.Words, scan.Title, scan.Intro), cast, Ink.Seed(title + chapter.Path), words: chapter.Words));
        }
        foreach (var (path, words) in scan.Objects)
        {
            var owner = Named(words, scan).FirstOrDefault();
            jobs.Add(() => Objects.Paint(Path.Combine(story, path + ".png"), words, owner));
        }
        foreach (var post in scan.Posts)
        {
            // The file's own name says most ("fenetre_ville" for a post named "ville"), then the post's name and caption.
            var file = Path.GetFileName(post.Path);
            var plan = ScenePlan.For(file, post.Name, post.Caption, scan.Title, scan.Intro);
            jobs.Add(() => Illustration.Paint(Path.Combine(story, post.Path + ".png"), Photo.Width, Photo.Width, plan, [], Ink.Seed(title + post.Path), words: file + " " + post.Name));
        }
        jobs.Add(() => Covers.Paint(story, scan));
        jobs.Add(() => Backgrounds.Paint(story, scan));
        Console.WriteLine($"artgen: {title}: {scan.Speakers.Count} contacts, {scan.Pictures.Count} pictures, {scan.Chapters.Count} chapter pictures, " +
            $"{scan.Objects.Count} objects, {scan.Posts.Count} photos, a cover and a background");
        return jobs;
    }

    /// <summary>The characters a picture's name or an object's name mentions ("SelfieNadia", "Pull de Nadia").</summary>
    static List<Look> Named(string words, ContentScan scan)
    {
        var text = ScenePlan.Fold(words);
        return scan.Speakers.Concat(Cast.Named).Distinct()
            .Where(n => n != Cast.Player && text.Contains(" " + n.ToLowerInvariant() + " "))
            .Select(Cast.Of).ToList();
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
