/*
 * Boots the real game headless through StartupWorld.Start, taps its consent panel by object path,
 * and checks what the taps leave in the saves, the preferences, the event log and the scene. Each
 * test starts over a data folder of its own, and frames must pass before the panel and the main
 * scene can be searched. Time moves when a test advances it, so the waits are game seconds. Most
 * tests end with AssertNoException, since the engine catches exceptions that would otherwise go
 * unseen.
 */
using System.Numerics;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;
using Amorette.Chapters;
using Amorette.Core;
using Amorette.Interface;
using Amorette.Tests.Interface;

namespace Amorette.Tests.Startup;

[Collection(StartupWorld.Collection)]
public sealed class StartupSceneTests
{
    const string Panel = "GDPRScreen/GDPRpanel";
    /// <summary>
    /// The switches are numbered from 1 to 3, which is why the loops below start at 1.
    /// </summary>
    static string Switch(int n) => $"{Panel}/Card/Consent{n}/Toggle";

    /// <summary>
    /// Covers two starts over one data folder. The save holds 10 stars and 3 tickets at 20 stars
    /// each, so the balance must become 10 + 3 * 20 = 70 on the first start and stay 70 on the
    /// second.
    /// </summary>
    [Fact]
    public void A_fresh_start_asks_consent_passes_the_hub_and_starts_the_first_story_and_a_second_start_skips_the_question()
    {
        var data = StartupWorld.FreshDataFolder();
        // The save has to be in place before the game boots, because the conversion runs during
        // the first frames.
        File.WriteAllText(Path.Combine(data, SaveFiles.DefaultGlobalFileName), """{ "HardCurrency": 10, "Tickets": 3, "TargetDateForDailyCombo": "" }""");

        // The block disposes the first game before the second one starts over the same folder.
        using (var game = StartupWorld.Start(data))
        {
            game.AdvanceFrames(4);
            var panel = game.Find(Panel)!;
            var play = panel.Find("PlayButton")!.GetComponent<Button>()!;
            Assert.True(panel.ActiveInHierarchy);

            // The hub turned the three tickets into 60 stars and saved, then handed over to the first story.
            var saved = File.ReadAllText(Path.Combine(data, SaveFiles.DefaultGlobalFileName));
            Assert.Contains("\"HardCurrency\": 70", saved);
            Assert.Contains("\"Tickets\": 0", saved);
            Assert.Equal(AmoretteGame.MainScene, game.Engine.Scenes.ActiveSceneName);
            Assert.Equal(SelectStory.TypeOfStory.MireluneMansion, SelectStory.typeOfStory);
            // The balance in memory must agree with the file, or a later save would write another
            // amount over the converted one.
            Assert.Equal(70, game.FindComponent<GameReference>()!.gameManager.GlobalInfo.HardCurrency);

            game.Tap(Switch(1));
            game.Tap(Switch(2));
            // Two switches of three are not enough: the button opens with the third.
            Assert.False(play.IsInteractable());
            game.Tap(Switch(3));
            Assert.True(play.IsInteractable());
            // Turning one switch off again must lock the button, so its state follows the switches
            // and does not stick once it was open.
            game.Tap(Switch(2));
            Assert.False(play.IsInteractable());
            game.Tap(Switch(2));
            Assert.True(play.IsInteractable());

            game.Tap($"{Panel}/PlayButton");
            Assert.False(panel.ActiveInHierarchy);
            Assert.Equal(1, game.Engine.Preferences.GetInt(PreferenceKeys.GDPRAnswered));
            // This checks that the key exists, whatever value it holds.
            Assert.True(game.Engine.Preferences.HasKey(PreferenceKeys.NeedGDPR));

            // Behind the panel the first story opened its name screen, and the player now reaches it; the news of
            // the tickets waits for it to close.
            game.Advance(5);
            Assert.True(game.IsTextVisible("What is your heroine's name?"));
            var tickets = game.FindComponent<PopupTickets>(includeInactive: true)!;
            Assert.False(tickets.IsOpen);
            game.Tap("Interface/Tutoriel/NameScreen/Panel/InputField/Field");
            game.Type("Léa");
            // One frame passes so that the field can take the typed name before OK is tapped.
            game.Frame();
            game.Tap("Interface/Tutoriel/NameScreen/Panel/BtnOK");
            game.Advance(1.5);
            Assert.True(tickets.IsOpen);
            Assert.True(game.IsTextVisible("Your 3 tickets have become 60 stars: each ticket is worth 20 stars."));
            game.Advance(1);
            game.Tap("Interface/PopupTickets/Card/BtnOK");
            game.Advance(1);
            Assert.False(tickets.IsOpen);
            StartupWorld.AssertNoException(game);
        }

        using (var game = StartupWorld.Start(data))
        {
            game.AdvanceFrames(3);
            Assert.False(game.Find(Panel)!.ActiveInHierarchy);
            Assert.Equal(AmoretteGame.MainScene, game.Engine.Scenes.ActiveSceneName);
            // Three seconds give the popup time to open by mistake. With the tickets already at 0
            // there is no news to show.
            game.Advance(3);
            Assert.False(game.FindComponent<PopupTickets>(includeInactive: true)!.IsOpen);
            // A balance above 70 would mean the tickets were converted twice.
            Assert.Contains("\"HardCurrency\": 70", File.ReadAllText(Path.Combine(data, SaveFiles.DefaultGlobalFileName)));
            StartupWorld.AssertNoException(game);
        }
    }

