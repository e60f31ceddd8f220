/*
 * Refills a draw list from the UI tree by a depth-first walk from each root canvas. Transform,
 * alpha and clip are passed down by value, so what one branch changes never reaches its siblings.
 * Each graphic appends its own commands, and append order is paint order: later commands cover
 * earlier ones.
 */
using System.Numerics;

namespace Amorette.Platform.UI;

/// <summary>
/// Walks the enabled canvases in drawing order (parents before children, siblings in order) and turns every visible
/// graphic into draw commands, multiplying canvas-group alphas and intersecting the clips of rect masks.
/// </summary>
internal sealed class DrawListBuilder
{
    readonly UiSystem ui;

    public DrawListBuilder(UiSystem ui)
    {
        this.ui = ui;
    }

    public void Build(DrawList list)
    {
        list.Clear();
        var screen = ui.ScreenSize;
        var fullScreen = new ScreenClip(0, 0, (int)screen.X, (int)screen.Y);
        var worldToScreen = ui.WorldToScreenMatrix;
        var canvases = ui.SortedRootCanvases();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            Visit(list, canvas.Rect, worldToScreen, 1, fullScreen);
        }
    }

    static void Visit(DrawList list, RectTransform rect, Matrix3x2 parentToScreen, float alpha, ScreenClip clip)
    {
        var sceneObject = rect.SceneObject;
        if (!sceneObject.ActiveSelf) return;
        var canvas = rect.Canvas;
        if (canvas != null && !canvas.Enabled) return;
        var group = rect.Group;
        if (group != null && group.IsActiveAndEnabled)
        {
            // Alphas multiply down the tree: 0.5 inside 0.5 gives 0.25, or 0.5 when the inner
            // group ignores its parents.
            alpha = (group.IgnoreParentGroups ? 1 : alpha) * group.Alpha;
        }
        // Ends the whole subtree, including descendant groups that ignore their parents.
        if (alpha <= 0) return;

        // Vectors are rows here, so the local matrix must come first and the parent's second.
        var toScreen = rect.LocalMatrix * parentToScreen;
        var local = rect.LocalRect;
        // Draw space has its origin at the rectangle's top-left corner with y down; local space has y up.
        var drawToScreen = Matrix3x2.CreateScale(1, -1) * Matrix3x2.CreateTranslation(local.Min.X, local.Max.Y) * toScreen;

        var graphic = rect.Graphic;
        if (graphic != null && graphic.IsActiveAndEnabled && !clip.IsEmpty)
        {
            graphic.AddDrawCommands(list, drawToScreen, local.Size, alpha, clip);
        }
        // Narrowed only after the object's own graphic was added, so a mask clips its descendants
        // but not itself.
        var mask = rect.Mask;
        if (mask != null && mask.IsActiveAndEnabled)
        {
            clip = clip.Intersect(ScreenBounds(local, toScreen));
        }
        var children = sceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            // A child without a rectangle is skipped together with everything below it.
            var childRect = children[i].Rect;
            if (childRect != null) Visit(list, childRect, toScreen, alpha, clip);
        }
    }

    static ScreenClip ScreenBounds(UiRect local, Matrix3x2 toScreen)
    {
        // All four corners are needed because rotation can make any of them the extreme; a rotated
        // mask therefore clips to its axis-aligned bounding box.
        var a = Vector2.Transform(local.Min, toScreen);
        var b = Vector2.Transform(local.Max, toScreen);
        var c = Vector2.Transform(new Vector2(local.Min.X, local.Max.Y), toScreen);
        var d = Vector2.Transform(new Vector2(local.Max.X, local.Min.Y), toScreen);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return ScreenClip.FromBounds(min.X, min.Y, max.X, max.Y);
    }
}
