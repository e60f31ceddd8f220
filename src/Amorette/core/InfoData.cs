using System.Globalization;

namespace Amorette.Core;

/// <summary>
/// A story's content description, read from XML: its title and introduction, the name of its global dialogue
/// database and one entry per chapter, in chapter order. Absent elements leave their member empty. The XML names
/// are the members' names; <see cref="ContentDescription"/> reads them.
/// </summary>
public sealed class InfoData
{
    /// <summary>Read from the root's attribute nameGlobalDataBase.</summary>
    public string NameGlobalDataBase = "";

    public IntroStory introGame = new();

    /// <summary>The InfoChapitre items of the list element AllChapitre.</summary>
    public InfoChapitre[] AllChapitre = Array.Empty<InfoChapitre>();

    /// <summary>One chapter of the description.</summary>
    public sealed class InfoChapitre
    {
        public string mainTitle = "";

        /// <summary>The main title outside French; when absent the French one is shown.</summary>
        public string mainTitleEnglish = "";
        public string secondTitle = "";
        public string secondTitleEnglish = "";

        /// <summary>The asset name of the chapter's dialogue database inside a content bundle.</summary>
        public string NameFileChapitre = "";

        public string pathSprite = "";

        public HiddenScene[] variablesScèneCaché = Array.Empty<HiddenScene>();

        public ElementCatalogue[] variablesObjets = Array.Empty<ElementCatalogue>();

        /// <summary>Minutes the player waits after this chapter before the next one opens.</summary>
        public int nbMinutesWait;

        /// <summary>The price of starting the next chapter before the wait is over.</summary>
        public int priceForNextLevel;

        /// <summary>The names and texts of this chapter's numbers that were not whole numbers of 0 or more, read as 0.</summary>
        public List<(string Name, string Text)> malformed = new();

        /// <summary>Whether the description gave the chapter's wait and its next chapter's price.</summary>
        public bool hasWait, hasPrice;

        // The two numbers are read as text, so that one chapter's mistake reads as 0 with a note instead of making
        // the whole description unreadable. A nil element gives null.
        internal void ReadWait(string? text)
        {
            hasWait = true;
            nbMinutesWait = Count(nameof(nbMinutesWait), text);
        }

        internal void ReadPrice(string? text)
        {
            hasPrice = true;
            priceForNextLevel = Count(nameof(priceForNextLevel), text);
        }

        int Count(string name, string? text)
        {
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value >= 0) return value;
            malformed.Add((name, text ?? ""));
            return 0;
        }
    }

    /// <summary>
    /// Why paid items of the description were taken out of it when it was read: an item priced below 0 would add
    /// currency when bought, so it is not sold.
    /// </summary>
    public List<string> refusedItems = new();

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
            chapter.mainTitleEnglish ??= "";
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
            chapter.variablesScèneCaché = Priced(chapter.variablesScèneCaché, "hidden scene", chapter.mainTitle);
            chapter.variablesObjets = Priced(chapter.variablesObjets, "object", chapter.mainTitle);
        }
    }

    private T[] Priced<T>(T[] items, string kind, string chapter) where T : IPaidElement
    {
        foreach (var item in items.Where(i => i.Price < 0))
        {
            refusedItems.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture,
                $"the {kind} '{item.VariableName}' of chapter '{chapter}' has the negative price {item.Price}; it is not sold"));
        }
        return items.Where(i => i.Price >= 0).ToArray();
    }
}