    [Fact]
    public void Validating_runs_the_consent_screen_s_callback_once_and_the_event_log_records_only_after_consent()
    {
        var data = StartupWorld.FreshDataFolder();
        using var game = StartupWorld.Start(data);
        game.AdvanceFrames(3);
        var log = game.FindComponent<AnalyticsLog>(includeInactive: true)!;
        // This purchase comes before the consent. It must neither create the log file nor turn up
        // in it later.
        AnalyticsLog.Record(game.Engine, AnalyticsLog.Purchase, ("price", 15));
        Assert.False(File.Exists(log.FilePath));

        var manager = game.FindComponent<GPDRpanelManager>(includeInactive: true)!;
        Assert.Single(manager.ValidateCallback);
        for (var n = 1; n <= 3; n++) game.Tap(Switch(n));
        game.Tap($"{Panel}/PlayButton");
        // The list is emptied once the button is pressed, so a second validation has nothing left
        // to call.
        Assert.Empty(manager.ValidateCallback);

        AnalyticsLog.Record(game.Engine, AnalyticsLog.Purchase, ("price", 15));
        var lines = File.ReadAllLines(log.FilePath!);
        // Other events may share the file, so the filter picks the purchases. Finding exactly one
        // also proves that the purchase from before the consent was dropped and not held back.
        var line = Assert.Single(lines, l => l.Contains("\"event\":\"purchase\"", StringComparison.Ordinal));
        Assert.Contains("\"price\":15", line);
    }

    [Fact]
    public void The_settings_data_button_withdraws_the_consent_and_the_question_comes_back_in_the_reloaded_main_scene()
    {
        using var game = StartupWorld.Start(StartupWorld.FreshDataFolder());
        game.AdvanceFrames(3);
        for (var n = 1; n <= 3; n++) game.Tap(Switch(n));
        game.Tap($"{Panel}/PlayButton");
        // The same log object is read before and after the main scene reloads, so it has to
        // outlive the reload.
        var log = game.FindComponent<AnalyticsLog>(includeInactive: true)!;
        Assert.True(log.Started);

        // The button's handler is called directly, without opening the settings screen first.
        game.FindComponent<GameReference>()!.settingsScreen.BtnData();
        game.AdvanceFrames(2);
        // The fallback "absent" differs from the expected value, so a missing key would fail here:
        // withdrawing rewrites the key and does not delete it.
        Assert.Equal("", game.Engine.Preferences.GetString(PreferenceKeys.EM_AppConsent, "absent"));
        Assert.True(game.Find(Panel)!.ActiveInHierarchy);
        Assert.False(log.Started);
        Assert.NotNull(game.FindComponent<GameReference>());

        // The question comes back with every switch off: the consent is given again, not kept from before.
        Assert.False(game.Find($"{Panel}/PlayButton")!.GetComponent<Button>()!.IsInteractable());
        for (var n = 1; n <= 3; n++) game.Tap(Switch(n));
        game.Tap($"{Panel}/PlayButton");
        Assert.True(log.Started);
        Assert.Equal(GDPRScreen.ConsentGiven, game.Engine.Preferences.GetString(PreferenceKeys.EM_AppConsent));
        StartupWorld.AssertNoException(game);
    }

