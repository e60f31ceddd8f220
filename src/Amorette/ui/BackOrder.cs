namespace Amorette.Interface;

/// <summary>
/// The places in the back key's order of the screens it closes, first closed first. The gaps leave room for a new
/// screen between two others without renumbering; screens that share a place close in the order they registered.
/// </summary>
public static class BackOrder
{
    /// <summary>The house video, over everything: closing it early gives no reward.</summary>
    public const int HouseVideo = 2;
    /// <summary>The popups over the screens (daily gift, daily calendar, rating, contest, share).</summary>
    public const int Popups = 5;
    public const int Settings = 10;
    public const int Shop = 20;
    public const int Stories = 25;
    /// <summary>Closing the catalogue ignores the key for <see cref="InterfaceManager.CatalogueReturnIgnore"/> only.</summary>
    public const int Catalogue = 30;
    public const int NoCurrencyPopup = 40;
    public const int ChapterList = 50;
    /// <summary>The end-of-chapter and next-chapter screens hold the key: what is open over them closes first, then nothing.</summary>
    public const int EndOfChapter = 55;
    public const int VazadurizPicture = 60;
    public const int Vazaduriz = 70;
    public const int Menu = 80;
    public const int PaidObjectPopup = 90;
    public const int PaidScenePopup = 95;
    // The windows over the chat and the contact list close with the key too, so that none needs its own control.
    public const int CharacterWindow = 100;
    public const int PicturePreview = 110;
    public const int Contacts = 120;
}
