using System.Globalization;
using System.Text.RegularExpressions;
using Amorette.Dialogue;

namespace Amorette.StoryTool.Checking;

// The checks that read a text or a menu the way the chat does (through the chat's own markup rules) and the walk
// over the story's paths that follows the game's state: the open conversation, the photo-network part, a paid branch.
public sealed partial class ChapterChecker
{
    private const int MaxConditionCombinations = 4096;
    private static readonly double[] NumberProbes = { -1, 0, 1, 2, 3, 4, 5, 10 };

    [GeneratedRegex(@"\[(/?)em(\d)\]")]
    private static partial Regex EmphasisMarkup();

    private void CheckEmphases(Place place, string text)
    {
        // Most texts hold no emphasis at all.
        if (!text.Contains("em", StringComparison.Ordinal))
        {
            return;
        }
        var open = new Dictionary<int, int>();
        foreach (Match match in EmphasisMarkup().Matches(text))
        {
            var number = match.Groups[2].Value[0] - '0';
            var closing = match.Groups[1].Length > 0;
            var here = place with { Offset = match.Index };
            if (number is < 1 or > 4)
            {
                Report(here, Severity.Warning, $"the chat knows emphases 1 to 4 only, so '{match.Value}' is shown as it is");
                continue;
            }
            if (!closing && !IsDeclared(number))
            {
                Report(here, Severity.Warning, string.Create(CultureInfo.InvariantCulture,
                    $"'{match.Value}' uses emphasis {number}, which the header does not declare, so the game shows the text plain: add 'emphasis: {number} #C0392B bold'"));
            }
            if (!closing)
            {
                if (open.ContainsKey(number))
                {
                    Report(here, Severity.Warning, $"'{match.Value}' opens again before the earlier one is closed with '[/em{number}]'");
                }
                open[number] = match.Index;
            }
            else if (!open.Remove(number))
            {
                Report(here, Severity.Warning, $"'{match.Value}' closes an emphasis that is not open here: remove it, or open it with '[em{number}]' before");
            }
        }
        foreach (var (number, at) in open)
        {
            Report(place with { Offset = at }, Severity.Warning, $"'[em{number}]' is never closed: the rest of the bubble keeps its colour; close it with '[/em{number}]'");
        }
    }

    // "Like" and "Comment" find their post by the picture's name: one that no post carries adds nothing.
    private void CheckPost(Place place, string text, string tag)
    {
        var equals = text.IndexOf('=');
        if (KnownPosts == null || equals <= 0)
        {
            return;
        }
        var post = text[..equals];
        if (!KnownPosts.Contains(post))
        {
            Report(place, Severity.Warning, $"\"{tag}\" names the post '{post}', which no picture choice ('> I,{post}=path') of this or an earlier chapter posts and which is not among the story's first posts, so the game adds nothing{ClosestName.Hint(post, KnownPosts)}");
        }
    }

    private bool IsDeclared(int number) =>
        number <= _database.Emphases.Count && _database.Emphases[number - 1] is { } setting
        && (setting.Color.Length > 0 || setting.Bold || setting.Italic || setting.Underline);

    // The prefix decides which list the chat looks the answer up in and the marker which entry: when they disagree
    // the chat finds nothing, and the answer is offered with no purchase at all.
    private void CheckPaidChoice(Place place, string text)
    {
        var parsed = ChatMarkup.Parse(text, true, "me");
        var expected = parsed.Kind switch
        {
            MarkupKind.ObjectCatalogue => "OBJ",
            MarkupKind.SceneCaché => "SCE",
            _ => null,
        };
        if (expected == null && parsed.PaidKey != null && text.Length > 0)
        {
            Report(place, Severity.Error, $"the paid marker ¤{parsed.PaidKey}=...¤ needs its prefix too: '> {parsed.PaidKey}=¤{parsed.PaidKey}={parsed.PaidVariable}¤text'; without it the answer is free");
        }
        else if (expected != null && parsed.PaidKey == null)
        {
            Report(place, Severity.Error, $"'{expected}=' marks a paid answer but no marker names its entry: write '{expected}=¤{expected}=variable¤text'");
        }
        else if (expected != null && parsed.PaidKey != expected)
        {
            Report(place, Severity.Error, $"the prefix '{expected}=' and the marker ¤{parsed.PaidKey}={parsed.PaidVariable}¤ disagree: the chat would look for a {(expected == "OBJ" ? "paid object" : "hidden scene")} named '{parsed.PaidVariable}' and find none; write '{parsed.PaidKey}=¤{parsed.PaidKey}={parsed.PaidVariable}¤text'");
        }
    }

