namespace Amorette.Platform.UI;

/// <summary>A scissor rectangle in window pixels (y down); an empty clip hides everything.</summary>
public readonly record struct ScreenClip(int X, int Y, int Width, int Height)
{
    /// <summary>The clip of a rectangle in window pixels, rounded outwards.</summary>
    public static ScreenClip FromBounds(float minX, float minY, float maxX, float maxY)
    {
        int x0 = (int)MathF.Floor(minX), y0 = (int)MathF.Floor(minY);
        int x1 = (int)MathF.Ceiling(maxX), y1 = (int)MathF.Ceiling(maxY);
        return new ScreenClip(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>The part shared with another clip.</summary>
    public ScreenClip Intersect(ScreenClip other)
    {
        int x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(X + Width, other.X + other.Width), y1 = Math.Min(Y + Height, other.Y + other.Height);
        return new ScreenClip(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>Whether the clip hides everything.</summary>
    public bool IsEmpty => Width <= 0 || Height <= 0;
}
