using Amorette.Dialogue;

namespace Amorette.Platform.Dialogue;

/// <summary>
/// The scene's dialogue runtime: owns the master database, the variable store, the sequencer, the persistent-data
/// manager and the running conversation with its actor and conversant objects, and advances it once per frame on
/// the engine's clock. Its language follows the localisation unless set here.
/// </summary>
public sealed class DialogueSystem : Component
{
    private DialogueRuntime? _runtime;

    /// <summary>Databases added when the component is created (set by the scene builder).</summary>
    public List<DialogueDatabase> InitialDatabases { get; } = new();

    /// <summary>The UI the conversations are shown in; when none is set, the first dialogue UI of the scene takes it.</summary>
    public IDialogueUI? DialogueUI
    {
        get => Runtime.DialogueUI;
        set => Runtime.DialogueUI = value;
    }

    /// <summary>The runtime behind this component.</summary>
    public DialogueRuntime Runtime => _runtime ??= new DialogueRuntime(() => Time.Now, text => Engine.Log.Warning(text));

    public MasterDatabase Databases => Runtime.Databases;
    public VariableStore Variables => Runtime.Variables;
    public Sequencer Sequencer => Runtime.Sequencer;
    public ConversationModel Model => Runtime.Model;
    public PersistentDataManager PersistentData => Runtime.PersistentData;
    public string Language => Runtime.Language;
    public bool IsConversationActive => Runtime.IsConversationActive;
    public ConversationState? CurrentConversationState => Runtime.CurrentConversationState;
    public string LastConversationStarted => Runtime.LastConversationStarted;
    public int LastConversationId => Runtime.LastConversationId;

    /// <summary>The actor object of the running conversation, or null.</summary>
    public SceneObject? CurrentActor { get; private set; }

    /// <summary>The conversant object of the running conversation, or null.</summary>
    public SceneObject? CurrentConversant { get; private set; }

    /// <summary>Starts the conversation with that title at an entry (-1: its start) with its actor and conversant objects.</summary>
    public bool StartConversation(string title, SceneObject? actor, SceneObject? conversant, int entryId = -1)
    {
        var previousActor = CurrentActor;
        var previousConversant = CurrentConversant;
        CurrentActor = actor;
        CurrentConversant = conversant;
        if (Runtime.StartConversation(title, entryId))
        {
            return true;
        }
        CurrentActor = previousActor;
        CurrentConversant = previousConversant;
        return false;
    }

    public void StopConversation() => Runtime.StopConversation();

    public void AddDatabase(DialogueDatabase database) => Runtime.Databases.Add(database);

    public bool RemoveDatabase(DialogueDatabase database) => Runtime.Databases.Remove(database);

    /// <summary>Sends a message to the sequencer ("Received").</summary>
    public void SendSequencerMessage(string message)
    {
        Runtime.SendSequencerMessage(message);
        WakeForNextStep();
    }

    /// <summary>Sets the language that picks the entries' texts ("fr", "en").</summary>
    public void SetLanguage(string code) => Runtime.SetLanguage(code);

    protected internal override void OnCreated()
    {
        Runtime.SetLanguage(Engine.Localisation.CurrentLanguageCode);
        Engine.Localisation.LanguageChanged += FollowLocalisation;
        Runtime.ConversationEnded += ForgetObjects;
        foreach (var database in InitialDatabases)
        {
            Runtime.Databases.Add(database);
        }
    }

    protected internal override void OnStarted()
    {
        Runtime.DialogueUI ??= Engine.FindComponent<DialogueUIBase>(includeInactive: true);
    }

    protected internal override void OnUpdate()
    {
        Runtime.Update();
        WakeForNextStep();
    }

    /// <summary>
    /// The runtime steps once a frame: a window that sleeps while its picture stands still is asked for a frame
    /// when the next step is due, so a line after a message or a delay comes on time rather than at the next input.
    /// </summary>
    private void WakeForNextStep()
    {
        var next = Runtime.NextStep;
        if (!double.IsPositiveInfinity(next)) Engine.WakeAt(next);
    }

    protected internal override void OnDestroyed()
    {
        Engine.Localisation.LanguageChanged -= FollowLocalisation;
        Runtime.ConversationEnded -= ForgetObjects;
    }

    private void FollowLocalisation() => Runtime.SetLanguage(Engine.Localisation.CurrentLanguageCode);

    private void ForgetObjects()
    {
        CurrentActor = null;
        CurrentConversant = null;
    }
}
