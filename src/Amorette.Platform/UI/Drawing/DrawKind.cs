namespace Amorette.Platform.UI;

/// <summary>What one draw command draws.</summary>
public enum DrawKind
{
    /// <summary>A filled rectangle, rounded when the command has a corner radius.</summary>
    Rect,

    /// <summary>A sprite stretched over the rectangle, filtered by the command's material.</summary>
    Sprite,

    /// <summary>The glyphs and inline sprites of a text layout.</summary>
    Text,

    /// <summary>A filled circle inscribed in the rectangle (particles).</summary>
    Circle,
}
