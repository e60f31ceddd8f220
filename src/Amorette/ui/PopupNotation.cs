using System.Collections;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// Asks the player, once, to rate the game with one to five stars. Any rating gives the reward; five stars also open
/// the game's store page.
/// </summary>
public sealed class PopupNotation : PopupBase
{
    public const int Reward = 20;
    /// <summary>"nbPopupNotation" after a rating, so that the next-chapter screen offers the popup no more.</summary>
    public const int OfferedForGood = 10;

    public Image[] stars = Array.Empty<Image>();
    public int currentNote;
    public Color emptyColor, fullColor;
    public RectTransform btnRate = null!;
    public Canvas myCanvas = null!;

    /// <summary>The game's page in the store.</summary>
    public string storeAddress = "";

    public override void OpenPopop()
    {
        btnRate.LocalScale = System.Numerics.Vector3.Zero;
        if (Engine.Preferences.GetInt(PreferenceKeys.Rate, 0) == 0) base.OpenPopop();
        StartRoutine(AnimationStars());
    }

    /// <summary>Makes the stars swell one after the other while the popup shows.</summary>
    public IEnumerator AnimationStars()
    {
        while (myCanvas.Enabled && IsOpen)
        {
            foreach (var star in stars)
            {
                var rect = star.Rect;
                rect.TweenScale(1.25f, 0.3f).OnComplete(() => rect.TweenScale(1, 0.2f));
                yield return new WaitSeconds(0.35f);
            }
            yield return new WaitSeconds(2);
        }
        yield return null;
    }

    public void SetStar(int i)
    {
        currentNote = i;
        for (var k = 0; k < stars.Length; k++) stars[k].Color = k < i ? fullColor : emptyColor;
        btnRate.TweenScale(1, 0.4f).SetDelay(0.3f);
    }

    public void ClickNotationBtn()
    {
        var preferences = Engine.Preferences;
        if (preferences.GetInt(PreferenceKeys.Rate, 0) != 0) return;
        preferences.SetInt(PreferenceKeys.Rate, 1);
        if (currentNote == 5) Engine.Addresses.Open(storeAddress);
        gameReference.gameManager.AddCurrency(Reward, false);
        preferences.SetInt(PreferenceKeys.nbPopupNotation, OfferedForGood);
        preferences.Save();
        ClosePopup();
    }
}
