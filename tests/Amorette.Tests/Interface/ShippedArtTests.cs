/*
 * Checks that the art in the default content root covers what the stories and screens ask for, so
 * a missing, unreadable or undersized picture fails a test. Stories lists the story folders,
 * ContentScan collects the names a story uses, and AssertPicture and its width variants check the
 * files behind those names. Names in the content carry no extension, so ".png" is added here. The
 * last two tests turn to ContentScan itself and run it on small story folders they write under the
 * test root.
 */
using Amorette.ArtGen;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;

namespace Amorette.Tests.Interface;

public class ShippedArtTests
{
    static readonly string Content = Folders.DefaultContentRoot();

    /// <summary>
    /// A story is a folder directly under the content root with a "Chapitre" folder inside; shared
    /// folders without one, such as the sprites, are passed over.
    /// </summary>
    static IEnumerable<string> Stories() =>
        Directory.EnumerateDirectories(Content).Where(d => Directory.Exists(Path.Combine(d, "Chapitre")));

    /// <summary>
    /// Checks in order that the file exists, that its header can be read and that neither side is
    /// zero, so the failure message fits the cause. The size in pixels is returned for callers with
    /// stricter limits.
    /// </summary>
    static (int Width, int Height) AssertPicture(string path)
    {
        Assert.True(File.Exists(path), $"{Path.GetRelativePath(Content, path)} is missing: run scripts/artgen");
        Assert.True(ImageHeader.TryRead(File.ReadAllBytes(path), out var width, out var height, out _), $"{path} is not a picture");
        Assert.True(width > 0 && height > 0);
        return (width, height);
    }

    /// <summary>A picture shown the window's full width must be at least that wide, or it blurs.</summary>
    static void AssertAtLeastWide(string path, int least)
    {
        var (width, _) = AssertPicture(path);
        Assert.True(width >= least, $"{Path.GetRelativePath(Content, path)} is {width} pixels wide; it needs {least}: run scripts/artgen");
    }

    // Chapter pictures fill the whole reference canvas; photos, picture messages and objects fill the default window
    // and a third more.
    static void AssertFullScreen(string path) => AssertAtLeastWide(path, 1080);

    static void AssertFullWindow(string path) => AssertAtLeastWide(path, Photo.Width);

    [Fact]
    public void Every_contact_picture_and_sprite_the_chapters_use_has_its_art_and_every_played_story_has_the_player()
    {
        foreach (var story in Stories())
        {
            var scan = ContentScan.Of(story);
            // Contact portraits lie in the story's own folder, while sprites are looked up in one
            // folder shared by all stories. Only pictures and posts have a least width here;
            // portraits and sprites may be any size.
            foreach (var speaker in scan.Speakers) AssertPicture(Path.Combine(story, speaker + ".png"));
            foreach (var picture in scan.Pictures) AssertFullWindow(Path.Combine(story, picture + ".png"));
            foreach (var post in scan.Posts) AssertFullWindow(Path.Combine(story, post.Path + ".png"));
            foreach (var sprite in scan.Sprites) AssertPicture(Path.Combine(Content, "sprites", sprite + ".png"));
            // The player's portrait is required only where the scan finds a speaker, so a story
            // shipped without chapters passes without it.
            if (scan.Speakers.Count > 0) AssertPicture(Path.Combine(story, "me.png"));
        }
    }

    [Fact]
    public void Every_shipped_chapter_s_picture_and_catalogue_object_picture_lies_under_its_story_s_sprites_folder()
    {
        foreach (var story in Stories())
        {
            var info = Path.Combine(story, "Chapitre", "Info.xml");
            if (!File.Exists(info)) continue;
            var data = ContentDescription.Read(File.ReadAllText(info))!;
            var sprites = Path.Combine(story, "Sprites");
            // Stories shipped with their description only have no pictures yet.
            foreach (var chapter in data.AllChapitre.Where(c => File.Exists(Path.Combine(story, "Chapitre", c.NameFileChapitre + ".json"))))
            {
                // The description may write paths with backslashes, which are not separators on
                // every system. "Pictures\Chapitre0" is therefore looked up as
                // Sprites/Pictures/Chapitre0.png.
                AssertFullScreen(Path.Combine(sprites, chapter.pathSprite.Replace('\\', '/') + ".png"));
                foreach (var item in chapter.variablesObjets) AssertFullWindow(Path.Combine(sprites, item.pathImage.Replace('\\', '/') + ".png"));
            }
        }
    }

