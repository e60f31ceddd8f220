using System.Xml.Serialization;

namespace Amorette.Core;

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

    // An element marked nil reads as null; the readers of the description count on empty values instead.
    internal void FillMissing()
    {
        NameGlobalDataBase ??= "";
        introGame ??= new IntroStory();
        introGame.title ??= "";
        introGame.titleEn ??= "";
        introGame.textIntro ??= "";
        introGame.textIntroEn ??= "";
        AllChapitre = (AllChapitre ?? Array.Empty<InfoChapitre>()).Select(c => c ?? new InfoChapitre()).ToArray();
        foreach (var chapter in AllChapitre)
        {
            chapter.mainTitle ??= "";
            chapter.secondTitle ??= "";
            chapter.secondTitleEnglish ??= "";
            chapter.NameFileChapitre ??= "";
            chapter.pathSprite ??= "";
            chapter.variablesScèneCaché = (chapter.variablesScèneCaché ?? Array.Empty<HiddenScene>()).Where(h => h is not null).ToArray();
            chapter.variablesObjets = (chapter.variablesObjets ?? Array.Empty<ElementCatalogue>()).Where(o => o is not null).ToArray();
            foreach (var scene in chapter.variablesScèneCaché)
            {
                scene.name ??= "";
                scene.nameEnglish ??= "";
                scene.variableName ??= "";
            }
            foreach (var element in chapter.variablesObjets)
            {
                element.name ??= "";
                element.nameEnglish ??= "";
                element.pathImage ??= "";
                element.variableName ??= "";
            }
        }
    }
}
