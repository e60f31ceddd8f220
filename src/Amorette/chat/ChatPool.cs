using System.Globalization;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Core;

namespace Amorette.Chat;

/// <summary>
/// The chat's scrolling list of messages and the store of every contact's conversation. It shows one conversation at
/// a time in a virtualised list (only the bubbles on screen exist as rows), appends each new message at the end with
/// the end edge kept in place, and keeps the other contacts' conversations in memory for when the player switches.
/// </summary>
public sealed class ChatPool : VirtualListAdapter<MyParams, ChatMessageViewsHolder>
{
    /// <summary>The conversation on screen, oldest message first.</summary>
    public ItemStore<ChatMessageModel> Data = null!;

    /// <summary>Saved copies of every contact's conversation, by contact name.</summary>
    public Dictionary<string, List<ChatMessageModel>>? AllConv;

    /// <summary>Name of the conversation on screen; empty until the first switch.</summary>
    public string currentConv = "";

    ChatHistory? history;
    Dictionary<string, ChatHistory.Thread>? storedThreads;

    // Per contact, how many of the thread's newest messages came while the player was not looking at it.
    readonly Dictionary<string, int> unread = new(StringComparer.Ordinal);
    GameReference? reference;

    // The day and language the day pills on screen were written for; a change rewrites them.
    DateTime labelledDay;
    string? labelledLanguage;
    readonly Dictionary<DateTime, string> dateLabels = new();
    string todayText = "";
    string yesterdayText = "";
    int dayWordsVersion;
    int rowsDayWordsVersion;

    // Every thread as it stood at the last checkpoint, in the order the contacts were first seen; what saves write.
    readonly List<(string Contact, List<ChatMessageModel> Messages)> checkpointThreads = new();

    protected override void OnCreated()
    {
        base.OnCreated();
        EnsureStores();
    }

    /// <summary>Appends a message to the conversation on screen.</summary>
    public void AddItem(ChatManager.DataString ds, Color color, GameReference gameRef)
    {
        EnsureStores();
        reference = gameRef;
        if (!ChatInView(gameRef)) unread[currentConv] = UnreadCount(currentConv) + 1;
        Data.InsertOneAtEnd(Model(ds, color, gameRef), freezeEndEdge: true);
        // The bubble before it may no longer end its run: it gives up its avatar and tail to the new one.
        int previous = Data.Count - 2;
        if (previous >= 0) GetItemViewsHolderIfVisible(previous)?.ShowRunEnd(EndsRun(previous));
    }

    /// <summary>
    /// Whether a message is the last of a run of bubbles from one speaker (thoughts and narration stand alone, and a
    /// new day ends a run).
    /// </summary>
    public bool EndsRun(int index)
    {
        if (index + 1 >= Data.Count) return true;
        var message = Data[index];
        var next = Data[index + 1];
        return next.name != message.name || Alone(message) || Alone(next) || StartsDay(index + 1);
    }

    static bool Alone(ChatMessageModel model) => model.think || model.off;

    /// <summary>Whether a message is the first of its day in the conversation on screen: it has a time, and the message before it has none or another day's.</summary>
    public bool StartsDay(int index)
    {
        if (Data[index].sentAt is not { } sent) return false;
        return index == 0 || Data[index - 1].sentAt?.Date != sent.Date;
    }

    /// <summary>The day's label shown above a message that starts its day, or null.</summary>
    public string? DayLabel(int index) => StartsDay(index) ? DayText(Data[index].sentAt!.Value.Date) : null;

    /// <summary>"Today", "Yesterday" or the date, in the player's language, for a day seen from the wall clock's day.</summary>
    string DayText(DateTime day)
    {
        RefreshDayWords();
        if (day == labelledDay) return todayText;
        if (day == labelledDay.AddDays(-1)) return yesterdayText;
        // Other dates are written once per language: rows bound again while scrolling find their text made.
        if (!dateLabels.TryGetValue(day, out var text))
        {
            text = ChatDay.Label(day, labelledDay, StringTable.Of(Engine));
            dateLabels[day] = text;
        }
        return text;
    }

    /// <summary>Takes the words of today and yesterday anew when the wall clock's day or the language changed.</summary>
    void RefreshDayWords()
    {
        var today = Engine.Time.WallNow.Date;
        var strings = StringTable.Of(Engine);
        var language = strings.LanguageCode;
        if (today == labelledDay && ReferenceEquals(language, labelledLanguage)) return;
        if (!ReferenceEquals(language, labelledLanguage)) dateLabels.Clear();
        labelledDay = today;
        labelledLanguage = language;
        todayText = ChatDay.Label(today, today, strings);
        yesterdayText = ChatDay.Label(today.AddDays(-1), today, strings);
        dayWordsVersion++;
    }

    /// <summary>How many of a contact's newest messages came while the player was not looking at its thread.</summary>
    public int UnreadCount(string contact) => unread.GetValueOrDefault(contact);

    /// <summary>The conversation on screen is what the player sees: no menu, contact list or Vazaduriz over the chat.</summary>
    static bool ChatInView(GameReference gameRef) =>
        gameRef.gameManager.gameState is not (GameManager.GameState.Menu or GameManager.GameState.Contact or GameManager.GameState.Vazaduriz);