    [Fact]
    public void Every_story_has_a_portrait_cover_for_its_hub_card_and_a_portrait_backdrop()
    {
        foreach (var story in Stories())
        {
            var (width, height) = AssertPicture(Path.Combine(story, Covers.FileName));
            // A cover only has to be wide enough and taller than wide; the backdrop below must
            // have an exact shape.
            Assert.True(width >= 1080 && height > width, $"{Path.GetFileName(story)}'s cover is {width}x{height}");
            (width, height) = AssertPicture(Path.Combine(story, Backgrounds.FileName));
            // Requires exactly 1080:1920, cross-multiplied to stay in whole numbers. A 1440x2560
            // picture passes, as 1920 * 1440 and 1080 * 2560 are both 2764800.
            Assert.Equal(1920 * width, 1080 * height);
        }
    }

    [Fact]
    public void The_game_s_first_sprite_names_and_their_french_words_still_show_an_emoji()
    {
        // Every alias must have a picture file under its own name, at exactly the emoji size, as
        // must these eight plain names.
        var names = Emoji.Aliases.Keys.Concat(new[] { "heart", "smile", "wink", "cry", "star", "fire", "ghost", "key" });
        foreach (var name in names)
        {
            var (width, height) = AssertPicture(Path.Combine(Content, "sprites", name + ".png"));
            Assert.Equal((Emoji.Size, Emoji.Size), (width, height));
        }
        Assert.True(File.Exists(Path.Combine(Content, "sprites", "LICENSE")), "the emoji set ships without its licence");
        Assert.True(File.Exists(Path.Combine(Content, ScreenParts.IconFolder, "LICENSE")), "the icon set ships without its licence");
    }

    [Fact]
    public void Every_icon_the_screens_ask_for_is_shipped()
    {
        var used = new[] { "menu", "contacts", "back", "close", "star", "camera", "lock", "book", "catalogue", "shop", "settings", "share", "home", "heart" };
        // Names asked for by the screens are joined with the keys of the icon set; a name in both
        // is merely checked twice.
        foreach (var icon in used.Concat(Icons.Set.Keys)) AssertPicture(Path.Combine(Content, ScreenParts.IconFolder, icon + ".png"));
        AssertPicture(Path.Combine(Content, TutorielBuilder.LogoSprite + ".png"));
    }

