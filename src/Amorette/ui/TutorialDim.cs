using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette;

/// <summary>
/// The dimmed background of the first two in-game steps stops above what the step points at: above the reply
/// prompt for the first step, above the reply panel at its tallest for the second, so those stay bright.
/// </summary>
public sealed class TutorialDim : Component
{
    public const float AbovePrompt = 230;
    public const float AboveReplyPanel = 700;

    public RectTransform dim = null!;
    public RectTransform step2 = null!;

    protected override void OnLateUpdate()
    {
        var bottom = step2.SceneObject.ActiveSelf ? AboveReplyPanel : AbovePrompt;
        if (dim.OffsetMin.Y != bottom) dim.OffsetMin = new System.Numerics.Vector2(0, bottom);
    }
}
