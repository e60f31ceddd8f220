using Amorette.Platform;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Startup;

/// <summary>
/// The real game on the shipped content, booted into its start-up scene, over a data folder of the test's. The
/// start-up screens keep one instance per process, so the tests that boot them run one at a time.
/// </summary>
[CollectionDefinition(Collection)]
public static class StartupWorld
{
    public const string Collection = "Start-up screens";

    public static readonly DateTime Morning = new(2026, 12, 1, 9, 0, 0);

    public static string FreshDataFolder()
    {
        var folder = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"), "data");
        Directory.CreateDirectory(folder);
        return folder;
    }

    public static HeadlessGame Start(string data, string language = "en", string? content = null, DateTime? wallClock = null) =>
        new HeadlessGame(AmoretteGame.Definition, new EngineOptions
        {
            ContentRoot = content ?? Folders.DefaultContentRoot(),
            DataFolder = data,
            Language = language,
            Seed = 1,
            WallClockStart = wallClock ?? Morning,
        }).Boot();

    /// <summary>Fails when the engine caught an exception while the game ran.</summary>
    public static void AssertNoException(HeadlessGame game) =>
        Assert.True(game.Engine.Exceptions.Count == 0, string.Join("\n", game.Engine.Exceptions));
}
