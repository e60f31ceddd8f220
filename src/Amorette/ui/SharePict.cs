using System.Collections;
using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// Shares a picture of the game: one frame is drawn with the watermark and without the share button and saved as a
/// PNG in the desktop's pictures folder (under Amorette/, else the data folder); the picture's path goes to the
/// clipboard and a toast tells the player where it is, with a button that opens the folder.
/// </summary>
public sealed class SharePict : Component
{
    public const string FolderName = "Amorette";
    public const float Pause = 0.3f;

    public SceneObject waterMark = null!;
    public SceneObject btnShare = null!;

    /// <summary>The pictures folder to save under; the desktop's when null.</summary>
    public string? picturesFolder;

    /// <summary>The path of the last picture prepared, or empty.</summary>
    public string lastPath = "";

    public void Share() => StartRoutine(Prepare());

    /// <summary>The file name of the picture of a count.</summary>
    public static string FileName(int count) => "Mirelune" + count.ToString(CultureInfo.InvariantCulture) + ".png";

    IEnumerator Prepare()
    {
        waterMark.SetActive(true);
        btnShare.SetActive(false);
        yield return WaitEndOfFrame.Instance;
        var count = Engine.Preferences.GetInt(PreferenceKeys.ScreenShot) + 1;
        Engine.Preferences.SetInt(PreferenceKeys.ScreenShot, count);
        var folder = PicturesFolder.ForGame(FolderName, Engine.DataFolder, Engine.Log, picturesFolder);
        var path = Path.Combine(folder, FileName(count));
        var saved = FrameCapture.Of(Engine).Capture(path);
        waterMark.SetActive(false);
        btnShare.SetActive(true);
        yield return new WaitSeconds(Pause);
        lastPath = path;
        yield return WaitEndOfFrame.Instance;
        Tell(saved, path, folder);
    }

    void Tell(bool saved, string path, string folder)
    {
        var strings = StringTable.Of(Engine);
        if (!saved)
        {
            Engine.Log.Warning("share: the picture could not be saved in this run (no window to capture)");
            Toast.Show(Engine, strings.Get("share.failed"));
            return;
        }
        Engine.Log.Info("share: picture saved as " + path);
        if (!Engine.Clipboard.SetText(path)) Engine.Log.Warning("share: the clipboard refused the picture's path");
        Toast.Show(Engine, strings.Format("share.saved", path), strings.Get("share.openFolder"), () => FolderOpener.Of(Engine).Open(folder));
    }
}
