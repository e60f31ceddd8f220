using System.Collections;
using Amorette.Platform;

namespace Amorette;

/// <summary>
/// The player's contacts and the conversation the story continues in. Until the contact list and its bubble exist,
/// an announced contact is opened by itself a moment after its bubble would have appeared, so the story goes on.
/// </summary>
public sealed class ContactsManager : Component
{
    /// <summary>Seconds after an announcement before the stand-in opens the announced contact.</summary>
    public const float StandInOpenDelay = 0.5f;

    public GameReference gameReference = null!;
    public List<string> listOfContact = new();
    public string nextChat = "";
    public bool continueStory;

    /// <summary>The conversation title at the top of the chat.</summary>
    public string nameOfConversation = "";

    public bool bubbleContactActive;

    private StorySave Story => gameReference.gameManager.CurrentStorySave;

    public void SelectNewContact(string name)
    {
        if (!listOfContact.Contains(name))
        {
            listOfContact.Add(name);
        }
        if (!Story.Contacts.Contains(name))
        {
            Story.Contacts.Add(name);
        }
    }

    /// <summary>Makes the contact the story's conversation, first in the list; the story waits until it is opened.</summary>
    public void SetNextChat(string next)
    {
        nextChat = next;
        Story.LastContact = next;
        MoveToFront(listOfContact, next);
        MoveToFront(Story.Contacts, next);
        continueStory = true;
    }

    public void InitNextContact(string next) => nextChat = next;

    public void GenerateBubbleContact(string name, string nextText)
    {
        bubbleContactActive = true;
        Engine.Log.Info("Contact bubble " + name + ": " + nextText);
        CallLater(nameof(OpenNextChat), StandInOpenDelay);
    }

    public void ActiveBubbleContact(bool b) => bubbleContactActive = b;

    /// <summary>Opens a contact's conversation; opening the announced one lets the story go on, once.</summary>
    public void OnClickChoiceButton(string name)
    {
        var pool = gameReference.chatPool;
        pool.currentConv = name;
        nameOfConversation = DisplayName(name);
        if (continueStory && name == nextChat)
        {
            gameReference.storyManager.notifContacts?.SetActive(false);
            bubbleContactActive = false;
            gameReference.storyManager.ContinueStory();
            continueStory = false;
        }
        gameReference.gameManager.gameState = name == nextChat ? GameManager.GameState.CanContinueStory : GameManager.GameState.OtherChat;
    }

    public void CheckCurentChat()
    {
        gameReference.gameManager.gameState = nextChat == gameReference.chatPool.currentConv
            ? GameManager.GameState.CanContinueStory
            : GameManager.GameState.OtherChat;
    }

    /// <summary>Opens the first contact once the list holds one.</summary>
    public IEnumerator ActivesFirstContactBtn()
    {
        yield return null;
        while (listOfContact.Count == 0)
        {
            yield return null;
        }
        OnClickChoiceButton(listOfContact[0]);
    }

    public void DeleteAllContact() => listOfContact.Clear();

    private void OpenNextChat()
    {
        if (continueStory)
        {
            OnClickChoiceButton(nextChat);
        }
    }

    private string DisplayName(string name)
    {
        var french = Engine.Localisation.CurrentLanguageName == "French";
        if (!french && name == "Vavo") return "Theo";
        if (!french && name == "Ismaïl") return "Ishmael";
        return name;
    }

    private static void MoveToFront(List<string> names, string name)
    {
        var index = names.IndexOf(name);
        if (index > 0)
        {
            names.RemoveAt(index);
            names.Insert(0, name);
        }
    }
}
