namespace Amorette.Core;

/// <summary>A collectable object of a chapter, bought with currency; buying it sets its boolean dialogue variable to true.</summary>
public sealed class ElementCatalogue : IPaidElement
{
    public string name = "";
    public string nameEnglish = "";

    /// <summary>The picture below the story's resource folder; may use backslashes.</summary>
    public string pathImage = "";

    public string variableName = "";
    public bool activate;
    public int price;

    // The fields keep the names of the content files; the shared view reads them.
    string IPaidElement.Name => name;
    string IPaidElement.NameEnglish => nameEnglish;
    string IPaidElement.VariableName => variableName;
    int IPaidElement.Price => price;
}
