using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Tests.Startup;

namespace Amorette.Tests.Interface;

/// <summary>The backdrop reads the process-wide selected story, so these tests run with the other story-switching tests.</summary>
[Collection(SelectedStoryTests.Name)]
public sealed class BackdropTests
{
    /// <summary>
    /// Follows a colon in a case's entry. The loop only looks for a second part after the split, so
    /// the word itself is for the reader.
    /// </summary>
    const string Damaged = "damaged";

    public static TheoryData<SelectStory.TypeOfStory, string[], string?> Cases => new()
    {
        // selected story, the backdrops in the content ("story" or "story:damaged"), the one shown (null: plain colour)
        { SelectStory.TypeOfStory.Quintara, new[] { "Quintara", "MireluneMansion" }, "Quintara" },
        { SelectStory.TypeOfStory.Quintara, new[] { "MireluneMansion", "MireluneMurderVuvu" }, "MireluneMansion" },
        { SelectStory.TypeOfStory.MireluneMurderLuc, new[] { "MireluneMansion", "MireluneMurderVuvu" }, "MireluneMurderVuvu" },
        { SelectStory.TypeOfStory.MireluneMurderLuc, new[] { "MireluneMurderLuc:" + Damaged, "MireluneMurderVuvu" }, "MireluneMurderVuvu" },
        { SelectStory.TypeOfStory.VelmiraWorldTour, new[] { "VelmiraWorldTour:" + Damaged }, null },
        { SelectStory.TypeOfStory.MireluneMansion, Array.Empty<string>(), null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_screen_shows_its_story_s_backdrop_or_a_stand_in_or_its_plain_colour_with_a_log_line(
        SelectStory.TypeOfStory story, string[] backdrops, string? shown)
    {
        var content = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"), "content");
        var picture = Path.Combine(Folders.DefaultContentRoot(), "MireluneMansion", "Background.png");
        foreach (var entry in backdrops)
        {
            var parts = entry.Split(':');
            Directory.CreateDirectory(Path.Combine(content, parts[0]));
            var path = Path.Combine(content, parts[0], "Background.png");
            if (parts.Length > 1) File.WriteAllBytes(path, new byte[] { 0x89, 0x50, 0x4e, 0x47, 1, 2, 3 });
            else File.Copy(picture, path);
        }
        // Needed for the case without backdrops, where the loop creates no folder at all.
        Directory.CreateDirectory(content);
        var engine = new Platform.Engine(new EngineOptions { ContentRoot = content, Seed = 1, Language = "en" });
        try
        {
            SelectStory.typeOfStory = story;
            Image panel = null!;
            // The scene builder runs during Boot, so panel stays null until then.
            engine.Scenes.Register("Backdrop", e => panel = ScreenParts.Backdrop(Canvas.Create(e, "Canvas").Rect, "Background", Theme.Header));
            engine.Boot("Backdrop");
            engine.Step(1f / 60f);
            var image = panel.SceneObject.Find("Picture")!.GetComponent<Image>()!;
            Assert.Equal(Theme.Header, panel.Color);

            if (shown is null)
            {
                Assert.Null(image.Sprite);
                // With no picture the child image is fully transparent, which lets the panel's
                // header colour show through.
                Assert.Equal(0, image.Color.A);
                Assert.Contains(engine.Log.Lines, l => l.Text.Contains($"no backdrop can be shown for {story}", StringComparison.Ordinal));
            }
            else
            {
                Assert.Equal(shown + "/Background", image.Sprite?.Name);
                Assert.Equal(Color.White, image.Color);
            }
            Assert.Empty(engine.Exceptions);
        }
        finally
        {
            // Runs after a failed assertion too, so later tests in the collection don't inherit
            // this case's story.
            SelectStory.typeOfStory = SelectStory.TypeOfStory.MireluneMansion;
            engine.Shutdown();
        }
    }
}
