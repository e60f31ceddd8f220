using System.Text;

namespace Amorette.Dialogue;

/// <summary>Kind of content of a chat message or a choice, numbered like the chat's message record.</summary>
public enum MarkupKind
{
    Text = 0,
    Smiley = 1,
    Image = 2,
    Gif = 3,
    ObjectCatalogue = 4,
    SceneCaché = 5,
}

/// <summary>A line or a response text read by the chat markup, before any catalogue lookup.</summary>
public readonly record struct ParsedMarkup(
    MarkupKind Kind,
    string Text,
    bool Think,
    bool Off,
    bool RemenberGood,
    bool RemenberBad,
    string? PaidKey,
    string? PaidVariable,
    IReadOnlyList<string> Sprites);

/// <summary>
/// The chat markup of dialogue lines and response texts, shared by the game and the story tool so both read content
/// the same way. A response starts with its kind ("T=", "I=", "G=", "OBJ=", "SCE="); a line may be a picture
/// ("I="), carry a memory marker ("Rgood=", "Rbad=") or come from the speakers "Think" and "Off". Markers between
/// "¤" signs add inline sprites ("S=name") or name a paid entry ("OBJ=variable", "SCE=variable").
/// </summary>
public static class ChatMarkup
{
    /// <summary>The marker separator.</summary>
    public const char MarkerSign = '¤';

    /// <summary>The speaker of inner thoughts.</summary>
    public const string ThinkSpeaker = "Think";

    /// <summary>The speaker of narration.</summary>
    public const string OffSpeaker = "Off";

    /// <summary>The plain-text prefix of a response.</summary>
    public const string TextPrefix = "T=";

    /// <summary>The speaker names of the player's own lines: the echoed answers and the lines sent by itself.</summary>
    public static readonly IReadOnlyList<string> PlayerSpeakers = new[] { "Player", "Joueuse", "Player_" };

    private static readonly (string Prefix, MarkupKind Kind)[] ResponsePrefixes =
    {
        (TextPrefix, MarkupKind.Text), ("I=", MarkupKind.Image), ("G=", MarkupKind.Gif),
        ("OBJ=", MarkupKind.ObjectCatalogue), ("SCE=", MarkupKind.SceneCaché),
    };

    /// <summary>Whether a speaker name is one of the player's.</summary>
    public static bool IsPlayerSpeaker(string? name) => name != null && PlayerSpeakers.Contains(name);

    /// <summary>The rich-text tag of an inline sprite.</summary>
    public static string SpriteTag(string name) => "<sprite name=\"" + name + "\">";

    /// <summary>Parses a line (reponse false, spoken by nameTalker) or a response's text (reponse true).</summary>
    public static ParsedMarkup Parse(string? text, bool reponse, string? nameTalker) =>
        Read(text ?? "", reponse, nameTalker, spritesOnly: false);

    /// <summary>
    /// Only the sprite markers of a text, as the next-contact preview shows it: every other marker, paid ones
    /// included, keeps the text before it.
    /// </summary>
    public static string ConvertSprites(string? text) => Read(text ?? "", false, null, spritesOnly: true).Text;

    /// <summary>
    /// The text a choice's button is read from. The paid prefix and marker belong to the choice whatever its menu
    /// text: a menu text that carries none gets the ones of the choice's own text, so a paid answer never turns free
    /// because its button shows a shorter text.
    /// </summary>
    public static string ChoiceText(string? menuText, string? dialogueText)
    {
        menuText ??= "";
        var paid = PaidPart(dialogueText ?? "");
        if (paid.Length == 0 || PaidPart(menuText).Length > 0 || menuText == dialogueText)
        {
            return menuText;
        }
        return paid + StripResponsePrefix(menuText);
    }

    /// <summary>The text of a response as the runtime formatted it, with the paid part of its entry carried over.</summary>
    public static string ChoiceText(Response response, string language) =>
        ChoiceText(response.FormattedText?.Text, response.DestinationEntry.GetText(language));

    // "OBJ=¤OBJ=dress¤" of "OBJ=¤OBJ=dress¤Buy it": the response prefix and the first paid marker; "" for a free text.
    private static string PaidPart(string text)
    {
        foreach (var prefix in new[] { "OBJ=", "SCE=" })
        {
            if (!text.StartsWith(prefix, StringComparison.Ordinal)) continue;
            var pieces = text.Split(MarkerSign);
            for (var i = 1; i < pieces.Length - 1; i += 2)
            {
                var key = pieces[i].Split('=')[0];
                if (key is "OBJ" or "SCE")
                {
                    return string.Join(MarkerSign, pieces.Take(i + 1)) + MarkerSign;
                }
            }
        }
        return "";
    }

