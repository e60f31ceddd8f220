using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>
/// The dimmed background of the first two in-game steps stops above what the step points at, so that stays bright:
/// above the reply prompt for the first step, and for the second at the reply panel's top edge wherever that is now
/// (the panel's height follows its number of answers and it slides in), with the step's hint just above it.
/// </summary>
public sealed class TutorialDim : Component
{
    public const float AbovePrompt = 230;
    /// <summary>Height of a hint's centre above the dim's lower edge.</summary>
    public const float HintRise = 150;

    public RectTransform dim = null!;
    public RectTransform step2 = null!;
    public TutorielManager tutorial = null!;

    protected override void OnLateUpdate()
    {
        var bottom = step2.SceneObject.ActiveSelf ? MathF.Max(AbovePrompt, ReplyPanelTop()) : AbovePrompt;
        if (dim.OffsetMin.Y != bottom) dim.OffsetMin = new Vector2(0, bottom);
        var hint = new Vector2(step2.AnchoredPosition.X, bottom + HintRise);
        if (step2.AnchoredPosition != hint) step2.AnchoredPosition = hint;
    }

    /// <summary>The reply panel's top edge as a height above the lower edge of the dim's parent, 0 without a chat.</summary>
    float ReplyPanelTop()
    {
        var panel = tutorial.gameReference?.chatManager?._CanvasGroupMessage?.SceneObject.GetComponent<RectTransform>();
        var parent = dim.Parent;
        if (panel == null || parent == null) return 0;
        Span<Vector2> corners = stackalloc Vector2[4];
        panel.GetWorldCorners(corners);
        return parent.WorldToLocal(corners[1]).Y - parent.LocalRect.Min.Y;
    }
}
