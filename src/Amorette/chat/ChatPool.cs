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

    protected override void OnCreated()
    {
        base.OnCreated();
        EnsureStores();
    }

    /// <summary>Appends a message to the conversation on screen.</summary>
    public void AddItem(ChatManager.DataString ds, Color color, GameReference gameRef)
    {
        EnsureStores();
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
        };
        if (ds.tag == ChatManager.DataString.Tags.Image)
        {
            var path = (ds.text ?? "").Replace('\\', '/');
            model.Image = UiSystem.Of(Engine).Sprites.Load(SelectStory.typeOfStory + "/" + path);
        }
        Data.InsertOneAtEnd(model, freezeEndEdge: true);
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
        // The list is told as well: rows left bound to items that no longer exist would be rebound out of range.
        Data.List.Clear();
        Data.NotifyListChangedExternally();
    }

    /// <summary>Forgets every saved conversation and empties the one on screen.</summary>
    public void CleanConvs()
    {
        EnsureStores();
        AllConv!.Clear();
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
