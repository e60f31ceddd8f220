using System.Xml;

namespace Amorette.Core;

/// <summary>
/// Parses content descriptions; shared by the content loader and the hub, which reads every story's. The reader
/// walks the XML once: elements may come in any order, unknown elements and attributes are skipped, an element
/// marked xsi:nil reads as absent, and every name is matched exactly and in no namespace.
/// </summary>
public static class ContentDescription
{
    const string InstanceNamespace = "http://www.w3.org/2001/XMLSchema-instance";

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
        IgnoreProcessingInstructions = true,
    };

    /// <summary>
    /// The description in the text, or null when the text's root element is not an InfoData. Text that is not
    /// well-formed XML, or whose values do not fit their members, throws <see cref="InvalidOperationException"/>.
    /// </summary>
    public static InfoData? Read(string text)
    {
        try
        {
            using var reader = XmlReader.Create(new StringReader(text), Settings);
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "InfoData" || reader.NamespaceURI != "")
            {
                return null;
            }
            var description = ReadInfoData(reader);
            // What follows the root must still be well-formed: a second root or a broken tail is an error.
            while (reader.Read())
            {
            }
            description.FillMissing();
            return description;
        }
        catch (XmlException e)
        {
            throw new InvalidOperationException($"the content description is not well-formed XML: {e.Message}", e);
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            throw new InvalidOperationException($"a value of the content description does not fit its member: {e.Message}", e);
        }
    }

    static InfoData ReadInfoData(XmlReader reader)
    {
        var info = new InfoData();
        if (reader.GetAttribute("nameGlobalDataBase", "") is { } name) info.NameGlobalDataBase = name;
        foreach (var element in Children(reader))
        {
            switch (element)
            {
                case "introGame":
                    info.introGame = SkippedNil(reader) ? null! : ReadIntro(reader);
                    break;
                case "AllChapitre":
                    info.AllChapitre = SkippedNil(reader) ? null! : ReadList(reader, "InfoChapitre", ReadChapter).ToArray();
                    break;
                default:
                    reader.Skip();
                    break;
            }
        }
        return info;
    }

    static IntroStory ReadIntro(XmlReader reader)
    {
        var intro = new IntroStory();
        foreach (var element in Children(reader))
        {
            switch (element)
            {
                case "title": intro.title = Text(reader)!; break;
                case "titleEn": intro.titleEn = Text(reader)!; break;
                case "textIntro": intro.textIntro = Text(reader)!; break;
                case "textIntroEn": intro.textIntroEn = Text(reader)!; break;
                default: reader.Skip(); break;
            }
        }
        return intro;
    }

    static InfoData.InfoChapitre ReadChapter(XmlReader reader)
    {
        var chapter = new InfoData.InfoChapitre();
        foreach (var element in Children(reader))
        {
            switch (element)
            {
                case "mainTitle": chapter.mainTitle = Text(reader)!; break;
                case "mainTitleEnglish": chapter.mainTitleEnglish = Text(reader)!; break;
                case "secondTitle": chapter.secondTitle = Text(reader)!; break;
                case "secondTitleEnglish": chapter.secondTitleEnglish = Text(reader)!; break;
                case "NameFileChapitre": chapter.NameFileChapitre = Text(reader)!; break;
                case "pathSprite": chapter.pathSprite = Text(reader)!; break;
                case "nbMinutesWait": chapter.ReadWait(Text(reader)); break;
                case "priceForNextLevel": chapter.ReadPrice(Text(reader)); break;
                case "variablesScèneCaché":
                    chapter.variablesScèneCaché = SkippedNil(reader) ? null! : ReadList(reader, "HiddenScene", ReadHiddenScene).ToArray();
                    break;
                case "variablesObjets":
                    chapter.variablesObjets = SkippedNil(reader) ? null! : ReadList(reader, "ElementCatalogue", ReadElement).ToArray();
                    break;
                default: reader.Skip(); break;
            }
        }
        return chapter;
    }

    static HiddenScene ReadHiddenScene(XmlReader reader)
    {
        var scene = new HiddenScene();
        foreach (var element in Children(reader))
        {
            switch (element)
            {
                case "name": scene.name = Text(reader)!; break;
                case "nameEnglish": scene.nameEnglish = Text(reader)!; break;
                case "variableName": scene.variableName = Text(reader)!; break;
                case "activate": scene.activate = XmlConvert.ToBoolean(Text(reader) ?? "false"); break;
                case "price": scene.price = XmlConvert.ToInt32(Text(reader) ?? "0"); break;
                default: reader.Skip(); break;
            }
        }
        return scene;
    }

    static ElementCatalogue ReadElement(XmlReader reader)
    {
        var element = new ElementCatalogue();
        foreach (var name in Children(reader))
        {
            switch (name)
            {
                case "name": element.name = Text(reader)!; break;
                case "nameEnglish": element.nameEnglish = Text(reader)!; break;
                case "pathImage": element.pathImage = Text(reader)!; break;
                case "variableName": element.variableName = Text(reader)!; break;
                case "activate": element.activate = XmlConvert.ToBoolean(Text(reader) ?? "false"); break;
                case "price": element.price = XmlConvert.ToInt32(Text(reader) ?? "0"); break;
                default: reader.Skip(); break;
            }
        }
        return element;
    }

    /// <summary>The items of a list element, in order; an item marked nil reads as null.</summary>
    static List<T> ReadList<T>(XmlReader reader, string itemName, Func<XmlReader, T> readItem) where T : class
    {
        var items = new List<T>();
        foreach (var element in Children(reader))
        {
            if (element != itemName) reader.Skip();
            else items.Add(SkippedNil(reader) ? null! : readItem(reader));
        }
        return items;
    }

    /// <summary>
    /// The names of the current element's child elements in no namespace, with the reader on each in turn; the
    /// caller reads or skips it, and the reader ends after the current element. A child element in a namespace is
    /// skipped here.
    /// </summary>
    static IEnumerable<string> Children(XmlReader reader)
    {
        if (reader.IsEmptyElement)
        {
            reader.Skip();
            yield break;
        }
        reader.ReadStartElement();
        while (reader.MoveToContent() is not (XmlNodeType.EndElement or XmlNodeType.None))
        {
            // Text between the child elements is not part of any member.
            if (reader.NodeType != XmlNodeType.Element || reader.NamespaceURI != "")
            {
                reader.Skip();
                continue;
            }
            yield return reader.LocalName;
        }
        reader.ReadEndElement();
    }

    /// <summary>The text of the current element, or null when it is marked nil; the reader ends after the element.</summary>
    static string? Text(XmlReader reader)
    {
        return SkippedNil(reader) ? null : reader.ReadElementContentAsString();
    }

    /// <summary>Whether the current element is marked nil; when it is, the reader ends after it.</summary>
    static bool SkippedNil(XmlReader reader)
    {
        if (reader.GetAttribute("nil", InstanceNamespace) is not { } nil || !XmlConvert.ToBoolean(nil)) return false;
        reader.Skip();
        return true;
    }
}
