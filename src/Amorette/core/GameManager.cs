using System.Collections;
using System.Globalization;
using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.Dialogue;
using SaveVariables = Amorette.Core.StorySave.SaveVariables;

namespace Amorette.Core;

/// <summary>
/// Keeper of the save and of the game-wide state in the main scene: loads the save and starts or resumes the selected
/// story, changes and tests the currency, captures and restores the story variables, swaps the chapter databases in
/// the dialogue runtime and records which screen the player is in.
/// </summary>
public sealed class GameManager : Component
{
    /// <summary>Which screen the player is in; the chat shows story messages only in <see cref="CanContinueStory"/>.</summary>
    public enum GameState
    {
        CanContinueStory = 0,
        OtherChat = 1,
        CheckChat = 2,
        Menu = 3,
        Vazaduriz = 4,
        Contact = 5,
    }

    public const float LoadGameDelay = 0.2f;
    public const float LoadVariableDelay = 0.1f;
    public const float StartEpisodeWait = 0.2f;

    /// <summary>The message shown when the story's content cannot be loaded or does not fit the save.</summary>
    public const string ContentErrorMessage = "L'histoire n'a pas pu être chargée. / The story could not be loaded.";

    /// <summary>The store page opened by <see cref="RateGame"/>.</summary>
    public const string StorePage = "https://amorette.example/store";

    // The save's file names and default resource paths are kept by the file work alone; these name them on the scene object.
    public string filePathVazadurizSave { get => Files.filePathVazadurizSave; set => Files.filePathVazadurizSave = value; }
    public string filePathStorySave { get => Files.filePathStorySave; set => Files.filePathStorySave = value; }
    public string filePathGlobalSave { get => Files.filePathGlobalSave; set => Files.filePathGlobalSave = value; }
    public string filePathVazadurizDefaultSave { get => Files.filePathVazadurizDefaultSave; set => Files.filePathVazadurizDefaultSave = value; }
    public string filePathVazadurizDefaultSaveEnglish { get => Files.filePathVazadurizDefaultSaveEnglish; set => Files.filePathVazadurizDefaultSaveEnglish = value; }
    public string filePathStoryDefaultSave { get => Files.filePathStoryDefaultSave; set => Files.filePathStoryDefaultSave = value; }
    public string filePathGlobalDefaultSave { get => Files.filePathGlobalDefaultSave; set => Files.filePathGlobalDefaultSave = value; }

    public GameDataSave myGameDataSave = new() { gameSave = GameDataSave.GameSave.CreateEmpty() };
    public VazadurizSave defaultVazadurizSave = new();
    public StorySave defaultStorySave = new();
    public GlobalInfoSave defaultGlobalSave = new();

    public GameReference gameReference = null!;
    public GameState gameState = GameState.CanContinueStory;

    /// <summary>The chapter database currently added to the dialogue runtime, or none.</summary>
    public DialogueDatabase? previousChapitre;

    private SaveFiles? _files;

    private DialogueSystem Dialogue => gameReference.dialogueSystem;

    /// <summary>The selected story's record.</summary>
    public StorySave CurrentStorySave => myGameDataSave.gameSave.storySavesAllStory[(int)SelectStory.typeOfStory];

    /// <summary>The selected story's social record.</summary>
    public VazadurizSave CurrentVazadurizSave => myGameDataSave.gameSave.vazadurizDataAllStory[(int)SelectStory.typeOfStory];

    public GlobalInfoSave GlobalInfo => myGameDataSave.gameSave.globalInfoSave;

    protected override void OnStarted()
    {
        Time.TargetFrameRate = 60;
        gameReference.settingsScreen.Init();
    }

    /// <summary>Loads the three save files, then starts or resumes the story 0.2 s later.</summary>
    public void LoadSaveAndGame()
    {
        Engine.Log.Info("LoadSaveAndGame");
        LoadSave();
        PrepareSaving();
        CallLater(nameof(LoadGame), LoadGameDelay);
    }

