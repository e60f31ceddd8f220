using Amorette.Platform.Hosting;

namespace Amorette.Tests.Story;

public class StrictRunTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void A_headless_run_that_logged_an_error_fails_only_when_strict(bool strict, int exitCode)
    {
        var root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        var content = Path.Combine(root, "content");
        var data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        StoryWorld.WriteContent(content, new[] { ChapterFixtures.First });
        // A damaged save is set aside with an error in the log, and the game goes on from a fresh record.
        File.WriteAllText(Path.Combine(data, "MireluneMansionStory.json"), "{ damaged");
        try
        {
            var code = GameHost.Run(new[] { "--headless", "--content", content, "--data", data, "--run-for", "1" }
                .Concat(strict ? new[] { "--strict" } : Array.Empty<string>()).ToArray(), AmoretteGame.Definition);

            Assert.Equal(exitCode, code);
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
