/*
 * Answers text questions by walking the UI tree afresh on each call: CollectVisibleLabels goes
 * through the root canvases in drawing order, and Collect descends from each, gathering visible
 * labels into one shared list. The public methods then search or copy that list.
 * TryGetScreenCenter does not use it and instead climbs from the object to its parents.
 */
using System.Numerics;
using Amorette.Platform.Hosting;

namespace Amorette.Platform.UI;

/// <summary>
/// Answers the host's script commands about the screen: where an object is in window pixels, which tappable element
/// shows a text, and which labels are visible (active, on an enabled canvas, not fully transparent).
/// </summary>
public sealed class UiScreenQuery : IScreenQuery, IFrameSystem
{
    readonly UiSystem ui;
    /// <summary>
    /// Shared scratch list, valid only until the next collection, so each text query must refill it
    /// first.
    /// </summary>
    readonly List<Label> visible = new();

    internal UiScreenQuery(UiSystem ui)
    {
        this.ui = ui;
    }

    public bool TryGetScreenCenter(SceneObject target, out Vector2 center)
    {
        center = default;
        var rect = target.GetComponent<RectTransform>();
        if (rect == null || !target.ActiveInHierarchy || !OnEnabledCanvas(rect)) return false;
        // With a 540 × 960 window the scale is 0.5, so world point (540, 960) becomes pixel (270,
        // 480). The centre stays set even when it lies off screen and the result is false.
        center = ui.WorldToScreen(rect.WorldCenter);
        var size = ui.ScreenSize;
        return center.X >= 0 && center.Y >= 0 && center.X <= size.X && center.Y <= size.Y;
    }

    public SceneObject? FindTappableByText(string text)
    {
        CollectVisibleLabels();
        // Labels were collected in drawing order, so going backwards prefers the one drawn last.
        for (int i = visible.Count - 1; i >= 0; i--)
        {
            var label = visible[i];
            if (!label.PlainText.Contains(text, StringComparison.Ordinal)) continue;
            var control = FindControl(label.SceneObject);
            // If the nearest control cannot be tapped, the search moves on to another label, not
            // to a control further up.
            if (control != null && control.IsInteractable() && CanvasGroup.AllowsRaycasts(control.Rect)) return control.SceneObject;
        }
        return null;
    }

    public bool IsTextVisible(string text)
    {
        CollectVisibleLabels();
        foreach (var label in visible)
        {
            if (label.PlainText.Contains(text, StringComparison.Ordinal)) return true;
        }
        return false;
    }

    public IEnumerable<string> VisibleTexts()
    {
        CollectVisibleLabels();
        // Copied, so that a later query cannot change a result the caller still holds.
        var texts = new List<string>(visible.Count);
        foreach (var label in visible) texts.Add(label.PlainText);
        return texts;
    }

    static Selectable? FindControl(SceneObject start)
    {
        for (var current = start; current != null; current = current.Parent)
        {
            // The label's own object is tried first, and a disabled control is passed over in
            // favour of one above it.
            var control = current.GetComponent<Selectable>();
            if (control != null && control.IsActiveAndEnabled) return control;
        }
        return null;
    }

    void CollectVisibleLabels()
    {
        visible.Clear();
        // Nested canvases are not in this list; Collect reaches them through their parents.
        foreach (var canvas in ui.SortedRootCanvases())
        {
            if (canvas.IsActiveAndEnabled) Collect(canvas.Rect, 1);
        }
    }

    void Collect(RectTransform rect, float alpha)
    {
        var sceneObject = rect.SceneObject;
        if (!sceneObject.ActiveSelf) return;
        if (rect.Canvas is { Enabled: false }) return;
        // Group alphas multiply on the way down: 0.5 inside 0.5 gives 0.25, or 0.5 when the inner
        // group ignores its parents.
        if (rect.Group is { } group && group.IsActiveAndEnabled) alpha = (group.IgnoreParentGroups ? 1 : alpha) * group.Alpha;
        if (alpha <= 0) return;
        if (rect.Graphic is Label label && label.IsActiveAndEnabled && label.Color.A > 0 && label.PlainText.Length > 0)
        {
            visible.Add(label);
        }
        foreach (var child in sceneObject.Children)
        {
            var childRect = child.GetComponent<RectTransform>();
            // Alpha is passed by value, so one child's group does not affect its siblings.
            if (childRect != null) Collect(childRect, alpha);
        }
    }

    static bool OnEnabledCanvas(RectTransform rect)
    {
        for (var r = rect; r != null; r = r.Parent)
        {
            // A disabled canvas anywhere above hides the object, so the climb cannot stop at the
            // nearest one.
            if (r.Canvas is { } canvas && !canvas.Enabled) return false;
        }
        return true;
    }
}
