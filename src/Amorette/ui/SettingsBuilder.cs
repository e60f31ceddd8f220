/*
 * Lays out the settings page from top to bottom at fixed offsets and wires its controls to the
 * objects that do the work. Build makes the page and calls the private helpers, which add their
 * pieces under it through ScreenParts. Presses and switch changes travel through persistent
 * listeners to SettingsScreen or to components added here, such as SoundSwitch and SocialPanel.
 * Build also fills the settings object's toggleLanguage list, so SettingsScreen.Init has toggles
 * to set only once Build has run. The star counter and the game reference are read from the
 * InterfaceManager during the build and must be set by then.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// Builds the settings screen "Parametres": the two language switches, the sound switch, the social panel with its
/// reward badges and the player's stars beside it, the links (shown by a switch) with the support address and its copy
/// button, the consent reset and the credits line. The vibration switch of a phone has nothing to drive on a desktop
/// and is left out.
/// </summary>
public static class SettingsBuilder
{
    /// <summary>
    /// The offsets in Build are written out for this height and don't follow it: the sound row runs
    /// from -690 to -810, just above the social heading at -850. A change here means moving the
    /// rows and headings below.
    /// </summary>
    const float RowHeight = 120;

    /// <summary>Where the chat's reading-speed row starts, below the credits.</summary>
    public const float ReadingSpeedTop = 1650;

    public static SceneObject Build(RectTransform root, InterfaceManager ui, SettingsScreen settings)
    {
        var page = ScreenParts.Page(root, "Parametres", "screen.settings", out _);

        Heading(page, "LanguageTitle", "settings.language", -250);
        var group = page.SceneObject.AddComponent<ToggleGroup>();
        group.AllowSwitchOff = false;
        // The order is a contract with SettingsScreen, which stores French as 0 and English as 1
        // and uses that number as the index into toggleLanguage.
        var codes = new[] { ("French", "settings.french", "fr"), ("English", "settings.english", "en") };
        for (var i = 0; i < codes.Length; i++)
        {
            var (name, key, code) = codes[i];
            // The step is 120 + 16 = 136, so French starts at -320 and English at -456, ending at
            // -576, clear of the sound heading at -620.
            var toggle = Row(page, name, key, -320 - i * (RowHeight + Theme.SpaceS));
            group.Add(toggle);
            var button = toggle.SceneObject.AddComponent<BtnLanguage>();
            // The code variable is declared inside the loop body, so each listener captures its
            // own language.
            button.myEvent.AddPersistentListener(() => settings.SetLanguage(code));
            toggle.OnValueChanged.AddPersistentListener(_ => button.OnClick());
            settings.toggleLanguage.Add(toggle);
        }

        Heading(page, "SoundTitle", "settings.sound", -620);
        var sound = Row(page, "Sound", "settings.sounds", -690);
        var audio = page.SceneObject.AddComponent<SoundSwitch>();
        // SoundSwitch.OnEnabled uses this reference to show the controller's state without raising
        // a change, so it has to be set before the page is enabled with an audio controller
        // present.
        audio.toggle = sound;
        // OnSwitch flips the audio only when its state differs from the switch, so a repeated
        // event with the same value doesn't flip it back.
        sound.OnValueChanged.AddPersistentListener(audio.OnSwitch);

        Heading(page, "SocialTitle", "settings.follow", -850);
        BuildBalance(page, ui, -850);
        BuildSocial(page, ui);

        var linksToggle = Row(page, "Links", "settings.links", -1080);
        // The height of 170 holds the 100-high buttons at the top and the 60-high contact line at
        // the bottom, with 10 between them.
        var links = ScreenParts.Group(page, "LinkButtons")
            .Place(Anchor.StretchTop, new Vector2(0, -1215), new Vector2(-2 * Theme.ScreenPadding, 170));
        (string Name, string Key, string Address)[] addresses =
        {
            ("BtnTerms", "settings.terms", GameLinks.Terms),
            ("BtnPrivacy", "settings.privacy", GameLinks.Privacy),
            ("BtnSupport", "settings.support", GameLinks.Support),
        };
        for (var i = 0; i < addresses.Length; i++)
        {
            var (name, key, address) = addresses[i];
            var link = ScreenParts.PillButton(links, name, key, Theme.SurfaceSunken, Theme.TextDark, Theme.FontSmall);
            // The buttons start at 0, 336 and 672 with gaps of 24; the last ends at 672 + 312 =
            // 984, the 1080 canvas less two paddings of 48.
            link.Rect.Place(Anchor.TopLeft, new Vector2(i * 336, 0), new Vector2(312, 100), pivot: new Vector2(0, 1));
            link.OnClick.AddPersistentListener(() => settings.OpenURL(address));
        }
        BuildContact(links, settings);
        var menu = linksToggle.SceneObject.AddComponent<ToggleMenu>();
        menu._myToggle = linksToggle;
        // The group alone is enough: the link buttons and the contact line are its children and
        // are hidden or shown with it.
        menu.go = new[] { links.SceneObject };
        linksToggle.OnValueChanged.AddPersistentListener(_ => menu.ClickToggle());
        links.SceneObject.SetActive(false);

        var data = ScreenParts.PillButton(page, "BtnData", "settings.data", Theme.Accent, Theme.TextLight, Theme.FontSmall);
        data.Rect.Place(Anchor.Top, new Vector2(0, -1450), new Vector2(760, Theme.ButtonHeight));
        data.OnClick.AddPersistentListener(settings.BtnData);

        // A one-line box that the link fills from its top-left corner, so that a tap in its middle lands on the link.
        var credits = ScreenParts.Text(page, "Credits", "settings.credits", Theme.FontSmall, Theme.TextMuted, TextAlignment.TopLeft);
        credits.Rect.Place(Anchor.Top, new Vector2(0, -1590), new Vector2(440, 44));
        // The label has to receive taps itself for its link to be pressed.
        credits.RaycastTarget = true;
        credits.SceneObject.AddComponent<LinkLabel>().textMessage = credits;
        return page.SceneObject;
    }

    /// <summary>
    /// The player's stars beside the social heading: the header's counter is hidden under this page, so its count is
    /// mirrored here and a first visit's reward is seen as it lands.
    /// </summary>
    static void BuildBalance(RectTransform page, InterfaceManager ui, float y)
    {
        var balance = ScreenParts.Group(page, "Balance")
            .Place(Anchor.TopRight, new Vector2(-Theme.ScreenPadding, y), new Vector2(300, 60), pivot: Vector2.One);
        var star = ScreenParts.Icon(balance, "Star", "star", Theme.Gold, 48);
        star.Rect.Place(Anchor.Right, Vector2.Zero, new Vector2(48, 48), pivot: new Vector2(1, 0.5f));
        star.RaycastTarget = false;
        var count = ScreenParts.Plain(balance, "Count", "", Theme.FontLabel, Theme.TextDark, TextAlignment.MidlineRight);
        count.FontStyle = FontStyle.Bold;
        // Keeps the number clear of the star: 48 for the icon plus a gap of 16.
        count.Rect.Inset(0, 48 + Theme.SpaceS, 0, 0);
        var mirror = balance.SceneObject.AddComponent<CopyString>();
        // Hands over the text component, not its present value, so the header's counter stays the
        // one source of the number.
        mirror.source = ui.showCurrency.text;
        mirror.target = count;
    }

    /// <summary>The support address under the link buttons, with a button that copies it.</summary>
    static void BuildContact(RectTransform links, SettingsScreen settings)
    {
        var address = ScreenParts.Text(links, "Contact", "", Theme.FontSmall, Theme.TextDark, TextAlignment.MidlineLeft);
        LocalisedText.On(address, "settings.contact", GameLinks.SupportAddress);
        address.Rect.Place(Anchor.BottomLeft, Vector2.Zero, new Vector2(780, 60), pivot: Vector2.Zero);
        var copy = ScreenParts.PillButton(links, "BtnCopy", "settings.copy", Theme.SurfaceSunken, Theme.TextDark, Theme.FontSmall);
        copy.Rect.Place(Anchor.BottomRight, Vector2.Zero, new Vector2(180, 60), pivot: new Vector2(1, 0));
        // Copies the bare address, not the label's text, which comes from a localised string with
        // the address as its argument.
        copy.OnClick.AddPersistentListener(() => settings.CopyText(GameLinks.SupportAddress));
    }

    static void Heading(RectTransform page, string name, string key, float y)
    {
        var heading = ScreenParts.Text(page, name, key, Theme.FontLabel, Theme.TextMuted, TextAlignment.MidlineLeft);
        heading.FontStyle = FontStyle.Bold;
        // On a stretched anchor the width is relative to the page: -96 leaves 984 of 1080.
        heading.Rect.Place(Anchor.StretchTop, new Vector2(0, y), new Vector2(-2 * Theme.ScreenPadding, 60));
    }

    /// <summary>
    /// Returns the toggle with no listener attached; the caller connects it.
    /// </summary>
    static Toggle Row(RectTransform page, string name, string key, float y)
    {
        var row = ScreenParts.Panel(page, name, Theme.Surface, Theme.RadiusCard);
        // The pivot on the top edge makes y the row's top, and the row extends RowHeight below it.
        row.Rect.Place(Anchor.StretchTop, new Vector2(0, y), new Vector2(-2 * Theme.ScreenPadding, RowHeight), pivot: new Vector2(0.5f, 1));
        row.RaycastTarget = false;
        var label = ScreenParts.Text(row.Rect, "Text", key, Theme.FontLabel, Theme.TextDark, TextAlignment.MidlineLeft);
        // The right inset is 150 + 2 * 40 = 230, the switch with a margin of 40 on both sides, so
        // a long label can't run under it.
        label.Rect.Inset(Theme.SpaceL, Theme.SwitchWidth + 2 * Theme.SpaceL, 0, 0);
        var toggle = ScreenParts.Switch(row.Rect, "Toggle");
        toggle.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceL, 0), toggle.Rect.SizeDelta, pivot: new Vector2(1, 0.5f));
        return toggle;
    }

    static void BuildSocial(RectTransform page, InterfaceManager ui)
    {
        var row = ScreenParts.Group(page, "SocialPanel")
            .Place(Anchor.StretchTop, new Vector2(0, -930), new Vector2(-2 * Theme.ScreenPadding, 110));
        var panel = row.SceneObject.AddComponent<SocialPanel>();
        // With this set, a first visit pays into the main scene's balance through the game
        // manager; SocialPanel uses currencySave only when it is null.
        panel.gameReference = ui.gameReference;
        (string Name, string Key, Action<SocialPanel> Click)[] networks =
        {
            ("BtnInsta", "settings.instagram", p => p.ClickInsta()),
            ("BtnFb", "settings.facebook", p => p.ClickFb()),
            ("BtnTwitter", "settings.twitter", p => p.ClickTwitter()),
        };
        // Filled in the order of the networks array and then given to the panel's reward fields by
        // index, so reordering the networks means changing that assignment too.
        // SocialPanel.OnEnabled uses those fields to show the badges still to earn.
        var badges = new SceneObject[networks.Length];
        for (var i = 0; i < networks.Length; i++)
        {
            var (name, key, click) = networks[i];
            var button = ScreenParts.PillButton(row, name, key, Theme.Header, Theme.TextLight, Theme.FontSmall);
            button.Rect.Place(Anchor.Left, new Vector2(i * 336, 0), new Vector2(312, 100), pivot: new Vector2(0, 0.5f));
            // The panel picks the address at the press, so the Instagram page follows the language
            // in use then.
            button.OnClick.AddPersistentListener(() => click(panel));
            var badge = ScreenParts.Panel(button.Rect, "Reward", Theme.Gold, 26);
            // Centred on the button's right edge, the 96-wide badge sticks out by 48, across the
            // gap of 24 and 24 over the next button.
            badge.Rect.Place(Anchor.TopRight, new Vector2(0, 10), new Vector2(96, 52), pivot: Anchor.CenterPivot);
            // Lets taps on that overlap reach the button underneath.
            badge.RaycastTarget = false;
            ScreenParts.Text(badge.Rect, "Text", "settings.reward", Theme.FontCaption, Theme.TextDark).Rect.Stretch();
            badges[i] = badge.SceneObject;
        }
        (panel.rewardInsta, panel.rewardFacebook, panel.rewardTwitter) = (badges[0], badges[1], badges[2]);
    }
}
