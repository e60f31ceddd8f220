using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// A rectangle filled with a colour or a sprite tinted by the colour, optionally filtered by a material and drawn with
/// rounded corners of a uniform radius.
/// </summary>
public sealed class Image : Graphic, ILayoutElement
{
    /// <summary>The picture drawn; null fills the rectangle with the colour.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>The filter applied to the sprite; null for none.</summary>
    public Material? Material { get; set; }

    /// <summary>Whether the corners are rounded by <see cref="CornerRadius"/>.</summary>
    public bool UseRoundedCorners { get; set; }

    /// <summary>Radius of the rounded corners, in reference units (limited to half the shorter side).</summary>
    public float CornerRadius { get; set; }

    /// <summary>Whether the sprite keeps its proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Creates a child object with an image.</summary>
    public static Image Create(RectTransform parent, string name, Color color)
    {
        var child = RectTransform.Of(parent.SceneObject.CreateChild(name));
        var image = child.SceneObject.AddComponent<Image>();
        image.Color = color;
        return image;
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (Sprite == null) return;
        Rect.SetSizeWithCurrentAnchors(0, Sprite.Width);
        Rect.SetSizeWithCurrentAnchors(1, Sprite.Height);
    }

    internal override void AddDrawCommands(DrawList list, in Matrix3x2 drawToScreen, Vector2 size, float alpha, ScreenClip clip)
    {
        var color = DrawList.Shade(Color, Tint, alpha);
        if (color.A <= 0) return;
        var transform = drawToScreen;
        if (Sprite != null && PreserveAspect && Sprite.Height > 0 && size.Y > 0)
        {
            float spriteAspect = (float)Sprite.Width / Sprite.Height;
            var fitted = size.X / size.Y > spriteAspect ? new Vector2(size.Y * spriteAspect, size.Y) : new Vector2(size.X, size.X / spriteAspect);
            transform = Matrix3x2.CreateTranslation((size - fitted) * 0.5f) * drawToScreen;
            size = fitted;
        }
        list.Add(new DrawCommand
        {
            Kind = Sprite == null ? DrawKind.Rect : DrawKind.Sprite,
            Transform = transform,
            Size = size,
            Color = color,
            CornerRadius = UseRoundedCorners ? MathF.Min(CornerRadius, MathF.Min(size.X, size.Y) * 0.5f) : 0,
            Sprite = Sprite,
            Material = Material,
            Clip = clip,
        });
    }

    float ILayoutElement.MinWidth => 0;
    float ILayoutElement.MinHeight => 0;
    float ILayoutElement.PreferredWidth => Sprite?.Width ?? 0;
    float ILayoutElement.PreferredHeight => Sprite?.Height ?? 0;
    float ILayoutElement.FlexibleWidth => -1;
    float ILayoutElement.FlexibleHeight => -1;
    int ILayoutElement.LayoutPriority => 0;
    void ILayoutElement.CalculateLayoutInputHorizontal() { }
    void ILayoutElement.CalculateLayoutInputVertical() { }
}
