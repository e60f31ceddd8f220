using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// The selected story, one value for the whole process: its number indexes the per-story save records and its name
/// prefixes the per-story file names and resource paths.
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
}
