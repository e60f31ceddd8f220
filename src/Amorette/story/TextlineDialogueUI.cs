/*
 * Forwards the runtime's lines and menus to the story manager and keeps enough state to rebuild a
 * conversation from saved data. ShowSubtitle passes a line through AddMessage, then AddRecord
 * appends its ids to `records`. OnRecordPersistentData writes that list as text;
 * OnApplyPersistentData parses it and has Resume restart the conversation at the last record and
 * replay the earlier ones. Two flags tie these paths together: `isLoadingGame` makes Close keep
 * the records during a resume, and `skipNextRecord` stops the restarted line from being recorded
 * twice.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Dialogue;

namespace Amorette.Story;

/// <summary>
/// The dialogue UI the runtime drives. It draws nothing: every line and every menu goes to the story manager, which
/// turns them into chat messages, choices or commands. It keeps a record of the lines shown in the current
/// conversation, writes it into the variable store when the runtime records its persistent data, and rebuilds the
/// conversation from it when saved data is applied.
/// </summary>
public sealed class TextlineDialogueUI : DialogueUIBase, IPersistentDataListener
{
    /// <summary>
    /// These three names are the keys of the saved values, so data stored under an old name is not
    /// found after a rename. VariableName may add a suffix to them.
    /// </summary>
    public const string RecordsVariable = "DialogueEntryRecords";
    public const string ActorVariable = "CurrentConversationActor";
    public const string ConversantVariable = "CurrentConversationConversant";
    public const string ForeverSequence = "WaitForMessage(Forever)";
    public const float ScrollDeadline = 10f;

    /// <summary>A shown line: its conversation and entry.</summary>
    public readonly record struct DialogueEntryRecord(int conversationID, int entryID);

    /// <summary>The wait before a character's or the player's line; this game never waits, it only hides the icons.</summary>
    public sealed class PreDelaySettings
    {
        public SceneObject? preDelayIcon;
        public bool basedOnTextLength;
        public float additionalSeconds;

        /// <summary>
        /// The two numeric settings are duplicated, but the icon is the same object in both copies.
        /// </summary>
        public PreDelaySettings Copy() => new() { preDelayIcon = preDelayIcon, basedOnTextLength = basedOnTextLength, additionalSeconds = additionalSeconds };
    }

    /// <summary>What the bridge needs of the chat's scroll view: the heights and the vertical position (0 = bottom).</summary>
    public interface IScrollArea
    {
        float ViewHeight { get; }
        float ContentHeight { get; }
        float VerticalPosition { get; set; }
    }

    /// <summary>A scroll view of the interface seen as the area to keep at the bottom.</summary>
    public sealed class ScrollViewArea(Platform.UI.ScrollView view) : IScrollArea
    {
        public float ViewHeight => (view.Viewport ?? view.Rect).Size.Y;
        public float ContentHeight => view.Content?.Size.Y ?? 0;
        public float VerticalPosition
        {
            get => view.VerticalNormalizedPosition;
            set => view.VerticalNormalizedPosition = value;
        }
    }

    public StoryManager? storyManager;

    /// <summary>Heading showing the conversation's title, when there is one.</summary>
    public string? headingText;

    public IScrollArea? scrollRect;
    public SceneObject? contentPanel;
    public SceneObject? messagePanel;
    public int maxMessages;
    public float scrollSpeed = 5f;
    public PreDelaySettings npcPreDelaySettings = new();
    public PreDelaySettings pcPreDelaySettings = new();
    public bool useConversationVariable;
    public bool dontRepeatLastSequence;
    /// <summary>
    /// Build indexes of scenes in which records are neither saved nor applied; null turns the check
    /// off.
    /// </summary>
    public int[]? dontLoadConversationInScenes = { 0 };

    public List<DialogueEntryRecord> records = new();
    public List<SceneObject> instantiatedMessages = new();
    /// <summary>
    /// Stays -1 until a SceneLoaded event arrives, so with the default list no scene counts as
    /// excluded before then.
    /// </summary>
    public int currentSceneIndex = -1;
    public PreDelaySettings npcPreDelaySettingsCopy = new();
    public PreDelaySettings pcPreDelaySettingsCopy = new();
    public bool isLoadingGame;
    /// <summary>
    /// One-shot flag: AddRecord clears it when it skips a line, so the line after that is recorded
    /// again.
    /// </summary>
    public bool skipNextRecord;
    public bool isInPreDelay;
    private Routine? _scrollRoutine;

    private DialogueSystem? System => FindSystem();

    /// <summary>
    /// Missing references are logged without stopping the opening. The heading is filled in only if
    /// it was not null beforehand; an unknown conversation gives an empty heading.
    /// </summary>
    public override void Open()
    {
        base.Open();
        if (scrollRect == null) Engine.Log.Warning("Textline: Assign the dialogue UI's Scroll Rect");
        if (contentPanel == null) Engine.Log.Warning("Textline: Assign the dialogue UI's Content Panel");
        if (messagePanel == null) Engine.Log.Warning("Textline: Assign the dialogue UI's Message Panel");
        DestroyInstantiatedMessages();
        if (headingText != null && System is { } system)
        {
            var conversation = system.Databases.GetConversation(system.LastConversationId);
            headingText = conversation?.GetLocalizedTitle(system.Language) ?? "";
        }
        npcPreDelaySettings.preDelayIcon?.SetActive(false);
        pcPreDelaySettings.preDelayIcon?.SetActive(false);
    }

    public override void Close()
    {
        StopAllRoutines();
        // The handle is dropped with the stopped routines, so a later ScrollToBottom does not try
        // to stop a dead one.
        _scrollRoutine = null;
        base.Close();
        // While Resume runs, the records are still needed for the replay, so a Close caused by the
        // restart must leave them alone.
        if (!isLoadingGame)
        {
            ClearRecords();
        }
    }

    public override void ShowSubtitle(Subtitle subtitle)
    {
        // Entry 0 is neither shown nor recorded, which agrees with OnApplyPersistentData resuming
        // only at entry ids above 0.
        if (subtitle.DialogueEntry.Id == 0)
        {
            return;
        }
        AddMessage(subtitle);
        AddRecord(subtitle);
    }

    /// <summary>
    /// Does nothing, so a line already handed to the story manager is not withdrawn when the
    /// runtime hides it.
    /// </summary>
    public override void HideSubtitle(Subtitle subtitle)
    {
    }

    public override void ShowResponses(Subtitle subtitle, IReadOnlyList<Response> responses, float timeout)
    {
        base.ShowResponses(subtitle, responses, timeout);
        // A menu with a single response, or none, goes to the base class but not to the story
        // manager; two or more make a choice.
        if (storyManager != null && responses.Count >= 2)
        {
            storyManager.DContinueStoryResponses(subtitle, responses);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Removing the handler first keeps one subscription even if enabling happens twice in a
        // row; removing an absent handler has no effect.
        Engine.Scenes.SceneLoaded -= RecordCurrentScene;
        Engine.Scenes.SceneLoaded += RecordCurrentScene;
        System?.PersistentData.Register(this);
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Engine.Scenes.SceneLoaded -= RecordCurrentScene;
        System?.PersistentData.Unregister(this);
    }

    protected override void OnDestroyed() => Engine.Scenes.SceneLoaded -= RecordCurrentScene;

    /// <summary>Hands a line to the story manager: a tagged entry runs its tag, any other becomes a message.</summary>
    public void AddMessage(Subtitle subtitle)
    {
        var tag = subtitle.DialogueEntry.Tag;
        // Both an empty tag and "None" mean untagged. The comparison is case-sensitive, so "none"
        // would be run as a tag.
        if (tag.Length > 0 && tag != "None")
        {
            storyManager?.CheckTag(subtitle, tag);
            return;
        }
        storyManager?.DContinueStoryText(subtitle);
    }

    /// <summary>
    /// Text sent this way has no entry ids and is not recorded, so a resume does not bring it back.
    /// </summary>
    public void AddMessage(string text, string namePlayer)
    {
        if (storyManager == null)
        {
            return;
        }
        storyManager.DContinueStoryText(text, namePlayer);
        Engine.Log.Info("     AddMessage");
    }

    public void AddRecord(Subtitle subtitle)
    {
        if (skipNextRecord)
        {
            skipNextRecord = false;
            return;
        }
        records.Add(new DialogueEntryRecord(subtitle.DialogueEntry.ConversationId, subtitle.DialogueEntry.Id));
        // Zero or a negative limit keeps the whole conversation. With a limit of 3, adding a
        // fourth record drops the oldest, and that line is then missing from a later replay.
        if (maxMessages > 0 && records.Count > maxMessages)
        {
            records.RemoveAt(0);
        }
    }

    public void ClearRecords() => records.Clear();

    public void DestroyInstantiatedMessages()
    {
        foreach (var message in instantiatedMessages)
        {
            message.Destroy();
        }
        instantiatedMessages.Clear();
    }

    public bool DontLoadInThisScene() => dontLoadConversationInScenes != null && Array.IndexOf(dontLoadConversationInScenes, currentSceneIndex) >= 0;

    public void RecordCurrentScene(string scene, int buildIndex) => currentSceneIndex = buildIndex;

    /// <summary>The records as text: the count, then each conversation id and entry id, every number followed by ";".</summary>
    public static string RecordsText(IReadOnlyList<DialogueEntryRecord> list)
    {
        // Two records, 3:7 and 3:9, give "2;3;7;3;9;". The invariant culture keeps the digits and
        // signs readable by ParseRecords whatever the device's language.
        var text = new StringBuilder();
        text.Append(list.Count.ToString(CultureInfo.InvariantCulture)).Append(';');
        foreach (var record in list)
        {
            text.Append(record.conversationID.ToString(CultureInfo.InvariantCulture)).Append(';');
            text.Append(record.entryID.ToString(CultureInfo.InvariantCulture)).Append(';');
        }
        return text.ToString();
    }

    /// <summary>
    /// The records a text holds. A count larger than the pairs that follow gives the complete pairs only; parts that
    /// are not numbers count as 0.
    /// </summary>
    public static List<DialogueEntryRecord> ParseRecords(string text)
    {
        var parts = text.Split(';');
        var count = Number(parts[0]);
        var result = new List<DialogueEntryRecord>();
        // The bound checks that the pair's second part exists. "2;3;7;3;9;" splits into six parts,
        // the last one empty, so pairs end at indexes 2 and 4; a count of 3 would need index 6 and
        // stops there. An empty text has count 0 and gives an empty list.
        for (var i = 0; i < count && 2 + 2 * i < parts.Length; i++)
        {
            result.Add(new DialogueEntryRecord(Number(parts[1 + 2 * i]), Number(parts[2 + 2 * i])));
        }
        return result;
    }

    public void OnRecordPersistentData()
    {
        var system = System;
        // Returning here leaves the variables as they were, so values from an earlier recording
        // are not erased.
        if (DontLoadInThisScene() || system == null || !system.IsConversationActive)
        {
            return;
        }
        var variables = system.Variables;
        // The names are stored because Resume finds the two objects again by name; a missing one
        // is stored as an empty string, which FindObject turns into null.
        variables.Set(VariableName(ActorVariable), system.CurrentActor?.Name ?? "");
        variables.Set(VariableName(ConversantVariable), system.CurrentConversant?.Name ?? "");
        variables.Set(VariableName(RecordsVariable), RecordsText(records));
    }

    public void OnApplyPersistentData()
    {
        if (DontLoadInThisScene())
        {
            Engine.Log.Info("OnApplyPersistentData Dont Load in this scene: " + Engine.Scenes.ActiveSceneBuildIndex.ToString(CultureInfo.InvariantCulture));
            return;
        }
        // Cleared before the variable is looked up, so applying data without records does not
        // leave the previous conversation's list behind.
        records.Clear();
        var system = System;
        var name = VariableName(RecordsVariable);
        if (system == null || !system.Variables.Exists(name))
        {
            return;
        }
        StopAllRoutines();
        _scrollRoutine = null;
        var text = system.Variables.GetText(name);
        Engine.Log.Info("TextlineDialogueUI.OnApplyPersistentData: Restoring current conversation from " + name + ": " + text);
        records.AddRange(ParseRecords(text));
        if (records.Count == 0)
        {
            return;
        }
        var last = records[^1];
        if (last.conversationID >= 0 && last.entryID > 0)
        {
            try
            {
                // Set around the whole resume and reset in the finally block, since a flag left on
                // after an exception would make later closings keep their records.
                isLoadingGame = true;
                Resume(system, last);
            }
            finally
            {
                isLoadingGame = false;
            }
        }
        ScrollToBottom();
    }

    public void ScrollToBottom()
    {
        if (_scrollRoutine != null)
        {
            StopRoutine(_scrollRoutine);
        }
        // The previous scroll is stopped first, so two routines do not move the same view at once.
        _scrollRoutine = StartRoutine(ScrollToBottomRoutine());
    }

    private IEnumerator ScrollToBottomRoutine()
    {
        if (scrollRect == null)
        {
            yield break;
        }
        // The heights are read one frame later, so that messages added in this frame can be
        // counted in the content's size.
        yield return null;
        var content = scrollRect.ContentHeight;
        var view = scrollRect.ViewHeight;
        if (content <= view)
        {
            scrollRect.VerticalPosition = 0f;
            yield break;
        }
        // Slows the movement for long content. With a view of 800, content of 4000 and a speed of
        // 5, the ratio is 0.2 and the position falls by 1 per unit of time, the full range from
        // top to bottom.
        var ratio = view / content;
        var deadline = Time.Now + ScrollDeadline;
        while (scrollRect.VerticalPosition > 0.01f && Time.Now < deadline)
        {
            scrollRect.VerticalPosition = Math.Max(0f, scrollRect.VerticalPosition - scrollSpeed * Time.DeltaTime * ratio);
            yield return null;
        }
        // Reached near the bottom or at the deadline, so the view ends at the bottom even with a
        // scroll speed of 0.
        scrollRect.VerticalPosition = 0f;
    }

    /// <summary>
    /// Restarts the conversation at the last record, then replays the others. An unknown
    /// conversation or entry is logged and returns before StopConversation, leaving a running
    /// conversation untouched.
    /// </summary>
    private void Resume(DialogueSystem system, DialogueEntryRecord last)
    {
        var conversation = system.Databases.GetConversation(last.conversationID);
        var entry = conversation?.GetEntry(last.entryID);
        if (conversation == null || entry == null)
        {
            Engine.Log.Warning($"TextlineDialogueUI: no entry {last.conversationID.ToString(CultureInfo.InvariantCulture)}:{last.entryID.ToString(CultureInfo.InvariantCulture)} to resume at");
            return;
        }
        var actor = FindObject(system.Variables.GetText(VariableName(ActorVariable)));
        var conversant = FindObject(system.Variables.GetText(VariableName(ConversantVariable)));
        Engine.Log.Info("Resuming '" + conversation.Title + "' at entry " + last.entryID.ToString(CultureInfo.InvariantCulture));
        system.StopConversation();
        var keptSequence = entry.Sequence;
        // The current settings objects are zeroed for the restart and the copies take their place
        // afterwards, so a reference held to the old objects keeps the zeroed values.
        npcPreDelaySettingsCopy = npcPreDelaySettings.Copy();
        pcPreDelaySettingsCopy = pcPreDelaySettings.Copy();
        npcPreDelaySettings.basedOnTextLength = pcPreDelaySettings.basedOnTextLength = false;
        npcPreDelaySettings.additionalSeconds = pcPreDelaySettings.additionalSeconds = 0f;
        entry.Sequence = RestartSequence(keptSequence, entry.Links.Count > 0, dontRepeatLastSequence);
        // The restarted line is already the last record. Without the flag, 3:7, 3:9 would become
        // 3:7, 3:9, 3:9.
        skipNextRecord = true;
        try
        {
            system.StartConversation(conversation.Title, actor, conversant, last.entryID);
        }
        finally
        {
            // Undoes the temporary sequence even if the start throws; otherwise the entry would
            // keep it for later plays.
            entry.Sequence = keptSequence;
            npcPreDelaySettings = npcPreDelaySettingsCopy;
            pcPreDelaySettings = pcPreDelaySettingsCopy;
        }
        // Of the message objects listed, the newest one survives and is put back at the end of the
        // list, after anything the replay adds.
        var newest = instantiatedMessages.Count > 0 ? instantiatedMessages[^1] : null;
        foreach (var message in instantiatedMessages)
        {
            if (message != newest) message.Destroy();
        }
        instantiatedMessages.Clear();
        // The last record is left out because the restart showed it. Calling AddMessage instead of
        // ShowSubtitle keeps the list from growing, but tagged entries run their tags again.
        foreach (var record in records.Take(records.Count - 1))
        {
            var replayed = system.Databases.GetEntry(record.conversationID, record.entryID);
            if (replayed != null)
            {
                AddMessage(system.Model.BuildSubtitle(replayed, "None()"));
            }
        }
        if (newest != null)
        {
            instantiatedMessages.Add(newest);
        }
    }

    /// <summary>The sequence the resumed entry plays instead of its own, so that the restart neither repeats nor stalls.</summary>
    public static string RestartSequence(string sequence, bool hasLinks, bool dontRepeatLastSequence)
    {
        // A sequence that already waits forever is kept, so the wait is not added twice. An entry
        // with links gets a brief sequence and can move on; one without links, such as "Fade(in)",
        // becomes "WaitForMessage(Forever); Fade(in)" and holds there.
        if (sequence.Contains(ForeverSequence, StringComparison.Ordinal))
        {
            return sequence;
        }
        if (hasLinks)
        {
            return dontRepeatLastSequence ? "None()" : "Delay(0.1)";
        }
        return ForeverSequence + "; " + sequence;
    }

    /// <summary>
    /// With the option on and "Intro" in the Conversation variable, the records go to
    /// "DialogueEntryRecords_Intro". That variable must hold the same value when applying as when
    /// recording, or the records are not found.
    /// </summary>
    private string VariableName(string baseName) =>
        useConversationVariable ? baseName + "_" + (System?.Variables.GetText("Conversation") ?? "") : baseName;

    private SceneObject? FindObject(string name)
    {
        if (name.Length == 0)
        {
            return null;
        }
        // Roots are tried in order, each by its own name before its descendants, and the first
        // match wins.
        foreach (var root in Engine.RootObjects)
        {
            var found = root.Name == name ? root : root.Find(name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Text that is not a number, or lies outside the range of int, becomes 0, an entry id that
    /// OnApplyPersistentData does not resume at.
    /// </summary>
    private static int Number(string part) =>
        int.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
