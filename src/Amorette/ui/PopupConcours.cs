using System.Numerics;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>Invites the player, once, to the game's page on the social network (the contest).</summary>
public sealed class PopupConcours : PopupBase
{
    public CanvasGroup btnClose = null!;

    /// <summary>The contest page for French players, and for every other language.</summary>
    public string addressFrench = "", addressOther = "";

    public override void OpenPopop()
    {
        if (Engine.Preferences.GetInt(PreferenceKeys.contest, 0) != 0) return;
        base.OpenPopop();
        btnClose.Alpha = 0;
        var rect = btnClose.Rect;
        var place = rect.AnchoredPosition;
        rect.AnchoredPosition = place + new Vector2(0, 100);
        rect.TweenAnchoredPosition(place - new Vector2(0, 3), 1).SetDelay(1).OnComplete(() => rect.TweenAnchoredPosition(place, 0.3f));
        btnClose.TweenAlpha(1, 1).SetDelay(1.5f);
    }

    public void ClickConcoursBtn()
    {
        Engine.Addresses.Open(Engine.Localisation.CurrentLanguageName == "French" ? addressFrench : addressOther);
        Engine.Preferences.SetInt(PreferenceKeys.contest, 1);
        ClosePopup();
    }
}
