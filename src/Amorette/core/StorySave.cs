using Amorette.Platform;

namespace Amorette.Core;

/// <summary>One story's progress; the story save file.</summary>
public sealed class StorySave
{
    public SelectStory.TypeOfStory typeOfStory;
    public string LastTitle = "";
    public int LastCheckpointID;
    public List<string> Contacts = new();
    public int LastChapitre;
    public string LastContact = "";

    /// <summary>Never filled: a reference to a scene component (the chapter manager) means nothing in a file, so it is always written empty.</summary>
    [System.Text.Json.Serialization.JsonConverter(typeof(AlwaysEmptyListConverter<Component>))]
    public List<Component> MyChapitreManager = new();

    public string currentBackground = "";
    public bool inPaybleObj;
    public bool inPaybleScene;
    public string TargetDate = "";
    public int unlockedChapitre;
    public List<SaveVariables> variableSave = new();

    /// <summary>One dialogue variable as it stood at the last save.</summary>
    public sealed class SaveVariables
    {
        public string nameVariable = "";
        public int typeOfVariable;
        public string valueOfVariableString = "";
        public bool valueOfVariableBool;
        public float valueOfVariableNumber;
    }

    /// <summary>Whether the record names a conversation, i.e. the story was started once.</summary>
    public bool HasStarted() => !string.IsNullOrEmpty(LastTitle) && LastTitle != "0";

    internal void FillMissing()
    {
        Contacts = (Contacts ?? new()).Select(c => c ?? "").ToList();
        MyChapitreManager = new();
        variableSave = (variableSave ?? new()).Where(v => v is not null).ToList();
    }
}
