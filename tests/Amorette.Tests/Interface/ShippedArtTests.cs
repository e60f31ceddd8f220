using Amorette.ArtGen;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;

namespace Amorette.Tests.Interface;

public class ShippedArtTests
{
    static readonly string Content = Folders.DefaultContentRoot();

    static IEnumerable<string> Stories() =>
        Directory.EnumerateDirectories(Content).Where(d => Directory.Exists(Path.Combine(d, "Chapitre")));

    static void AssertPicture(string path)
    {
        Assert.True(File.Exists(path), $"{Path.GetRelativePath(Content, path)} is missing: run tools/ArtGen");
        Assert.True(ImageHeader.TryRead(File.ReadAllBytes(path), out var width, out var height, out _), $"{path} is not a picture");
        Assert.True(width > 0 && height > 0);
    }

    [Fact]
    public void Every_contact_picture_and_sprite_the_chapters_use_has_its_art_and_every_played_story_has_the_player()
    {
        foreach (var story in Stories())
        {
            var scan = ContentScan.Of(story);
            foreach (var speaker in scan.Speakers) AssertPicture(Path.Combine(story, speaker + ".png"));
            foreach (var picture in scan.Pictures) AssertPicture(Path.Combine(story, picture + ".png"));
            foreach (var sprite in scan.Sprites) AssertPicture(Path.Combine(Content, "sprites", sprite + ".png"));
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
            using var reader = System.Xml.XmlReader.Create(info, new System.Xml.XmlReaderSettings { DtdProcessing = System.Xml.DtdProcessing.Prohibit, XmlResolver = null });
            var data = (InfoData)new System.Xml.Serialization.XmlSerializer(typeof(InfoData)).Deserialize(reader)!;
            var sprites = Path.Combine(story, "Sprites");
            // Stories shipped with their description only have no pictures yet.
            foreach (var chapter in data.AllChapitre.Where(c => File.Exists(Path.Combine(story, "Chapitre", c.NameFileChapitre + ".json"))))
            {
                AssertPicture(Path.Combine(sprites, chapter.pathSprite.Replace('\\', '/') + ".png"));
                foreach (var item in chapter.variablesObjets) AssertPicture(Path.Combine(sprites, item.pathImage.Replace('\\', '/') + ".png"));
            }
        }
    }

    [Fact]
    public void Every_icon_the_screens_ask_for_is_shipped()
    {
        var used = new[] { "menu", "contacts", "back", "close", "star", "camera", "lock", "book", "catalogue", "shop", "settings", "share", "home", "heart" };
        foreach (var icon in used) AssertPicture(Path.Combine(Content, ScreenParts.IconFolder, icon + ".png"));
        AssertPicture(Path.Combine(Content, TutorielBuilder.LogoSprite + ".png"));
    }

    [Fact]
    public void The_scan_reads_speakers_pictures_and_sprites_from_sources_and_databases_alike()
    {
        var folder = Path.Combine(Path.GetTempPath(), "amorette-tests", Guid.NewGuid().ToString("N"));
        var chapters = Path.Combine(folder, "Chapitre");
        Directory.CreateDirectory(chapters);
        File.WriteAllText(Path.Combine(chapters, "Episode 0.story"),
            "player: Player\nactors: Lou, Mia Rose, Player_\n@Conv Lou\nLou: I=Beach\\day1\nMia: Coucou ¤S=heart¤ toi\n  en: Hi ¤s=smile¤\n");
        File.WriteAllText(Path.Combine(chapters, "Episode 1.json"),
            "{ \"actors\": [ { \"id\": 1, \"name\": \"Think\" }, { \"id\": 2, \"name\": \"Zoé\" } ], \"text\": \"I=Pictures/night\" }");

        var scan = ContentScan.Of(folder);

        Assert.Equal(new[] { "Lou", "Mia", "Zoé" }, scan.Speakers);
        Assert.Equal(new[] { "Beach/day1", "Pictures/night" }, scan.Pictures);
        Assert.Equal(new[] { "heart", "smile" }, scan.Sprites);
    }
}
