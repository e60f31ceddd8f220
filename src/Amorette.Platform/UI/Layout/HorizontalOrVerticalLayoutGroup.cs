/*
 * Measures and places the children of a row or column with one algorithm, run once per axis (0
 * horizontal, 1 vertical). Along the group's own direction sizes add up; across it the largest
 * child decides. CalculateAlongAxis stores the totals in the base class and SetChildrenAlongAxis
 * reads them back, so an axis must be calculated before it is set. The child list is refilled only
 * by the horizontal calculation, which therefore has to come first. ChildSizes supplies both
 * halves with the same numbers, so the totals match what is placed.
 */
namespace Amorette.Platform.UI;

/// <summary>Places children in a row or a column with spacing; children may be sized by the group and share extra space.</summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    /// <summary>Space between two children.</summary>
    public float Spacing { get; set; }

    /// <summary>Whether the group sets its children's widths from their layout sizes.</summary>
    public bool ChildControlWidth { get; set; } = true;

    /// <summary>Whether the group sets its children's heights from their layout sizes.</summary>
    public bool ChildControlHeight { get; set; } = true;

    /// <summary>Whether children share the extra width even without flexible sizes (on by default).</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    /// <summary>Whether children share the extra height even without flexible sizes (on by default).</summary>
    public bool ChildForceExpandHeight { get; set; } = true;

    protected abstract bool IsVertical { get; }

    public override void CalculateLayoutInputHorizontal()
    {
        // Rebuilds RectChildren, which this pass and the three after it walk, so it must run
        // before the measuring.
        base.CalculateLayoutInputHorizontal();
        CalculateAlongAxis(0);
    }

    public override void CalculateLayoutInputVertical() => CalculateAlongAxis(1);

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(0);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(1);

    void CalculateAlongAxis(int axis)
    {
        float combinedPadding = axis == 0 ? Padding.Horizontal : Padding.Vertical;
        float min = combinedPadding, preferred = combinedPadding, flexible = 0;
        // True when measuring across the group's direction: the height of a row or the width of a
        // column.
        bool alongOtherAxis = IsVertical ^ (axis == 1);
        foreach (var child in RectChildren)
        {
            ChildSizes(child, axis, out float childMin, out float childPreferred, out float childFlexible);
            if (alongOtherAxis)
            {
                min = MathF.Max(childMin + combinedPadding, min);
                preferred = MathF.Max(childPreferred + combinedPadding, preferred);
                flexible = MathF.Max(childFlexible, flexible);
            }
            else
            {
                min += childMin + Spacing;
                preferred += childPreferred + Spacing;
                flexible += childFlexible;
            }
        }
        // The loop added a spacing after each child, one more than there are gaps: three children
        // of 100 with spacing 10 reach 330 and need 320. An empty group keeps just its padding.
        if (!alongOtherAxis && RectChildren.Count > 0)
        {
            min -= Spacing;
            preferred -= Spacing;
        }
        SetLayoutInputForAxis(min, MathF.Max(min, preferred), flexible, axis);
    }

    void SetChildrenAlongAxis(int axis)
    {
        float size = Rect.Size[axis];
        bool controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        float alignment = AlignmentOnAxis(axis);
        bool alongOtherAxis = IsVertical ^ (axis == 1);
        if (alongOtherAxis)
        {
            float innerSize = size - (axis == 0 ? Padding.Horizontal : Padding.Vertical);
            foreach (var child in RectChildren)
            {
                ChildSizes(child, axis, out float min, out float preferred, out float flexible);
                // The child fills the padded space but stays within its limits. With 180 free and
                // a preferred size of 50 it gets 50, or 180 if it is flexible.
                float required = Math.Clamp(innerSize, min, flexible > 0 ? size : preferred);
                float start = StartOffset(axis, required);
                if (controlSize)
                {
                    SetChildAlongAxis(child, axis, start, required);
                }
                else
                {
                    // A child that keeps its own size is aligned inside the cell it would
                    // otherwise have filled.
                    float offsetInCell = (required - child.SizeDelta[axis]) * alignment;
                    SetChildAlongAxis(child, axis, start + offsetInCell);
                }
            }
            return;
        }

        float position = axis == 0 ? Padding.Left : Padding.Top;
        float flexibleMultiplier = 0;
        float surplus = size - TotalPreferred(axis);
        if (surplus > 0)
        {
            if (TotalFlexible(axis) == 0)
            {
                // Nobody takes the surplus, so the whole block shifts by the alignment.
                // StartOffset adds the padding itself, hence its removal from the total here.
                position = StartOffset(axis, TotalPreferred(axis) - (axis == 0 ? Padding.Horizontal : Padding.Vertical));
            }
            else
            {
                // Surplus per unit of flexibility: 90 spare over flexible sizes 1 and 2 gives 30
                // and 60.
                flexibleMultiplier = surplus / TotalFlexible(axis);
            }
        }
        float minMaxLerp = 0;
        // Blends the children between minimum (0) and preferred (1): totals of 100 and 300 in a
        // size of 200 give 0.5. Equal totals would divide by zero, and then 0 is right because
        // minimum and preferred coincide.
        if (TotalMin(axis) != TotalPreferred(axis))
        {
            minMaxLerp = Math.Clamp((size - TotalMin(axis)) / (TotalPreferred(axis) - TotalMin(axis)), 0, 1);
        }
        foreach (var child in RectChildren)
        {
            ChildSizes(child, axis, out float min, out float preferred, out float flexible);
            float childSize = min + (preferred - min) * minMaxLerp + flexible * flexibleMultiplier;
            if (controlSize)
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                float offsetInCell = (childSize - child.SizeDelta[axis]) * alignment;
                SetChildAlongAxis(child, axis, position + offsetInCell);
            }
            // Advances by the cell, not by the child's own size, so children that keep their size
            // still spread out.
            position += childSize + Spacing;
        }
    }

    void ChildSizes(RectTransform child, int axis, out float min, out float preferred, out float flexible)
    {
        bool controlSize = axis == 0 ? ChildControlWidth : ChildControlHeight;
        bool forceExpand = axis == 0 ? ChildForceExpandWidth : ChildForceExpandHeight;
        if (!controlSize)
        {
            min = child.SizeDelta[axis];
            preferred = min;
            flexible = 0;
        }
        else
        {
            min = LayoutSizes.Min(child, axis);
            preferred = LayoutSizes.Preferred(child, axis);
            flexible = LayoutSizes.Flexible(child, axis);
        }
        // Applies to children that keep their size too: their cell grows, they don't. A flexible
        // size of 0.5 becomes 1, while 3 stays 3.
        if (forceExpand) flexible = MathF.Max(flexible, 1);
    }
}
