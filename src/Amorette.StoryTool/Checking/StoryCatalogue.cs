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

    /// <summary>The catalogue in the file, or null with the reason when the file is not a story description.</summary>
    public static StoryCatalogue? Read(string path, out string? error)
    {
        XDocument document;
        try
        {
            document = XDocument.Load(path);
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
            catalogue.Chapters.Add((
                VariableNames(chapter.Element("variablesObjets"), "ElementCatalogue"),
                VariableNames(chapter.Element("variablesScèneCaché"), "HiddenScene")));
        }
        error = null;
        return catalogue;
    }

    private static HashSet<string> VariableNames(XElement? list, string itemName) =>
        (list?.Elements(itemName) ?? Enumerable.Empty<XElement>())
            .Select(e => e.Element("variableName")?.Value ?? "")
            .Where(v => v.Length > 0)
            .ToHashSet();
}
