using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Chat;

/// <summary>
/// The price tag of a paid answer: a chip at the answer's right end that hugs its content, the star and the price
/// side by side, so a price of any length reads as one tag. It follows the price label's text each frame.
/// </summary>
public sealed class PriceTag : Component
{
    public const float Height = 84;
    public const float Padding = 24;
    public const float Gap = 8;
    public const float StarSize = 50;
    /// <summary>Room kept for the tag at the answer's right end: a four-digit price fits.</summary>
    public const float ReservedWidth = 240;

    public RectTransform chip = null!;
    public RectTransform star = null!;
    public Label price = null!;

    protected override void OnLateUpdate()
    {
        var priceWidth = MathF.Ceiling(price.PreferredWidth);
        var width = Padding + StarSize + Gap + priceWidth + Padding;
        if (chip.SizeDelta.X != width) chip.SizeDelta = new Vector2(width, Height);
        var right = chip.AnchoredPosition.X;
        SetRight(price.Rect, right - Padding, priceWidth);
        SetRight(star, right - Padding - priceWidth - Gap, StarSize);
    }

    static void SetRight(RectTransform rect, float right, float width)
    {
        var position = new Vector2(right, 0);
        if (rect.AnchoredPosition != position) rect.AnchoredPosition = position;
        if (rect.SizeDelta.X != width) rect.SizeDelta = new Vector2(width, rect.SizeDelta.Y);
    }
}
