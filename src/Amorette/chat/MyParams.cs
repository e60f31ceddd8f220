using Amorette.Platform.UI;

namespace Amorette.Chat;

/// <summary>The conversation list's parameters: the bubble row template, the scroll view and the spacing, set by the chat screen's builder.</summary>
public sealed class MyParams : ListParameters
{
}
