namespace Amorette.Platform.UI;

/// <summary>Something that sets rectangles' sizes and positions during layout; called parents first.</summary>
public interface ILayoutController
{
    /// <summary>Sets widths and horizontal positions.</summary>
    void SetLayoutHorizontal();

    /// <summary>Sets heights and vertical positions.</summary>
    void SetLayoutVertical();
}

/// <summary>A layout controller that sizes its own rectangle; it runs before the groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
