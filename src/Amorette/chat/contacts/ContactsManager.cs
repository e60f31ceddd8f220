using System.Globalization;
using System.Collections;
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Tweens;
using Amorette.Platform.UI;
using Amorette.Core;
using Amorette.Interface;

namespace Amorette.Chat;

/// <summary>
/// The player's contacts: the contact list (the story's conversation on top, with the only notification mark), the
/// switch of the chat to a contact's conversation, the check that tells the story whether it may go on, and the
/// next-contact bubble that announces a new conversation with the contact's avatar and a preview of its first line.
/// </summary>
public sealed class ContactsManager : Component
{
    public const float MessagesFadeOut = 0.3f;
    public const float MessagesFadeIn = 0.3f;
    public const float MessagesFadeInDelay = 0.3f;
    public const float MenuFadeIn = 1f;
    public const float MenuFadeInDelay = 0.5f;

    public RectTransform canvasParent = null!;
    public GameReference gameRef = null!;

    /// <summary>One contact button: a button, a label (the first in its children), a child image "Avatar" and a child "Notif".</summary>
    public SceneTemplate contactTemplate = null!;

    /// <summary>The contact buttons in display order; created on first use.</summary>
    public List<SceneObject>? listOfContact;

    public SceneObject? chatPartGo;
    public string nextChat = "";
    public bool continueStory;

    /// <summary>The story's contact carries the unread mark because its message waits while another conversation is read.</summary>
    bool waitingMarked;
    public Label nameOfConversation = null!;
    /// <summary>The open contact's avatar in the header, beside its name.</summary>
    public Image? avatarOfConversation;
    public Button bubbleNextContact = null!;
    public Button? bubbleNextContactMain;
    public SceneObject backTextNextContact = null!;
    public Label textNextContact = null!;
    public RectTransform spawnPosBubble = null!;
    public RectTransform endPosBubble = null!;

    Routine? bubbleRoutine;

    // The contact the next-contact bubble announces when its preview is that contact's name alone, else null.
    string? bubbleNamed;

    // The contact the header names.
    string? titled;

    StorySave Story => gameRef.gameManager.CurrentStorySave;

    static string StoryName => SelectStory.typeOfStory.ToString();

    protected override void OnEnabled() => Engine.Localisation.LanguageChanged += RenameContacts;

    protected override void OnDisabled() => Engine.Localisation.LanguageChanged -= RenameContacts;

    /// <summary>Writes the contacts' names again in the language just chosen: the list, the header and the bubble.</summary>
    void RenameContacts()
    {
        foreach (var contact in listOfContact ?? [])
        {
            if (contact.IsDestroyed) continue;
            var label = contact.GetComponentInChildren<Label>(includeInactive: true);
            if (label != null) label.Text = DisplayName(contact.Name);
        }
        if (titled != null) nameOfConversation.Text = DisplayName(titled);
        if (bubbleNamed != null && backTextNextContact.ActiveSelf)
        {
            textNextContact.SetTextEllipsised(PreviewMarkup.Convert(DisplayName(bubbleNamed)));
        }
    }

    /// <summary>Adds a contact button for the name and records the contact in the story record.</summary>
    public void SelectNewContact(string name)
    {
        listOfContact ??= new List<SceneObject>();
        if (listOfContact.Exists(contact => contact.Name == name))
        {
            return;
        }
        var contact = contactTemplate.Instantiate(canvasParent.SceneObject);
        contact.Name = name;
        var rect = RectTransform.Of(contact);
        rect.LocalScale = Vector3.One;
        var label = contact.GetComponentInChildren<Label>(includeInactive: true);
        if (label != null)
        {
            label.Text = DisplayName(name);
        }
        var avatar = contact.Find("Avatar")?.GetComponent<Image>();
        if (avatar != null)
        {
            avatar.Sprite = AvatarOf(name);
        }
        listOfContact.Add(contact);
        contact.GetComponent<Button>()?.OnClick.AddListener(() => OnClickChoiceButton(name));
        if (!Story.Contacts.Contains(name))
        {
            Story.Contacts.Add(name);
        }
    }