    // A translation must show the same kind of message: a picture, a memory badge, a sprite or a paid entry lost in
    // the other language changes what that player sees.
    private void CheckTranslation(DialogueEntry entry, List<(string Field, string Text)> texts)
    {
        var player = IsPlayer(entry);
        var speaker = _database.GetActor(entry.ActorId)?.Name;
        // The message texts, then the menu texts: each is set against the first of its kind.
        foreach (var menu in (ReadOnlySpan<bool>)[false, true])
        {
            var first = -1;
            var main = default(ParsedMarkup);
            var mainParsed = false;
            for (var i = 0; i < texts.Count; i++)
            {
                var (field, text) = texts[i];
                if (menu ? !field.StartsWith("menu.", StringComparison.Ordinal) : field.Contains('.'))
                {
                    continue;
                }
                if (first < 0)
                {
                    first = i;
                    continue;
                }
                var mainField = texts[first].Field;
                if (!mainParsed)
                {
                    main = ChatMarkup.Parse(texts[first].Text, player, speaker);
                    mainParsed = true;
                }
                var other = ChatMarkup.Parse(text, player, speaker);
                // Most translations lose nothing: the list of what they lose is made for those that do.
                List<string>? lost = null;
                if (main.Kind != other.Kind) (lost ??= new()).Add($"the message kind ({main.Kind} here, {other.Kind} in '{mainField}')");
                if (main.RemenberGood != other.RemenberGood || main.RemenberBad != other.RemenberBad) (lost ??= new()).Add("the memory badge (Rgood=/Rbad=)");
                if (!SameSprites(main.Sprites, other.Sprites)) (lost ??= new()).Add($"the sprites ({string.Join(", ", main.Sprites)} in '{mainField}')");
                if (main.PaidVariable != other.PaidVariable) (lost ??= new()).Add("the paid marker");
                if (lost != null)
                {
                    Report(new Place(entry, field), Severity.Warning, $"the '{field}' text differs from the '{mainField}' one in {string.Join(" and ", lost)}: copy the markup into the translation");
                }
            }
        }
    }

    // The same sprites in any order; texts without sprites are the common case and are not sorted.
    private static bool SameSprites(IReadOnlyList<string> first, IReadOnlyList<string> second) =>
        first.Count == second.Count && (first.Count == 0 || first.Order(StringComparer.Ordinal).SequenceEqual(second.Order(StringComparer.Ordinal)));

    // Every choice of a menu has a condition: look for story variables under which none holds, where the game skips
    // the menu without a word, which is rarely what the writer meant.
    private void CheckMenuCanBeEmpty(List<DialogueEntry> choices)
    {
        if (choices.Count < 2 || choices.Any(c => c.Condition.Trim().Length == 0))
        {
            return;
        }
        var names = choices.SelectMany(c => DialogueScript.VariablesRead(c.Condition) ?? Array.Empty<string>()).Distinct().ToList();
        var domains = new List<object[]>();
        foreach (var name in names)
        {
            var variable = _database.Variables.Find(v => v.Name == name);
            if (variable == null || variable.Type is not (FieldType.Boolean or FieldType.Number))
            {
                return;
            }
            domains.Add(variable.Type == FieldType.Boolean ? new object[] { false, true } : NumberProbes.Cast<object>().ToArray());
        }
        if (domains.Aggregate(1L, (n, d) => n * d.Length) > MaxConditionCombinations)
        {
            return;
        }
        var store = new VariableStore();
        var script = new DialogueScript(store, _ => { });
        foreach (var values in Combinations(domains))
        {
            for (var i = 0; i < names.Count; i++)
            {
                store.SetValue(names[i], values[i]);
            }
            if (choices.All(c => !script.IsTrue(c.Condition)))
            {
                var when = names.Count == 0 ? "always" : "when " + string.Join(", ", names.Select((n, i) => $"{n} = {Convert.ToString(values[i], CultureInfo.InvariantCulture)?.ToLowerInvariant()}"));
                Report(choices[0], Severity.Warning, $"every choice of this menu can be hidden at once ({when}): the game then skips the menu and goes on after it without asking; give one choice no 'if:', or one that holds then, if the player must answer");
                return;
            }
        }
    }

    private static IEnumerable<object[]> Combinations(List<object[]> domains)
    {
        var counters = new int[domains.Count];
        while (true)
        {
            yield return domains.Select((d, i) => d[counters[i]]).ToArray();
            var k = 0;
            while (k < counters.Length && ++counters[k] == domains[k].Length)
            {
                counters[k++] = 0;
            }
            if (k == counters.Length)
            {
                yield break;
            }
        }
    }

    private void CheckConvContact(Place place, string name)
    {
        var contacts = _database.Actors.Where(a => !a.IsPlayer).Select(a => ContactName(a.Name)).Distinct().ToList();
        if (name.Length == 0 || contacts.Contains(name))
        {
            return;
        }
        Report(place, Severity.Warning, $"no character '{name}' is declared, so the game would open a new, empty contact for it{ClosestName.Hint(name, contacts)}; correct the name, or add '{name}' to 'actors:'");
    }

