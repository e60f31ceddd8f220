using System.Numerics;
using static Amorette.ArtGen.Shapes;

namespace Amorette.ArtGen;

/// <summary>
/// The interface icons: white shapes on transparency, tinted by the image that shows them, all drawn with the same
/// stroke weight so that they read as one set.
/// </summary>
public static class Icons
{
    public const int Size = 96;
    const float W = 0.045f;

    public static readonly IReadOnlyDictionary<string, Shape> Set = new Dictionary<string, Shape>
    {
        ["menu"] = Union(Capsule(0.2f, 0.3f, 0.8f, 0.3f, W), Capsule(0.2f, 0.5f, 0.8f, 0.5f, W), Capsule(0.2f, 0.7f, 0.6f, 0.7f, W)),
        ["contacts"] = Union(Circle(0.5f, 0.34f, 0.16f), Intersect(Ellipse(0.5f, 0.9f, 0.32f, 0.28f), RoundRect(0.5f, 0.72f, 0.4f, 0.18f, 0))),
        ["back"] = Union(Capsule(0.62f, 0.2f, 0.32f, 0.5f, W), Capsule(0.32f, 0.5f, 0.62f, 0.8f, W)),
        ["close"] = Union(Capsule(0.25f, 0.25f, 0.75f, 0.75f, W), Capsule(0.75f, 0.25f, 0.25f, 0.75f, W)),
        ["star"] = Star(0.5f, 0.53f, 0.42f, 0.18f),
        ["camera"] = Subtract(
            Union(RoundRect(0.5f, 0.56f, 0.38f, 0.27f, 0.08f), RoundRect(0.5f, 0.28f, 0.14f, 0.07f, 0.03f)),
            Outline(Circle(0.5f, 0.56f, 0.13f), W * 0.8f)),
        ["lock"] = Union(
            Subtract(RoundRect(0.5f, 0.64f, 0.3f, 0.22f, 0.06f), Circle(0.5f, 0.62f, 0.06f)),
            Intersect(Outline(Circle(0.5f, 0.4f, 0.17f), W), RoundRect(0.5f, 0.3f, 0.3f, 0.14f, 0))),
        ["check"] = Union(Capsule(0.2f, 0.52f, 0.42f, 0.74f, W * 1.2f), Capsule(0.42f, 0.74f, 0.8f, 0.28f, W * 1.2f)),
        ["book"] = Union(
            Subtract(RoundRect(0.5f, 0.5f, 0.36f, 0.3f, 0.05f), Capsule(0.5f, 0.22f, 0.5f, 0.78f, 0.02f)),
            Capsule(0.2f, 0.86f, 0.8f, 0.86f, 0.025f)),
        ["catalogue"] = Union(
            RoundRect(0.5f, 0.62f, 0.34f, 0.24f, 0.04f),
            RoundRect(0.5f, 0.36f, 0.38f, 0.07f, 0.03f),
            Outline(Circle(0.38f, 0.2f, 0.08f), 0.03f), Outline(Circle(0.62f, 0.2f, 0.08f), 0.03f)),
        ["shop"] = Union(
            RoundRect(0.5f, 0.62f, 0.32f, 0.26f, 0.06f),
            Intersect(Outline(Circle(0.5f, 0.36f, 0.13f), 0.035f), RoundRect(0.5f, 0.26f, 0.2f, 0.12f, 0))),
        ["settings"] = Subtract(Gear(), Circle(0.5f, 0.5f, 0.12f)),
        ["share"] = Union(Circle(0.72f, 0.24f, 0.11f), Circle(0.28f, 0.5f, 0.11f), Circle(0.72f, 0.76f, 0.11f),
            Capsule(0.72f, 0.24f, 0.28f, 0.5f, 0.03f), Capsule(0.28f, 0.5f, 0.72f, 0.76f, 0.03f)),
        ["home"] = Union(
            Polygon(new Vector2(0.5f, 0.14f), new Vector2(0.88f, 0.48f), new Vector2(0.12f, 0.48f)),
            Subtract(RoundRect(0.5f, 0.66f, 0.27f, 0.2f, 0.03f), RoundRect(0.5f, 0.74f, 0.07f, 0.13f, 0.02f))),
        ["heart"] = Heart(0.5f, 0.4f, 0.3f),
        ["chat"] = Union(RoundRect(0.5f, 0.45f, 0.38f, 0.28f, 0.14f), Polygon(new Vector2(0.26f, 0.6f), new Vector2(0.42f, 0.66f), new Vector2(0.2f, 0.86f))),
        ["send"] = Polygon(new Vector2(0.14f, 0.2f), new Vector2(0.88f, 0.5f), new Vector2(0.14f, 0.8f), new Vector2(0.26f, 0.5f)),
        ["ticket"] = Subtract(RoundRect(0.5f, 0.5f, 0.4f, 0.24f, 0.05f), Union(Circle(0.1f, 0.5f, 0.08f), Circle(0.9f, 0.5f, 0.08f))),
    };

    static Shape Gear()
    {
        var teeth = new List<Shape> { Circle(0.5f, 0.5f, 0.28f) };
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4;
            teeth.Add(Capsule(0.5f, 0.5f, 0.5f + MathF.Cos(a) * 0.34f, 0.5f + MathF.Sin(a) * 0.34f, 0.07f));
        }
        return Union(teeth.ToArray());
    }

    public static void Paint(string path, Shape shape)
    {
        var picture = new Picture(Size, Size);
        picture.Fill(shape, Rgba.White);
        picture.Save(path);
    }
}
