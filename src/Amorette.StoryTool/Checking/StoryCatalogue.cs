using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Amorette.StoryTool.Checking;

/// <summary>
/// The paid items of each chapter, read from the story's description file (root element "InfoData", chapters under
/// "AllChapitre"/"InfoChapitre", objects under "variablesObjets"/"ElementCatalogue" and hidden scenes under
/// "variablesScèneCaché"/"HiddenScene", each naming its story variable in "variableName"), with the pictures and
/// prices the game reads from it.
/// </summary>
public sealed class StoryCatalogue
{
    private readonly string _path;
    private readonly XDocument _document;

    private StoryCatalogue(string path, XDocument document)
    {
        _path = path;
        _document = document;
    }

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
        var catalogue = new StoryCatalogue(path, document);
        foreach (var chapter in ChapterElements(document))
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

    /// <summary>
    /// What the game cannot show or sell as the description says: a negative price of the next chapter, and, when the story's content is
    /// known, a chapter picture ("pathSprite") or an object picture ("pathImage"), both under the story's
    /// "Sprites" folder, that is not shipped.
    /// </summary>
    public List<Diagnostic> Check(ContentFiles? content)
    {
        var diagnostics = new List<Diagnostic>();
        var number = 0;
        foreach (var chapter in ChapterElements(_document))
        {
            // The items' prices are read with the catalogue (Problems); the next chapter's price is read here.
            if (chapter.Element("priceForNextLevel") is { } price)
            {
                if (!int.TryParse(price.Value.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                {
                    diagnostics.Add(At(price, Severity.Error, $"the {price.Name.LocalName} '{price.Value}' of chapter {number} is not a whole number"));
                }
                else if (value < 0)
                {
                    diagnostics.Add(At(price, Severity.Error, string.Create(CultureInfo.InvariantCulture,
                        $"the {price.Name.LocalName} {value} of chapter {number} is negative: buying would give currency instead of spending it; write 0 or more")));
                }
            }
            if (content != null)
            {
                CheckPicture(diagnostics, content, chapter.Element("pathSprite"), "Sprites/", $"chapter {number}'s picture");
                foreach (var picture in chapter.Element("variablesObjets")?.Elements("ElementCatalogue").Select(o => o.Element("pathImage")) ?? Enumerable.Empty<XElement?>())
                {
                    CheckPicture(diagnostics, content, picture, "Sprites/", $"the picture of an object of chapter {number}");
                }
            }
            number++;
        }
        return diagnostics;
    }

    private void CheckPicture(List<Diagnostic> diagnostics, ContentFiles content, XElement? element, string folder, string what)
    {
        if (element == null || element.Value.Trim().Length == 0)
        {
            return;
        }
        var path = folder + element.Value.Trim().Replace('\\', '/');
        if (!content.HasPath(path))
        {
            diagnostics.Add(At(element, Severity.Error, $"{what} '{path}' names no file of the content folder{ClosestName.Hint(path, content.Paths)}"));
        }
    }

    private Diagnostic At(XElement element, Severity severity, string message)
    {
        var line = (IXmlLineInfo)element;
        return new Diagnostic(_path, line.HasLineInfo() ? line.LineNumber : 0, line.HasLineInfo() ? line.LinePosition : 0, severity, message);
    }

    private static IEnumerable<XElement> ChapterElements(XDocument document) =>
        document.Root?.Element("AllChapitre")?.Elements("InfoChapitre") ?? Enumerable.Empty<XElement>();

    private static HashSet<string> VariableNames(XElement? list, string itemName) =>
        (list?.Elements(itemName) ?? Enumerable.Empty<XElement>())
            .Select(e => e.Element("variableName")?.Value ?? "")
            .Where(v => v.Length > 0)
            .ToHashSet();
}
