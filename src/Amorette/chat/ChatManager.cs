using System.Collections;
using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.Dialogue;

namespace Amorette;

/// <summary>
/// The chat's controller. Until the chat screens exist it presents each story line as a log line, keeps the
/// checkpoint rule of a reply followed by another speaker's line, answers each menu with its first reply, and tells
/// the runtime to go on once the story's conversation is on screen.
/// </summary>
public sealed class ChatManager : Component
{
    /// <summary>Seconds before the stand-in answer picks the first reply of a menu.</summary>
    public const float StandInAnswerDelay = 0.5f;

    /// <summary>Seconds between a checkpoint and its save.</summary>
    public const float CheckpointSaveDelay = 0.5f;

    public GameReference gameReference = null!;
    public int lastLeigth;
    public bool lastMessageIsConv;
    public bool lastMessageIsPlayer;

    // The entry of the reply just picked: the line that echoes it is the player's own and moves no checkpoint.
    private int _answerEntryId = -1;

    /// <summary>One story line: logged, checkpoint recorded, then "Received" once the story's conversation is shown.</summary>
    public IEnumerator StoryChat(string text, string name, int id)
    {
        var game = gameReference.gameManager;
        var isAnswer = id != -1 && id == _answerEntryId;
        var speaker = isAnswer ? "me" : name;
        Engine.Log.Info("Chat " + speaker + ": " + text);
        if (lastMessageIsPlayer && !isAnswer && !lastMessageIsConv && id != -1)
        {
            game.CurrentStorySave.LastCheckpointID = id;
            game.CallLater(nameof(GameManager.Save), CheckpointSaveDelay);
        }
        if (!isAnswer)
        {
            lastMessageIsPlayer = false;
            _answerEntryId = -1;
        }
        yield return null;
        while (game.gameState != GameManager.GameState.CanContinueStory)
        {
            if (game.gameState == GameManager.GameState.CheckChat)
            {
                gameReference.contactsManager.CheckCurentChat();
            }
            yield return WaitEndOfFrame.Instance;
        }
        lastMessageIsConv = false;
        gameReference.dialogueSystem.SendSequencerMessage(Sequencer.Received);
    }

    /// <summary>A menu of replies: until the choice buttons exist, the first reply is picked after a short pause.</summary>
    public IEnumerator AnswerChat(IReadOnlyList<Response> responses)
    {
        for (var i = 0; i < responses.Count; i++)
        {
            Engine.Log.Info("Chat choice " + (i + 1).ToString(CultureInfo.InvariantCulture) + ": " + responses[i].FormattedText.Text);
        }
        yield return new WaitSeconds(StandInAnswerDelay);
        Answer(responses[0]);
    }

    /// <summary>Sends the picked reply to the dialogue UI bridge, as the choice buttons do.</summary>
    public void Answer(Response response)
    {
        lastMessageIsPlayer = true;
        _answerEntryId = response.DestinationEntry.Id;
        gameReference.textlineDialogueUI.SceneObject.SendMessage("OnClick", response);
    }

    /// <summary>Adds a contact and its empty conversation.</summary>
    public void NewChat(string name)
    {
        gameReference.contactsManager.SelectNewContact(name);
        gameReference.chatPool.AddConv(name);
    }

    public void OpenEndEpisodeBtn() => Engine.Log.Info("Chat end of chapter");

    public void CloseEndEpisodeBtn()
    {
    }

    public void ResetAll()
    {
        lastLeigth = 0;
        lastMessageIsConv = false;
        lastMessageIsPlayer = false;
        _answerEntryId = -1;
    }

    public void CloseMyChat()
    {
    }
}
