using System.Collections;
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>
/// An animated on/off switch over a toggle: on each change its handle slides across the centre in
/// <see cref="Duration"/> seconds along a cubic ease, and the track and the handle take their on or off colours. A
/// change that arrives while the handle is still moving is ignored. Its builder gives it the toggle, the handle, the
/// track behind the handle and the two images.
/// </summary>
public sealed class SwitchToggle : Component
{
    public const float Duration = 0.2f;

    public RectTransform uiHandleRectTransform = null!;
    public Color backgroundActiveColor, handleActiveColor;
    public Color backgroundDefaultColor, handleDefaultColor;
    public Image backgroundImage = null!;
    public Image handleImage = null!;
    public Toggle toggle = null!;

    /// <summary>The handle's anchored position when the switch was created.</summary>
    public Vector2 handlePosition;
    public bool isRunning;

    protected override void OnCreated()
    {
        handlePosition = uiHandleRectTransform.AnchoredPosition;
        toggle.OnValueChanged.AddListener(OnSwitch);
        if (toggle.IsOn) OnSwitch(true);
    }

    protected override void OnDestroyed() => toggle.OnValueChanged.RemoveListener(OnSwitch);

    void OnSwitch(bool on)
    {
        if (isRunning) return;
        StartRoutine(Slide(on));
    }

    IEnumerator Slide(bool on)
    {
        isRunning = true;
        var x = uiHandleRectTransform.AnchoredPosition.X;
        var d = -2 * x;
        var y = uiHandleRectTransform.AnchoredPosition.Y;
        for (var elapsed = 0f; elapsed < Duration; elapsed += Time.DeltaTime)
        {
            uiHandleRectTransform.AnchoredPosition = new Vector2(x + Bezier(elapsed / Duration, d), y);
            yield return null;
        }
        uiHandleRectTransform.AnchoredPosition = new Vector2(x + d, y);
        backgroundImage.Color = on ? backgroundActiveColor : backgroundDefaultColor;
        handleImage.Color = on ? handleActiveColor : handleDefaultColor;
        isRunning = false;
    }

    /// <summary>The cubic Bézier curve with control points 0, d/2, d/2, d at t.</summary>
    public static float Bezier(float t, float d)
    {
        var u = 1 - t;
        return 3 * u * u * t * (d / 2) + 3 * u * t * t * (d / 2) + t * t * t * d;
    }
}