    /// <summary>
    /// Loading the start-up scene again brings a second consent screen. Two of them would compete
    /// for the same question, so the newcomer has to go.
    /// </summary>
    [Fact]
    public void A_second_consent_screen_in_a_later_load_of_the_start_up_scene_removes_itself_and_leaves_the_first_in_charge()
    {
        var data = StartupWorld.FreshDataFolder();
        using var game = StartupWorld.Start(data);
        game.AdvanceFrames(3);
        var first = game.FindComponent<GDPRScreen>(includeInactive: true);
        game.Engine.Scenes.Load(AmoretteGame.LoadingScene);
        game.AdvanceFrames(3);
        // Single fails on none as well as on two, and Same proves that the survivor is the first
        // screen and not its replacement.
        Assert.Same(first, Assert.Single(game.Engine.FindComponents<GDPRScreen>(includeInactive: true)));
        Assert.Single(game.Engine.FindComponents<GPDRpanelManager>(includeInactive: true));
        StartupWorld.AssertNoException(game);
    }

    [Fact]
    public void The_consent_screen_s_links_open_their_whole_addresses_through_the_desktop_opener()
    {
        using var game = StartupWorld.Start(StartupWorld.FreshDataFolder());
        game.AdvanceFrames(3);
        var links = game.Find($"{Panel}/Card/Links")!.GetComponent<Label>()!;
        foreach (var address in new[] { GameLinks.Terms, GameLinks.Privacy })
        {
            game.TapAt(LinkPoint(game, links, address));
            game.Frame();
            // The last opened address is compared, so the second pass checks its own tap and not
            // the one before. The panel must still be open afterwards, as following a link does
            // not answer the question.
            Assert.Equal(address, game.Engine.Addresses.Opened[^1]);
        }
        Assert.True(game.Find(Panel)!.ActiveInHierarchy);
        StartupWorld.AssertNoException(game);
    }

    /// <summary>The window point over the middle of a link's first glyph.</summary>
    static Vector2 LinkPoint(HeadlessGame game, Label label, string id)
    {
        // A glyph carries its link as an index into LinkIds, so the id is turned into that index
        // first.
        var link = label.LinkIds.ToList().IndexOf(id);
        var glyph = label.Layout.Glyphs.First(g => g.Link == link);
        var rect = label.Rect.LocalRect;
        // Glyph positions count down from the top of the label while the local Y axis points up,
        // hence the subtraction from Max.Y. With Min.X -100, Max.Y 30, a glyph at (20, 0) with
        // advance 10 and a line height of 24, the point is (-75, 18).
        var local = new Vector2(rect.Min.X + glyph.X + glyph.Advance / 2, rect.Max.Y - glyph.Y - label.Layout.LineHeight / 2);
        return UiSystem.Of(game.Engine).WorldToScreen(Vector2.Transform(local, label.Rect.WorldMatrix));
    }

    [Theory]
    [InlineData("fr")]
    [InlineData("en")]
    public void Every_text_of_the_consent_panel_fits_its_box(string language)
    {
        using var game = StartupWorld.Start(StartupWorld.FreshDataFolder(), language);
        game.AdvanceFrames(3);
        var misfits = TextFitTests.Misfits(game.Find(StartupBuilder.ConsentCanvasName)!);
        // The misfits are joined into the failure message, so one run names each text that is too
        // long.
        Assert.True(misfits.Count == 0, string.Join("\n", misfits));
    }

    [Fact]
    public void The_curtain_stays_a_second_fades_out_over_about_a_second_and_then_switches_off()
    {
        using var game = StartupWorld.Start(StartupWorld.FreshDataFolder());
        game.AdvanceFrames(3);
        var curtain = game.FindComponent<GameReference>()!.interfaceManager.SplashScreen!;
        var group = curtain.GetComponent<CanvasGroup>()!;
        // The three frames above plus 0.9 seconds stay within the first second, so the fade must
        // not have begun.
        game.Advance(0.9);
        Assert.True(curtain.ActiveSelf);
        Assert.Equal(1, group.Alpha);
        game.Advance(0.6);
        // About 1.5 seconds in, the fade is half done and alpha is near 0.5. The wide range leaves
        // room for the start-up frames and the frame length.
        Assert.InRange(group.Alpha, 0.3f, 0.7f);
        game.Advance(0.7);
        Assert.False(curtain.ActiveSelf);
    }
}
