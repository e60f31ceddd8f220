namespace Amorette.ArtGen;

/// <summary>
/// The width of the pictures that come many to a story (picture messages, Vazaduriz photos, catalogue objects). The
/// viewer shows them the window's full width, 540 pixels by default, so 720 is sharp there and in a window a third
/// larger; chapter pictures and covers, one to a chapter or a story, are painted at the canvas's full 1080. The
/// smaller width keeps a story of many chapters at a reasonable download (about 0.2 MB a picture instead of 0.45).
/// </summary>
public static class Photo
{
    public const int Width = 720;
}