    protected override void OnUpdate()
    {
        base.OnUpdate();
        // The thread in view is read: its unread count goes, as on a phone once the conversation is open.
        if (reference != null && unread.TryGetValue(currentConv, out int count) && count > 0 && ChatInView(reference))
        {
            unread[currentConv] = 0;
        }
        RefreshDayWords();
        if (rowsDayWordsVersion == dayWordsVersion) return;
        rowsDayWordsVersion = dayWordsVersion;
        // "Today" becomes "Yesterday" past midnight, and every pill takes a new language; the rows keep their sizes.
        var rows = VisibleRows;
        for (int i = 0; i < rows.Count; i++)
        {
            var row = (ChatMessageViewsHolder)rows[i];
            if (row.ShowsDay) row.ShowDay(DayLabel(row.ItemIndex));
        }
    }

    ChatMessageModel Model(ChatManager.DataString ds, Color color, GameReference gameRef)
    {
        var model = new ChatMessageModel
        {
            color = color,
            Text = ds.text ?? "",
            name = ds.name ?? "",
            IsMine = ds.name is ChatManager.MeCode or ChatManager.MeAloneCode,
            myPict = ds.mignature,
            think = ds.think,
            off = ds.off,
            rememberGood = ds.remenberGood,
            rememberBad = ds.remenberBad,
            firstSpawn = true,
            gameRef = gameRef,
            smiley = ds.tag == ChatManager.DataString.Tags.Smiley,
            tag = ds.tag,
            sentAt = Engine.Time.WallNow,
        };
        if (ds.tag == ChatManager.DataString.Tags.Image)
        {
            var path = (ds.text ?? "").Replace('\\', '/');
            model.Image = UiSystem.Of(Engine).Sprites.Load(SelectStory.typeOfStory + "/" + path);
        }
        return model;
    }

    /// <summary>Takes every thread as it stands now as the one the next saves keep: the story has just reached a checkpoint.</summary>
    public void MarkCheckpoint()
    {
        EnsureStores();
        checkpointThreads.Clear();
        foreach (var (contact, messages) in AllConv!)
        {
            checkpointThreads.Add((contact, contact == currentConv ? new List<ChatMessageModel>(Data.List) : new List<ChatMessageModel>(messages)));
        }
    }

    /// <summary>Has the serializer ready for the history before the first save needs it; nothing is written.</summary>
    public void PrepareSaving() => History.PrepareWriting();

    /// <summary>Writes the threads of the last checkpoint to the story's history file; run with every full save.</summary>
    public void SaveHistory() =>
        History.Write(checkpointThreads.Select(t => new ChatHistory.Thread
        {
            contact = t.Contact,
            messages = t.Messages.Select(ToMessage).ToList(),
            unread = KeptUnread(t.Contact, t.Messages.Count),
        }));

    /// <summary>
    /// The unread messages among those a thread keeps at its checkpoint: the unread ones are the thread's newest, so
    /// the messages that came after the checkpoint are taken off the count first.
    /// </summary>
    int KeptUnread(string contact, int kept)
    {
        int count = UnreadCount(contact);
        if (count == 0) return 0;
        int now = contact == currentConv ? Data.Count : AllConv!.TryGetValue(contact, out var thread) ? thread.Count : kept;
        return Math.Clamp(count - (now - kept), 0, kept);
    }

    /// <summary>Puts a contact's kept messages back into its thread as the saved story is loaded, before the story resumes.</summary>
    public void RestoreHistory(string contact, GameReference gameRef)
    {
        EnsureStores();
        storedThreads ??= History.Read();
        if (!storedThreads.Remove(contact, out var stored) || stored.messages.Count == 0) return;
        reference = gameRef;
        var models = new List<ChatMessageModel>(stored.messages.Count);
        foreach (var message in stored.messages) models.Add(FromMessage(message, gameRef));
        AllConv![contact] = models;
        unread[contact] = stored.unread;
        checkpointThreads.RemoveAll(t => t.Contact == contact);
        checkpointThreads.Add((contact, new List<ChatMessageModel>(models)));
    }

    ChatHistory History => history ??= new ChatHistory(Engine, SelectStory.typeOfStory);

    static ChatHistory.Message ToMessage(ChatMessageModel model) => new()
    {
        name = model.name,
        text = model.Text,
        tag = (int)model.tag,
        think = model.think,
        off = model.off,
        remenberGood = model.rememberGood,
        remenberBad = model.rememberBad,
        color = new[] { model.color.R, model.color.G, model.color.B, model.color.A },
        time = model.sentAt?.ToString("o", CultureInfo.InvariantCulture) ?? "",
    };

