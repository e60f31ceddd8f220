/*
 * Runs the in-game photo account inside a booted StoryWorld and checks followers, likes, comments,
 * posts and the screens that show them. World writes a story save and an account file to disk
 * before the boot, so the game loads them as it would a player's. Tests then call the manager
 * directly or tap through the wall, viewer and carousel, advancing the game clock where an
 * animation runs. Outcomes are read from the live save object, the UI texts or the log.
 */
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;
using Amorette.Tests.Story;
using Post = Amorette.Core.VazadurizSave.PictVazadurizSave;

namespace Amorette.Tests.Vazaduriz;

/// <summary>The account's numbers and the Vazaduriz markup, on the real main scene of a first story.</summary>
public class VazadurizAccountTests
{
    /// <summary>
    /// Boots a story with an account of the given size. Post i is named "pi", for example p1 with
    /// the caption "post 1", and the tests address posts by these names.
    /// </summary>
    static StoryWorld World(int posts = 0, int followers = 0, string language = "en", Action<StoryWorld>? beforeBoot = null)
    {
        var world = new StoryWorld(new[] { ChapterFixtures.First }, language, beforeBoot: w =>
        {
            StoryWorld.WriteStorySave(w.DataFolder, new StorySave { LastTitle = "Chapitre 1", LastCheckpointID = -1, TargetDate = "12/01/2026 10:00:00" });
            // With nbPictOnStartChapitre at 0, the posts written below count as added during the
            // chapter, which the follower formula depends on.
            var social = new VazadurizSave { nbFollower = followers, nbPictOnStartChapitre = 0 };
            for (var i = 0; i < posts; i++)
            {
                social.pictInSave.Add(new Post { namePict = "p" + i, pathImage = "Pictures/p" + i, nbLike = "0", myCom = "post " + i });
            }
            File.WriteAllText(Path.Combine(w.DataFolder, "MireluneMansionVazaduriz.json"), SaveJson.ToJson(social));
            // Runs after the default account file is written, so a test can replace that file with
            // its own or with a broken one.
            beforeBoot?.Invoke(w);
        });
        // The game has to run for a moment before the scene and the loaded save can be used.
        world.Game.Advance(1);
        return world;
    }

    static VazadurizManager Manager(StoryWorld world) => world.Reference.vazadurizManager;

    /// <summary>
    /// Fetched from the game manager at each call, so a test sees the save currently in use.
    /// </summary>
    static VazadurizSave Social(StoryWorld world) => world.GameManager.CurrentVazadurizSave;

    /// <summary>
    /// The result is cut to a whole number after each post, not once at the end. For 1000 and five
    /// posts: 1040, 1081, 1124, 1168, 1214, whereas compounding without the cuts would give 1216.
    /// The count before the change is kept in previousNbFollower.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 112)]
    [InlineData(1000, 5, 1214)]
    [InlineData(25, 5, 30)]
    [InlineData(0, 4, 0)]
    [InlineData(100, 0, 100)]
    public void The_chapter_start_formula_compounds_four_percent_per_post_of_the_chapter(int followers, int postsAdded, int expected)
    {
        using var world = World(posts: postsAdded, followers: followers);
        Manager(world).SetFollowerWithFormula(2.2f, 1.5f);
        Assert.Equal((expected, followers), (Social(world).nbFollower, Social(world).previousNbFollower));
    }

    /// <summary>
    /// A range excludes its upper end: "10,20" adds 10 to 19, so 30 becomes 40 to 49. Text that is
    /// no number, or a range with one bad half, adds nothing, and a loss larger than the count
    /// stops at zero.
    /// </summary>
    [Theory]
    [InlineData("10,20", 30, 40, 49)]
    [InlineData("-50", 30, 0, 0)]
    [InlineData("", 30, 30, 30)]
    [InlineData("lots", 30, 30, 30)]
    [InlineData("7,x", 30, 30, 30)]
    public void Follower_adds_a_number_or_a_range_and_never_goes_below_zero(string text, int before, int min, int max)
    {
        using var world = World(followers: before);
        Manager(world).AddFollower(text);
        Assert.InRange(Social(world).nbFollower, min, max);
    }

