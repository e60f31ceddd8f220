using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Chapters;
using Amorette.Chat;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// Builds the main scene's interface on one canvas and wires the interface manager to it. From back to front:
/// the chat background, "Messages" (the chat area below the header, which the chat fills), the paid-choice mask,
/// the shadow, the contact list ("Contacts/Sheet/List" holds the contact buttons), the menu, the header (with the
/// paid-item reminders under the conversation's title), the currency panel, the screens of the menu, the popups, the
/// character window, the picture preview, the tutorial and the shop-videos hint. Each screen the back key closes is
/// registered with the manager's panel registry on the line after the one that builds it.
/// </summary>
public static class InterfaceBuilder
{
    public const string CanvasName = "Interface";

    /// <summary>How far below its shown place the contact list waits.</summary>
    public const float ContactsHiddenY = -1900;

    /// <summary>How far above its shown place the menu waits.</summary>
    public const float MenuHiddenY = 1600;

    public const float MenuHeight = 1400;

    public static InterfaceManager Build(Engine engine, GameReference reference)
    {
        var canvas = Canvas.Create(engine, CanvasName);
        var root = canvas.Rect;
        var ui = root.SceneObject.AddComponent<InterfaceManager>();
        ui.gameReference = reference;
        reference.interfaceManager = ui;
        var ui0 = UiSystem.Of(engine);
        ui.basicFont = ui0.DefaultFont[FontStyle.Regular];
        ui.italicFont = ui0.DefaultFont[FontStyle.Italic];

        ScreenParts.Panel(root, "Background", Theme.ChatBackground).Rect.Stretch();

        var messages = ScreenParts.Group(root, "Messages").Inset(0, 0, Theme.HeaderHeight, 0);
        ScreenParts.Fade(messages.SceneObject, 1);
        ui.Messages = messages.SceneObject;

        var mask = ScreenParts.Panel(root, "MaskForBuyableObj", new Color(0.09f, 0.04f, 0.1f, 0.35f));
        mask.Rect.Inset(0, 0, Theme.HeaderHeight, 0);
        mask.RaycastTarget = false;
        ui.maskForBuyableObj = ScreenParts.Fade(mask.SceneObject, 0);
        ui.maskForBuyableObj.BlocksRaycasts = false;

        var shadow = ScreenParts.Dim(root, "Shadow");
        ui.Shadow = ScreenParts.Fade(shadow.SceneObject, 0);
        shadow.SceneObject.SetActive(false);

        BuildContacts(root, ui);
        MenuBuilder.Build(root, ui);
        HeaderBuilder.Build(root, ui);
        // The story shows the header once it knows whether it resumes or asks the player's name first, so the
        // first frames never flash a chat header that the name screen then hides.
        ui.Header_.SetActive(false);
        BuildCurrencyPanel(root, ui);

        var panels = ui.Panels;
        // Under the panels that open over them: the chapter list from the end of the story, the shop.
        EndChapitreScreen.Build(root, ui, reference);
        StartNewChapitreScreen.Build(root, ui, reference);
        ChapitreScreen.BuildChapters(root, ui, reference);
        ChapitreScreen.BuildCatalogue(root, ui, reference);
        ui.Boutique = Economy.ShopBuilder.Build(root, ui, () => ui.popupDailyCalendar?.OpenPopop());
        panels.RegisterActive(BackOrder.Shop, ui.Boutique);
        ui.Parametres = SettingsBuilder.Build(root, ui, reference.settingsScreen);
        Chat.ReadingSpeedControl.Build(RectTransform.Of(ui.Parametres), SettingsBuilder.ReadingSpeedTop);
        panels.RegisterActive(BackOrder.Settings, ui.Parametres);
        ui.Stories = StoriesScreenBuilder.Build(root, reference);
        panels.RegisterActive(BackOrder.Stories, ui.Stories);
        Vazaduriz.VazadurizScreen.Build(root, ui, reference);

        // The first chapter's reward stays under the purchase popup it gives the stars for.
        ui.popupRewardScripted = PopupsBuilder.BuildRewardScripted(root, ui).SceneObject;
        ui.PopupObj = PurchasePopupBuilder.BuildObject(root, ui);
        ui.PopupSce = PurchasePopupBuilder.BuildScene(root, ui);
        // Above the purchase popups: a buy without enough stars opens it over them.
        BuildPopups(root, ui);

        WindowsBuilder.BuildCharacterWindow(root, ui);
        WindowsBuilder.BuildPicturePreview(root, ui);

        ui.Tutoriel = ScreenParts.Group(root, "Tutoriel").Inset(0, 0, 0, 0).SceneObject;
        ui.Tutoriel.SetActive(false);

        BuildTutoForAds(root, ui);
        BuildContentError(root, ui);
        BuildWaterMark(root, ui);
        ui.SplashScreen = StartupBuilder.BuildCurtain(root);
        return ui;
    }

