/*
 * Wraps a StoryWorld for the economy tests and gives short access to the managers, preferences,
 * clock and balances they use. The star balance can be read from memory or from the file on disk,
 * so a test can tell whether a credit was also saved. A test moves time with Wait and disposes of
 * the world when done.
 */
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;
using Amorette.Tests.Chat.Choices;
using Amorette.Tests.Story;

namespace Amorette.Tests.Economy;

/// <summary>The main scene on a quiet chapter with the player named, the wall clock at 2026-12-01 09:00 unless given.</summary>
internal sealed class EconomyWorld : IDisposable
{
    public EconomyWorld(Action<StoryWorld>? beforeBoot = null, DateTime? wallClock = null)
    {
        World = new StoryWorld(new[] { ReplyWorld.QuietChapter }, beforeBoot: beforeBoot, wallClock: wallClock);
        World.EnterName("Léa");
        // Two seconds of game time pass before the test's own code begins.
        World.Game.Advance(2);
    }

    public StoryWorld World { get; }
    public HeadlessGame Game => World.Game;
    public InterfaceManager Ui => World.Reference.interfaceManager;
    public GameManager GameManager => World.GameManager;
    public PreferenceStore Preferences => World.Engine.Preferences;
    public DateTime WallNow => World.Engine.Time.WallNow;

    public int Stars
    {
        get => GameManager.GlobalInfo.HardCurrency;
        set => GameManager.GlobalInfo.HardCurrency = value;
    }

    /// <summary>The stars the currency file on disk holds.</summary>
    public int StarsOnDisk => JsonOf(World.GlobalFile).GetProperty("HardCurrency").GetInt32();

    /// <summary>
    /// Reads the file anew at each call, so the result follows what was last written. A missing
    /// file or invalid JSON throws.
    /// </summary>
    public static System.Text.Json.JsonElement JsonOf(string path) =>
        System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement;

    /// <summary>
    /// The null-forgiving operators check nothing at run time: a component that is not found comes
    /// back as null and fails at its first use.
    /// </summary>
    public T Popup<T>(SceneObject? popupObject) where T : Component => popupObject!.GetComponent<T>()!;

    public bool CanvasShown(SceneObject popupObject) => popupObject.GetComponent<Canvas>()!.Enabled;

    public void Wait(double seconds) => Game.Advance(seconds);

    public void Dispose() => World.Dispose();
}
