using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>
/// Lays out the paid-item reminders as lines under the conversation's title in the header, so they inform without
/// covering the chat: the title rises to make room, and the active reminders stack under it in their order, each
/// line taking the first free row.
/// </summary>
public sealed class HeaderReminders : Component
{
    public const float RowHeight = 40;
    /// <summary>How far the title rises per reminder line under it.</summary>
    public const float TitleRise = 22;

    public RectTransform title = null!;
    public RectTransform[] rows = Array.Empty<RectTransform>();

    protected override void OnLateUpdate()
    {
        var shown = 0;
        foreach (var row in rows)
        {
            if (row.SceneObject.ActiveSelf) shown++;
        }
        var rise = shown * TitleRise;
        Move(title, rise);
        // The lines hang under the title's text: the first one's top is a little under the title's midline.
        var y = rise - Theme.FontHeading / 2 - Theme.SpaceXS;
        foreach (var row in rows)
        {
            if (!row.SceneObject.ActiveSelf) continue;
            Move(row, y);
            y -= RowHeight;
        }
    }

    static void Move(RectTransform rect, float y)
    {
        if (rect.AnchoredPosition.Y != y) rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, y);
    }

    /// <summary>One reminder line under the title: its icon then its text, hidden until the reminder shows.</summary>
    public static Image[] BuildRow(RectTransform parent, RectTransform title, string name, string icon, string key)
    {
        var row = ScreenParts.Group(parent, name);
        row.AnchorMin = new Vector2(0, 0.5f);
        row.AnchorMax = new Vector2(1, 0.5f);
        row.Pivot = new Vector2(0.5f, 1);
        row.OffsetMin = new Vector2(title.OffsetMin.X, 0);
        row.OffsetMax = new Vector2(title.OffsetMax.X, 0);
        row.SizeDelta = new Vector2(row.SizeDelta.X, RowHeight);
        ScreenParts.Fade(row.SceneObject, 0);
        var glyph = ScreenParts.Icon(row, "Icon", icon, Theme.Gold, Theme.FontSmall);
        glyph.Rect.Place(Anchor.Left, Vector2.Zero, new Vector2(Theme.FontSmall, Theme.FontSmall));
        glyph.RaycastTarget = false;
        var text = ScreenParts.Text(row, "Text", key, Theme.FontSmall, Theme.TextLightMuted, TextAlignment.MidlineLeft);
        text.Rect.Inset(Theme.FontSmall + Theme.SpaceXS, 0, 0, 0);
        text.RaycastTarget = false;
        row.SceneObject.SetActive(false);
        return new[] { glyph };
    }
}
