using Amorette.Dialogue;

namespace Amorette.Platform.Dialogue;

/// <summary>
/// The dialogue UI a game derives from: the runtime calls its open, close, subtitle and response operations, and a
/// response button answers a menu by sending its object the message "OnClick" with the picked response. When
/// enabled it becomes the dialogue system's UI if that has none.
/// </summary>
public abstract class DialogueUIBase : Component, IDialogueUI
{
    /// <summary>The dialogue system this UI belongs to; the scene's first one when not set.</summary>
    public DialogueSystem? DialogueSystem { get; set; }

    /// <summary>Whether a conversation is open in this UI.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>The menu on offer, if any.</summary>
    public IReadOnlyList<Response>? CurrentResponses { get; private set; }

    public virtual void Open()
    {
        IsOpen = true;
    }

    public virtual void Close()
    {
        IsOpen = false;
        CurrentResponses = null;
    }

    public virtual void ShowSubtitle(Subtitle subtitle)
    {
    }

    public virtual void HideSubtitle(Subtitle subtitle)
    {
    }

    public virtual void ShowResponses(Subtitle subtitle, IReadOnlyList<Response> responses, float timeout)
    {
        CurrentResponses = responses;
    }

    /// <summary>The player picked a response: the conversation continues at its destination.</summary>
    public virtual void OnClick(Response response)
    {
        var system = FindSystem();
        if (system == null)
        {
            Engine.Log.Warning($"{SceneObject.Name}: no dialogue system to answer the menu");
            return;
        }
        CurrentResponses = null;
        system.Runtime.SelectResponse(response);
    }

    protected internal override void OnEnabled()
    {
        var system = FindSystem();
        if (system != null && system.DialogueUI == null)
        {
            system.DialogueUI = this;
        }
    }

    protected DialogueSystem? FindSystem() => DialogueSystem ??= Engine.FindComponent<DialogueSystem>(includeInactive: true);
}
