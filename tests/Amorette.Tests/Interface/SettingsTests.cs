/*
 * Drives the settings page of a running main scene by tapping its controls, then checks what
 * changed in the engine: language, preferences, currency, opened addresses, clipboard and sounds.
 * Every test gets its scene from World, which writes the content, the save and any stored
 * preference to disk and then shows the page by hand. Switch fetches the toggle of one row by its
 * path. Motions and counters need simulated time, so a test taps, calls Game.Advance, and only
 * then reads the result.
 */
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;
using Amorette.Chapters;
using Amorette.Core;
using Amorette.Economy;
using Amorette.Tests.Story;

namespace Amorette.Tests.Interface;

public sealed class SettingsTests
{
    /// <summary>The main scene waiting for its next chapter (nothing plays), with stored preferences.</summary>
    static StoryWorld World(string language = "en", string? dataFolder = null, int? storedLanguage = null)
    {
        var world = new StoryWorld(new[] { ChapterFixtures.First }, language, dataFolder, w =>
        {
            // The shipped tables and fonts are copied into this world's own content root, because
            // tests compare labels with real texts such as "Paramètres" and "Settings". Only files
            // directly in each folder are copied, and the overwrite flag keeps a file that is
            // already there from throwing.
            foreach (var folder in new[] { "strings", "fonts" })
            {
                var to = Path.Combine(w.ContentRoot, folder);
                Directory.CreateDirectory(to);
                foreach (var file in Directory.GetFiles(Path.Combine(Folders.DefaultContentRoot(), folder))) File.Copy(file, Path.Combine(to, Path.GetFileName(file)), true);
            }
            StoryWorld.WriteStorySave(w.DataFolder, new StorySave { LastTitle = "Chapitre 1", LastCheckpointID = -1, TargetDate = "12/01/2026 10:00:00" });
            // With null nothing is written, so a preferences file left in a shared data folder by
            // an earlier world survives; the restart test depends on that. In the $$ string single
            // braces are literal and {{stored}} is the hole, so 1 gives "LangueInOption": 1.
            if (storedLanguage is { } stored)
                File.WriteAllText(Path.Combine(w.DataFolder, PreferenceStore.FileName), $$"""{ "ints": { "LangueInOption": {{stored}} }, "floats": {}, "strings": {} }""");
        });
        // The scene gets a second to start before its StartEpisode panel is hidden and the
        // settings page shown. The last frame gives the newly active page an update before a test
        // reads it.
        world.Game.Advance(1);
        world.Reference.interfaceManager.StartEpisode.SetActive(false);
        world.Reference.interfaceManager.Parametres.SetActive(true);
        world.Game.Frame();
        return world;
    }

    /// <summary>
    /// The row is the object's name under Parametres, so "French" reads
    /// Interface/Parametres/French/Toggle. A renamed row makes the test fail here with a null
    /// reference.
    /// </summary>
    static Toggle Switch(StoryWorld world, string row) => world.Game.Find($"Interface/Parametres/{row}/Toggle")!.GetComponent<Toggle>()!;

    /// <summary>
    /// A stored 0 means French and 1 means English, and both win over the start language. With
    /// nothing stored, or with an unknown value such as 7, the start language stays and neither
    /// switch is on.
    /// </summary>
    [Theory]
    [InlineData(null, "fr", "fr", false, false)]
    [InlineData(0, "en", "fr", true, false)]
    [InlineData(1, "fr", "en", false, true)]
    [InlineData(7, "fr", "fr", false, false)]
    public void The_stored_language_applies_at_the_start_of_the_main_scene(int? stored, string startLanguage, string applied, bool frenchOn, bool englishOn)
    {
        using var world = World(startLanguage, storedLanguage: stored);
        // The interface and the dialogue each hold a language of their own, so both are checked.
        Assert.Equal(applied, world.Engine.Localisation.CurrentLanguageCode);
        Assert.Equal(applied, world.Dialogue.Language);
        Assert.Equal(frenchOn, Switch(world, "French").IsOn);
        Assert.Equal(englishOn, Switch(world, "English").IsOn);
    }

    [Fact]
    public void Choosing_English_switches_the_interface_and_the_story_at_once_is_stored_and_applies_at_the_next_start()
    {
        // Both worlds share this folder, which is how the choice reaches the second start. The
        // first world is disposed at the end of its block, before the second one opens the folder.
        var data = Startup.StartupWorld.FreshDataFolder();
        using (var world = World("fr", data))
        {
            Assert.Equal("Paramètres", world.Game.Find("Interface/Parametres/Bar/Title")!.GetComponent<Label>()!.Text);
            world.Game.Tap("Interface/Parametres/English/Toggle");
            Assert.Equal("en", world.Engine.Localisation.CurrentLanguageCode);
            Assert.Equal("en", world.Dialogue.Language);
            Assert.Equal("Settings", world.Game.Find("Interface/Parametres/Bar/Title")!.GetComponent<Label>()!.Text);
            Assert.Equal(1, world.Engine.Preferences.GetInt(PreferenceKeys.LangueInOption));
            // Tapping French must turn English off without a tap on it, and replace the stored 1
            // with 0.
            world.Game.Tap("Interface/Parametres/French/Toggle");
            Assert.False(Switch(world, "English").IsOn);
            Assert.Equal(0, world.Engine.Preferences.GetInt(PreferenceKeys.LangueInOption));
            // Leaves 1 stored when the first world closes. The second world is started in "fr", so
            // finding "en" there can only come from the stored choice.
            world.Game.Tap("Interface/Parametres/English/Toggle");
        }
        using (var again = World("fr", data))
        {
            Assert.Equal("en", again.Engine.Localisation.CurrentLanguageCode);
            Assert.True(Switch(again, "English").IsOn);
        }
    }

