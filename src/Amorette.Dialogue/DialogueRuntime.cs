using System.Runtime.CompilerServices;

namespace Amorette.Dialogue;

/// <summary>
/// Plays conversations of the master database through a dialogue UI. Reaching an entry runs its script, starts its
/// sequence and hands its subtitle to the UI; when the sequence ends, the valid links decide the next step: when the
/// first valid link leads to a player entry, the valid player entries form a menu (a single one is taken at once,
/// without a menu, and delivered as the player's subtitle); otherwise the first valid link is the next line; without
/// a valid link the conversation ends. The runtime advances only in <see cref="Update"/>, once per frame.
/// The methods every line goes through are compiled optimised at their first call (AggressiveOptimization): a
/// chapter's first pass would otherwise run them unoptimised, or as the less optimised ahead-of-time code of a
/// release, for thousands of entries before the runtime recompiles them. Those of menus, scripts and warnings, run
/// once in several lines or never, are not: compiling them at the first step cost a first pass more than it saved.
/// </summary>
public sealed class DialogueRuntime
{
    private readonly Func<double> _clock;
    private readonly Action<string> _logWarning;
    private ConversationState? _state;
    private List<DialogueEntry>? _offered;
    private readonly List<DialogueEntry> _destinations = new();
    private int _generation;
    private bool _waitingForResponse;

    public DialogueRuntime(Func<double> clock, Action<string> logWarning)
    {
        _clock = clock;
        _logWarning = logWarning;
        Databases = new MasterDatabase();
        Variables = new VariableStore();
        Script = new DialogueScript(Variables, logWarning);
        Sequencer = new Sequencer(logWarning);
        Model = new ConversationModel(this);
        PersistentData = new PersistentDataManager(this);
        Databases.DatabaseAdded += InitializeVariables;
    }

    public MasterDatabase Databases { get; }
    public VariableStore Variables { get; }
    public DialogueScript Script { get; }
    public Sequencer Sequencer { get; }
    public ConversationModel Model { get; }
    public PersistentDataManager PersistentData { get; }

    /// <summary>The UI that shows the conversation; none means the conversation plays unseen.</summary>
    public IDialogueUI? DialogueUI { get; set; }

    /// <summary>The language code that picks the entries' texts ("fr", "en").</summary>
    public string Language { get; private set; } = "fr";

    /// <summary>Seconds a menu may wait, handed to the UI (0 = no timeout).</summary>
    public float ResponseTimeout { get; set; }

    public bool IsConversationActive => _state != null;

    /// <summary>The state of the running conversation, or null.</summary>
    public ConversationState? CurrentConversationState => _state;

    /// <summary>The title of the conversation started last ("" before any).</summary>
    public string LastConversationStarted { get; private set; } = "";

    /// <summary>The id of the conversation started last (-1 before any).</summary>
    public int LastConversationId { get; private set; } = -1;

    /// <summary>Raised when a conversation ends or is stopped.</summary>
    public event Action? ConversationEnded;

    public void SetLanguage(string code)
    {
        if (!string.IsNullOrWhiteSpace(code))
        {
            Language = code.Trim();
        }
    }

    /// <summary>
    /// Starts the conversation with that title at its start (-1) or resumes it at an entry; false with a warning when
    /// either is missing. Resuming at an entry does not run that entry's script again: its effects are already in the
    /// variables saved with the checkpoint.
    /// </summary>
    public bool StartConversation(string title, int entryId = -1)
    {
        var conversation = Databases.GetConversation(title);
        if (conversation == null)
        {
            _logWarning($"Dialogue: no conversation titled '{title}'");
            return false;
        }
        var entry = conversation.GetEntry(entryId < 0 ? 0 : entryId);
        if (entry == null)
        {
            _logWarning($"Dialogue: conversation '{title}' has no entry {entryId}");
            return false;
        }
        if (_state != null)
        {
            StopConversation();
        }
        LastConversationStarted = conversation.Title;
        LastConversationId = conversation.Id;
        _generation++;
        var generation = _generation;
        DialogueUI?.Open();
        if (generation == _generation)
        {
            Reach(entry, runScript: entryId < 0);
        }
        return true;
    }

    /// <summary>Stops the running conversation and closes the UI.</summary>
    public void StopConversation()
    {
        if (_state == null)
        {
            return;
        }
        _state = null;
        _offered = null;
        _waitingForResponse = false;
        _generation++;
        Sequencer.Stop();
        DialogueUI?.Close();
        ConversationEnded?.Invoke();
    }

    /// <summary>Sends a message to the sequencer ("Received" once the game presented a line).</summary>
    public void SendSequencerMessage(string message) => Sequencer.OnMessage(message);

