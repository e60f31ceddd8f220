using System.Numerics;

namespace Amorette.Platform.Hosting;

/// <summary>
/// What scripts and tests ask of the screen: where an object is, which element shows a text. The UI toolkit
/// provides it; find it with <see cref="Engine.GetSystem{T}"/>.
/// </summary>
public interface IScreenQuery
{
    /// <summary>The centre of the object's rectangle in window pixels, if it is on screen.</summary>
    bool TryGetScreenCenter(SceneObject target, out Vector2 center);

    /// <summary>The topmost visible, interactable element showing the text (its own label or a label below it).</summary>
    SceneObject? FindTappableByText(string text);

    /// <summary>Whether a visible label contains the text.</summary>
    bool IsTextVisible(string text);

    /// <summary>The texts of every visible label, topmost last.</summary>
    IEnumerable<string> VisibleTexts();
}
