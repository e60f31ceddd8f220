/*
 * Checks how a picture's words choose the scene to draw, and that the drawing can be repeated. The
 * first three theories test choices only: ScenePlan takes layers of text and gives a setting and a
 * mood, and Keepsakes finds the object of a close-up. The other tests mostly paint PNG files
 * through Illustration and Avatars, then compare bytes, hashes or decoded pixels. The byte
 * comparison holds only while painting depends on nothing but its arguments, so a clock or an
 * unseeded random number would break it.
 */
using Amorette.ArtGen;
using SkiaSharp;

namespace Amorette.Tests.Interface;

public class IllustrationTests
{
    /// <summary>
    /// A new name per call keeps tests that run side by side from writing over each other's
    /// pictures.
    /// </summary>
    static string TempFile() => Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N") + ".png");

    /// <summary>
    /// Each bar separates two layers of text. A row ending in a bar yields an empty last layer,
    /// which must do no harm. "Unknown|" matches nothing and shows the fallback, the mansion at
    /// dusk.
    /// </summary>
    [Theory]
    // The picture's own name wins over its caption and the story's title.
    [InlineData("arrivee|The hallways creak, but the view over the park...|Mirelune Mansion", Setting.Mansion, Mood.Dusk)]
    [InlineData("escalier|We found the attic key|", Setting.Staircase, Mood.Night)]
    [InlineData("cafe|Morning coffee in the shared kitchen|", Setting.Kitchen, Mood.Morning)]
    // A chapter's title in either language, then the story's words for what it leaves open.
    [InlineData("La coupure de courant The power cut|Meurtre au manoir : Vuvu", Setting.Hallway, Mood.Storm)]
    [InlineData("Les alibis The alibis|Meurtre au manoir", Setting.Board, Mood.Storm)]
    [InlineData("La lettre sans timbre The unstamped letter|Le Manoir Mirelune", Setting.Letter, Mood.Dusk)]
    [InlineData("Premier jour|Le tour du monde de Velmira", Setting.Harbour, Mood.Dusk)]
    [InlineData("Chapitre 3|Quintara|New city, new university", Setting.Campus, Mood.Day)]
    // Accents and camel case are read as plain words.
    [InlineData("SelfieFenêtreNuit|", Setting.Window, Mood.Night)]
    [InlineData("Unknown|", Setting.Mansion, Mood.Dusk)]
    // A post's file name ("fenetre_ville") says more than the post's name ("ville").
    [InlineData("fenetre_ville|ville|", Setting.Window, Mood.Dusk)]
    [InlineData("pont_inonde|pont|", Setting.Park, Mood.Storm)]
    [InlineData("Pictures/phare_aube|", Setting.Lighthouse, Mood.Morning)]
    [InlineData("Pictures/montre_arretee|Meurtre au manoir", Setting.Keepsake, Mood.Storm)]
    [InlineData("couloir_bougies|couloir|", Setting.Hallway, Mood.Dusk)]
    public void A_picture_s_words_choose_its_setting_and_its_hour(string layers, Setting setting, Mood mood)
    {
        Assert.Equal(new ScenePlan(setting, mood), ScenePlan.For(layers.Split('|')));
    }

    [Theory]
    // A story whose introduction mentions bells or a notebook still gets a place on its cover, not a close-up.
    [InlineData("Quintara|New city, new university. Quintara spreads over five hills, its old tower has four bells", Setting.Campus)]
    [InlineData("Velmira's World Tour|A notebook from 1979, twelve letters never delivered", Setting.Harbour)]
    public void A_cover_shows_a_place_never_a_close_up(string layers, Setting setting)
    {
        // The still-life settings are ruled out before choosing, so letters and a notebook can't
        // win and the Velmira row ends at the harbour. Only the setting is compared; the mood is
        // left open.
        Assert.Equal(setting, ScenePlan.Without(Illustration.StillLifes, layers.Split('|')).Setting);
    }

