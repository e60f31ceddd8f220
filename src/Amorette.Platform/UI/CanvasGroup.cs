namespace Amorette.Platform.UI;

/// <summary>
/// Controls a subtree as a whole: its alpha multiplies down the hierarchy, and it can make the subtree not interactable
/// or let touches pass through it.
/// </summary>
public sealed class CanvasGroup : UiBehaviour
{
    /// <summary>Opacity from 0 to 1, multiplied with the groups above.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the controls below react to input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics below can be hit by touches.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups above are ignored (alpha, interactable and blocking start afresh here).</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The canvas group of an object, added when it has none.</summary>
    public static CanvasGroup Of(SceneObject sceneObject) =>
        sceneObject.GetComponent<CanvasGroup>() ?? sceneObject.AddComponent<CanvasGroup>();

    /// <summary>Opacity of a rectangle after every group above it (1 without groups).</summary>
    public static float EffectiveAlpha(RectTransform rect)
    {
        float alpha = 1;
        for (var r = rect; r != null; r = r.Parent)
        {
            var group = r.Group;
            if (group == null || !group.IsActiveAndEnabled) continue;
            alpha *= group.Alpha;
            if (group.IgnoreParentGroups) break;
        }
        return alpha;
    }

    /// <summary>Whether every group above a rectangle lets its controls react.</summary>
    public static bool AllowsInteraction(RectTransform rect)
    {
        for (var r = rect; r != null; r = r.Parent)
        {
            var group = r.Group;
            if (group == null || !group.IsActiveAndEnabled) continue;
            if (!group.Interactable) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }

    /// <summary>Whether every group above a rectangle lets its graphics be hit.</summary>
    public static bool AllowsRaycasts(RectTransform rect)
    {
        for (var r = rect; r != null; r = r.Parent)
        {
            var group = r.Group;
            if (group == null || !group.IsActiveAndEnabled) continue;
            if (!group.BlocksRaycasts) return false;
            if (group.IgnoreParentGroups) break;
        }
        return true;
    }
}
