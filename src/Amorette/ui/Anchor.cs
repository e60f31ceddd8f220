using System.Numerics;

namespace Amorette.Interface;

/// <summary>
/// Where a rectangle hangs in its parent: the two anchor corners, as fractions of the parent. A point anchor
/// (top-left, centre, ...) keeps the rectangle's size; a stretched one (stretch-top, stretch-bottom, ...) makes its
/// size along the stretched side relative to the parent. The rectangle's own pivot is, unless told otherwise, the
/// middle of its anchors, so that a top-left rectangle is placed by its top-left corner and a stretch-bottom one by
/// the middle of its lower edge.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public static Anchor TopLeft => Point(0, 1);
    public static Anchor Top => Point(0.5f, 1);
    public static Anchor TopRight => Point(1, 1);
    public static Anchor Left => Point(0, 0.5f);
    public static Anchor Center => Point(0.5f, 0.5f);
    public static Anchor Right => Point(1, 0.5f);
    public static Anchor BottomLeft => Point(0, 0);
    public static Anchor Bottom => Point(0.5f, 0);
    public static Anchor BottomRight => Point(1, 0);

    /// <summary>The whole width of the parent, along its top edge.</summary>
    public static Anchor StretchTop => new(new Vector2(0, 1), new Vector2(1, 1));
    /// <summary>The whole width of the parent, across its middle.</summary>
    public static Anchor StretchMiddle => new(new Vector2(0, 0.5f), new Vector2(1, 0.5f));
    /// <summary>The whole width of the parent, along its bottom edge.</summary>
    public static Anchor StretchBottom => new(new Vector2(0, 0), new Vector2(1, 0));
    /// <summary>The whole parent.</summary>
    public static Anchor Stretch => new(Vector2.Zero, Vector2.One);

    /// <summary>The pivot at a rectangle's centre, for one hung on an edge or a corner but centred or scaled about its middle.</summary>
    public static Vector2 CenterPivot => new(0.5f, 0.5f);

    /// <summary>The pivot a rectangle placed on this anchor takes by default: the middle of the two corners.</summary>
    public Vector2 DefaultPivot => (Min + Max) / 2;

    static Anchor Point(float x, float y) => new(new Vector2(x, y), new Vector2(x, y));
}