    /// <summary>Makes the contact the story's conversation: first in the list, the only one marked, first in the saved list.</summary>
    public void SetNextChat(string next)
    {
        nextChat = next;
        Story.LastContact = next;
        listOfContact ??= new List<SceneObject>();
        if (!Story.Contacts.Contains(next) || !listOfContact.Exists(contact => contact.Name == next))
        {
            // The story always records a contact before it continues there; a chapter that does not is repaired here
            // rather than left pointing at nothing.
            Engine.Log.Warning("SetNextChat: " + next + " was not a contact yet");
            SelectNewContact(next);
        }
        // The button is found by its name: after a fresh start the buttons are rebuilt while the saved list keeps the
        // contacts of the earlier play, so the two lists need not share their positions.
        var button = listOfContact.Find(contact => contact.Name == next)!;
        listOfContact.Remove(button);
        listOfContact.Insert(0, button);
        foreach (var contact in listOfContact)
        {
            contact.Find("Notif")?.SetActive(ReferenceEquals(contact, button));
        }
        button.SetAsFirstSibling();
        Story.Contacts.Remove(next);
        Story.Contacts.Insert(0, next);
        continueStory = true;
    }

    public void InitNextContact(string next) => nextChat = next;

    /// <summary>
    /// Marks the story's contact and the contact-list button as unread: the story has a message for that contact
    /// while the player reads another conversation. Opening the contact clears both marks.
    /// </summary>
    public void MarkWaitingContact()
    {
        if (waitingMarked) return;
        var button = listOfContact?.Find(contact => contact.Name == nextChat);
        if (button == null) return;
        button.Find("Notif")?.SetActive(true);
        gameRef.storyManager.notifContacts?.SetActive(true);
        waitingMarked = true;
    }

    /// <summary>Opens a contact's conversation; opening the story's one while the story waits lets it go on, once.</summary>
    public void OnClickChoiceButton(string name)
    {
        var ui = gameRef.interfaceManager;
        var messages = CanvasGroup.Of(ui.Messages);
        messages.KillTweens();
        messages.TweenAlpha(0, MessagesFadeOut).OnComplete(() => TitleConversation(name));
        gameRef.chatPool.SwitchConv(name);
        chatPartGo?.SetActive(true);
        var isNext = name == nextChat;
        var prompt = gameRef.chatManager._feedBackMessage;
        if (isNext && waitingMarked)
        {
            // The player is back in the conversation that was waiting: its unread marks go, as on a phone.
            listOfContact?.Find(contact => contact.Name == name)?.Find("Notif")?.SetActive(false);
            gameRef.storyManager.notifContacts?.SetActive(false);
            waitingMarked = false;
        }
        if (continueStory && isNext)
        {
            gameRef.storyManager.notifContacts?.SetActive(false);
            ActiveBubbleContact(false);
            gameRef.storyManager.ContinueStory();
            continueStory = false;
        }
        prompt?.SceneObject.SetActive(isNext);
        gameRef.gameManager.gameState = isNext ? GameManager.GameState.CanContinueStory : GameManager.GameState.OtherChat;
        ui.CloseContact();
        messages.TweenAlpha(1, MessagesFadeIn).SetDelay(MessagesFadeInDelay);
        CanvasGroup.Of(ui.Menu.SceneObject).TweenAlpha(1, MenuFadeIn).SetDelay(MenuFadeInDelay);
    }

    /// <summary>The story may go on exactly when the conversation on screen is the one it continues in.</summary>
    public void CheckCurentChat()
    {
        gameRef.gameManager.gameState = nextChat == gameRef.chatPool.currentConv
            ? GameManager.GameState.CanContinueStory
            : GameManager.GameState.OtherChat;
    }

    /// <summary>Waits until the list holds a contact, then opens the first one as its button would.</summary>
    public IEnumerator ActivesFirstContactBtn()
    {
        yield return null;
        while (listOfContact == null || listOfContact.Count == 0)
        {
            yield return null;
        }
        listOfContact[0].GetComponent<Button>()?.OnClick.Invoke();
    }

    /// <summary>Opens the saved contact of that name as its button would.</summary>
    public void ActivesSavedContactBtn(string name)
    {
        if (!Story.Contacts.Contains(name))
        {
            return;
        }
        listOfContact?.Find(contact => contact.Name == name)?.GetComponent<Button>()?.OnClick.Invoke();
    }