    ChatMessageModel FromMessage(ChatHistory.Message message, GameReference gameRef)
    {
        var tag = Enum.IsDefined((ChatManager.DataString.Tags)message.tag) ? (ChatManager.DataString.Tags)message.tag : ChatManager.DataString.Tags.Text;
        var thumbnail = message.name is ChatManager.MeCode or ChatManager.MeAloneCode ? ChatManager.MeCode : message.name;
        var ds = new ChatManager.DataString
        {
            name = message.name,
            text = message.text,
            tag = tag,
            think = message.think,
            off = message.off,
            remenberGood = message.remenberGood,
            remenberBad = message.remenberBad,
            mignature = UiSystem.Of(Engine).Sprites.Load(SelectStory.typeOfStory + "/" + thumbnail),
        };
        var c = message.color is { Length: 4 } rgba ? new Color(rgba[0], rgba[1], rgba[2], rgba[3]) : Color.White;
        var model = Model(ds, c, gameRef);
        // Kept messages come back at rest, as old messages do.
        model.firstSpawn = false;
        model.sentAt = DateTime.TryParse(message.time, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var sent) ? sent : null;
        return model;
    }

    /// <summary>Makes sure a saved, possibly empty, conversation exists for a contact.</summary>
    public void AddConv(string name)
    {
        EnsureStores();
        AllConv!.TryAdd(name, new List<ChatMessageModel>());
    }

    /// <summary>Shows a contact's conversation, saving the one on screen first.</summary>
    public void SwitchConv(string name)
    {
        EnsureStores();
        SaveConv(currentConv);
        if (AllConv!.TryGetValue(name, out var saved))
        {
            Data.List.Clear();
            Data.NotifyListChangedExternally();
            Data.InsertItemsAtStart(saved, freezeEndEdge: true);
            foreach (var model in Data) model.HasPendingVisualSizeChange = true;
            Data.NotifyListChangedExternally();
        }
        currentConv = name;
    }

    /// <summary>Copies the conversation on screen into the saved copy of a contact, when it has one.</summary>
    public void SaveConv(string dest)
    {
        if (AllConv != null && AllConv.ContainsKey(dest)) AllConv[dest] = new List<ChatMessageModel>(Data.List);
    }

    /// <summary>Empties the conversation on screen.</summary>
    public void CleanConv()
    {
        EnsureStores();
        unread.Remove(currentConv);
        // The list is told as well: rows left bound to items that no longer exist would be rebound out of range.
        Data.List.Clear();
        Data.NotifyListChangedExternally();
    }

    /// <summary>Forgets every saved conversation and empties the one on screen; the next save empties the kept history.</summary>
    public void CleanConvs()
    {
        EnsureStores();
        AllConv!.Clear();
        unread.Clear();
        checkpointThreads.Clear();
        storedThreads = null;
        Data.List.Clear();
        Data.NotifyListChangedExternally();
    }

    protected override ChatMessageViewsHolder CreateViewsHolder(int itemIndex)
    {
        var row = new ChatMessageViewsHolder();
        row.Init(Parameters.RowTemplate!, Parameters.Content!, itemIndex);
        return row;
    }

    protected override void UpdateViewsHolder(ChatMessageViewsHolder newOrRecycled)
    {
        var model = Data[newOrRecycled.ItemIndex];
        newOrRecycled.UpdateFromModel(model, Parameters);
        newOrRecycled.ShowDay(DayLabel(newOrRecycled.ItemIndex));
        newOrRecycled.ShowRunEnd(EndsRun(newOrRecycled.ItemIndex));
        if (model.HasPendingVisualSizeChange)
        {
            newOrRecycled.Panel.LocalRotation = 0;
            newOrRecycled.MarkForRebuild();
            ScheduleComputeVisibilityTwinPass();
            newOrRecycled.leftIcon.Rect.LocalScale = System.Numerics.Vector3.One;
            newOrRecycled.rightIcon.Rect.LocalScale = System.Numerics.Vector3.One;
            model.HasPendingExpandedSizeChange = false;
        }
        if (model.firstSpawn) newOrRecycled.SpawnAnimation(model);
    }

    protected override void OnItemHeightChangedPreTwinPass(ChatMessageViewsHolder row)
    {
        base.OnItemHeightChangedPreTwinPass(row);
        Data[row.ItemIndex].HasPendingVisualSizeChange = false;
    }

    protected override void OnItemIndexChangedDueInsertOrRemove(ChatMessageViewsHolder shiftedRow, int oldIndex, bool wasInsert, int removeOrInsertIndex)
    {
        base.OnItemIndexChangedDueInsertOrRemove(shiftedRow, oldIndex, wasInsert, removeOrInsertIndex);
        ScheduleComputeVisibilityTwinPass();
    }

    protected override void OnBeforeRecycleOrDisableViewsHolder(ChatMessageViewsHolder row, int newItemIndex)
    {
        row.DeactivatePopupAnimation();
        base.OnBeforeRecycleOrDisableViewsHolder(row, newItemIndex);
    }

    public override void RebuildLayoutDueToScrollViewSizeChange()
    {
        foreach (var model in Data) model.HasPendingVisualSizeChange = true;
        base.RebuildLayoutDueToScrollViewSizeChange();
    }

    void EnsureStores()
    {
        Data ??= new ItemStore<ChatMessageModel>(this);
        AllConv ??= new Dictionary<string, List<ChatMessageModel>>();
    }
}
