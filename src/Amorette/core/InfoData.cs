using System.Xml.Serialization;

namespace Amorette;

/// <summary>
/// A story's content description, read from XML: its title and introduction, the name of its global dialogue
/// database and one entry per chapter, in chapter order. Absent elements leave their member empty.
/// </summary>
[XmlRoot("InfoData")]
public sealed class InfoData
{
    [XmlAttribute("nameGlobalDataBase")]
    public string NameGlobalDataBase = "";

    public IntroStory introGame = new();

    [XmlArray("AllChapitre")]
    [XmlArrayItem("InfoChapitre")]
    public InfoChapitre[] AllChapitre = Array.Empty<InfoChapitre>();

    /// <summary>One chapter of the description.</summary>
    public sealed class InfoChapitre
    {
        public string mainTitle = "";
        public string secondTitle = "";
        public string secondTitleEnglish = "";

        /// <summary>The asset name of the chapter's dialogue database inside a content bundle.</summary>
        public string NameFileChapitre = "";

        public string pathSprite = "";

        [XmlArrayItem("HiddenScene")]
        public HiddenScene[] variablesScèneCaché = Array.Empty<HiddenScene>();

        [XmlArrayItem("ElementCatalogue")]
        public ElementCatalogue[] variablesObjets = Array.Empty<ElementCatalogue>();

        /// <summary>Minutes the player waits after this chapter before the next one opens.</summary>
        public int nbMinutesWait;

        public int priceForNextLevel;
    }
}
