using System.Numerics;

namespace Amorette.ArtGen;

/// <summary>
/// A signed distance in unit space (the picture spans 0 to 1 across its width, y down): negative inside, positive
/// outside. Shapes combine by union, intersection and subtraction, so each picture is a few lines of geometry.
/// </summary>
public delegate float Shape(Vector2 p);

public static class Shapes
{
    public static Shape Circle(float cx, float cy, float r) => p => Vector2.Distance(p, new Vector2(cx, cy)) - r;

    /// <summary>An ellipse (distance approximated well enough near the edge for antialiasing).</summary>
    public static Shape Ellipse(float cx, float cy, float rx, float ry) => p =>
    {
        var q = p - new Vector2(cx, cy);
        var r = new Vector2(rx, ry);
        var k0 = (q / r).Length();
        var k1 = (q / (r * r)).Length();
        return k1 < 1e-9f ? -MathF.Min(rx, ry) : k0 * (k0 - 1) / k1;
    };

    /// <summary>A rectangle centred on a point with half sizes and a corner radius.</summary>
    public static Shape RoundRect(float cx, float cy, float hw, float hh, float r) => p =>
    {
        var q = Vector2.Abs(p - new Vector2(cx, cy)) - new Vector2(hw - r, hh - r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0) - r;
    };

    /// <summary>A segment with round ends and a half thickness.</summary>
    public static Shape Capsule(float ax, float ay, float bx, float by, float halfWidth) => p =>
    {
        var a = new Vector2(ax, ay);
        var ba = new Vector2(bx, by) - a;
        var pa = p - a;
        var h = Math.Clamp(Vector2.Dot(pa, ba) / MathF.Max(Vector2.Dot(ba, ba), 1e-9f), 0, 1);
        return (pa - ba * h).Length() - halfWidth;
    };

    /// <summary>A closed polygon through the points.</summary>
    public static Shape Polygon(params Vector2[] v) => p =>
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        float s = 1;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0, 1);
            d = MathF.Min(d, Vector2.Dot(b, b));
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) s = -s;
        }
        return s * MathF.Sqrt(d);
    };

    /// <summary>A heart about twice the size wide, its tip at the size below the point.</summary>
    public static Shape Heart(float cx, float cy, float size)
    {
        var k = 1.6f * size;
        return p =>
        {
            // The exact heart distance in a frame with the tip at the origin and y up.
            var q = new Vector2(MathF.Abs(p.X - cx) / k, (cy + size - p.Y) / k);
            float d;
            if (q.X + q.Y > 1) d = Vector2.Distance(q, new Vector2(0.25f, 0.75f)) - MathF.Sqrt(2) / 4;
            else d = MathF.Sqrt(MathF.Min(Vector2.DistanceSquared(q, new Vector2(0, 1)), Vector2.DistanceSquared(q, new Vector2(0.5f * MathF.Max(q.X + q.Y, 0))))) * MathF.Sign(q.X - q.Y);
            return d * k;
        };
    }

    /// <summary>A star with five points.</summary>
    public static Shape Star(float cx, float cy, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = -MathF.PI / 2 + i * MathF.PI / 5;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = new Vector2(cx + r * MathF.Cos(angle), cy + r * MathF.Sin(angle));
        }
        return Polygon(points);
    }

    /// <summary>The band of a shape's outline with a half thickness.</summary>
    public static Shape Outline(Shape shape, float halfWidth) => p => MathF.Abs(shape(p)) - halfWidth;

    public static Shape Union(params Shape[] shapes) => p =>
    {
        var d = float.MaxValue;
        foreach (var s in shapes) d = MathF.Min(d, s(p));
        return d;
    };

    public static Shape Intersect(Shape a, Shape b) => p => MathF.Max(a(p), b(p));

    public static Shape Subtract(Shape a, Shape b) => p => MathF.Max(a(p), -b(p));

    public static Shape Translate(Shape shape, float dx, float dy) => p => shape(p - new Vector2(dx, dy));
}