    /// <summary>Destroys every contact button; the saved list stays.</summary>
    public void DeleteAllContact()
    {
        if (listOfContact == null)
        {
            return;
        }
        foreach (var contact in listOfContact)
        {
            contact.Destroy();
        }
        listOfContact.Clear();
    }

    public void ActiveBubbleContact(bool b) => bubbleNextContact.SceneObject.SetActive(b);

    /// <summary>Shows the next-contact bubble with the contact's avatar and, when there is one, the preview of its first line.</summary>
    public void GenerateBubbleContact(string name, string nextText)
    {
        textNextContact.Text = "";
        var namePlayer = gameRef.tutorielManager.GetCurrentNamePlayer(false);
        var nameTag = "[var=" + namePlayer + "]";
        if (namePlayer.Length > 0 && nextText.Contains(nameTag, StringComparison.Ordinal))
        {
            nextText = nextText.Replace(nameTag, Variables.GetText(namePlayer), StringComparison.Ordinal);
        }
        Engine.Log.Info("Contact bubble " + name + ": " + nextText);
        bubbleNamed = nextText == DisplayName(name) ? name : null;
        ActiveBubbleContact(true);
        if (bubbleRoutine is { IsDone: false })
        {
            StopRoutine(bubbleRoutine);
        }
        bubbleRoutine = StartRoutine(AnimationBubble());
        var avatar = bubbleNextContact.SceneObject.Find("Avatar")?.GetComponent<Image>();
        if (avatar != null)
        {
            avatar.Sprite = LoadSprite(BubbleAvatarPath(SelectStory.typeOfStory, name));
        }
        bubbleNextContact.OnClick.RemoveAllListeners();
        bubbleNextContactMain?.OnClick.RemoveAllListeners();
        if (nextText.Length > 0)
        {
            backTextNextContact.SetActive(true);
            // Laid out at the panel's open size, so that a long preview ends in an ellipsis rather than being cut.
            var panel = RectTransform.Of(backTextNextContact);
            panel.SetSizeWithCurrentAnchors(0, PreviewOpenWidth);
            textNextContact.SetTextEllipsised(PreviewMarkup.Convert(nextText));
        }
        else
        {
            backTextNextContact.SetActive(false);
        }
        void OpenAnnounced()
        {
            OnClickChoiceButton(name);
            ActiveBubbleContact(false);
        }
        bubbleNextContact.OnClick.AddListener(OpenAnnounced);
        bubbleNextContactMain?.OnClick.AddListener(OpenAnnounced);
    }

    /// <summary>The avatar of the bubble: Vavo's variant chosen by the variable "Theo", else the name up to its first blank.</summary>
    public string BubbleAvatarPath(SelectStory.TypeOfStory selected, string name)
    {
        var story = selected.ToString();
        if (selected == SelectStory.TypeOfStory.VelmiraWorldTour
            && name == Variables.GetText(gameRef.tutorielManager.nameVariableWT))
        {
            return story + "/[var=NameBesta]";
        }
        if (name is "Vavo" or "Theo")
        {
            var variant = Variables.GetText("Theo");
            return variant.Length > 0 ? story + "/Vavo" + variant : story + "/Vavo0";
        }
        var blank = name.IndexOf(' ');
        return story + "/" + (blank >= 0 ? name[..blank] : name);
    }

    /// <summary>Width of the next-contact bubble's preview panel once open.</summary>
    public const float PreviewOpenWidth = 525;

