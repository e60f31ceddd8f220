using Amorette.Chapters;
using Amorette.Tests.Story;

namespace Amorette.Tests.Chapters;

/// <summary>
/// The main scene on the virtual clock with a number of small chapters (each a copy of the first fixture, waiting
/// 10 minutes and costing 5 stars for the next) and a story record written before it boots.
/// </summary>
internal sealed class ChapterWorld : IDisposable
{
    public const int WaitMinutes = 10;
    public const int Price = 5;

    public ChapterWorld(int chapters, StorySave story, string language = "en", int currency = 30, Action<StoryWorld>? beforeBoot = null, string? dataFolder = null)
    {
        World = new StoryWorld(Enumerable.Repeat(ChapterFixtures.First, chapters).ToArray(), language, dataFolder, beforeBoot: w =>
        {
            StoryWorld.WriteStorySave(w.DataFolder, story);
            File.WriteAllText(w.GlobalFile, SaveJson.ToJson(new GlobalInfoSave { HardCurrency = currency }));
            beforeBoot?.Invoke(w);
        });
        World.Game.Advance(0.5);
    }

    public StoryWorld World { get; }
    public InterfaceManager Ui => World.Reference.interfaceManager;
    public ChapitreManager Chapters => World.Reference.chapitreManager;
    public EndChapitreManager EndScreen => Ui.EndEpisode.GetComponent<EndChapitreManager>()!;
    public ScreenStartNewChapitre NextScreen => Ui.StartEpisode.GetComponent<ScreenStartNewChapitre>()!;
    public StorySave Story => World.Story;
    public int Currency => World.GameManager.GlobalInfo.HardCurrency;
    public DateTime Now => World.Engine.Time.WallNow;

    /// <summary>The story record as the story file on disk holds it.</summary>
    public StorySave StoryOnDisk => SaveJson.FromJson<StorySave>(File.ReadAllText(World.StoryFile))!;

    public int CurrencyOnDisk => SaveJson.FromJson<GlobalInfoSave>(File.ReadAllText(World.GlobalFile))!.HardCurrency;

    public void Wait(double seconds) => World.Game.Advance(seconds);

    /// <summary>A story playing chapter <paramref name="chapter"/> from its beginning.</summary>
    public static StorySave Playing(int chapter, int unlocked) =>
        new() { LastTitle = "Chapitre 1", LastCheckpointID = -1, LastChapitre = chapter, unlockedChapitre = unlocked };

    /// <summary>A story whose chapter <paramref name="chapter"/> is over and whose next chapter opens at the date.</summary>
    public static StorySave Waiting(int chapter, string targetDate) =>
        new() { LastTitle = "Chapitre 1", LastCheckpointID = -1, LastChapitre = chapter, unlockedChapitre = chapter, TargetDate = targetDate };

    /// <summary>The game started again on a data folder that an earlier world left, as a player reopens it.</summary>
    public static StoryWorld Reopen(int chapters, string dataFolder)
    {
        var world = new StoryWorld(Enumerable.Repeat(ChapterFixtures.First, chapters).ToArray(), "en", dataFolder);
        world.Game.Advance(1);
        return world;
    }

    public void Dispose() => World.Dispose();
}
