using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>Keeps a rich-text label showing the text of a plain label.</summary>
public sealed class CopyString : Component
{
    public Label source = null!;
    public Label target = null!;

    protected override void OnUpdate()
    {
        if (source.Text != target.Text) target.Text = source.Text;
    }
}
