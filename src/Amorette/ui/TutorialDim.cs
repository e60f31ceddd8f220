using System.Numerics;
using Amorette.Platform;
using Amorette.Chat;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>
/// The dimmed background of the first two in-game steps stops above what the step points at, so that stays bright:
/// above the reply prompt for the first step, and for the second at the reply panel's top edge wherever that is now
/// (the panel's height follows its number of answers and it slides in), with the step's hint just above it.
/// While a hint shows, the message list ends above it, so the line the player answers stays readable.
/// </summary>
public sealed class TutorialDim : Component
{
    public const float AbovePrompt = 230;
    /// <summary>Height of a hint's centre above the dim's lower edge.</summary>
    public const float HintRise = 150;

    /// <summary>Room left between the newest message and the hint above which it is kept.</summary>
    public const float GapAboveHint = 24;

    public RectTransform dim = null!;
    public RectTransform step2 = null!;
    public TutorielManager tutorial = null!;

    ChatPool? raisedList;
    int listRestingPadding;

    protected override void OnLateUpdate()
    {
        var bottom = step2.SceneObject.ActiveSelf ? MathF.Max(AbovePrompt, ReplyPanelTop()) : AbovePrompt;
        if (dim.OffsetMin.Y != bottom) dim.OffsetMin = new Vector2(0, bottom);
        var hint = new Vector2(step2.AnchoredPosition.X, bottom + HintRise);
        if (step2.AnchoredPosition != hint) step2.AnchoredPosition = hint;
        KeepMessagesAboveHint();
    }

    protected override void OnDisabled() => LowerList();

    /// <summary>Pads the message list's end up to just above the hint that shows and keeps the list at its end, so the newest message sits above the hint.</summary>
    void KeepMessagesAboveHint()
    {
        var card = step2.SceneObject.ActiveSelf ? step2
            : tutorial.tutotInGameStep1 is { } step1 && step1.SceneObject.ActiveSelf ? step1 : null;
        var list = tutorial.gameReference?.chatPool;
        var view = list?.Parameters.ScrollView;
        if (card == null || list == null || view == null)
        {
            LowerList();
            return;
        }
        if (raisedList == null)
        {
            raisedList = list;
            listRestingPadding = list.Parameters.ContentPadding.Bottom;
        }
        var viewport = view.Viewport ?? view.Rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        card.GetWorldCorners(corners);
        float cardTop = MathF.Max(viewport.WorldToLocal(corners[0]).Y, viewport.WorldToLocal(corners[1]).Y) - viewport.LocalRect.Min.Y;
        int wanted = Math.Max(listRestingPadding, (int)MathF.Ceiling(cardTop + GapAboveHint));
        if (list.Parameters.ContentPadding.Bottom == wanted) return;
        list.Parameters.ContentPadding.Bottom = wanted;
        list.ScrollToEnd();
    }

    void LowerList()
    {
        if (raisedList == null) return;
        raisedList.Parameters.ContentPadding.Bottom = listRestingPadding;
        raisedList.ScrollToEnd();
        raisedList = null;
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
