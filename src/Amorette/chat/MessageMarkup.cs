using Amorette.Dialogue;
using Tags = Amorette.Chat.ChatManager.DataString.Tags;

namespace Amorette.Chat;

/// <summary>Finds a paid entry of the current chapter by its story variable: its display name and its price.</summary>
public delegate bool PaidEntryLookup(string variableName, out string name, out int price);

/// <summary>
/// The chat's reading of a line or a response's text into its message record: the markup rules the story tool
/// checks with (<see cref="ChatMarkup"/>), then the price and name of a paid entry from the current chapter.
/// </summary>
public static class MessageMarkup
{
    /// <summary>The marker separator.</summary>
    public const char MarkerSign = ChatMarkup.MarkerSign;

    /// <summary>The speaker of inner thoughts.</summary>
    public const string ThinkSpeaker = ChatMarkup.ThinkSpeaker;

    /// <summary>The speaker of narration.</summary>
    public const string OffSpeaker = ChatMarkup.OffSpeaker;

    /// <summary>The name given to a paid choice whose variable names no entry of the chapter.</summary>
    public const string NoEntryName = "NULL";

    /// <summary>Parses a line (reponse false) or a response's text into a message record.</summary>
    public static ChatManager.DataString Parse(string? text, bool reponse, string? nameTalker, PaidEntryLookup findObject, PaidEntryLookup findScene)
    {
        var parsed = ChatMarkup.Parse(text, reponse, nameTalker);
        var ds = new ChatManager.DataString
        {
            tag = (Tags)parsed.Kind,
            text = parsed.Text,
            think = parsed.Think,
            off = parsed.Off,
            remenberGood = parsed.RemenberGood,
            remenberBad = parsed.RemenberBad,
        };
        if (parsed.PaidVariable is { } variable)
        {
            ds.nameVariableInkle = variable;
            if ((parsed.PaidKey == "OBJ" ? findObject : findScene)(variable, out var entryName, out var price))
            {
                ds.priceElementInkle = price;
                ds.name = entryName;
            }
            else
            {
                ds.priceElementInkle = 0;
                ds.name = NoEntryName;
            }
        }
        return ds;
    }

    /// <summary>
    /// Only the sprite markers of a text, as the next-contact preview shows it: every other marker, paid ones
    /// included, keeps the text before it.
    /// </summary>
    public static string ConvertSprites(string? text) => ChatMarkup.ConvertSprites(text);

    /// <summary>The rich-text tag of an inline sprite.</summary>
    public static string SpriteTag(string name) => ChatMarkup.SpriteTag(name);
}
