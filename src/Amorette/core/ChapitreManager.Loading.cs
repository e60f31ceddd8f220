using Amorette.Platform;
using Amorette.Platform.Dialogue;

namespace Amorette;

/// <summary>The chapter list of the selected story, built from its content description.</summary>
public partial class ChapitreManager : Component
{
    /// <summary>One slot per chapter of the description, in chapter order.</summary>
    public ChapterInfo?[] chapitreInfo = Array.Empty<ChapterInfo?>();

    /// <summary>One chapter of the list: its titles, its dialogue database and its picture.</summary>
    public sealed class ChapterInfo
    {
        public string mainTitle = "";
        public string secondTitle = "";
        public string secondTitleEnglish = "";
        public DialogueDatabase? myDataBase;
        public string pathSprite = "";
        public int index;
    }
}