    /// <summary>The player picked a response of the menu on offer; a response of no menu on offer is ignored.</summary>
    public void SelectResponse(Response response)
    {
        if (!_waitingForResponse || _offered == null || !_offered.Contains(response.DestinationEntry))
        {
            _logWarning($"Dialogue: ignoring a response that is not on offer ({response.DestinationEntry.ConversationId}:{response.DestinationEntry.Id})");
            return;
        }
        _waitingForResponse = false;
        _offered = null;
        Reach(response.DestinationEntry);
    }

    /// <summary>
    /// When <see cref="Update"/> will next advance the conversation on the runtime's clock: now once the current
    /// sequence has ended, the end of its earliest delay while it plays, infinity while it waits for a message or a
    /// response, or no conversation runs.
    /// </summary>
    public double NextStep =>
        _state == null || _waitingForResponse ? double.PositiveInfinity
        : Sequencer.IsPlaying ? Sequencer.NextDeadline
        : _clock();

    /// <summary>Advances the conversation by at most one entry; call once per frame.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Update()
    {
        if (_state == null || _waitingForResponse)
        {
            return;
        }
        Sequencer.Update(_clock());
        if (Sequencer.IsPlaying)
        {
            return;
        }
        var state = _state;
        var generation = _generation;
        DialogueUI?.HideSubtitle(state.Subtitle);
        if (generation != _generation)
        {
            return;
        }
        // Most steps go on to one line: the destinations are gathered in a list kept for that, and copied only
        // when they make a menu that stays on offer.
        var destinations = _destinations;
        destinations.Clear();
        Model.AddValidDestinations(state.Subtitle.DialogueEntry, destinations);
        if (destinations.Count == 0)
        {
            StopConversation();
            return;
        }
        if (!Model.IsPlayerEntry(destinations[0]))
        {
            Reach(destinations[0]);
            return;
        }
        for (var i = destinations.Count - 1; i >= 0; i--)
        {
            if (!Model.IsPlayerEntry(destinations[i]))
            {
                destinations.RemoveAt(i);
            }
        }
        if (destinations.Count == 1)
        {
            Reach(destinations[0]);
            return;
        }
        var responses = new Response[destinations.Count];
        for (var i = 0; i < responses.Length; i++)
        {
            responses[i] = Model.BuildResponse(destinations[i]);
        }
        state.PlayerResponses = responses;
        _offered = new List<DialogueEntry>(destinations);
        _waitingForResponse = true;
        DialogueUI?.ShowResponses(state.Subtitle, responses, ResponseTimeout);
    }

    internal void LogWarning(string text) => _logWarning(text);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Reach(DialogueEntry entry, bool runScript = true)
    {
        if (runScript)
        {
            Script.Run(entry.Script);
        }
        var subtitle = Model.BuildSubtitle(entry);
        _state = new ConversationState(subtitle);
        Sequencer.Play(subtitle.Sequence, _clock());
        DialogueUI?.ShowSubtitle(subtitle);
    }

    /// <summary>The current value of every variable the master database declares, in declaration order.</summary>
    public List<CapturedVariable> CaptureVariables()
    {
        var captured = new List<CapturedVariable>();
        foreach (var declared in Databases.Variables)
        {
            captured.Add(declared.Type switch
            {
                FieldType.Text => new CapturedVariable(declared.Name, declared.Type, Text: Variables.GetText(declared.Name)),
                FieldType.Number => new CapturedVariable(declared.Name, declared.Type, Number: Variables.GetNumber(declared.Name)),
                FieldType.Boolean => new CapturedVariable(declared.Name, declared.Type, Boolean: Variables.GetBoolean(declared.Name)),
                _ => new CapturedVariable(declared.Name, declared.Type),
            });
        }
        return captured;
    }

    /// <summary>
    /// Sets each captured variable, in order, to the value its type names; records of a type without a value, and
    /// records without a name (a damaged save), are skipped.
    /// </summary>
    public void RestoreVariables(IEnumerable<CapturedVariable> captured)
    {
        foreach (var variable in captured)
        {
            if (variable?.Name == null)
            {
                continue;
            }
            switch (variable.Type)
            {
                case FieldType.Text:
                    Variables.Set(variable.Name, variable.Text ?? "");
                    break;
                case FieldType.Number:
                    Variables.Set(variable.Name, variable.Number);
                    break;
                case FieldType.Boolean:
                    Variables.Set(variable.Name, variable.Boolean);
                    break;
            }
        }
    }

    private void InitializeVariables(DialogueDatabase database)
    {
        foreach (var variable in database.Variables)
        {
            if (!Variables.Exists(variable.Name))
            {
                Variables.Initialize(variable);
            }
        }
    }
}
