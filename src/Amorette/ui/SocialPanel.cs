using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Chapters;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// The buttons to the game's social-network pages: each opens its page, and the first visit to each gives
/// <see cref="Reward"/> currency, to the main scene's balance or, in the hub, to the hub's currency store. A badge on
/// each button shows while its reward is still to take.
/// </summary>
public sealed class SocialPanel : Component
{
    public const int Reward = 10;
    public const float BadgeShrink = 0.5f;

    public SceneObject rewardTwitter = null!, rewardInsta = null!, rewardFacebook = null!;
    public GameReference? gameReference;
    public CurrencySave? currencySave;

    protected override void OnEnabled()
    {
        foreach (var (badge, key) in Badges())
        {
            badge.SetActive(Engine.Preferences.GetInt(key) == 0);
            RectTransform.Of(badge).LocalScale = System.Numerics.Vector3.One;
        }
    }

    public void ClickInsta() => Visit(Engine.Localisation.IsFrench ? GameLinks.InstagramFrench : GameLinks.InstagramOther, PreferenceKeys.RewardInsta, rewardInsta);

    public void ClickFb() => Visit(GameLinks.Facebook, PreferenceKeys.RewardFb, rewardFacebook);

    public void ClickTwitter() => Visit(GameLinks.Twitter, PreferenceKeys.RewardTwitter, rewardTwitter);

    void Visit(string address, string key, SceneObject badge)
    {
        Engine.Addresses.Open(address);
        if (Engine.Preferences.GetInt(key) == 0)
        {
            if (gameReference is not null)
            {
                if (!gameReference.interfaceManager.currencyOpen) gameReference.interfaceManager.ShowCurrency();
                gameReference.gameManager.AddCurrency(Reward, false);
            }
            else currencySave?.AddCurrency(Reward, false);
            RectTransform.Of(badge).TweenScale(0, BadgeShrink);
        }
        Engine.Preferences.SetInt(key, 1);
    }

    (SceneObject, string)[] Badges() =>
        new[] { (rewardInsta, PreferenceKeys.RewardInsta), (rewardFacebook, PreferenceKeys.RewardFb), (rewardTwitter, PreferenceKeys.RewardTwitter) };
}
