using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette.Platform.Gallery;

/// <summary>The gallery's moving parts: tweens on a bubble, a fade, a punch, the slider, the scroll views, and a particle burst every second.</summary>
public sealed class GalleryAnimations : Component
{
    public CanvasGroup? Header;
    public RectTransform? SpawningBubble;
    public Slider? Slider;
    public GalleryMessageList? MessageList;
    public ScrollView? Chapters;
    public ParticleBurst? Particles;
    public CanvasGroup? Fading;
    public Graphic? Checkmark;
    public Label? WrappedLabel;

    protected internal override void OnStarted()
    {
        if (SpawningBubble != null)
        {
            SpawningBubble.LocalRotation = -190;
            SpawningBubble.TweenLocalRotation(0, 0.6f).SetDelay(0.2f).SetLoops(-1, LoopKind.Yoyo);
        }
        if (Header != null)
        {
            Header.Alpha = 0;
            Header.TweenAlpha(1, 0.4f);
        }
        if (Fading != null)
        {
            Fading.TweenAlpha(0.2f, 0.8f).SetLoops(-1, LoopKind.Yoyo);
            Fading.Rect.PunchLocalRotation(7, 2, 3, 1).SetLoops(-1);
        }
        if (Slider != null)
        {
            var slider = Slider;
            this.TweenValue(0.1f, 0.9f, 2f, value => slider.Value = value).SetLoops(-1, LoopKind.Yoyo);
        }
        Checkmark?.TweenColor(Color.FromHex("#8E7CC3"), 1f).SetLoops(-1, LoopKind.Yoyo);
        Chapters?.TweenVerticalNormalizedPosition(0, 2f).SetDelay(0.5f).SetLoops(-1, LoopKind.Yoyo);
        MessageList?.SmoothScrollTo(40, 3f);
        CallRepeating(nameof(Burst), 0.3f, 1f);
        CallLater(nameof(LogWrappedLines), 0.1f);
    }

    void Burst() => Particles?.Play();

    /// <summary>Writes where the first bubble's text breaks, so runs with and without the window can be compared.</summary>
    void LogWrappedLines()
    {
        if (WrappedLabel == null) return;
        var layout = WrappedLabel.Layout;
        var lines = new List<string>();
        for (int i = 0; i < layout.LineCount; i++) lines.Add(layout.LineText(i));
        Engine.Log.Info("Gallery wrapped text: " + string.Join(" | ", lines));
    }
}
