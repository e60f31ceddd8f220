using Amorette.Platform;

namespace Amorette;

/// <summary>Shows the open conversation's contact name in the header's title whenever the contacts manager changes it.</summary>
public sealed class ConversationTitle : Component
{
    public InterfaceManager interfaceManager = null!;
    string shown = "";

    protected override void OnUpdate()
    {
        var contacts = interfaceManager.gameReference.contactsManager;
        if (contacts == null || contacts.nameOfConversation == shown) return;
        shown = contacts.nameOfConversation;
        interfaceManager.titleConv.Text = shown;
    }
}