    /// <summary>
    /// Turns the loaded records and a small chat history into text once, keeping nothing: the serializer's first
    /// use of a record type builds its metadata and compiles its code, which held the frame of the chapter's first
    /// save for 10 to 20 ms. Done here, it happens while the scene starts under its curtain.
    /// </summary>
    void PrepareSaving()
    {
        var save = myGameDataSave.gameSave;
        foreach (object record in new object[] { CurrentStorySave, save.vazadurizDataAllStory[(int)SelectStory.typeOfStory], save.globalInfoSave })
        {
            _ = SaveJson.ToJson(record);
        }
        gameReference.chatPool?.PrepareSaving();
    }

    /// <summary>Starts or resumes the selected story, or opens the next-chapter screen while a next-chapter date waits.</summary>
    public void LoadGame()
    {
        var story = CurrentStorySave;
        var waiting = !string.IsNullOrEmpty(story.TargetDate);
        if (!waiting && story.HasStarted())
        {
            var chapters = gameReference.chapitreManager.chapitreInfo;
            var database = story.LastChapitre >= 0 && story.LastChapitre < chapters.Length
                ? chapters[story.LastChapitre]?.myDataBase
                : null;
            if (database == null)
            {
                // Resuming would index past the chapter list: say so and leave the save as it is on disk.
                StopOnContentError($"chapter {story.LastChapitre.ToString(CultureInfo.InvariantCulture)} of the save is not in the chapter list ({chapters.Length.ToString(CultureInfo.InvariantCulture)} chapters)");
                return;
            }
            LoadCataBaseChapitre(database);
        }
        loadVariable();
        gameReference.vazadurizManager.InitWall();
        gameReference.contactsManager.nextChat = story.LastContact;
        if (!waiting)
        {
            gameReference.storyManager.StartGame(myGameDataSave.gameSave);
        }
        else
        {
            StartRoutine(StartEpisodeDelay());
            gameReference.interfaceManager.Hideheader();
        }
    }

    /// <summary>
    /// The content cannot play the saved story: the player is told, and no file is written for the rest of the run,
    /// so that the progress on disk survives until the content is mended.
    /// </summary>
    public void StopOnContentError(string reason)
    {
        Engine.Log.Error("LoadGame: " + reason);
        RefuseWrites(reason);
        gameReference.interfaceManager.ShowContentError(ContentErrorMessage);
    }

    /// <summary>
    /// Refuses every save-file write for the rest of the run: the save in memory was never loaded or cannot be
    /// played, and writing it would replace the player's files.
    /// </summary>
    public void RefuseWrites(string reason) => Files.RefuseWrites(reason);

    /// <summary>Opens the next-chapter screen 0.2 s later.</summary>
    public IEnumerator StartEpisodeDelay()
    {
        yield return new WaitSeconds(StartEpisodeWait);
        gameReference.interfaceManager.StartEpisode.SetActive(true);
    }

    public void LoadHub() => Engine.Scenes.Load("HUB");

    public void ReloadScene() => Engine.Scenes.Load(Engine.Scenes.ActiveSceneName);

    /// <summary>Opens the game's store page in the browser.</summary>
    public void RateGame() => Engine.Addresses.Open(StorePage);

    public void AddCurrency(int nb, bool dontSave)
    {
        if (!Fits(GlobalInfo.HardCurrency, nb, "HardCurrency"))
        {
            return;
        }
        GlobalInfo.HardCurrency += nb;
        if (nb > 0)
        {
            gameReference.interfaceManager.ShowCurrency();
            AudioController.Play(Engine, AudioController.Stars);
        }
        if (!dontSave)
        {
            SaveGlobalInfo();
        }
    }

    public void AddCurrencyDebug(int nb)
    {
        if (!Fits(GlobalInfo.HardCurrency, nb, "HardCurrency"))
        {
            return;
        }
        GlobalInfo.HardCurrency += nb;
        SaveGlobalInfo();
    }

