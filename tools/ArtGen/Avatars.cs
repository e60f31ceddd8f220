using static Amorette.ArtGen.Shapes;

namespace Amorette.ArtGen;

/// <summary>
/// Round contact avatars: a bust on a two-tone backdrop, with a hair style, skin tone and colours picked from small
/// curated sets by the contact's place in the story's sorted list, so that contacts of one story never look alike.
/// </summary>
public static class Avatars
{
    public const int Size = 256;

    public sealed record Look(Rgba Top, Rgba Bottom, Rgba Skin, Rgba Hair, Rgba Cloth, int HairStyle);

    static readonly (string Top, string Bottom)[] Backdrops =
    {
        ("#8E6CC7", "#5B3F8F"), ("#3FA7A0", "#23706B"), ("#E39B4B", "#B5652A"), ("#4E7FD1", "#2D4F95"),
        ("#D95E7E", "#A23A58"), ("#6BAF5A", "#3F7A34"), ("#C77C3F", "#8C4F22"), ("#5A6BB0", "#36417A"),
    };
    static readonly string[] Skins = { "#F2C9A8", "#D9A27E", "#B77B55", "#8E5B3C", "#F5D7C0" };
    static readonly string[] Hairs = { "#2B1D16", "#6B3E22", "#C98E3C", "#1E1E2A", "#8A2F24", "#E4C27A" };
    // Long, short, curly, bob, bun: neighbours in a story's list differ in silhouette first.
    static readonly int[] StyleOrder = { 1, 0, 4, 3, 2 };

    /// <summary>The look of the n-th contact of a story.</summary>
    public static Look For(int index)
    {
        var (top, bottom) = Backdrops[index % Backdrops.Length];
        var backdrop = Rgba.Hex(bottom);
        return new Look(Rgba.Hex(top), backdrop, Rgba.Hex(Skins[(index * 3 + 1) % Skins.Length]),
            Rgba.Hex(Hairs[(index * 5 + 2) % Hairs.Length]), backdrop.Lighter(0.82f), StyleOrder[index % StyleOrder.Length]);
    }

    /// <summary>The player's own look: the game's rose, long dark hair.</summary>
    public static readonly Look Player = new(Rgba.Hex("#F08BAA"), Rgba.Hex("#C8336A"), Rgba.Hex("#F2C9A8"), Rgba.Hex("#3A2418"), Rgba.Hex("#FFFFFF"), 2);

    public static void Paint(string path, Look look)
    {
        var picture = new Picture(Size, Size);
        var disc = Circle(0.5f, 0.5f, 0.5f);
        picture.Clip = disc;
        picture.Fill(disc, Picture.Vertical(look.Top, look.Bottom));
        picture.Fill(Circle(0.2f, 0.18f, 0.32f), look.Top.Lighter(0.25f).WithAlpha(0.35f));

        var headX = 0.5f;
        var headY = 0.44f;
        var headR = 0.165f;
        // Hair that falls behind the shoulders comes first.
        switch (look.HairStyle)
        {
            case 1:
                picture.Fill(RoundRect(headX, 0.6f, 0.215f, 0.24f, 0.12f), look.Hair);
                break;
            case 3:
                picture.Fill(Ellipse(headX, headY + 0.03f, 0.215f, 0.2f), look.Hair);
                break;
        }
        picture.Fill(Ellipse(0.5f, 1.02f, 0.36f, 0.3f), look.Cloth);
        picture.Fill(Ellipse(0.5f, 0.76f, 0.12f, 0.06f), look.Cloth.Darker(0.12f));
        picture.Fill(RoundRect(headX, headY + 0.2f, 0.06f, 0.08f, 0.04f), look.Skin.Darker(0.08f));
        picture.Fill(Circle(headX, headY, headR), look.Skin);
        picture.Fill(Circle(headX - headR, headY + 0.01f, 0.035f), look.Skin.Darker(0.05f));
        picture.Fill(Circle(headX + headR, headY + 0.01f, 0.035f), look.Skin.Darker(0.05f));

        var top = Intersect(Circle(headX, headY - 0.02f, headR + 0.02f), RoundRect(headX, headY - 0.2f, 0.3f, 0.15f, 0));
        switch (look.HairStyle)
        {
            case 0:
                picture.Fill(Union(top, Ellipse(headX + 0.06f, headY - 0.06f, 0.13f, 0.06f)), look.Hair);
                break;
            case 1:
                picture.Fill(Union(top, Ellipse(headX - 0.07f, headY - 0.07f, 0.12f, 0.06f), Capsule(headX - 0.16f, headY - 0.05f, headX - 0.17f, headY + 0.14f, 0.045f), Capsule(headX + 0.16f, headY - 0.05f, headX + 0.17f, headY + 0.14f, 0.045f)), look.Hair);
                break;
            case 2:
                picture.Fill(Union(top, Circle(headX, headY - headR - 0.04f, 0.07f)), look.Hair);
                break;
            case 3:
                picture.Fill(Union(top, Ellipse(headX, headY - 0.08f, 0.17f, 0.07f)), look.Hair);
                break;
            default:
                var curls = new List<Shape> { top };
                for (var i = 0; i < 7; i++)
                {
                    var angle = MathF.PI * (1.05f + i * 0.15f);
                    curls.Add(Circle(headX + MathF.Cos(angle) * headR * 1.02f, headY - 0.01f + MathF.Sin(angle) * headR * 1.02f, 0.05f));
                }
                picture.Fill(Union(curls.ToArray()), look.Hair);
                break;
        }

        var eye = Rgba.Hex("#2A1E22");
        picture.Fill(Ellipse(headX - 0.06f, headY + 0.02f, 0.016f, 0.022f), eye);
        picture.Fill(Ellipse(headX + 0.06f, headY + 0.02f, 0.016f, 0.022f), eye);
        picture.Fill(Ellipse(headX - 0.095f, headY + 0.075f, 0.03f, 0.017f), Rgba.Hex("#E8767C").WithAlpha(0.45f));
        picture.Fill(Ellipse(headX + 0.095f, headY + 0.075f, 0.03f, 0.017f), Rgba.Hex("#E8767C").WithAlpha(0.45f));
        var smile = Intersect(Outline(Circle(headX, headY + 0.045f, 0.05f), 0.008f), RoundRect(headX, headY + 0.12f, 0.1f, 0.05f, 0));
        picture.Fill(smile, eye.WithAlpha(0.85f));

        picture.Fill(Outline(Circle(0.5f, 0.5f, 0.49f), 0.012f), Rgba.White.WithAlpha(0.55f));
        picture.Save(path);
    }
}
