using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>An axis-aligned rectangle given by its lower-left corner and its size.</summary>
public readonly record struct UiRect(Vector2 Min, Vector2 Size)
{
    /// <summary>Upper-right corner.</summary>
    public Vector2 Max => Min + Size;

    /// <summary>Centre point.</summary>
    public Vector2 Center => Min + Size * 0.5f;

    /// <summary>Width of the rectangle.</summary>
    public float Width => Size.X;

    /// <summary>Height of the rectangle.</summary>
    public float Height => Size.Y;

    /// <summary>Whether a point lies inside, edges included.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= Min.X && point.Y >= Min.Y && point.X <= Min.X + Size.X && point.Y <= Min.Y + Size.Y;
}
