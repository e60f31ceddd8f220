using System.Xml;
using System.Xml.Serialization;

namespace Amorette.Core;

/// <summary>Parses content descriptions; shared by the content loader and the hub, which reads every story's.</summary>
public static class ContentDescription
{
    private static readonly XmlSerializer Serializer = new(typeof(InfoData));

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
    };

    /// <summary>
    /// The description in the text, or null when the text's root element is not an InfoData. Text that is not
    /// well-formed XML, or whose values do not fit their members, throws <see cref="InvalidOperationException"/>.
    /// </summary>
    public static InfoData? Read(string text)
    {
        try
        {
            using (var probe = XmlReader.Create(new StringReader(text), Settings))
            {
                if (probe.MoveToContent() != XmlNodeType.Element || probe.LocalName != "InfoData" || probe.NamespaceURI != "")
                {
                    return null;
                }
            }
            using var reader = XmlReader.Create(new StringReader(text), Settings);
            var description = (InfoData?)Serializer.Deserialize(reader);
            description?.FillMissing();
            return description;
        }
        catch (XmlException e)
        {
            throw new InvalidOperationException($"the content description is not well-formed XML: {e.Message}", e);
        }
    }
}