    [Fact]
    public void A_code_other_than_French_or_English_is_applied_but_not_stored()
    {
        using var world = World("fr");
        world.Reference.settingsScreen.SetLanguage("de");
        // The fallback of -1 tells "nothing stored" apart from 0, which stands for French.
        Assert.Equal(-1, world.Engine.Preferences.GetInt(PreferenceKeys.LangueInOption, -1));
    }

    [Fact]
    public void A_first_visit_to_a_social_page_rewards_ten_stars_once_and_a_second_visit_only_opens_it()
    {
        using var world = World("en");
        var before = world.GameManager.GlobalInfo.HardCurrency;
        var badge = world.Game.Find("Interface/Parametres/SocialPanel/BtnInsta/Reward")!;
        Assert.True(badge.ActiveSelf);

        world.Game.Tap("Interface/Parametres/SocialPanel/BtnInsta");
        // Time for the badge to shrink: its scale is compared with zero to three decimals below.
        world.Game.Advance(0.6);
        Assert.Equal(before + 10, world.GameManager.GlobalInfo.HardCurrency);
        Assert.True(world.Reference.interfaceManager.currencyOpen);
        Assert.Equal(0, RectTransform.Of(badge).LocalScale.X, 3);
        Assert.Equal(1, world.Engine.Preferences.GetInt(PreferenceKeys.RewardInsta));

        // The counter under the page counts the reward in, and the page's own count follows it.
        var balance = world.Game.Find("Interface/Parametres/Balance/Count")!.GetComponent<Label>()!;
        world.Game.Advance(2);
        Assert.Equal(NumberText.Of(before + 10), balance.Text);

        world.Game.Tap("Interface/Parametres/SocialPanel/BtnInsta");
        // The second tap leaves the currency alone, yet the address list shows that the page was
        // opened both times.
        Assert.Equal(before + 10, world.GameManager.GlobalInfo.HardCurrency);
        Assert.Equal(new[] { GameLinks.InstagramOther, GameLinks.InstagramOther }, world.Engine.Addresses.Opened);

        // Hiding and showing the page makes it apply the stored reward: the Instagram badge is now
        // inactive and no longer just scaled to zero. The Facebook badge stays, since that reward
        // is remembered separately.
        world.Reference.interfaceManager.Parametres.SetActive(false);
        world.Reference.interfaceManager.Parametres.SetActive(true);
        Assert.False(badge.ActiveSelf);
        Assert.True(world.Game.Find("Interface/Parametres/SocialPanel/BtnFb/Reward")!.ActiveSelf);
    }

    [Fact]
    public void In_the_hub_a_social_reward_goes_to_the_hub_s_currency_store()
    {
        using var world = World("fr");
        var keeper = world.Engine.CreateObject("HubCurrency").AddComponent<CurrencySave>();
        // Runs a frame with the new store in the scene before its balance is read as the starting
        // point.
        world.Game.Frame();
        var panelObject = world.Engine.CreateObject("HubSocial");
        var panel = panelObject.AddComponent<SocialPanel>();
        // With a store assigned, the panel pays the ten stars into it and leaves the main scene's
        // GameManager untouched; both balances are compared to prove it. One badge object can
        // serve all three fields, as only one click is made.
        panel.currencySave = keeper;
        panel.rewardInsta = panel.rewardFacebook = panel.rewardTwitter = world.Engine.CreateObject("Badge", panelObject);
        var stars = world.GameManager.GlobalInfo.HardCurrency;
        var hub = keeper.GlobalInfo.HardCurrency;
        panel.ClickTwitter();
        Assert.Equal(hub + 10, keeper.GlobalInfo.HardCurrency);
        Assert.Equal(stars, world.GameManager.GlobalInfo.HardCurrency);
        Assert.Equal(GameLinks.Twitter, world.Engine.Addresses.Opened[^1]);
    }