    /// <summary>The bubble flies in and grows, its preview opens, then it wiggles five times while it stays shown.</summary>
    public IEnumerator AnimationBubble()
    {
        var bubble = bubbleNextContact.Rect;
        bubble.KillTweens();
        bubble.LocalScale = Vector3.Zero;
        bubble.TweenScale(1.4f, 0.55f).OnComplete(() => bubble.TweenScale(1f, 0.4f));
        bubble.LocalRotation = 0;
        bubble.Position = spawnPosBubble.Position;
        bubble.TweenPositionY(endPosBubble.Position.Y, 0.6f).SetDelay(1.9f);
        bubble.TweenPositionX(endPosBubble.Position.X, 0.4f).SetDelay(2.1f);
        bubble.SetSizeWithCurrentAnchors(1, bubble.Size.X);
        var preview = RectTransform.Of(bubble.SceneObject.Children[1]);
        preview.KillTweens();
        // The panel keeps its open width and grows as a whole, so its text never wraps into a narrow column.
        preview.SetSizeWithCurrentAnchors(0, PreviewOpenWidth);
        preview.LocalScale = new Vector3(0, 1, 1);
        preview.AnchoredPosition = new Vector2(0, preview.AnchoredPosition.Y);
        yield return new WaitSeconds(0.4f);
        yield return new WaitSeconds(2f);
        preview.TweenScale(Vector3.One, 1f);
        preview.TweenAnchoredPositionX(-262, 1f);
        yield return new WaitSeconds(2f);
        for (var punch = 0; punch < 5; punch++)
        {
            if (!bubble.SceneObject.ActiveSelf)
            {
                yield break;
            }
            bubble.PunchLocalRotation(7, 2f, 3, 1f).OnComplete(() => bubble.TweenLocalRotation(0, 0.5f));
            yield return new WaitSeconds(4f);
        }
    }

    /// <summary>
    /// Writes under every contact its thread's last message on one line and when it came (the time for a message of
    /// the wall clock's day, the date for an older one), and its count of unread messages. Run as the contact list
    /// opens, and again when a message comes while it is open.
    /// </summary>
    public void RefreshLastMessages()
    {
        if (listOfContact == null) return;
        var pool = gameRef.chatPool;
        var strings = StringTable.Of(Engine);
        var today = Engine.Time.WallNow.Date;
        // The lines are cut to the width the rows get from the list's layout, which new rows have not had yet.
        LayoutRebuilder.ForceRebuildLayoutImmediate(canvasParent);
        foreach (var contact in listOfContact)
        {
            var thread = contact.Name == pool.currentConv ? pool.Data?.List : pool.AllConv?.GetValueOrDefault(contact.Name);
            var message = thread is { Count: > 0 } ? thread[^1] : null;
            var text = message == null ? ""
                : message.Image != null ? strings.Get("contacts.picture")
                : message.IsMine && !message.think && !message.off ? strings.Format("contacts.you", message.Text)
                : message.Text;
            contact.Find(ContactList.LastName)?.GetComponent<Label>()?.SetTextEllipsised(text);
            var time = contact.Find(ContactList.TimeName)?.GetComponent<Label>();
            if (time != null)
            {
                time.Text = message?.sentAt is not { } sent ? ""
                    : sent.ToString(sent.Date == today ? "HH:mm" : "dd/MM", CultureInfo.InvariantCulture);
            }
            ShowUnread(contact, pool.UnreadCount(contact.Name));
        }
    }

    static void ShowUnread(SceneObject contact, int count)
    {
        var badge = contact.Find(ContactList.UnreadName);
        if (badge == null) return;
        badge.SetActive(count > 0);
        if (count == 0) return;
        var label = badge.GetComponentInChildren<Label>()!;
        label.Text = count.ToString(CultureInfo.InvariantCulture);
        RectTransform.Of(badge).SetSizeWithCurrentAnchors(0, MathF.Max(ContactList.UnreadHeight, label.PreferredWidth + 2 * Theme.SpaceS));
    }

    /// <summary>Heads the chat with a contact's name and avatar (no avatar when the contact has no picture).</summary>
    public void TitleConversation(string name)
    {
        titled = name;
        nameOfConversation.Text = DisplayName(name);
        if (avatarOfConversation == null) return;
        var sprite = AvatarOf(name);
        avatarOfConversation.Sprite = sprite;
        avatarOfConversation.SceneObject.SetActive(sprite != null);
    }

    Sprite? AvatarOf(string name) => LoadSprite(name is "Vavo" or "Theo"
        ? StoryName + "/Vavo" + Variables.GetText("Theo")
        : StoryName + "/" + name);

    /// <summary>A contact's name as the player reads it; see <see cref="Languages.DisplayName"/>.</summary>
    public string DisplayName(string name) => Languages.DisplayName(Engine.Localisation, name);

    Dialogue.VariableStore Variables => gameRef.dialogueSystem.Variables;

    Sprite? LoadSprite(string path) => UiSystem.Of(Engine).Sprites.Load(path);
}
