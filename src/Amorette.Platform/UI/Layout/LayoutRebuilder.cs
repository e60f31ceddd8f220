/*
 * Walks the tree of active rectangles four times, and each walk relies on the results of the one
 * before. The calculating walks visit children before their parent, because a group sums up sizes
 * its children have already reported. The setting walks go the other way, because a child's own
 * layout starts from the size its parent has just given it.
 */
namespace Amorette.Platform.UI;

/// <summary>
/// Runs layout over a subtree: horizontal sizes children first, widths parents first, then vertical sizes and heights
/// the same way, so that wrapped text knows its width before it reports its height.
/// </summary>
public static class LayoutRebuilder
{
    /// <summary>Lays out a subtree at once, without waiting for the frame's layout pass.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform root)
    {
        // Checks the ancestors as well; below the root, testing each child's own flag is then
        // enough.
        if (!root.SceneObject.ActiveInHierarchy) return;
        CalculateHorizontal(root);
        SetHorizontal(root);
        CalculateVertical(root);
        SetVertical(root);
    }

    static void CalculateHorizontal(RectTransform rect)
    {
        ForEachActiveChild(rect, CalculateHorizontalAction);
        foreach (var element in rect.LayoutElements)
        {
            if (IsOn(element)) element.CalculateLayoutInputHorizontal();
        }
    }

    static void CalculateVertical(RectTransform rect)
    {
        ForEachActiveChild(rect, CalculateVerticalAction);
        foreach (var element in rect.LayoutElements)
        {
            if (IsOn(element)) element.CalculateLayoutInputVertical();
        }
    }

    static void SetHorizontal(RectTransform rect)
    {
        Control(rect, horizontal: true);
        ForEachActiveChild(rect, SetHorizontalAction);
    }

    static void SetVertical(RectTransform rect)
    {
        Control(rect, horizontal: false);
        ForEachActiveChild(rect, SetVerticalAction);
    }

    /// <summary>
    /// Kept in fields so that the recursion passes the same delegates at every level.
    /// </summary>
    static readonly Action<RectTransform> CalculateHorizontalAction = CalculateHorizontal;
    static readonly Action<RectTransform> CalculateVerticalAction = CalculateVertical;
    static readonly Action<RectTransform> SetHorizontalAction = SetHorizontal;
    static readonly Action<RectTransform> SetVerticalAction = SetVertical;

    static void Control(RectTransform rect, bool horizontal)
    {
        var controllers = rect.LayoutControllers;
        // Two passes over the same list: self controllers first, then the rest, so a group places
        // its children within the final size of its own rectangle.
        for (int pass = 0; pass < 2; pass++)
        {
            for (int i = 0; i < controllers.Count; i++)
            {
                var controller = controllers[i];
                // The first comparison skips controllers that belong to the other pass.
                if ((controller is ILayoutSelfController) != (pass == 0) || !IsOn(controller)) continue;
                if (horizontal) controller.SetLayoutHorizontal();
                else controller.SetLayoutVertical();
            }
        }
    }

    /// <summary>
    /// A child that is inactive or has no rectangle is skipped together with everything below it.
    /// </summary>
    static void ForEachActiveChild(RectTransform rect, Action<RectTransform> action)
    {
        var children = rect.SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.ActiveSelf) continue;
            var childRect = child.Rect;
            if (childRect != null) action(childRect);
        }
    }

    /// <summary>
    /// Elements and controllers that aren't a UiBehaviour have no enabled state to ask for and
    /// count as on.
    /// </summary>
    static bool IsOn(object part) => part is not UiBehaviour behaviour || behaviour.IsActiveAndEnabled;
}
