using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Chapters;

/// <summary>
/// Tells how a horizontal drag over a scrollable area ended: slow (its last step at most <see cref="capSpeedMax"/>),
/// or fast to one side or the other; each drag step is reported too.
/// </summary>
public sealed class EndScrollEvent : UiBehaviour, IDragHandler, IEndDragHandler
{
    public readonly UiEvent m_MyEventSpeedMin = new();
    public readonly UiEvent m_MyEventSpeedMaxPostif = new();
    public readonly UiEvent m_MyEventSpeedMaxNegatif = new();
    public readonly UiEvent m_MyEventOnDrag = new();

    /// <summary>The horizontal movement of the last drag step.</summary>
    public float lastDelta;
    public float capSpeedMax = 20;

    public void OnDrag(PointerEventData data)
    {
        lastDelta = data.Delta.X;
        m_MyEventOnDrag.Invoke();
    }

    public void OnEndDrag(PointerEventData data)
    {
        if (Math.Abs(lastDelta) <= capSpeedMax) m_MyEventSpeedMin.Invoke();
        else if (lastDelta < 0) m_MyEventSpeedMaxPostif.Invoke();
        else m_MyEventSpeedMaxNegatif.Invoke();
    }
}