    /// <summary>
    /// Names match in camel case and with underscores alike. The last row shows that words without
    /// a keepsake give null, not a default object.
    /// </summary>
    [Theory]
    [InlineData("Pictures/montre_arretee", Keepsake.Watch)]
    [InlineData("LampeTorche", Keepsake.Torch)]
    [InlineData("photo_decoupee", Keepsake.Photo)]
    [InlineData("Pull de Nadia", null)]
    public void A_name_names_the_keepsake_of_a_close_up(string words, Keepsake? keepsake)
    {
        Assert.Equal(keepsake, Keepsakes.Of(words));
    }

    [Fact]
    public void The_same_content_paints_the_same_bytes()
    {
        var first = TempFile();
        var second = TempFile();
        var plan = new ScenePlan(Setting.Park, Mood.Dusk);
        var cast = new[] { Cast.Of("Nadia"), Cast.Of("Someone new") };
        Illustration.Paint(first, 216, 384, plan, cast, 7);
        Illustration.Paint(second, 216, 384, plan, cast, 7);
        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(second));

        // The same two files are written over, so the comparison below sees only the avatars.
        Avatars.Paint(first, Cast.Of("Someone new"));
        Avatars.Paint(second, Cast.Of("Someone new"));
        Assert.Equal(File.ReadAllBytes(first), File.ReadAllBytes(second));
    }

    [Fact]
    public void Kitchen_photos_show_what_their_words_put_on_the_table()
    {
        // Four posts of one story are taken in the same kitchen; before, they came out as the same picture.
        var plan = new ScenePlan(Setting.Kitchen, Mood.Morning);
        // Size, plan, cast and number are the same for all four pictures, so a difference can only
        // come from the words.
        var pictures = new[] { "cafe cafe", "tarte tarte", "madeleines madeleines", "cuisine petit dejeuner" }.Select(words =>
        {
            var file = TempFile();
            Illustration.Paint(file, 216, 216, plan, [], 7, words: words);
            // Hex strings compare by content, whereas Distinct would compare byte arrays by
            // reference and find them all different.
            return Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(File.ReadAllBytes(file)));
        }).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    [Fact]
    public void An_avatar_is_a_disc_with_transparent_corners_and_the_character_s_backdrop_behind_them()
    {
        var file = TempFile();
        Avatars.Paint(file, Cast.Of("Oscar"));
        using var avatar = SKBitmap.Decode(file);
        Assert.Equal((Avatars.Size, Avatars.Size), (avatar.Width, avatar.Height));
        // Two pixels in from both edges is about 1.4 times the disc's radius from the centre, well
        // outside it.
        Assert.Equal(0, avatar.GetPixel(2, 2).Alpha);
        Assert.Equal(0, avatar.GetPixel(Avatars.Size - 3, Avatars.Size - 3).Alpha);
        Assert.Equal(255, avatar.GetPixel(Avatars.Size / 2, Avatars.Size / 2).Alpha);
        // Near the rim, above the shoulders, the backdrop shows: it takes the character's backdrop colour.
        var backdrop = Cast.Of("Oscar").Backdrop;
        // The point lies 0.4 of the size left of the centre and 0.1 above it, about 0.41 away in
        // all, just inside a disc whose radius is at most 0.5.
        var rim = avatar.GetPixel(Avatars.Size / 2 - (int)(Avatars.Size * 0.4f), Avatars.Size / 2 - (int)(Avatars.Size * 0.1f));
        // The margin of 90 leaves room for shading. Asking for more blue than red suits only a
        // bluish backdrop, so giving Oscar another colour may mean changing this line.
        Assert.True(Math.Abs(rim.Blue - backdrop.Blue) < 90 && rim.Blue > rim.Red, $"the backdrop at the rim is {rim}");
    }

    [Fact]
    public void A_contact_without_a_row_keeps_one_look_and_two_such_contacts_differ()
    {
        Assert.Equal(Cast.Of("Zélie"), Cast.Of("Zélie"));
        // The names are blanked first, because two different names would make the records unequal
        // even if the looks were the same.
        Assert.NotEqual(Cast.Of("Zélie") with { Name = "" }, Cast.Of("Maxence") with { Name = "" });
        Assert.Equal(Extras.Glasses | Extras.Freckles, Cast.Of("Oscar").Extras);
    }
}
