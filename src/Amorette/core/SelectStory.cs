using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// The selected story, one value for the whole process: its number indexes the per-story save records and its name
/// prefixes the per-story file names and resource paths. One instance survives scene changes; it selects its
/// <see cref="typeOfStoryPublic"/> when it starts, as every instance does, and a later one removes its own object.
/// </summary>
public class SelectStory : Component
{
    public enum TypeOfStory
    {
        MireluneMansion = 0,
        VelmiraWorldTour = 1,
        Quintara = 2,
        MireluneMurderVuvu = 3,
        MireluneMurderLuc = 4,
    }

    /// <summary>The number of stories the game ships; every per-story list of the save holds this many records.</summary>
    public const int StoryCount = 5;

    /// <summary>The selected story; the first story until the hub selects another.</summary>
    public static TypeOfStory typeOfStory = TypeOfStory.MireluneMansion;

    /// <summary>The one surviving instance.</summary>
    public static SelectStory? selectStory;

    /// <summary>The story this instance selects when it starts.</summary>
    public TypeOfStory typeOfStoryPublic;

    protected override void OnStarted()
    {
        typeOfStory = typeOfStoryPublic;
        if (Engine.FindComponents<SelectStory>(includeInactive: true).Any(kept => kept != this && !kept.SceneObject.IsDestroyed))
        {
            SceneObject.Destroy();
            return;
        }
        Engine.KeepAcrossLoads(SceneObject);
        selectStory = this;
    }

    public static int GetIndexCurentStory() => (int)typeOfStory;

    public static string GetNameCurrentStory() => typeOfStory.ToString();

    /// <summary>Whether a story is one of the two murder stories, which follow the first story.</summary>
    public static bool IsMurderStory(TypeOfStory story) => story > TypeOfStory.Quintara;

    /// <summary>Selects this instance's story.</summary>
    public void UpdateTypeOfStory() => typeOfStory = typeOfStoryPublic;

    /// <summary>Selects a story by its number; a number that names no story is logged and changes nothing.</summary>
    public void UpdateTypeOfStoryStatic(int type)
    {
        if (!Enum.IsDefined(typeof(TypeOfStory), type))
        {
            Engine.Log.Warning($"no story numbered {type}; the selected story stays {typeOfStory}");
            return;
        }
        typeOfStory = (TypeOfStory)type;
    }
}