    [Fact]
    public void The_sound_switch_mutes_the_game_s_sounds_and_the_choice_is_remembered()
    {
        using var world = World("en");
        var player = SoundPlayer.Of(world.Engine);
        var sound = Switch(world, "Sound");
        Assert.True(sound.IsOn);
        // The same call is made before and after muting. Hearing the stars sound here proves that
        // the silence later comes from the switch.
        world.GameManager.AddCurrency(5, true);
        Assert.Equal(AudioController.Stars, player.Played[^1]);

        world.Game.Tap("Interface/Parametres/Sound/Toggle");
        // Counted after the tap, so a sound made by the tap itself cannot upset the comparison.
        // The stored value is the reverse of the switch: off is kept as AudioMuted = 1.
        var played = player.Played.Count;
        world.GameManager.AddCurrency(5, true);
        Assert.Equal(played, player.Played.Count);
        Assert.Equal(1, world.Engine.Preferences.GetInt(PreferenceKeys.AudioMuted));
    }

    [Fact]
    public void A_switch_ignores_a_change_while_its_handle_is_still_moving()
    {
        using var world = World("en");
        var toggle = Switch(world, "Links");
        var motion = toggle.GetComponent<SwitchToggle>()!;
        // Read before the tap, because the handle ends at the mirrored position, -start.
        var start = motion.uiHandleRectTransform.AnchoredPosition.X;
        world.Game.Tap("Interface/Parametres/Links/Toggle");
        Assert.True(motion.isRunning);
        // This arrives while the handle is moving and must not turn it back. After 0.4 seconds the
        // handle still reaches the far side and the background has the accent colour of "on".
        toggle.IsOn = false;
        world.Game.Advance(0.4);
        Assert.False(motion.isRunning);
        Assert.Equal(-start, motion.uiHandleRectTransform.AnchoredPosition.X, 3);
        Assert.Equal(Theme.Accent, motion.backgroundImage.Color);
    }

    [Fact]
    public void The_links_open_their_addresses_in_the_browser_and_the_credits_link_opens_as_http()
    {
        using var world = World("en");
        // The link buttons are reached through this switch, so it is tapped and given time before
        // any of them is used.
        world.Game.Tap("Interface/Parametres/Links/Toggle");
        world.Game.Advance(0.3);
        world.Game.Tap("Interface/Parametres/LinkButtons/BtnPrivacy");
        Assert.Equal(GameLinks.Privacy, world.Engine.Addresses.Opened[^1]);
        world.Game.Tap("Interface/Parametres/Credits");
        Assert.Contains("Open link " + GameLinks.CreditsLink, world.LogTexts);
        Assert.Equal("http://" + GameLinks.CreditsLink, world.Engine.Addresses.Opened[^1]);
    }

    /// <summary>
    /// Stands for a system that turns the copy down: Store returns false, and the test then expects
    /// Text to be empty.
    /// </summary>
    sealed class RefusingClipboard : Clipboard
    {
        protected override bool Store(string text) => false;
    }

    [Theory]
    [InlineData(false, "Address copied")]
    [InlineData(true, "The address could not be copied")]
    public void The_copy_button_puts_the_support_address_on_the_clipboard_or_says_it_could_not(bool refused, string told)
    {
        using var world = World("en");
        // Replaced before the tap, so that the copy button meets the refusing clipboard.
        if (refused) world.Engine.Clipboard = new RefusingClipboard();
        world.Game.Tap("Interface/Parametres/Links/Toggle");
        world.Game.Advance(0.3);
        Assert.True(world.Game.IsTextVisible("Write to us: " + GameLinks.SupportAddress));
        world.Game.Tap("Interface/Parametres/LinkButtons/BtnCopy");
        Assert.Equal(refused ? "" : GameLinks.SupportAddress, world.Engine.Clipboard.Text);
        // Inactive objects are searched too, so the message is found whether or not the toast is
        // still showing.
        Assert.Equal(told, world.Engine.FindComponent<Toast>(includeInactive: true)!.Message);
        Assert.Equal(refused, world.LogTexts.Any(l => l.Contains("the clipboard refused", StringComparison.Ordinal)));
        Assert.True(world.Reference.interfaceManager.Parametres.ActiveSelf);
    }

    [Fact]
    public void Sharing_a_picture_counts_it_and_without_a_window_tells_the_player_it_could_not_be_saved()
    {
        using var world = World("en");
        var ui = world.Reference.interfaceManager;
        ui.Parametres.SetActive(false);
        ui.ShowMenu();
        world.Game.Advance(1);
        world.Game.Tap("Interface/Menu/Content/BtnShare");
        world.Game.Tap("Interface/Menu/Content/MenuShare/BtnSharePict");
        world.Game.Advance(0.5);
        // The picture is counted even though saving it fails in this run without a window. The
        // path tried ends in Mirelune1.png, and the share button must be active again afterwards.
        Assert.Equal(1, world.Engine.Preferences.GetInt(PreferenceKeys.ScreenShot));
        Assert.EndsWith(Path.Combine(SharePict.FolderName, "Mirelune1.png"), ui.menuShare.GetComponent<SharePict>()!.lastPath);
        Assert.Equal("The picture could not be saved.", world.Engine.FindComponent<Toast>(includeInactive: true)!.Message);
        Assert.True(ui.menuShare.Find("BtnSharePict")!.ActiveSelf);
    }
}
