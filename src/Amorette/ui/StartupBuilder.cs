using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// Builds the start-up scene: the loading screen, which shows the game's name on the first frame and then passes to
/// the hub, and the consent screen with its panel (the terms and privacy links, three consent switches and the play
/// button) over the story's backdrop, kept across scene loads above every other canvas. Also builds the main scene's
/// transition curtain.
/// </summary>
public static class StartupBuilder
{
    public const string ConsentCanvasName = "GDPRScreen";
    public const int ConsentSortingOrder = 1000;

    /// <summary>The string keys of the three consent switches, top to bottom.</summary>
    public static readonly string[] ConsentKeys = { "consent.age", "consent.terms", "consent.log" };

    public static void Build(Engine engine)
    {
        BuildConsent(engine);
        BuildLoadingScreen(engine);
    }

    /// <summary>The loading screen's place among the canvases: above the hub's, below the consent screen.</summary>
    public const int LoadingSortingOrder = 900;

    /// <summary>The loading screen: the curtain's colour and the game's name, so that the curtain takes over from it unseen.</summary>
    static void BuildLoadingScreen(Engine engine)
    {
        var canvas = Canvas.Create(engine, "LoadingScreen", LoadingSortingOrder);
        ScreenParts.Panel(canvas.Rect, "Background", Theme.Header).Rect.Stretch();
        var name = ScreenParts.Plain(canvas.Rect, "Title", "Amorette", Theme.FontDisplay, Theme.TextLight);
        name.FontStyle = FontStyle.Bold;
        name.Rect.Place(Anchor.StretchMiddle, new Vector2(0, 40), new Vector2(0, 140));
        canvas.SceneObject.AddComponent<LoadingScreen>();
    }

    static void BuildConsent(Engine engine)
    {
        var canvas = Canvas.Create(engine, ConsentCanvasName, ConsentSortingOrder);
        var screenObject = canvas.SceneObject;
        var analytics = screenObject.AddComponent<AnalyticsLog>();

        var panel = ScreenParts.Group(canvas.Rect, "GDPRpanel").Inset(0, 0, 0, 0);
        ScreenParts.Backdrop(panel, "Background", Theme.Header);
        var title = ScreenParts.Text(panel, "Title", "consent.title", Theme.FontTitle, Theme.TextLight);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Place(Anchor.StretchTop, new Vector2(0, -220), new Vector2(-2 * Theme.ScreenPadding, 120));
        var card = ScreenParts.Card(panel, "Card", new Vector2(1080 - 2 * Theme.ScreenPadding, 1180), new Vector2(0, -40));
        var text = ScreenParts.Text(card.Rect, "Text", "consent.text", Theme.FontLabel, Theme.TextDark, TextAlignment.TopLeft);
        text.Rect.Place(Anchor.StretchTop, new Vector2(0, -Theme.SpaceXL), new Vector2(-2 * Theme.SpaceXL, 250));
        // The links are whole addresses, opened as they are by the desktop's opener.
        var links = ScreenParts.Text(card.Rect, "Links", "", Theme.FontCaption, Theme.TextMuted, TextAlignment.TopLeft);
        LocalisedText.On(links, "consent.links", GameLinks.Terms, GameLinks.Privacy);
        links.WordWrap = true;
        links.RaycastTarget = true;
        links.Rect.Place(Anchor.StretchTop, new Vector2(0, -322), new Vector2(-2 * Theme.SpaceXL, 100));
        links.SceneObject.AddComponent<ClickLinkLabel>().label = links;

        var manager = panel.SceneObject.AddComponent<GPDRpanelManager>();
        for (var i = 0; i < ConsentKeys.Length; i++)
        {
            var row = ScreenParts.Group(card.Rect, "Consent" + (i + 1))
                .Place(Anchor.StretchTop, new Vector2(0, -440 - i * 220), new Vector2(-2 * Theme.SpaceXL, 190));
            ScreenParts.Panel(row, "Back", Theme.SurfaceSunken, Theme.RadiusCard).Rect.Stretch();
            var label = ScreenParts.Text(row, "Text", ConsentKeys[i], Theme.FontSmall, Theme.TextDark, TextAlignment.MidlineLeft);
            label.Rect.Inset(Theme.SpaceL, Theme.SwitchWidth + 2 * Theme.SpaceL, 0, 0);
            var toggle = ScreenParts.Switch(row, "Toggle");
            toggle.Rect.Place(Anchor.Right, new Vector2(-Theme.SpaceL, 0), toggle.Rect.SizeDelta, pivot: new Vector2(1, 0.5f));
            toggle.OnValueChanged.AddPersistentListener(manager.CheckToggle);
            manager.toggles.Add(toggle);
        }

        var play = ScreenParts.PillButton(panel, "PlayButton", "consent.play", Theme.Accent, Theme.TextLight);
        play.Rect.Place(Anchor.Bottom, new Vector2(0, 160), new Vector2(620, Theme.ButtonHeight));
        play.OnClick.AddPersistentListener(manager.ValidateGDPR);
        manager.PlayButton = play;

        var screen = screenObject.AddComponent<GDPRScreen>();
        screen.analytics = analytics;
        screen.GDPRpanel = panel.SceneObject;
        screen.panelManager = manager;
        panel.SceneObject.SetActive(false);
    }

    /// <summary>The main scene's curtain, drawn over everything at the start and faded out by its splash screen.</summary>
    public static SceneObject BuildCurtain(RectTransform root)
    {
        var curtain = ScreenParts.Backdrop(root, "SplashScreen", Theme.Header);
        curtain.RaycastTarget = false;
        var group = ScreenParts.Fade(curtain.SceneObject, 1);
        group.BlocksRaycasts = false;
        var name = ScreenParts.Plain(curtain.Rect, "Title", "Amorette", Theme.FontDisplay, Theme.TextLight);
        name.FontStyle = FontStyle.Bold;
        name.Rect.Place(Anchor.StretchMiddle, new Vector2(0, 40), new Vector2(0, 140));
        var stars = ScreenParts.Group(curtain.Rect, "Stars").Inset(0, 0, 0, 0);
        var starGroup = ScreenParts.Fade(stars.SceneObject, 0);
        (float X, float Y, float Size)[] places = { (-300, 260, 60), (280, 330, 44), (340, -180, 70), (-250, -260, 50), (0, -120, 36) };
        foreach (var (x, y, size) in places)
            ScreenParts.Icon(stars, "Star", "star", Theme.Gold, size).Rect.Place(Anchor.Center, new Vector2(x, y), new Vector2(size, size)).SceneObject
                .GetComponent<Image>()!.RaycastTarget = false;
        stars.SceneObject.AddComponent<Rotate>().speed = 12;
        var splash = curtain.SceneObject.AddComponent<SplashScreen>();
        splash.stars = starGroup;
        splash.curtain = group;
        return curtain.SceneObject;
    }
}