    /// <summary>The popups, above the screens; the no-currency popup above the purchase popups, whose buy it answers.</summary>
    static void BuildPopups(RectTransform root, InterfaceManager ui)
    {
        var panels = ui.Panels;
        if (ui.gameReference.rewardedAdsManager?.videos is Economy.HouseVideoProvider house)
        {
            panels.Register(BackOrder.HouseVideo, Economy.HouseVideoBuilder.CanvasName, () => house.IsPlaying, house.CloseVideo);
        }
        ui.PopupNoCurrency = PopupsBuilder.BuildNoCurrency(root, ui).SceneObject;
        panels.RegisterActive(BackOrder.NoCurrencyPopup, ui.PopupNoCurrency);
        PopupsBuilder.BuildFollower(root, ui);
        var daily = Economy.DailyRewardBuilder.Build(root, ui);
        ui.popupDailyReward = daily.SceneObject;
        panels.Register(BackOrder.Popups, daily.SceneObject.Name, () => daily.IsOpen, daily.ClickCloseBtn);
        var calendar = Economy.DailyCalendarBuilder.Build(root, ui.gameReference, null, null);
        ui.popupDailyCalendar = calendar;
        RegisterPopup(panels, calendar);
        var notation = PopupsBuilder.BuildNotation(root, ui);
        ui.popupNotation = notation.SceneObject;
        RegisterPopup(panels, notation);
        var concours = PopupsBuilder.BuildConcours(root, ui);
        ui.popupConcours = concours.SceneObject;
        RegisterPopup(panels, concours);
        var share = PopupsBuilder.BuildShare(root, ui);
        ui.popupShare = share.SceneObject;
        RegisterPopup(panels, share);
        RegisterPopup(panels, PopupsBuilder.BuildTickets(root, ui));
        var spoil = PopupsBuilder.BuildSpoil(root, ui);
        ui.Stories.GetComponent<StoriesScreen>()!.popupSpoil = spoil;
        RegisterPopup(panels, spoil);
    }

    static void RegisterPopup(PanelRegistry panels, PopupBase popup) =>
        panels.Register(BackOrder.Popups, popup.SceneObject.Name, () => popup.IsOpen, popup.ClosePopup);

    static void BuildContacts(RectTransform root, InterfaceManager ui)
    {
        var contacts = ScreenParts.Group(root, "Contacts")
            .Place(Anchor.StretchBottom, new Vector2(0, ContactsHiddenY), new Vector2(0, 1920 - Theme.HeaderHeight));
        ui.Contacts = contacts;
        ui.Panels.Register(BackOrder.Contacts, "Contacts", () => ui.ContactsAreOpen, () =>
        {
            ui.CloseContact();
            ui.gameReference.contactsManager.CheckCurentChat();
        });
        // The sheet reaches below the screen's bottom so that only its upper corners show rounded.
        var sheet = ScreenParts.Panel(contacts, "Sheet", Theme.Surface, Theme.RadiusCard);
        sheet.Rect.Inset(0, 0, 0, -Theme.RadiusCard * 2);
        var grip = ScreenParts.Panel(sheet.Rect, "Grip", Theme.Divider, 6);
        grip.Rect.Place(Anchor.Top, new Vector2(0, -Theme.SpaceM), new Vector2(120, 12));
        var title = ScreenParts.Text(sheet.Rect, "Title", "contacts.title", Theme.FontTitle, Theme.TextDark, TextAlignment.MidlineLeft);
        title.FontStyle = FontStyle.Bold;
        title.Rect.Place(Anchor.StretchTop, new Vector2(0, -60), new Vector2(-2 * Theme.ScreenPadding, 100));
        var line = ScreenParts.Panel(sheet.Rect, "Divider", Theme.Divider);
        line.Rect.Place(Anchor.StretchTop, new Vector2(0, -180), new Vector2(-2 * Theme.ScreenPadding, 3));
        var list = ScreenParts.Group(sheet.Rect, "List").Inset(Theme.ScreenPadding, Theme.ScreenPadding, 200, Theme.RadiusCard * 2 + Theme.SpaceL);
        var layout = list.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = Theme.SpaceM;
        layout.ChildControlHeight = false;
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = ChildAlignment.UpperCenter;
    }

