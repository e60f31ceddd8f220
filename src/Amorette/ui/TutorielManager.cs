using Amorette.Platform;

namespace Amorette;

/// <summary>
/// The tutorial. It names the player-name variable of each story. Until the name screen exists, a first play takes
/// a stand-in name a moment after the screen would have opened and starts the story with it.
/// </summary>
public sealed class TutorielManager : Component
{
    public const float StandInNameDelay = 0.5f;
    public const string StandInName = "Alex";

    public GameReference gameReference = null!;
    public string nameFinal = "";
    public string nameVariableMansion = "NamePlayer";
    public string nameVariableWT = "NamePlayerWT";
    public string nameVariableQuintara = "NamePlayerQuintara";
    public string nameVariableVuvu = "NamePlayerVuvu";
    public string nameVariableLuc = "NamePlayerLuc";

    /// <summary>The name of the selected story's player-name variable.</summary>
    public string GetCurrentNamePlayer(bool forceVelmira) => SelectStory.typeOfStory switch
    {
        SelectStory.TypeOfStory.MireluneMansion => nameVariableMansion,
        SelectStory.TypeOfStory.VelmiraWorldTour => forceVelmira ? "Velmira" : nameVariableWT,
        SelectStory.TypeOfStory.Quintara => nameVariableQuintara,
        SelectStory.TypeOfStory.MireluneMurderVuvu => nameVariableVuvu,
        SelectStory.TypeOfStory.MireluneMurderLuc => nameVariableLuc,
        _ => "",
    };

    public bool ContainNamePlayer(string name) =>
        name == nameVariableMansion || name == nameVariableWT || name == nameVariableQuintara || name == nameVariableVuvu || name == nameVariableLuc;

    public void ShowStep1()
    {
        Engine.Log.Info("Tutorial name screen");
        CallLater(nameof(CloseTuto), StandInNameDelay);
    }

    /// <summary>Stores the entered name under the story's variable and preference, then starts the story.</summary>
    public void CloseTuto()
    {
        if (nameFinal.Length == 0)
        {
            nameFinal = StandInName;
        }
        var variable = GetCurrentNamePlayer(false);
        if (variable.Length > 0)
        {
            gameReference.dialogueSystem.Variables.Set(variable, nameFinal);
            Engine.Preferences.SetString(variable, nameFinal);
        }
        gameReference.interfaceManager.Tutoriel.SetActive(false);
        gameReference.storyManager.StartStory();
    }

    public void ShowStep3InGame() => Engine.Log.Info("Tutorial Vazaduriz step");
}
