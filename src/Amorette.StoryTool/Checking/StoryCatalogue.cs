using System.Xml;
using System.Xml.Linq;

namespace Amorette.StoryTool.Checking;

/// <summary>
/// The paid items of each chapter, read from the story's description file (root element "InfoData", chapters under
/// "AllChapitre"/"InfoChapitre", objects under "variablesObjets"/"ElementCatalogue" and hidden scenes under
/// "variablesScèneCaché"/"HiddenScene", each naming its story variable in "variableName").
/// </summary>
public sealed class StoryCatalogue
{
    /// <summary>Per chapter, in chapter order: the variable names of its objects and of its hidden scenes.</summary>
    public List<(HashSet<string> Objects, HashSet<string> HiddenScenes)> Chapters { get; } = new();

    /// <summary>Paid items the game would refuse to sell, with the line of their price in the file.</summary>
    public List<(int Line, int Column, string Message)> Problems { get; } = new();

    /// <summary>The catalogue in the file, or null with the reason when the file is not a story description.</summary>
    public static StoryCatalogue? Read(string path, out string? error)
    {
        XDocument document;
        try
        {
            document = XDocument.Load(path, LoadOptions.SetLineInfo);
        }
        catch (XmlException e)
        {
            error = e.Message;
            return null;
        }
        if (document.Root?.Name.LocalName != "InfoData")
        {
            error = "its root element is not InfoData";
            return null;
        }
        var catalogue = new StoryCatalogue();
        foreach (var chapter in document.Root.Element("AllChapitre")?.Elements("InfoChapitre") ?? Enumerable.Empty<XElement>())
        {
            catalogue.CheckPrices(chapter.Element("variablesObjets"), "ElementCatalogue", "object");
            catalogue.CheckPrices(chapter.Element("variablesScèneCaché"), "HiddenScene", "hidden scene");
            catalogue.Chapters.Add((
                VariableNames(chapter.Element("variablesObjets"), "ElementCatalogue"),
                VariableNames(chapter.Element("variablesScèneCaché"), "HiddenScene")));
        }
        error = null;
        return catalogue;
    }

    // The game refuses to sell an item whose price is below 0 (buying it would add currency).
    private void CheckPrices(XElement? list, string itemName, string kind)
    {
        foreach (var item in list?.Elements(itemName) ?? Enumerable.Empty<XElement>())
        {
            var price = item.Element("price");
            if (price == null) continue;
            var name = item.Element("variableName")?.Value ?? "";
            IXmlLineInfo where = price;
            if (!int.TryParse(price.Value.Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var value))
                Problems.Add((where.LineNumber, where.LinePosition, $"the {kind} '{name}' has the price '{price.Value}', which is not a whole number from 0 to {int.MaxValue}: the game cannot read the description"));
            else if (value < 0)
                Problems.Add((where.LineNumber, where.LinePosition, $"the {kind} '{name}' has the negative price {value.ToString(System.Globalization.CultureInfo.InvariantCulture)}: the game does not sell it; give a price of 0 or more"));
        }
    }

    private static HashSet<string> VariableNames(XElement? list, string itemName) =>
        (list?.Elements(itemName) ?? Enumerable.Empty<XElement>())
            .Select(e => e.Element("variableName")?.Value ?? "")
            .Where(v => v.Length > 0)
            .ToHashSet();
}