    /// <summary>
    /// Likes are stored as text. A stored value that is no number counts as zero, so "many" plus 5
    /// gives "5". The range "5,6" can only yield 5, its upper end being excluded, which keeps that
    /// case predictable. An unknown post or a missing amount leaves the stored text alone.
    /// </summary>
    [Theory]
    [InlineData("p1=5", "2", "7")]
    [InlineData("p1=5,6", "2", "7")]
    [InlineData("p1=5", "many", "5")]
    [InlineData("p9=5", "2", "2")]
    [InlineData("p1", "2", "2")]
    [InlineData("p1=x", "2", "2")]
    public void Like_adds_to_the_post_it_names_and_ignores_what_names_none(string text, string stored, string expected)
    {
        using var world = World(posts: 2);
        Social(world).pictInSave[1].nbLike = stored;
        Manager(world).AddLike(text);
        Assert.Equal(expected, Social(world).pictInSave[1].nbLike);
    }

    /// <summary>
    /// The post name ends at the first "=" and the author at the first comma after it, so later
    /// ones stay in the comment. The author Vavo is stored as Theo in English but unchanged in
    /// French. Sprite markers work in either case and become sprite tags.
    /// </summary>
    [Theory]
    [InlineData("p1=Vavo,Nice, really", "en", "Theo", "Nice, really")]
    [InlineData("p1=Vavo,Joli", "fr", "Vavo", "Joli")]
    [InlineData("p1=Lou,a=b ¤S=heart¤ and ¤s=moon¤!", "en", "Lou", "a=b <sprite name=\"heart\"> and <sprite name=\"moon\">!")]
    public void Comment_stores_its_author_and_text_and_lights_the_post_s_dot(string text, string language, string author, string comment)
    {
        using var world = World(posts: 2, language: language);
        Manager(world).AddComent(text);

        var stored = Social(world).pictInSave[1].comments.Single();
        Assert.Equal((author, comment), (stored.pseudo, stored.comment));
        // Two marks light up: the dot on the post's own cell and the general new-activity badge.
        Assert.True(Manager(world).vazadurizWall.Cell(1).notif.ActiveSelf);
        Assert.True(Manager(world).feedBackNewFollower.ActiveSelf);
    }

    [Theory]
    [InlineData("p9=Lou,Hi")]
    [InlineData("p1=Lou")]
    [InlineData("p1")]
    public void A_comment_naming_no_post_or_missing_its_parts_changes_nothing(string text)
    {
        using var world = World(posts: 2);
        Manager(world).AddComent(text);
        Assert.All(Social(world).pictInSave, p => Assert.Empty(p.comments));
        // A rejected comment must not light the badge either, or it would announce something the
        // player cannot find.
        Assert.False(Manager(world).feedBackNewFollower.ActiveSelf);
    }

    [Theory]
    [InlineData("I,beach=Beach\\day1", true, VazadurizManager.DataString.Tags.Image, "beach", "Beach\\day1")]
    [InlineData("I=Beach/day1", true, VazadurizManager.DataString.Tags.Image, null, "Beach/day1")]
    [InlineData("T=Nice day", true, VazadurizManager.DataString.Tags.Text, null, "Nice day")]
    [InlineData("I=pic", false, VazadurizManager.DataString.Tags.Text, null, "pic")]
    [InlineData("Hello ¤S=heart¤ you", false, VazadurizManager.DataString.Tags.Text, null, "Hello <sprite name=\"heart\"> you")]
    [InlineData("x ¤Q=1¤ y", false, VazadurizManager.DataString.Tags.Text, null, "x  y")]
    [InlineData("a¤S=b¤c¤S=d¤e", false, VazadurizManager.DataString.Tags.Text, null, "a<sprite name=\"b\">c")]
    [InlineData("x", true, VazadurizManager.DataString.Tags.Text, null, null)]
    public void The_markup_of_a_choice_gives_a_picture_or_a_caption(string text, bool reponse, VazadurizManager.DataString.Tags tag, string? name, string? texte)
    {
        var d = VazadurizManager.TransformText(text, reponse);
        Assert.Equal((tag, name, texte), (d.tag, d.name, d.texte));
    }