    static void BuildCurrencyPanel(RectTransform root, InterfaceManager ui)
    {
        var panel = ScreenParts.Panel(root, "CurrencyInGame", Theme.Surface, 48);
        panel.Rect.Place(Anchor.TopRight, new Vector2(-170, -Theme.HeaderHeight / 2), new Vector2(250, 96), pivot: new Vector2(1, 0.5f));
        ui.currencyInGame = ScreenParts.Fade(panel.SceneObject, 0);
        ui.currencyInGame.Interactable = false;
        ui.currencyInGame.BlocksRaycasts = false;
        var button = panel.SceneObject.AddComponent<Button>();
        button.TargetGraphic = panel;
        button.OnClick.AddPersistentListener(() => ui.Boutique.SetActive(true));
        var star = ScreenParts.Icon(panel.Rect, "Star", "star", Theme.Gold, 64);
        star.Rect.Place(Anchor.Left, new Vector2(Theme.SpaceM, 0), new Vector2(64, 64));
        var count = ScreenParts.Plain(panel.Rect, "Count", "0", Theme.FontLabel, Theme.TextDark, TextAlignment.MidlineRight);
        count.FontStyle = FontStyle.Bold;
        count.Rect.Inset(96, Theme.SpaceL, 0, 0);
        var counter = panel.SceneObject.AddComponent<Economy.ShowCurrency>();
        counter.text = count;
        counter.gameManager = ui.gameReference.gameManager;
        ui.showCurrency = counter;
        var badge = ScreenParts.Panel(panel.Rect, "FeedbackShopCurrency", Theme.Accent, 22);
        badge.Rect.Place(Anchor.TopRight, new Vector2(-8, -8), new Vector2(44, 44), pivot: Anchor.CenterPivot);
        ScreenParts.Plain(badge.Rect, "Plus", "+", Theme.FontSmall, Theme.TextLight).Rect.Stretch();
        ui.feedbackShopCurrency = badge.SceneObject;
    }

    static void BuildTutoForAds(RectTransform root, InterfaceManager ui)
    {
        var hint = ScreenParts.Panel(root, "TutoForAds", Theme.Accent, Theme.RadiusCard);
        hint.Rect.Place(Anchor.TopLeft, new Vector2(Theme.SpaceM, -Theme.HeaderHeight + Theme.SpaceS), new Vector2(620, 150));
        hint.RaycastTarget = false;
        var text = ScreenParts.Text(hint.Rect, "Text", "tuto.adsInShop", Theme.FontSmall, Theme.TextLight);
        text.Rect.Inset(Theme.SpaceL, Theme.SpaceL, Theme.SpaceM, Theme.SpaceM);
        ui.tutoForAds = ScreenParts.Fade(hint.SceneObject, 0);
        var pulse = hint.SceneObject.AddComponent<BubbleLife>();
        pulse.scale = true;
        pulse.maxSize = 1.04f;
        pulse.speedSize = 0.8f;
        pulse.Enabled = false;
        ui.tutoForAdsAnimation = pulse;
        hint.SceneObject.SetActive(false);
    }

    /// <summary>The watermark drawn on a shared picture, over the whole interface.</summary>
    static void BuildWaterMark(RectTransform root, InterfaceManager ui)
    {
        var mark = ScreenParts.Panel(root, "WaterMark", Theme.Header.WithAlpha(0.78f), Theme.RadiusCard);
        mark.Rect.Place(Anchor.BottomRight, new Vector2(-Theme.SpaceL, Theme.SpaceL), new Vector2(360, 110), pivot: Vector2.One with { Y = 0 });
        mark.RaycastTarget = false;
        var name = ScreenParts.Plain(mark.Rect, "Text", "Amorette", Theme.FontHeading, Theme.TextLight);
        name.FontStyle = FontStyle.Bold;
        name.Rect.Stretch();
        mark.SceneObject.SetActive(false);
        ui.menuShare.GetComponent<SharePict>()!.waterMark = mark.SceneObject;
    }

    static void BuildContentError(RectTransform root, InterfaceManager ui)
    {
        var label = ScreenParts.Plain(root, "ContentError", "", Theme.FontBody, Theme.TextDark);
        label.Rect.Inset(Theme.ScreenPadding, Theme.ScreenPadding, 600, 600);
        label.SceneObject.SetActive(false);
        ui.contentErrorLabel = label;
    }
}
