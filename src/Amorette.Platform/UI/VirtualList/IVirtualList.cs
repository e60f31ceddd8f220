namespace Amorette.Platform.UI;

/// <summary>A virtualised list as the UI system steps it each frame: rows made for what is visible, then rows measured.</summary>
internal interface IVirtualList
{
    /// <summary>Makes, binds and recycles rows so that exactly the visible items have one; before layout.</summary>
    void RefreshVisibleRows();

    /// <summary>Measures the rows marked for a rebuild and places every row; after layout.</summary>
    void RunTwinPass();
}