    [Fact]
    public void The_scan_reads_speakers_pictures_and_sprites_from_sources_and_databases_alike()
    {
        var folder = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        var chapters = Path.Combine(folder, "Chapitre");
        Directory.CreateDirectory(chapters);
        // A source chapter. "Mia Rose" must come out as the speaker Mia and Player_ must be left
        // out. The picture's backslash becomes a slash, and sprite tags count with either S or s,
        // in the translated line too.
        File.WriteAllText(Path.Combine(chapters, "Episode 0.story"),
            "player: Player\nactors: Lou, Mia Rose, Player_\n@Conv Lou\nLou: I=Beach\\day1\nMia: Coucou ¤S=heart¤ toi\n  en: Hi ¤s=smile¤\n");
        // A chapter database. Think is narration and is dropped, leaving Zoé. A plain "I=" gives a
        // picture, whereas "I,plage=" gives a post, so Vazaduriz/plage must not appear among the
        // pictures.
        File.WriteAllText(Path.Combine(chapters, "Episode 1.json"),
            "{ \"actors\": [ { \"id\": 1, \"name\": \"Think\" }, { \"id\": 2, \"name\": \"Zoé\" } ], \"text\": \"I=Pictures/night\", \"fr\": \"I,plage=Vazaduriz/plage\" }");
        // One chapter path uses a backslash and the other a slash; both must come out with slashes
        // and under Sprites.
        File.WriteAllText(Path.Combine(chapters, "Info.xml"), """
            <?xml version="1.0" encoding="utf-8"?>
            <InfoData><introGame><title>Le phare</title><titleEn>The lighthouse</titleEn></introGame><AllChapitre>
              <InfoChapitre><secondTitleEnglish>The storm</secondTitleEnglish><NameFileChapitre>Episode 0</NameFileChapitre><pathSprite>Pictures\Chapitre0</pathSprite>
                <variablesObjets><ElementCatalogue><nameEnglish>Red scarf</nameEnglish><pathImage>Pictures\Scarf</pathImage></ElementCatalogue></variablesObjets></InfoChapitre>
              <InfoChapitre><NameFileChapitre>Episode 1</NameFileChapitre><pathSprite>Pictures/Chapitre1</pathSprite></InfoChapitre>
            </AllChapitre></InfoData>
            """.Trim());
        Directory.CreateDirectory(Path.Combine(folder, "Saves"));
        // The second record has an empty path and must not produce a post.
        File.WriteAllText(Path.Combine(folder, "Saves", "DefaultVazadurizSave.json"),
            "{ \"pictInSave\": [ { \"namePict\": \"quai\", \"pathImage\": \"Vazaduriz/quai\", \"myComEn\": \"On the quay\" }, { \"namePict\": \"x\", \"pathImage\": \"\" } ] }");

        var scan = ContentScan.Of(folder);

        Assert.Equal(new[] { "Lou", "Mia", "Zoé" }, scan.Speakers);
        Assert.Equal(new[] { "Beach/day1", "Pictures/night" }, scan.Pictures);
        Assert.Equal(new[] { "heart", "smile" }, scan.Sprites);
        Assert.Contains("The lighthouse", scan.Title);
        // Each chapter's cast comes from its own file, matched by NameFileChapitre: Lou and Mia
        // from Episode 0, Zoé from Episode 1.
        Assert.Equal(new[] { ("Sprites/Pictures/Chapitre0", "Lou,Mia"), ("Sprites/Pictures/Chapitre1", "Zoé") },
            scan.Chapters.Select(c => (c.Path, string.Join(",", c.Cast))));
        Assert.Contains("The storm", scan.Chapters[0].Words);
        Assert.Equal("Sprites/Pictures/Scarf", Assert.Single(scan.Objects).Path);
        // One post comes from a chapter and one from the default save. They are sorted first, so
        // the order of the scan does not matter.
        Assert.Equal(new[] { "Vazaduriz/plage", "Vazaduriz/quai" }, scan.Posts.Select(p => p.Path).Order());
    }

    [Fact]
    public void A_damaged_chapter_list_or_post_record_is_reported_and_the_rest_of_the_story_is_still_read()
    {
        var folder = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(folder, "Chapitre"));
        Directory.CreateDirectory(Path.Combine(folder, "Saves"));
        File.WriteAllText(Path.Combine(folder, "Chapitre", "Episode 0.story"), "actors: Lou\n");
        // The XML and the JSON below both break off in the middle, while the chapter source is
        // whole.
        File.WriteAllText(Path.Combine(folder, "Chapitre", "Info.xml"), "<InfoData><AllChapitre>");
        File.WriteAllText(Path.Combine(folder, "Saves", "DefaultVazadurizSave.json"), "{ \"pictInSave\": [");

        var scan = ContentScan.Of(folder);

        // The scan must return instead of throwing. Lou has no spoken line, so being named under
        // "actors:" is enough to count as a speaker.
        Assert.Equal(new[] { "Lou" }, scan.Speakers);
        Assert.Empty(scan.Chapters);
        Assert.Empty(scan.Posts);
    }
}