    public void AddTickets(int nb, bool dontSave)
    {
        if (!Fits(GlobalInfo.Tickets, nb, "Tickets"))
        {
            return;
        }
        GlobalInfo.Tickets += nb;
        if (!dontSave)
        {
            SaveGlobalInfo();
        }
    }

    public bool EnoughHardCurrency(int value) => GlobalInfo.HardCurrency >= value;

    public bool EnoughHardTickets(int value) => GlobalInfo.Tickets >= value;

    /// <summary>Spends currency; a shortfall opens the no-currency popup and changes nothing.</summary>
    public bool SpendHard(int value)
    {
        if (value < 0)
        {
            Engine.Log.Error("SpendHard refused a negative price " + value.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        if (GlobalInfo.HardCurrency < value)
        {
            gameReference.interfaceManager.PopupNoCurrency.SetActive(true);
            return false;
        }
        GlobalInfo.HardCurrency -= value;
        Engine.Log.Info("HardCurrency " + GlobalInfo.HardCurrency.ToString(CultureInfo.InvariantCulture));
        SaveGlobalInfo();
        return true;
    }

    // A change that would carry a balance past the 32-bit range is refused whole: the balance stays as it was.
    bool Fits(int balance, int change, string what)
    {
        var result = (long)balance + change;
        if (result is >= int.MinValue and <= int.MaxValue)
        {
            return true;
        }
        Engine.Log.Error(string.Create(CultureInfo.InvariantCulture, $"{what} change of {change} refused: the balance {balance} would overflow"));
        return false;
    }

    public bool SpendTickets(int value)
    {
        if (value < 0)
        {
            Engine.Log.Error("SpendTickets refused a negative price " + value.ToString(CultureInfo.InvariantCulture));
            return false;
        }
        if (GlobalInfo.Tickets < value)
        {
            return false;
        }
        GlobalInfo.Tickets -= value;
        Engine.Log.Info("Tickets " + GlobalInfo.Tickets.ToString(CultureInfo.InvariantCulture));
        SaveGlobalInfo();
        return true;
    }

    /// <summary>Captures the declared dialogue variables into the story record; refused while the player has no name.</summary>
    public void SaveVariables()
    {
        var variables = Dialogue.Variables;
        var nameVariable = gameReference.tutorielManager.GetCurrentNamePlayer(false);
        if (string.IsNullOrEmpty(variables.GetText(nameVariable)))
        {
            Engine.Log.Error("PROBL7ME DE SAVE");
            return;
        }
        var captured = Dialogue.Runtime.CaptureVariables().Select(variable => new SaveVariables
        {
            nameVariable = variable.Name,
            typeOfVariable = (int)variable.Type,
            valueOfVariableString = variable.Text,
            valueOfVariableNumber = (float)variable.Number,
            valueOfVariableBool = variable.Boolean,
        }).ToList();
        CurrentStorySave.variableSave = captured;
    }

    /// <summary>Restores the story variables 0.1 s later.</summary>
    public void loadVariable() => StartRoutine(LoadVaribleDelay());

    public IEnumerator LoadVaribleDelay()
    {
        yield return new WaitSeconds(LoadVariableDelay);
        Dialogue.Runtime.RestoreVariables(CurrentStorySave.variableSave.Select(saved => new CapturedVariable(
            saved.nameVariable, (FieldType)saved.typeOfVariable, saved.valueOfVariableString, saved.valueOfVariableNumber, saved.valueOfVariableBool)));
    }

    public void LoadGlobalDataBase(DialogueDatabase database) => Dialogue.AddDatabase(database);

    /// <summary>Makes the database the loaded chapter database, removing the one loaded before.</summary>
    public void LoadCataBaseChapitre(DialogueDatabase database)
    {
        Dialogue.AddDatabase(database);
        if (previousChapitre != null && previousChapitre != database)
        {
            Engine.Log.Info(previousChapitre.Name);
            Dialogue.RemoveDatabase(previousChapitre);
        }
        previousChapitre = database;
        var first = database.Conversations.Count > 0 ? database.Conversations[0].Title : "";
        Engine.Log.Info(" LoadCataBaseChapitre" + first);
    }

    public void UnloadPreviousChapitre()
    {
        if (previousChapitre == null)
        {
            return;
        }
        Engine.Log.Info(previousChapitre.Name);
        Dialogue.RemoveDatabase(previousChapitre);
    }

    /// <summary>The full save with the story variables.</summary>
    public void Save() => Save(true);

    public void Save(bool savevar)
    {
        if (savevar)
        {
            SaveVariables();
        }
        Files.Save(myGameDataSave);
        // The conversations are kept with the story they belong to: never written when the story file is not.
        if (Files.WritesRefusedBecause is null) gameReference.chatPool?.SaveHistory();
        var persistent = Dialogue.PersistentData;
        persistent.IncludeActorData = false;
        persistent.IncludeAllItemData = false;
        persistent.IncludeAllConversationFields = false;
    }

    public void LoadSave() => Files.LoadSave(myGameDataSave);

    public void LoadVazadurizData() => Files.LoadVazadurizData(myGameDataSave);

    public void LoadDefaultVazadurizData() => Files.LoadDefaultVazadurizData(myGameDataSave);

    public void LoadStoryData() => Files.LoadStoryData(myGameDataSave);

    public void LoadDefaultStoryData() => Files.LoadDefaultStoryData(myGameDataSave);

    public void LoadGlobalData() => Files.LoadGlobalData(myGameDataSave);

    public void LoadDefaultGlobalData() => Files.LoadDefaultGlobalData(myGameDataSave);

    /// <summary>Writes one file of the data folder; see <see cref="SaveFiles.SaveGameData"/>.</summary>
    public bool SaveGameData(string path, object data, bool convertToJson) => Files.SaveGameData(path, data, convertToJson);

    /// <summary>Drops the dialogue runtime's own saved game, saves everything and reloads the scene.</summary>
    public void TryFixSave()
    {
        Engine.Preferences.DeleteKey(PreferenceKeys.MySavedGame);
        Save(true);
        ReloadScene();
    }

    public void FixSaveOnStart()
    {
        Engine.Preferences.DeleteKey(PreferenceKeys.MySavedGame);
        Save(true);
    }

    /// <summary>Deletes the selected story's files and the global file, every preference and the runtime's state, then reloads.</summary>
    public void ResetSave()
    {
        Files.DeleteSaveFiles();
        Dialogue.PersistentData.ResetToInitialState();
        Engine.Preferences.DeleteKey(PreferenceKeys.MySavedGame);
        Engine.Preferences.DeleteAll();
        ReloadScene();
    }

    public void SaveInstaInfo() => Files.SaveInstaInfo(myGameDataSave);

    public void SaveGlobalInfo() => Files.SaveGlobalInfo(myGameDataSave);

    /// <summary>The file work of the save, made on first use; it owns the file names and default paths.</summary>
    private SaveFiles Files => _files ??= new SaveFiles(Engine)
    {
        CollectPersistentData = () => Dialogue.PersistentData.GetSaveData(),
        ReplayContact = contact =>
        {
            gameReference.contactsManager.SelectNewContact(contact);
            gameReference.chatManager.NewChat(contact);
            gameReference.chatPool.RestoreHistory(contact, gameReference);
        },
    };

    protected override void OnCreated() => Engine.Quitting += LogQuitting;

    protected override void OnDestroyed() => Engine.Quitting -= LogQuitting;

    // Nothing is saved on quitting: every save happens at its own moment during play.
    private void LogQuitting() => Engine.Log.Info("SaveData");
}