    [Theory]
    [InlineData(3, 13, 3, 13)]
    [InlineData(13, 13, 13, 14)]
    [InlineData(0, 13, 0, 13)]
    public void The_wall_pads_its_posts_with_empty_cells_and_an_announced_post_takes_the_first_empty_one(int posts, int cells, int newCell, int cellsAfter)
    {
        using var world = World(posts: posts);
        var wall = Manager(world).vazadurizWall;
        Assert.Equal(cells, wall._myVazadurizPictWall.Count);
        // Cells with a post come first and in order; an empty cell has a negative indexPictInSave.
        Assert.Equal(Enumerable.Range(0, posts), Enumerable.Range(0, cells).Where(i => wall.Cell(i).indexPictInSave >= 0));

        Manager(world).AddNewPict();

        // With 3 posts, cell 3 is free and the wall stays at 13 cells. With 13 posts no cell is
        // free, so a fourteenth is added.
        Assert.Equal(cellsAfter, wall._myVazadurizPictWall.Count);
        Assert.True(wall.Cell(newCell).IsNewPost);
        Assert.Equal(posts + 1, Social(world).pictInSave.Count);
    }

    /// <summary>
    /// Comments are saved oldest first and shown newest first: of a0 to a4, the viewer shows a4 and
    /// then a3. Missing ones give empty lines, and an empty like count reads "0".
    /// </summary>
    [Theory]
    [InlineData(0, "", "")]
    [InlineData(1, "<b>a0</b>     c0", "")]
    [InlineData(5, "<b>a4</b>     c4", "<b>a3</b>     c3")]
    public void The_viewer_shows_the_caption_the_likes_and_the_two_newest_comments(int comments, string first, string second)
    {
        using var world = World(posts: 1);
        var post = Social(world).pictInSave[0];
        post.nbLike = "";
        for (var i = 0; i < comments; i++) post.comments.Add(new Post.Comments { pseudo = "a" + i, comment = "c" + i });

        Manager(world).OpenVazaduriz();
        // Lets the account screen finish opening before a cell is clicked; the longer wait after
        // the click lets the comments fade in fully.
        world.Game.Advance(0.6);
        Manager(world).vazadurizWall.Cell(0).ClickBtn();
        world.Game.Advance(2);

        var viewer = Manager(world).vazadurizShowImage;
        Assert.True(viewer.IsOpen);
        Assert.Equal(("post 0", "0", first, second), (viewer.popupShowImageMyCom.Text, viewer.popupShowImageMyLike.Text, viewer.popupShowImageCom1.Text, viewer.popupShowImageCom2.Text));
        Assert.Equal(1, viewer.commentsGroup.Alpha, 2);
    }

    [Fact]
    public void A_comment_by_the_best_friend_variable_is_shown_and_stored_with_her_name()
    {
        using var world = World(posts: 1);
        world.Dialogue.Variables.Set("NameBesta", "Nadia");
        Social(world).pictInSave[0].comments.Add(new Post.Comments { pseudo = VazadurizShowImage.BestaAuthor, comment = "Hi" });
        Manager(world).vazadurizShowImage.SetInfo(0);
        Assert.Equal("<b>Nadia</b>     Hi", Manager(world).vazadurizShowImage.popupShowImageCom1.Text);
        // The name is written back into the save when the post is shown, so the placeholder author
        // is gone from then on.
        Assert.Equal("Nadia", Social(world).pictInSave[0].comments[0].pseudo);
    }

    /// <summary>
    /// The badge stands for the lit cells together: with two lit, the first tap leaves it on and
    /// the second puts it out.
    /// </summary>
    [Fact]
    public void Tapping_the_last_lit_cell_puts_out_the_new_activity_badge()
    {
        using var world = World(posts: 2);
        Manager(world).AddComent("p0=Lou,One");
        Manager(world).AddComent("p1=Lou,Two");

        Manager(world).vazadurizWall.Cell(0).ClickBtn();
        Assert.True(Manager(world).feedBackNewFollower.ActiveSelf);
        Manager(world).vazadurizWall.Cell(1).ClickBtn();
        Assert.False(Manager(world).feedBackNewFollower.ActiveSelf);
    }

