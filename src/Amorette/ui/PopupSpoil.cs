using Amorette.Platform;

namespace Amorette.Interface;

/// <summary>The spoiler warning: a static panel whose only control hides it.</summary>
public sealed class PopupSpoil : Component
{
    /// <summary>The panel's OK: hides it.</summary>
    public void Close() => SceneObject.SetActive(false);
}
