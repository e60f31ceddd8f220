using Amorette.Platform.Tweens;
using Amorette.Platform.UI;

namespace Amorette.Platform.Gallery;

/// <summary>The gallery's moving parts: tweens on a bubble, a fade, the slider and the list, and a particle burst every second.</summary>
public sealed class GalleryAnimations : Component
{
    public CanvasGroup? Header;
    public RectTransform? SpawningBubble;
    public Slider? Slider;
    public GalleryMessageList? MessageList;
    public ParticleBurst? Particles;
    public CanvasGroup? Fading;
    public Label? WrappedLabel;

    protected internal override void OnStarted()
    {
        if (SpawningBubble != null)
        {
            var bubble = SpawningBubble;
            this.TweenValue(-190f, 0f, 0.6f, angle => bubble.LocalRotation = angle).SetLoops(-1, LoopKind.Yoyo).SetDelay(0.2f);
        }
        if (Fading != null)
        {
            var group = Fading;
            this.TweenValue(1f, 0.2f, 0.8f, alpha => group.Alpha = alpha).SetLoops(-1, LoopKind.Yoyo);
        }
        if (Slider != null)
        {
            var slider = Slider;
            this.TweenValue(0.1f, 0.9f, 2f, value => slider.Value = value).SetLoops(-1, LoopKind.Yoyo);
        }
        if (Header != null)
        {
            var header = Header;
            this.TweenValue(0f, 1f, 0.4f, alpha => header.Alpha = alpha);
        }
        MessageList?.SmoothScrollTo(40, 3f);
        CallRepeating(nameof(Burst), 0.3f, 1f);
        CallLater(nameof(LogWrappedLines), 0.1f);
    }

    /// <summary>Writes where the first bubble's text breaks, so runs with and without the window can be compared.</summary>
    void LogWrappedLines()
    {
        if (WrappedLabel == null) return;
        var layout = WrappedLabel.Layout;
        var lines = new List<string>();
        for (int i = 0; i < layout.LineCount; i++) lines.Add(layout.LineText(i));
        Engine.Log.Info("Gallery wrapped text: " + string.Join(" | ", lines));
    }

    void Burst() => Particles?.Play();
}
