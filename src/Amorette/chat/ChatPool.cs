using Amorette.Platform;

namespace Amorette;

/// <summary>The conversations shown in the chat; until the list view exists it only knows their names and the one on screen.</summary>
public sealed class ChatPool : Component
{
    public List<string> conversations = new();

    /// <summary>The conversation on screen.</summary>
    public string currentConv = "";

    public void AddConv(string name)
    {
        if (!conversations.Contains(name))
        {
            conversations.Add(name);
        }
    }

    public void CleanConv() => currentConv = "";

    public void CleanConvs()
    {
        conversations.Clear();
        currentConv = "";
    }
}
