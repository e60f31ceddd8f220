using System.Text;
using Tags = Amorette.Chat.ChatManager.DataString.Tags;

namespace Amorette.Chat;

/// <summary>Finds a paid entry of the current chapter by its story variable: its display name and its price.</summary>
public delegate bool PaidEntryLookup(string variableName, out string name, out int price);

/// <summary>
/// The chat markup of dialogue lines and response texts. A response starts with its kind ("T=", "I=", "G=",
/// "OBJ=", "SCE="); a line may be a picture ("I="), carry a memory marker ("Rgood=", "Rbad=") or come from the
/// speakers "Think" and "Off". Markers between "¤" signs add inline sprites ("S=name") or name a paid entry
/// ("OBJ=variable", "SCE=variable").
/// </summary>
public static class MessageMarkup
{
    /// <summary>The marker separator.</summary>
    public const char MarkerSign = '¤';

    /// <summary>The speaker of inner thoughts.</summary>
    public const string ThinkSpeaker = "Think";

    /// <summary>The speaker of narration.</summary>
    public const string OffSpeaker = "Off";

    /// <summary>The name given to a paid choice whose variable names no entry of the chapter.</summary>
    public const string NoEntryName = "NULL";

    static readonly (string Prefix, Tags Tag)[] ResponsePrefixes =
    {
        ("T=", Tags.Text), ("I=", Tags.Image), ("G=", Tags.Gif), ("OBJ=", Tags.ObjectCatalogue), ("SCE=", Tags.SceneCaché),
    };

    /// <summary>Parses a line (reponse false) or a response's text into a message record.</summary>
    public static ChatManager.DataString Parse(string? text, bool reponse, string? nameTalker, PaidEntryLookup findObject, PaidEntryLookup findScene)
    {
        text ??= "";
        var ds = new ChatManager.DataString { tag = Tags.Text };
        bool settled = reponse ? ApplyResponsePrefix(text, ref ds, out var working) : ApplyLinePrefix(text, nameTalker, ref ds, out working);
        ds.text = ApplyMarkers(working, settled, ref ds, findObject, findScene, spritesOnly: false);
        return ds;
    }

    /// <summary>
    /// Only the sprite markers of a text, as the next-contact preview shows it: every other marker, paid ones
    /// included, keeps the text before it.
    /// </summary>
    public static string ConvertSprites(string? text)
    {
        var ds = new ChatManager.DataString();
        return ApplyMarkers(text ?? "", false, ref ds, NoEntry, NoEntry, spritesOnly: true);
    }

    /// <summary>The rich-text tag of an inline sprite.</summary>
    public static string SpriteTag(string name) => "<sprite name=\"" + name + "\">";

    static bool ApplyResponsePrefix(string text, ref ChatManager.DataString ds, out string working)
    {
        foreach (var (prefix, tag) in ResponsePrefixes)
        {
            if (!text.StartsWith(prefix, StringComparison.Ordinal)) continue;
            ds.tag = tag;
            working = text.Substring(prefix.Length);
            return true;
        }
        working = text;
        return true;
    }

    static bool ApplyLinePrefix(string text, string? nameTalker, ref ChatManager.DataString ds, out string working)
    {
        working = text;
        if (nameTalker == ThinkSpeaker)
        {
            ds.think = true;
            return true;
        }
        if (nameTalker == OffSpeaker)
        {
            ds.off = true;
            return true;
        }
        if (text.StartsWith("I=", StringComparison.Ordinal))
        {
            ds.tag = Tags.Image;
            working = text.Substring(2);
            return true;
        }
        if (text.StartsWith("Rgood=", StringComparison.Ordinal) || text.StartsWith("rgood=", StringComparison.Ordinal))
        {
            ds.remenberGood = true;
            working = text.Substring(6);
            return true;
        }
        if (text.StartsWith("Rbad=", StringComparison.Ordinal) || text.StartsWith("rbad=", StringComparison.Ordinal))
        {
            ds.remenberBad = true;
            working = text.Substring(5);
            return true;
        }
        return false;
    }

    static string ApplyMarkers(string working, bool settled, ref ChatManager.DataString ds, PaidEntryLookup findObject,
        PaidEntryLookup findScene, bool spritesOnly)
    {
        var pieces = working.Split(MarkerSign);
        if (pieces.Length == 1) return working;
        var acc = new StringBuilder();
        // The result is either a text of its own or the first accLength characters of acc: copying acc at every
        // marker would make a line of many markers cost the square of its length. Only an OBJ or SCE marker clears
        // acc, and it sets a text of its own at the same time.
        string? text = working;
        var accLength = -1;
        bool sprite = false;
        var last = pieces[^1];
        for (int i = 0; i < pieces.Length; i++)
        {
            if (i % 2 == 0)
            {
                if (!settled) text = pieces[0];
                continue;
            }
            if (!string.IsNullOrWhiteSpace(pieces[i - 1])) acc.Append(pieces[i - 1]);
            // A marker without "=" is a content error; it reads as a key with an empty value.
            var marker = pieces[i];
            var equals = marker.IndexOf('=', StringComparison.Ordinal);
            var key = equals < 0 ? marker : marker[..equals];
            var value = equals < 0 ? "" : ValueAfter(marker, equals);
            if (key is "S" or "s")
            {
                acc.Append(SpriteTag(value));
                sprite = true;
                settled = true;
                (text, accLength) = (null, acc.Length);
            }
            else if (!spritesOnly && key is "OBJ" or "SCE")
            {
                ds.nameVariableInkle = value;
                if ((key == "OBJ" ? findObject : findScene)(value, out var entryName, out var price))
                {
                    ds.priceElementInkle = price;
                    ds.name = entryName;
                }
                else
                {
                    ds.priceElementInkle = 0;
                    ds.name = NoEntryName;
                }
                acc.Clear().Append(last);
                text = last;
                settled = true;
            }
            else
            {
                (text, accLength) = (null, acc.Length);
            }
        }
        working = text ?? acc.ToString(0, accLength);
        if (sprite)
        {
            working += last;
            if (pieces.Length == 3 && string.IsNullOrWhiteSpace(pieces[0]) && string.IsNullOrWhiteSpace(pieces[2])) ds.tag = Tags.Smiley;
        }
        return working;
    }

    // The value runs up to the next "=", as a split on "=" reads it: "S=a=b" names the sprite "a".
    static string ValueAfter(string marker, int equals)
    {
        var next = marker.IndexOf('=', equals + 1);
        return next < 0 ? marker[(equals + 1)..] : marker[(equals + 1)..next];
    }

    static bool NoEntry(string variableName, out string name, out int price)
    {
        name = NoEntryName;
        price = 0;
        return false;
    }
}
