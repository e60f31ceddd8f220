using System.Collections;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// Offers, once, to share the game through the share sheet; each of its three buttons gives its own reward a second
/// after the sheet opens, whatever the sheet reports.
/// </summary>
public sealed class PopupShare : PopupBase
{
    public const string ShareText = "Amorette : ";
    public const string ClosedLog = "Share Sheet was closed. Result code: ";
    public const string CopiedKey = "share.copied";

    public RectTransform btnShare1 = null!, btnShare2 = null!, btnShare3 = null!;

    /// <summary>The game's page in the store, shared with the text.</summary>
    public string storeAddress = "";

    RectTransform[] Buttons => new[] { btnShare1, btnShare2, btnShare3 };

    public override void OpenPopop()
    {
        foreach (var button in Buttons) button.LocalScale = System.Numerics.Vector3.Zero;
        if (Engine.Preferences.GetInt(PreferenceKeys.ShareGame, 0) == 0) base.OpenPopop();
        var delay = 0.3f;
        foreach (var button in Buttons)
        {
            button.TweenScale(1, 0.4f).SetDelay(delay);
            delay += 0.3f;
        }
    }

    public void ClicShareBtn(int nb)
    {
        var preferences = Engine.Preferences;
        if (preferences.GetInt(PreferenceKeys.ShareGame, 0) != 0) return;
        preferences.SetInt(PreferenceKeys.ShareGame, 1);
        preferences.Save();
        var log = Engine.Log;
        Engine.ShareSheet.Share(ShareText + storeAddress, StringTable.Of(Engine).Get(CopiedKey),
            result => log.Info(ClosedLog + result));
        StartRoutine(GiveMoney(nb));
    }

    public IEnumerator GiveMoney(int nb)
    {
        yield return new WaitSeconds(1);
        gameReference.gameManager.AddCurrency(nb, false);
        ClosePopup();
    }

    public override void ClosePopup()
    {
        base.ClosePopup();
        gameReference.interfaceManager.menuShare.SetActive(Engine.Preferences.GetInt(PreferenceKeys.ShareGame, 0) == 0);
    }
}