    private static string StripResponsePrefix(string text)
    {
        foreach (var (prefix, kind) in ResponsePrefixes)
        {
            if (kind == MarkupKind.Text && text.StartsWith(prefix, StringComparison.Ordinal)) return text[prefix.Length..];
        }
        return text;
    }

    private static ParsedMarkup Read(string text, bool reponse, string? nameTalker, bool spritesOnly)
    {
        var state = new State { Kind = MarkupKind.Text };
        var settled = reponse ? ApplyResponsePrefix(text, ref state, out var working) : ApplyLinePrefix(text, nameTalker, ref state, out working);
        var sprites = new List<string>();
        working = ApplyMarkers(working, settled, ref state, sprites, spritesOnly);
        return new ParsedMarkup(state.Kind, working, state.Think, state.Off, state.Good, state.Bad, state.PaidKey, state.PaidVariable, sprites);
    }

    private struct State
    {
        public MarkupKind Kind;
        public bool Think, Off, Good, Bad;
        public string? PaidKey, PaidVariable;
    }

    private static bool ApplyResponsePrefix(string text, ref State state, out string working)
    {
        foreach (var (prefix, kind) in ResponsePrefixes)
        {
            if (!text.StartsWith(prefix, StringComparison.Ordinal)) continue;
            state.Kind = kind;
            working = text[prefix.Length..];
            return true;
        }
        working = text;
        return true;
    }

    private static bool ApplyLinePrefix(string text, string? nameTalker, ref State state, out string working)
    {
        working = text;
        if (nameTalker == ThinkSpeaker)
        {
            state.Think = true;
            return true;
        }
        if (nameTalker == OffSpeaker)
        {
            state.Off = true;
            return true;
        }
        if (text.StartsWith("I=", StringComparison.Ordinal))
        {
            state.Kind = MarkupKind.Image;
            working = text[2..];
            return true;
        }
        if (text.StartsWith("Rgood=", StringComparison.Ordinal) || text.StartsWith("rgood=", StringComparison.Ordinal))
        {
            state.Good = true;
            working = text[6..];
            return true;
        }
        if (text.StartsWith("Rbad=", StringComparison.Ordinal) || text.StartsWith("rbad=", StringComparison.Ordinal))
        {
            state.Bad = true;
            working = text[5..];
            return true;
        }
        // The player's echoed answer repeats the choice's text: a "T=" that marked it as plain text on the button
        // is not part of what the player says.
        if (IsPlayerSpeaker(nameTalker) && text.StartsWith(TextPrefix, StringComparison.Ordinal))
        {
            working = text[TextPrefix.Length..];
            return true;
        }
        return false;
    }

    private static string ApplyMarkers(string working, bool settled, ref State state, List<string> sprites, bool spritesOnly)
    {
        var pieces = working.Split(MarkerSign);
        if (pieces.Length == 1) return working;
        var acc = new StringBuilder();
        var sprite = false;
        var last = pieces[^1];
        // The result is either a text of its own or the first accLength characters of acc: copying acc at every
        // marker would make a line of many markers cost the square of its length. Only an OBJ or SCE marker clears
        // acc, and it sets a text of its own at the same time.
        string? text = working;
        var accLength = -1;
        for (var i = 0; i < pieces.Length; i++)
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
                sprites.Add(value);
                sprite = true;
                settled = true;
                (text, accLength) = (null, acc.Length);
            }
            else if (!spritesOnly && key is "OBJ" or "SCE")
            {
                state.PaidKey = key;
                state.PaidVariable = value;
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
            if (pieces.Length == 3 && string.IsNullOrWhiteSpace(pieces[0]) && string.IsNullOrWhiteSpace(pieces[2])) state.Kind = MarkupKind.Smiley;
        }
        return working;
    }

    // The value runs up to the next "=", as a split on "=" reads it: "S=a=b" names the sprite "a".
    private static string ValueAfter(string marker, int equals)
    {
        var next = marker.IndexOf('=', equals + 1);
        return next < 0 ? marker[(equals + 1)..] : marker[(equals + 1)..next];
    }
}
