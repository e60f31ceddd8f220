namespace Amorette.Dialogue;

/// <summary>What the runtime calls on the dialogue UI while a conversation runs.</summary>
public interface IDialogueUI
{
    /// <summary>A conversation starts.</summary>
    void Open();

    /// <summary>The conversation ended or was stopped.</summary>
    void Close();

    /// <summary>An entry was reached; its sequence is already playing.</summary>
    void ShowSubtitle(Subtitle subtitle);

    /// <summary>The entry's sequence ended.</summary>
    void HideSubtitle(Subtitle subtitle);

    /// <summary>A menu of two or more responses waits for the player's pick; a timeout of 0 means none.</summary>
    void ShowResponses(Subtitle subtitle, IReadOnlyList<Response> responses, float timeout);
}