    [Fact]
    public void Opening_after_a_chapter_start_counts_the_new_followers_up_once()
    {
        using var world = World(followers: 100);
        Social(world).previousNbFollower = 100;
        Social(world).nbFollower = 112;
        // The count-up depends on this flag as well as on the two follower numbers set above.
        Manager(world).feedBackNewFollowerActive = true;

        Manager(world).OpenVazaduriz();
        world.Game.Advance(0.2);
        // Shortly after opening, the gain of 12 is shown beside the old total of 100; once the
        // animation is over, the gain is blank and the total is 112.
        Assert.Equal(("12", "100"), (Manager(world).NewFollowerText.Text, Manager(world).vazadurizNbFollower.Text));
        world.Game.Advance(3.5);
        Assert.Equal(("", "112"), (Manager(world).NewFollowerText.Text, Manager(world).vazadurizNbFollower.Text));
        Assert.Equal(GameManager.GameState.Vazaduriz, world.GameManager.gameState);

        Manager(world).CloseVazaduriz();
        world.Game.Advance(0.6);
        Assert.Equal(GameManager.GameState.CheckChat, world.GameManager.gameState);
        Manager(world).OpenVazaduriz();
        // Checked without advancing the clock: the second opening shows the final total at once,
        // with no gain left to count.
        Assert.Equal(("", "112"), (Manager(world).NewFollowerText.Text, Manager(world).vazadurizNbFollower.Text));
    }

