using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>Turns its object about the screen's depth axis at a steady speed.</summary>
public sealed class Rotate : Component
{
    /// <summary>Degrees per second.</summary>
    public float speed = 90;

    protected override void OnUpdate()
    {
        var rect = GetComponent<RectTransform>();
        if (rect is not null) rect.LocalRotation += speed * Time.DeltaTime;
    }
}