    // The contact a "Conv" announces, as the story manager reads its argument.
    private static string ConvName(string text)
    {
        var name = text.StartsWith("Conv=", StringComparison.Ordinal) || text.StartsWith("conv=", StringComparison.Ordinal) ? text[5..] : text;
        if (name.StartsWith(' '))
        {
            name = name[1..];
        }
        return name == "Theo" ? "Vavo" : name;
    }

    // The contact a speaker's line is shown under: the name up to its first blank.
    private static string ContactName(string speaker)
    {
        var blank = speaker.IndexOf(' ');
        return blank < 0 ? speaker : speaker[..blank];
    }

    private readonly record struct PathState(DialogueEntry Entry, bool Vazaduriz, string? Contact, DialogueEntry? PaidChoice);

    // Walks every path from the chapter's start, following links whatever their conditions (a superset of what a
    // player can meet), and carries what the game carries between entries.
    private void WalkPaths()
    {
        if (_database.Conversations[0].GetEntry(0) is not { } start)
        {
            return;
        }
        // Sized for one state an entry, the usual case, so that the set is not grown a dozen times.
        var seen = new HashSet<PathState>(EntryCount);
        var pending = new Stack<PathState>();
        pending.Push(new PathState(start, false, null, null));
        var vazadurizReported = new HashSet<DialogueEntry>();
        var contactReported = new HashSet<DialogueEntry>();
        var paidReported = new HashSet<DialogueEntry>();
        while (pending.Count > 0)
        {
            var state = pending.Pop();
            if (!seen.Add(state))
            {
                continue;
            }
            var entry = state.Entry;
            var (vazaduriz, contact, paid) = (state.Vazaduriz, state.Contact, state.PaidChoice);
            var tag = entry.Tag;
            var actor = _database.GetActor(entry.ActorId);
            var isLine = entry.Id != 0 && (tag.Length == 0 || tag == "None") && actor != null && !actor.IsPlayer && actor.Name != "Tag";
            switch (tag)
            {
                case "OpenVazaduriz" or "Next":
                    vazaduriz = true;
                    break;
                case "CloseVazaduriz":
                    vazaduriz = false;
                    break;
                case "Conv":
                    contact = ConvName(entry.GetText(MainLanguage));
                    break;
                case "EndPaidContent":
                    paid = null;
                    break;
                case "End" when paid != null && paidReported.Add(paid):
                    Report(paid, Severity.Warning, $"the branch of this paid answer reaches '@End' without '@EndPaidContent': the purchase indicator stays on for the rest of the chapter; end the branch with '@EndPaidContent'");
                    break;
            }
            if (isLine && vazaduriz && vazadurizReported.Add(entry))
            {
                Report(entry, Severity.Warning, $"{actor!.Name}'s line comes inside the photo-network part (after '@OpenVazaduriz' or '@Next', before '@CloseVazaduriz'), where the game does not show it and goes straight on: move it after '@CloseVazaduriz'");
            }
            else if (isLine && contact != null && !ChatMarkup.IsPlayerSpeaker(actor!.Name) && actor.Name is not (ChatMarkup.ThinkSpeaker or ChatMarkup.OffSpeaker)
                && ContactName(actor.Name) != contact && contactReported.Add(entry))
            {
                Report(entry, Severity.Warning, $"{actor.Name} speaks in {contact}'s conversation, so the line shows in {contact}'s chat: announce {ContactName(actor.Name)}'s conversation first with '@Conv {ContactName(actor.Name)}'");
            }
            if (actor?.IsPlayer == true && entry.Id != 0 && IsPaid(entry))
            {
                paid = entry;
            }
            foreach (var link in entry.Links)
            {
                if (_database.GetConversation(link.DestinationConversationId)?.GetEntry(link.DestinationEntryId) is { } next)
                {
                    pending.Push(new PathState(next, vazaduriz, contact, paid));
                }
            }
        }
    }

    private string MainLanguage => _database.Conversations[0].Entries.SelectMany(e => e.TextPairs(menu: false)).Select(p => p.Key).FirstOrDefault() ?? "fr";

    // Only the "OBJ=" and "SCE=" prefixes make a paid answer: a text without one is not parsed.
    private static bool IsPaid(DialogueEntry entry) =>
        entry.TextPairs(menu: false).Any(p => p.Value is var t && (t.StartsWith("OBJ=", StringComparison.Ordinal) || t.StartsWith("SCE=", StringComparison.Ordinal))
            && ChatMarkup.Parse(t, true, "me").Kind is MarkupKind.ObjectCatalogue or MarkupKind.SceneCaché);
}
