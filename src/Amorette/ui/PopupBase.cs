using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Interface;

/// <summary>
/// The one opening and closing of the main scene's popups. A popup's object stays active; it is shown by enabling its
/// canvas, its panel pops in over a background that fades to dark, and its close button appears only after a moment,
/// so that the player cannot close it by a tap meant for the screen under it. Closing pops the panel out, fades the
/// background and disables the canvas. A popup whose own canvas is also <see cref="canvas"/> keeps it until the panel
/// has popped out, so the closing is seen; while it closes it takes no taps and counts as closed.
/// </summary>
public class PopupBase : Component
{
    public const float PopInSeconds = 0.5f;
    public const float SettleSeconds = 0.2f;
    public const float OverScale = 1.05f;
    public const float ShadowFadeIn = 0.7f;
    public const float CloseButtonDelay = 1.5f;
    public const float CloseButtonFade = 1f;
    public const float PopOutSwell = 0.2f;
    public const float PopOutSeconds = 0.5f;
    public const float ShadowFadeOut = 0.2f;

    /// <summary>The panel that pops.</summary>
    public RectTransform? popupTransform;

    /// <summary>The dimmed background.</summary>
    public CanvasGroup? shadowTransform;

    public GameReference gameReference = null!;

    /// <summary>The close button, shown after <see cref="CloseButtonDelay"/>.</summary>
    public CanvasGroup? btnCloseBase;

    /// <summary>The canvas disabled once the panel has popped out.</summary>
    public Canvas? canvas;

    bool opened;

    /// <summary>Whether the popup shows: opened and not closed since, its object active and its canvas enabled.</summary>
    public bool IsOpen => opened && SceneObject.ActiveInHierarchy && (GetComponent<Canvas>() ?? canvas) is { Enabled: true };

    public virtual void OpenPopop()
    {
        var own = GetComponent<Canvas>();
        if (own != null) own.Enabled = true;
        if (!Enabled || !SceneObject.ActiveSelf) SceneObject.SetActive(true);
        // A canvas that the last closing disabled must show again.
        if (canvas != null) canvas.Enabled = true;
        opened = true;
        SetTakesTaps(true);
        var panel = popupTransform;
        var shadow = shadowTransform;
        panel?.KillTweens();
        shadow?.KillTweens();
        if (panel != null) panel.LocalScale = System.Numerics.Vector3.Zero;
        if (shadow != null)
        {
            shadow.Alpha = 0;
            shadow.BlocksRaycasts = false;
        }
        if (panel != null && shadow != null)
        {
            panel.TweenScale(OverScale, PopInSeconds).OnComplete(() =>
            {
                panel.TweenScale(1, SettleSeconds);
                shadow.BlocksRaycasts = true;
            });
        }
        else if (panel != null)
        {
            panel.TweenScale(1, PopInSeconds);
        }
        shadow?.TweenAlpha(1, ShadowFadeIn);
        if (btnCloseBase != null)
        {
            btnCloseBase.KillTweens();
            btnCloseBase.Alpha = 0;
            btnCloseBase.Interactable = false;
            btnCloseBase.BlocksRaycasts = false;
            btnCloseBase.TweenAlpha(1, CloseButtonFade).SetDelay(CloseButtonDelay);
            CancelCall(nameof(EnableCloseButton));
            CallLater(nameof(EnableCloseButton), CloseButtonDelay);
        }
    }

    public virtual void ClosePopup()
    {
        opened = false;
        SetTakesTaps(false);
        CancelCall(nameof(EnableCloseButton));
        var panel = popupTransform;
        var shadow = shadowTransform;
        var target = canvas;
        panel?.KillTweens();
        shadow?.KillTweens();
        if (panel != null)
        {
            panel.TweenScale(OverScale, PopOutSwell).OnComplete(() =>
                panel.TweenScale(0, PopOutSeconds).OnComplete(() =>
                {
                    if (target != null) target.Enabled = false;
                }));
        }
        else if (target != null)
        {
            target.Enabled = false;
        }
        shadow?.TweenAlpha(0, ShadowFadeOut).OnComplete(() => shadow.BlocksRaycasts = false);
        var own = GetComponent<Canvas>();
        if (own != null && !(own == target && panel != null)) own.Enabled = false;
    }

    /// <summary>A popup whose object is switched off is closed, however it was switched off.</summary>
    protected override void OnDisabled() => opened = false;

    void SetTakesTaps(bool takes)
    {
        var group = GetComponent<CanvasGroup>();
        if (group == null) return;
        group.Interactable = takes;
        group.BlocksRaycasts = takes;
    }

    /// <summary>Lets the close button take taps once it starts to show.</summary>
    void EnableCloseButton()
    {
        if (btnCloseBase == null) return;
        btnCloseBase.Interactable = true;
        btnCloseBase.BlocksRaycasts = true;
    }
}