    [Fact]
    public void A_post_whose_filter_or_picture_is_unknown_shows_the_neutral_picture_without_a_filter()
    {
        using var world = World(posts: 1, beforeBoot: w =>
        {
            var ui = Path.Combine(w.ContentRoot, "ui");
            Directory.CreateDirectory(ui);
            // The world has its own content folder, so the neutral picture must be copied in from
            // the shipped content for the fallback to be found.
            File.Copy(Path.Combine(Folders.DefaultContentRoot(), VazadurizPicture.NeutralPicture + ".png"), Path.Combine(w.ContentRoot, VazadurizPicture.NeutralPicture + ".png"));
            var social = new VazadurizSave();
            social.pictInSave.Add(new Post { namePict = "x", pathImage = "Nowhere\\gone", materialName = "Sparkles", nbLike = "1" });
            File.WriteAllText(Path.Combine(w.DataFolder, "MireluneMansionVazaduriz.json"), SaveJson.ToJson(social));
        });
        var cell = Manager(world).vazadurizWall.Cell(0);
        Assert.Equal(VazadurizPicture.NeutralPicture, cell.myCurrentImage.Sprite?.Name);
        Assert.True(cell.myCurrentImage.Material!.IsIdentity);
        // The backslash in the saved path has become a slash in the live save, and the log names
        // the picture by this cleaned path.
        Assert.Equal("Nowhere/gone", Social(world).pictInSave[0].pathImage);
        Assert.Contains(world.LogTexts, t => t.Contains("\"Sparkles\" is no filter", StringComparison.Ordinal));
        Assert.Contains(world.LogTexts, t => t.Contains("picture \"Nowhere/gone\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_account_file_is_set_aside_and_the_default_account_shows()
    {
        // The JSON breaks off in the middle of the array, so it cannot be parsed. The file is kept
        // under a longer name beginning with the old one, and the game goes on with a default
        // account.
        using var world = World(beforeBoot: w => File.WriteAllText(Path.Combine(w.DataFolder, "MireluneMansionVazaduriz.json"), "{ \"pictInSave\": [ {"));
        Assert.Contains(Directory.GetFiles(world.DataFolder), f => Path.GetFileName(f).StartsWith("MireluneMansionVazaduriz.json", StringComparison.Ordinal) && f != world.VazadurizFile);
        Assert.Equal(VazadurizWall.MinimumCells, Manager(world).vazadurizWall._myVazadurizPictWall.Count);
    }

    [Fact]
    public void Tapping_the_new_post_cell_opens_the_carousel_of_the_pictures_offered()
    {
        using var world = World(posts: 1, beforeBoot: w =>
        {
            // Copies the shipped interface texts into the world, because the tap further down
            // finds its cell by the words "New post".
            var strings = Path.Combine(w.ContentRoot, "strings");
            Directory.CreateDirectory(strings);
            foreach (var file in Directory.GetFiles(Path.Combine(Folders.DefaultContentRoot(), "strings"))) File.Copy(file, Path.Combine(strings, Path.GetFileName(file)));
        });
        // Creates the new-post cell that is tapped later. The two pictures offered next fill slots
        // 0 and 1 of the carousel, which is why the dot at index 1 must be on at the end.
        Manager(world).AddNewPict();
        Manager(world).VazadurizSelectNewPict.SetNewPict(new VazadurizManager.DataString { tag = VazadurizManager.DataString.Tags.Image, name = "a", texte = "Pictures/a" }, 0);
        Manager(world).VazadurizSelectNewPict.SetNewPict(new VazadurizManager.DataString { tag = VazadurizManager.DataString.Tags.Image, name = "b", texte = "Pictures/b" }, 1);
        Manager(world).OpenVazaduriz();
        world.Game.Advance(1.5);

        // The idle world waits on its next-chapter screen, which would take the tap.
        world.Reference.interfaceManager.StartEpisode.SetActive(false);
        world.Game.TapText("New post");
        world.Game.Advance(1.5);

        Assert.True(Manager(world).VazadurizSelectNewPict.IsActive);
        Assert.True(Manager(world).VazadurizSelectNewPict.valideVazaduriz.SceneObject.ActiveSelf);
        Assert.True(Manager(world).VazadurizSelectNewPict.dotsPict[1].SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_post_saved_with_a_filter_is_drawn_with_it_again_on_the_wall_and_in_the_viewer_after_a_restart()
    {
        using var world = World(posts: 2, beforeBoot: w =>
        {
            // Replaces the account World has just written; one post names a filter and the other
            // has an empty name.
            var social = new VazadurizSave();
            social.pictInSave.Add(new Post { namePict = "a", pathImage = "Pictures/a", materialName = Material.Vintage.Name, nbLike = "1" });
            social.pictInSave.Add(new Post { namePict = "b", pathImage = "Pictures/b", materialName = "", nbLike = "1" });
            File.WriteAllText(Path.Combine(w.DataFolder, "MireluneMansionVazaduriz.json"), SaveJson.ToJson(social));
        });
        var wall = Manager(world).vazadurizWall;
        // Assert.Same shows that a saved name leads back to the shared Material object, not to a
        // copy. An empty name gives the first entry of the catalogue.
        Assert.Same(Material.Vintage, wall.Cell(0).myCurrentImage.Material);
        Assert.Same(VazadurizScreen.Catalogue[0].material, wall.Cell(1).myCurrentImage.Material);
        Manager(world).vazadurizShowImage.SetInfo(0);
        Assert.Same(Material.Vintage, Manager(world).vazadurizShowImage.ImageInShowImage.Material);
    }

    /// <summary>
    /// The last argument of Apply is the grain noise, and 0.5 is its neutral value: at the centre
    /// the result equals that of Apply without a position. A value near 1 brightens by at most
    /// Grain, with 1e-4 allowed for rounding.
    /// </summary>
    [Fact]
    public void The_vignette_darkens_the_corners_and_leaves_the_centre_and_the_grain_stays_within_its_strength()
    {
        var grey = new System.Numerics.Vector3(0.5f);
        var vintage = Material.Vintage;
        var centre = vintage.Apply(grey, new System.Numerics.Vector2(0.5f, 0.5f), 0.5f);
        var corner = vintage.Apply(grey, System.Numerics.Vector2.Zero, 0.5f);
        Assert.Equal(vintage.Apply(grey), centre);
        // The corner must lose more than nine tenths of the full vignette strength compared with
        // the centre.
        Assert.True(corner.X < centre.X * (1 - vintage.Vignette * 0.9f));
        var noisy = vintage.Apply(grey, new System.Numerics.Vector2(0.5f, 0.5f), 0.999f);
        Assert.InRange(noisy.X - centre.X, 0, vintage.Grain + 1e-4f);
    }
}
