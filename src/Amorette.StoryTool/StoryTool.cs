/*
 * Turns a command line into one verb's work on chapter files and gives back an exit code, writing
 * only to the writers the caller passes in. Run parses the options, counts the paths, expands
 * story folders for the verbs that take many chapters, then hands over to one method per verb.
 * Except for "new", that work starts with ChapterSource.Read, whose Database can be null, so it is
 * tested before use. Build and check share Check, which gathers the problems of the reading, the
 * content folder, the story description and the chapter in one list. BuildChapter is a second way
 * in, for callers that want a result object. What one chapter leaves for the next in a run travels
 * in parameters, not in static fields.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Amorette.Dialogue;
using Amorette.StoryTool.Checking;
using Amorette.StoryTool.Exploring;
using Amorette.StoryTool.Playing;
using Amorette.StoryTool.Writing;

namespace Amorette.StoryTool;

/// <summary>The verbs of the story tool: build, check and play a chapter.</summary>
public static class StoryTool
{
    /// <summary>
    /// The order of the three codes matters: BuildAll and ExploreAll return the largest code of
    /// their chapters, so Success has to stay the lowest, and a wrong option value (2) outweighs a
    /// chapter that failed (1).
    /// </summary>
    public const int Success = 0;
    public const int Failure = 1;
    public const int Usage = 2;

    // States explored before explore stops: far above what a chapter of the shipped size needs.
    private const int DefaultExploreLimit = 200_000;

    // The variable the game fills with the name the player types in the tutorial.
    private const string PlayerNameVariable = "NamePlayer";

    /// <summary>
    /// Goes to the output on a request for help and to the errors after a mistake in the command
    /// line. VerbOptions, not this text, decides what Run accepts, so a new option is added there
    /// to work and here to be seen.
    /// </summary>
    private const string UsageText = """
        usage:
          storytool build CHAPTER.story... | STORY_FOLDER [-o DATABASE.json] [--force] [--readable]
          storytool dump  CHAPTER.story|DATABASE.json [-o READABLE.json]
          storytool check CHAPTER.story|DATABASE.json... | STORY_FOLDER [--info Info.xml] [--chapter N] [--content FOLDER]
          storytool play  CHAPTER.story|DATABASE.json [--choices 1,2,1] [--lang fr|en] [--set Name=value,...] [--conversation TITLE]
          storytool explore CHAPTER.story|DATABASE.json... | STORY_FOLDER [--lang fr|en] [--set Name=value,...] [--limit STATES]
          storytool stats CHAPTER.story... | STORY_FOLDER
          storytool extract CHAPTER.story [--format csv|po] [-o TRANSLATION.csv|.po]
          storytool merge CHAPTER.story TRANSLATION.csv|TRANSLATION.po
          storytool new STORY_FOLDER/Chapitre/Episode N.story [--title TITLE] [--title-en TITLE]
          storytool --help
        """;

    // The story description's names, looked for in this order beside the chapter.
    private static readonly string[] InfoNames = { "Info.xml", "Info.txt", "Info" };

    // Each verb's options, and whether an option takes a value; "-o" is the short form of "--out".
    private static readonly Dictionary<string, Dictionary<string, bool>> VerbOptions = new()
    {
        ["build"] = new() { ["out"] = true, ["force"] = false, ["info"] = true, ["chapter"] = true, ["content"] = true, ["readable"] = false },
        ["dump"] = new() { ["out"] = true },
        ["check"] = new() { ["info"] = true, ["chapter"] = true, ["content"] = true },
        ["play"] = new() { ["choices"] = true, ["lang"] = true, ["set"] = true, ["conversation"] = true },
        ["explore"] = new() { ["lang"] = true, ["limit"] = true, ["set"] = true },
        ["stats"] = new(),
        ["extract"] = new() { ["out"] = true, ["format"] = true },
        ["merge"] = new(),
        ["new"] = new() { ["title"] = true, ["title-en"] = true },
    };

    // Verbs that take several chapters, or a story folder whose chapters they all take.
    private static readonly HashSet<string> ManyChapters = new() { "build", "check", "stats", "explore" };

    /// <summary>
    /// Runs one command and returns its exit code. The first argument is the verb; the rest are
    /// sorted into paths and options, in whatever order they come: "build a.story -o b.json" gives
    /// the path a.story and the option out = b.json. Mistakes in the verb, the option names or the
    /// number of paths are answered with Usage before a chapter is read; wrong option values are
    /// found later, by the verb's own method.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter errors, TextReader input)
    {
        // A request for help wins wherever it stands, even after an unknown verb or as an option's
        // value, which is why it is looked for before the rest is parsed.
        if (args.Any(a => a is "--help" or "-h" or "help"))
        {
            output.WriteLine(UsageText);
            return Success;
        }
        if (args.Length == 0)
        {
            errors.WriteLine(UsageText);
            return Usage;
        }
        // The table found here, the verb's own options, decides below which names are accepted, so
        // an option valid for one verb is still unknown for another.
        if (!VerbOptions.TryGetValue(args[0], out var known))
        {
            return UnknownVerb(args[0], errors);
        }
        var options = new Dictionary<string, string>();
        var paths = new List<string>();
        for (var i = 1; i < args.Length; i++)
        {
            // A lone "-" counts as a path. Any other argument with a leading dash is an option, so
            // a file whose name starts with one has to be given with its folder, as in
            // "./-a.story".
            if (!args[i].StartsWith('-') || args[i] == "-")
            {
                paths.Add(args[i]);
                continue;
            }
            // TrimStart takes off every leading dash, so "-lang" and "--lang" are the same option.
            // "-o" needs its own case because the bare "o" is not a key of the table.
            var name = args[i] == "-o" ? "out" : args[i].TrimStart('-');
            if (!known.TryGetValue(name, out var takesValue))
            {
                errors.WriteLine($"unknown option '{args[i]}' for {args[0]}; its options: {string.Join(", ", known.Keys.Select(k => "--" + k))}");
                errors.WriteLine(UsageText);
                return Usage;
            }
            // Tested before the index moves on, so that reading the value below cannot run past
            // the end of the arguments.
            if (takesValue && i + 1 >= args.Length)
            {
                errors.WriteLine($"the option '{args[i]}' needs a value");
                errors.WriteLine(UsageText);
                return Usage;
            }
            // The next argument is the value whatever it looks like: "--choices -1" reads -1 as
            // the value, not as an option. An option given twice keeps its last value. For an
            // option without a value the stored "true" is only a mark, since the verbs test its
            // presence with ContainsKey.
            options[name] = takesValue ? args[++i] : "true";
        }
        // The least number of paths, and for the verbs outside ManyChapters also the greatest:
        // merge needs the chapter and the translation, the others one path.
        var wanted = args[0] == "merge" ? 2 : 1;
        if (paths.Count < wanted || (paths.Count > wanted && !ManyChapters.Contains(args[0])))
        {
            errors.WriteLine(args[0] == "merge" ? "merge takes the chapter and the translators' file" : paths.Count == 0 ? $"{args[0]} needs a chapter file" : $"{args[0]} takes one chapter, not {paths.Count}");
            errors.WriteLine(UsageText);
            return Usage;
        }
        if (ManyChapters.Contains(args[0]))
        {
            // Only build asks for text files alone; check, stats and explore also take a folder's
            // databases. A null result means the error is already written, so nothing is added
            // here.
            var chapters = ExpandChapters(paths, args[0] == "build", errors);
            if (chapters == null)
            {
                return Failure;
            }
            // Counted after folders are expanded, so a story folder that holds a single chapter
            // still accepts these options, while two chapters would both write to the same --out
            // file or be checked under the same number.
            if (chapters.Count > 1 && (options.ContainsKey("out") || options.ContainsKey("chapter")))
            {
                errors.WriteLine("--out and --chapter name one chapter; give one chapter file with them");
                return Usage;
            }
            // The default arm is check, the only verb of ManyChapters not named here. A verb added
            // to that set needs its own arm, or it would be run as a check.
            return args[0] switch
            {
                "build" => BuildAll(chapters, options, output, errors),
                "stats" => Stats(chapters, output, errors),
                "explore" => ExploreAll(chapters, options, output, errors),
                _ => CheckAll(chapters, options, output, errors),
            };
        }
        // The default arm is play: the verb is known from VerbOptions, and those of ManyChapters
        // have returned above.
        return args[0] switch
        {
            "dump" => Dump(paths[0], options, output, errors),
            "extract" => Extract(paths[0], options, output, errors),
            "merge" => Merge(paths[0], paths[1], output, errors),
            "new" => New(paths[0], options, output, errors),
            _ => Play(paths[0], options, output, errors, input),
        };
    }

    // The chapters of a folder come in story order, so each one's endings serve the chapters after it.
    private static int ExploreAll(List<string> chapters, Dictionary<string, string> options, TextWriter output, TextWriter errors)
    {
        // Keyed by the chapter's full path. Explore adds the end values of its chapter and passes
        // the table on when it works out the values carried into a later one.
        var endings = new Dictionary<string, Dictionary<string, List<object?>>>(StringComparer.Ordinal);
        // Chapters run one after another in list order, and one that fails does not stop those
        // after it; the worst code is returned. Max throws on an empty list, but Run asks for at
        // least one path and ExpandChapters returns at least one chapter for each.
        return chapters.Select(c => Explore(c, options, output, errors, endings)).ToList().Max();
    }

    /// <summary>
    /// Explores one chapter's paths and reports what they meet. Once the exploration has run, only
    /// the report's problems give Failure: warnings, unreached entries and an exploration cut short
    /// leave the code at Success. The options are checked before the earlier chapters are read, so
    /// a mistake in them is answered quickly.
    /// </summary>
    private static int Explore(string path, Dictionary<string, string> options, TextWriter output, TextWriter errors, Dictionary<string, Dictionary<string, List<object?>>> endings)
    {
        var source = ChapterSource.Read(path);
        var problems = source.Diagnostics.Where(d => d.Severity == Severity.Error).ToList();
        Print(problems, errors);
        // Errors found in reading are printed above but do not stop the exploration by themselves;
        // only the lack of a database or of a conversation does.
        if (source.Database == null || source.Database.Conversations.Count == 0)
        {
            errors.WriteLine(problems.Count > 0 ? "the chapter has errors; fix them to explore it" : "the chapter holds no conversation to explore");
            return Failure;
        }
        var language = options.GetValueOrDefault("lang") ?? "fr";
        if (language is not ("fr" or "en"))
        {
            errors.WriteLine($"--lang takes fr or en, not '{language}'");
            return Usage;
        }
        var limit = DefaultExploreLimit;
        // Without --limit the test stops at its first half and the default stays in place. With
        // it, TryParse overwrites limit, and text that is no whole number, zero and negative
        // numbers are refused.
        if (options.TryGetValue("limit", out var limitText) && (!int.TryParse(limitText, NumberStyles.Integer, CultureInfo.InvariantCulture, out limit) || limit < 1))
        {
            errors.WriteLine($"--limit takes a number of states, not '{limitText}'");
            return Usage;
        }
        var given = new Dictionary<string, object?>(StringComparer.Ordinal);
        foreach (var assignment in options.GetValueOrDefault("set")?.Split(',', StringSplitOptions.RemoveEmptyEntries) ?? Array.Empty<string>())
        {
            var equals = assignment.IndexOf('=');
            // Refuses both a missing "=" (-1) and an empty name (0). Only the first "=" separates,
            // so "A=b=c" sets A to "b=c"; a comma cannot be part of a value, because the list is
            // split on commas first.
            if (equals <= 0)
            {
                errors.WriteLine($"--set takes Name=value pairs separated by commas, not '{assignment}'");
                return Usage;
            }
            given[assignment[..equals].Trim()] = TerminalPlayer.ValueOf(assignment[(equals + 1)..].Trim());
        }
        // A variable fixed with --set is taken out of the carried ones: it is explored with the
        // given value instead of being tried with several.
        var carried = CarriedValues.Names(source.Database).Where(n => !given.ContainsKey(n)).ToList();
        // Earlier chapters are looked for only when some value is carried, which spares reading
        // them all for a chapter that stands alone.
        var earlier = carried.Count == 0 ? new List<string>() : EarlierChapters(path);
        var earlierDatabases = new List<(string Path, DialogueDatabase Database)>();
        foreach (var chapter in earlier)
        {
            // An earlier chapter that gives no database costs only a warning: the exploration goes
            // on with the values that the other chapters provide.
            if (ChapterSource.Read(chapter).Database is { } database)
            {
                earlierDatabases.Add((chapter, database));
            }
            else
            {
                errors.WriteLine($"{chapter}: warning: the earlier chapter does not build, so the values it carries were not tried");
            }
        }
        var tried = CarriedValues.For(source.Database, carried, earlierDatabases, language, limit, endings);
        if (tried.Count > 0)
        {
            var from = earlierDatabases.Count > 0 ? $"the endings of {string.Join(", ", earlier.Select(Path.GetFileName))}" : "no earlier chapter beside it";
            output.WriteLine($"{path}: carried values tried ({from}): " + string.Join("; ", tried.Select(t =>
                $"{t.Name} = {string.Join(" | ", t.Values.Select(CarriedValues.Text))}{(t.FromEarlier ? "" : " (the declared value, the type's default" + (t.Values.Any(v => v is bool) ? " and the opposite boolean)" : ")"))}")));
        }
        var report = new ChapterExplorer(source.Database, language, limit, given, tried).Explore();
        // End values are kept for later chapters only when nothing was fixed with --set, since a
        // fixed value narrows the paths and so the values the chapter can end with. The full path
        // makes two spellings of one file share an entry, and TryAdd keeps the first result.
        if (given.Count == 0)
        {
            endings.TryAdd(Path.GetFullPath(path), report.EndValues);
        }
        // Gives an entry's place in the chapter file, as "path:12:5". An entry without a known
        // position is named by its ids instead, as "path: entry 1:12".
        string At(DialogueEntry entry) => source.Positions.TryGetValue((entry.ConversationId, entry.Id), out var p)
            ? string.Create(CultureInfo.InvariantCulture, $"{path}:{p.Line}:{p.Column}")
            : string.Create(CultureInfo.InvariantCulture, $"{path}: entry {entry.ConversationId}:{entry.Id}");
        foreach (var (entry, message) in report.Problems)
        {
            errors.WriteLine($"{At(entry)}: error: {message}");
        }
        foreach (var (entry, message) in report.Warnings)
        {
            errors.WriteLine($"{At(entry)}: warning: {message}");
        }
        // An exploration cut short cannot tell an unreachable entry from one it had not come to
        // yet, nor a longest path from the longest so far, so it returns before reporting them.
        // Problems already found are real and still give Failure.
        if (report.Stopped)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{path}: stopped after {report.States} distinct states (--limit {limit}): the paths found so far are above; unreached lines and endings are not reported"));
            return report.Problems.Count > 0 ? Failure : Success;
        }
        foreach (var entry in report.Unreached)
        {
            errors.WriteLine($"{At(entry)}: warning: no path reaches this entry with the story's conditions and the variables' start values (a value carried from an earlier chapter is given with --set Name=value)");
        }
        // A null Longest stands for a loop that can repeat, for which no longest path exists; the
        // shortest one is always given.
        foreach (var ending in report.Endings)
        {
            output.WriteLine($"{At(ending.Entry)}: ending: shortest {Describe(ending.Shortest)}; longest {(ending.Longest is { } longest ? Describe(longest) : "unbounded (a loop can repeat)")}");
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{path}: {report.States} distinct states, {report.Menus} menus met, {report.Endings.Count} ending(s), {report.Problems.Count} problem(s), {report.Unreached.Count} unreached entr{(report.Unreached.Count == 1 ? "y" : "ies")}"));
        return report.Problems.Count > 0 ? Failure : Success;
    }

    /// <summary>
    /// A chapter without a database has its errors printed and turns the code to Failure, but the
    /// figures of the remaining chapters are still written.
    /// </summary>
    private static int Stats(List<string> chapters, TextWriter output, TextWriter errors)
    {
        var code = Success;
        foreach (var chapter in chapters)
        {
            var source = ChapterSource.Read(chapter);
            if (source.Database == null)
            {
                Print(source.Diagnostics.Where(d => d.Severity == Severity.Error), errors);
                code = Failure;
                continue;
            }
            ChapterStats.Write(chapter, source.Database, output);
        }
        return code;
    }

    // The chapter's main language and the other one, as its header names them.
    private static (string Main, string Other) LanguagesOf(DialogueDatabase database)
    {
        // Takes the first language key met in walking the conversations and their entries, or "fr"
        // when no entry has a text. The other language follows from it: "fr" gives "en", and any
        // other main language gives "fr".
        var main = database.Conversations.SelectMany(c => c.Entries).SelectMany(e => e.Text.Keys).FirstOrDefault() ?? "fr";
        return (main, main == "fr" ? "en" : "fr");
    }

    /// <summary>
    /// Writes the chapter's texts, with the translations it already has, to a file for translators.
    /// The chapter itself is only read.
    /// </summary>
    private static int Extract(string path, Dictionary<string, string> options, TextWriter output, TextWriter errors)
    {
        var source = ChapterSource.Read(path);
        if (source.Database == null)
        {
            Print(source.Diagnostics.Where(d => d.Severity == Severity.Error), errors);
            errors.WriteLine("the chapter has errors; fix them to extract its texts");
            return Failure;
        }
        var format = options.GetValueOrDefault("format") ?? "csv";
        if (format is not ("csv" or "po"))
        {
            errors.WriteLine($"--format takes csv or po, not '{format}'");
            return Usage;
        }
        var (main, other) = LanguagesOf(source.Database);
        var rows = TranslationFile.Rows(source.Database, main, other);
        // Without --out the file lands beside the chapter, named after the language to translate
        // into: "Episode 0.story" with main language "fr" gives "Episode 0.en.csv", or "Episode
        // 0.en.po" with --format po. Passing null to ChangeExtension removes the old extension.
        var target = options.GetValueOrDefault("out") ?? Path.ChangeExtension(path, null) + "." + other + "." + format;
        try
        {
            AtomicText.Write(target, format == "po" ? TranslationFile.ToPo(rows, Path.GetFileName(path), main, other) : TranslationFile.ToCsv(rows));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{target}: error: the file cannot be written: {e.Message}");
            return Failure;
        }
        // A row with an empty translation counts as still to translate.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"wrote {target} ({rows.Count} texts, {rows.Count(r => r.Translation.Length == 0)} still to translate into '{other}')"));
        return Success;
    }

    /// <summary>
    /// Puts a translators' file back into the chapter's text. The steps that can refuse come before
    /// the single write at the end, so a refused merge leaves the chapter as it was.
    /// </summary>
    private static int Merge(string path, string translations, TextWriter output, TextWriter errors)
    {
        var source = ChapterSource.Read(path);
        // A database is not enough here: the merge edits the chapter's text and uses its compiled
        // form to do so, hence the test on Compiled as well.
        if (source.Database == null || source.Compiled == null)
        {
            Print(source.Diagnostics.Where(d => d.Severity == Severity.Error), errors);
            errors.WriteLine("the chapter must be a text file that builds; fix it first");
            return Failure;
        }
        if (!File.Exists(translations))
        {
            errors.WriteLine($"{translations}: error: no such file");
            return Failure;
        }
        // A translation editor's file is read as PO; any other as the CSV extract writes by default.
        var text = File.ReadAllText(translations);
        // Both readers fill the same error variable, declared in the first arm; whichever one
        // runs, error is set when rows is null.
        var rows = translations.EndsWith(".po", StringComparison.OrdinalIgnoreCase) ? TranslationFile.FromPo(text, out var error) : TranslationFile.FromCsv(text, out error);
        if (rows == null)
        {
            errors.WriteLine($"{translations}: error: {error}");
            return Failure;
        }
        var (main, other) = LanguagesOf(source.Database);
        var problems = new List<string>();
        // The chapter is read again as raw text because the result is that text with translations
        // put in, not a file rebuilt from the database. A null result comes with its reasons in
        // problems.
        var merged = TranslationFile.Merge(File.ReadAllText(path), source.Compiled, rows, main, other, problems);
        if (merged == null)
        {
            foreach (var problem in problems)
            {
                errors.WriteLine($"{translations}: error: {problem}");
            }
            errors.WriteLine("nothing was merged");
            return Failure;
        }
        AtomicText.Write(path, merged);
        // Counts the rows that carry a translation, whether or not they differ from what the
        // chapter held before.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"merged {rows.Count(r => r.Translation.Length > 0)} translation(s) into {path}; build it to update its database"));
        return Success;
    }

    /// <summary>
    /// Creates a chapter through NewChapter.Create, which returns null on success and otherwise the
    /// problem to show.
    /// </summary>
    private static int New(string path, Dictionary<string, string> options, TextWriter output, TextWriter errors)
    {
        var number = ChapterNumber(path);
        // Files are numbered from 0 and default titles from 1: "Episode 3.story" gets "Chapitre 4"
        // and "Chapter 4".
        var title = options.GetValueOrDefault("title") ?? string.Create(CultureInfo.InvariantCulture, $"Chapitre {number + 1}");
        var titleEnglish = options.GetValueOrDefault("title-en") ?? string.Create(CultureInfo.InvariantCulture, $"Chapter {number + 1}");
        if (NewChapter.Create(path, title, titleEnglish) is { } problem)
        {
            errors.WriteLine($"{path}: error: {problem}");
            return Failure;
        }
        output.WriteLine($"added {path}, its id file and its entry in the story description; write it, then: storytool check, storytool build");
        return Success;
    }

    // The chapters before this one in its story folder ("Episode 0" to "Episode N-1"), their text files or else their databases.
    private static List<string> EarlierChapters(string path)
    {
        var number = ChapterNumber(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        // ChapterNumber gives int.MaxValue to a name without a number; every numbered chapter
        // would then pass for an earlier one, so such a chapter gets none.
        if (number == int.MaxValue || Path.GetFileName(folder) != "Chapitre")
        {
            return new List<string>();
        }
        // A database counts only when no text file of the same name stands beside it, and id maps
        // are left out. For Episode 2, a folder with Episode 0.story, Episode 0.json and Episode
        // 1.json gives Episode 0.story, then Episode 1.json. The strict comparison leaves out the
        // chapter itself and files without a number.
        return Directory.GetFiles(folder, "*.story")
            .Concat(Directory.GetFiles(folder, "*.json").Where(j => !j.EndsWith(".ids.json", StringComparison.Ordinal) && !File.Exists(Path.ChangeExtension(j, ".story"))))
            .Where(p => ChapterNumber(p) < number)
            .OrderBy(ChapterNumber)
            .ToList();
    }

    /// <summary>
    /// Sums up a path with the options that replay it, so that they can be copied to the play verb:
    /// 12 messages over 185 seconds with picks 1 and 2 read "12 messages, 3 min 05 s (--choices
    /// 1,2)".
    /// </summary>
    private static string Describe(ChapterExplorer.PathSummary path)
    {
        var choices = (path.Choices.Count == 0 ? "no choice" : "--choices " + string.Join(",", path.Choices.Select(c => c.ToString(CultureInfo.InvariantCulture))))
            + (path.Set.Length > 0 ? " --set " + path.Set : "");
        return string.Create(CultureInfo.InvariantCulture, $"{path.Messages} messages, {ReadingTime.Text(path.Seconds)} ({choices})");
    }

    // A story folder stands for every chapter of its "Chapitre" folder, in chapter order: the text files, and for
    // check the databases that have no text file beside them.
    private static List<string>? ExpandChapters(List<string> paths, bool textOnly, TextWriter errors)
    {
        // Filled in the order of the paths given; only the chapters within one folder are sorted.
        // Null is returned once an error has been written, so callers need not tell an empty list
        // from a failure.
        var chapters = new List<string>();
        foreach (var path in paths)
        {
            // Whatever is not an existing folder is kept as a chapter path, without a test here
            // that the file exists.
            if (!Directory.Exists(path))
            {
                chapters.Add(path);
                continue;
            }
            // Accepts the story folder or its "Chapitre" folder. The ending separator is trimmed
            // first, because GetFileName returns an empty name for "Story/Chapitre/".
            var folder = Path.GetFileName(Path.TrimEndingDirectorySeparator(path)) == "Chapitre" ? path : Path.Combine(path, "Chapitre");
            if (!Directory.Exists(folder))
            {
                errors.WriteLine($"{path}: error: not a story folder: it has no 'Chapitre' folder");
                return null;
            }
            var texts = Directory.GetFiles(folder, "*.story");
            // Leaves out id maps, which are not chapters, and databases whose text file is already
            // in the list; otherwise such a chapter would be handled twice.
            var databases = textOnly ? Array.Empty<string>() : Directory.GetFiles(folder, "*.json")
                .Where(j => !j.EndsWith(".ids.json", StringComparison.Ordinal) && !texts.Contains(Path.ChangeExtension(j, ".story")));
            // Sorted by number, so Episode 2 comes before Episode 10, which a sort by name would
            // turn round. Files without a number come last, and equal numbers are settled by path
            // to keep the order the same on each run.
            var found = texts.Concat(databases).OrderBy(ChapterNumber).ThenBy(p => p, StringComparer.Ordinal).ToList();
            if (found.Count == 0)
            {
                errors.WriteLine($"{path}: error: the story folder holds no chapter ('Chapitre/Episode N.story')");
                return null;
            }
            chapters.AddRange(found);
        }
        return chapters;
    }

    /// <summary>
    /// Reads the digits that end the file name, spaces after them allowed: "Episode 12.story" gives
    /// 12. A name without such digits, or with a number too large for an int, gives int.MaxValue,
    /// which sorts it last and which EarlierChapters treats as no number.
    /// </summary>
    private static int ChapterNumber(string path)
    {
        var match = Regex.Match(Path.GetFileNameWithoutExtension(path), @"(\d+)\s*$");
        return match.Success && int.TryParse(match.Groups[1].Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : int.MaxValue;
    }

    // The database as a person reads it: every entry an object with its properties named, indented.
    private static int Dump(string path, Dictionary<string, string> options, TextWriter output, TextWriter errors)
    {
        var source = ChapterSource.Read(path);
        if (source.Database == null)
        {
            Print(source.Diagnostics, errors);
            errors.WriteLine(Summary(path, source.Diagnostics) + "; nothing was written");
            return Failure;
        }
        // Without --out the database itself goes to the output and no message is added, so the
        // output holds nothing but the JSON.
        if (options.GetValueOrDefault("out") is not { } target)
        {
            output.WriteLine(DialogueDatabaseJson.Write(source.Database, DatabaseLayout.Readable));
            return Success;
        }
        try
        {
            // Written straight to the file's stream, without holding the whole text in a string as
            // the branch above does.
            AtomicText.Write(target, stream => DialogueDatabaseJson.Write(source.Database, stream, DatabaseLayout.Readable));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{target}: error: the readable database cannot be written: {e.Message}");
            return Failure;
        }
        output.WriteLine($"wrote {target}");
        return Success;
    }

    private static int UnknownVerb(string verb, TextWriter errors)
    {
        errors.WriteLine($"unknown verb '{verb}'");
        errors.WriteLine(UsageText);
        return Usage;
    }

    /// <summary>
    /// Builds every chapter even after one has failed, and returns the worst code.
    /// </summary>
    private static int BuildAll(List<string> chapters, Dictionary<string, string> options, TextWriter output, TextWriter errors)
    {
        var code = Success;
        foreach (var chapter in chapters)
        {
            code = Math.Max(code, Build(chapter, options, output, errors));
        }
        return code;
    }

    private static int CheckAll(List<string> chapters, Dictionary<string, string> options, TextWriter output, TextWriter errors)
    {
        // Shared by the chapters of the run, so that a story description used by all of them is
        // checked and reported with the first one only.
        var infosChecked = new HashSet<string>(StringComparer.Ordinal);
        var totals = (Errors: 0, Warnings: 0);
        foreach (var chapter in chapters)
        {
            var (source, diagnostics) = CheckOne(chapter, options, infosChecked);
            Print(Ordered(chapter, diagnostics), errors);
            // The story description is checked with the first chapter that leans on it; its problems are counted
            // under its own name, so the chapter's count is the chapter's.
            var summary = Summary(chapter, diagnostics.Where(d => d.File == chapter).ToList());
            // A draft without a database means the chapter was checked in part: Check turns the
            // flow checks off in that case, and the summary says so, lest a short list of problems
            // be taken for the whole.
            if (source.Database == null && source.Compiled?.Draft != null)
            {
                summary += "; the story's flow (unreachable lines, dead ends, menus of one choice) is checked once the chapter builds";
            }
            output.WriteLine(summary);
            // Problems of other files, such as the story description, get a summary line under
            // each file's own name.
            foreach (var other in diagnostics.Where(d => d.File != chapter).GroupBy(d => d.File))
            {
                output.WriteLine(Summary(other.Key, other.ToList()));
            }
            totals.Errors += diagnostics.Count(d => d.Severity == Severity.Error);
            totals.Warnings += diagnostics.Count(d => d.Severity == Severity.Warning);
        }
        if (chapters.Count > 1)
        {
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{chapters.Count} chapters: {totals.Errors} error(s), {totals.Warnings} warning(s)"));
        }
        // The totals include the story description's errors, so these fail a check although they
        // do not stop a build. Warnings leave the code at Success.
        return totals.Errors > 0 ? Failure : Success;
    }

    // The chapter's own problems in line order, then those of the files it leans on (the story description).
    private static IEnumerable<Diagnostic> Ordered(string chapter, List<Diagnostic> diagnostics) =>
        diagnostics.OrderBy(d => d.File == chapter ? 0 : 1).ThenBy(d => d.Line == 0 ? int.MaxValue : d.Line).ThenBy(d => d.Column);

    /// <summary>
    /// Builds one chapter as "storytool build CHAPTER" does, with the same checks and the same refusal to write a
    /// chapter with content errors; what the command would print is in the result's report.
    /// </summary>
    public static ChapterBuild BuildChapter(string path)
    {
        // Both writers are kept in memory so that nothing reaches the console. The empty options
        // mean the default target beside the chapter, the compact layout and no --force.
        using var output = new StringWriter(CultureInfo.InvariantCulture);
        using var errors = new StringWriter(CultureInfo.InvariantCulture);
        var found = new List<Diagnostic>();
        var code = Build(path, new Dictionary<string, string>(), output, errors, found);
        // Errors come before the normal output in the report, whatever order they were written in.
        return new ChapterBuild(code == Success, found, (errors.ToString() + output).TrimEnd());
    }

    /// <summary>
    /// Builds one chapter: reads it, prepares the files in the background, checks it, then commits
    /// or discards them. When found is given, it receives the same diagnostics that are printed,
    /// plus one for a failed write, so that BuildChapter can return them as data.
    /// </summary>
    private static int Build(string path, Dictionary<string, string> options, TextWriter output, TextWriter errors, List<Diagnostic>? found = null)
    {
        var source = ChapterSource.Read(path);
        var target = options.GetValueOrDefault("out") ?? Path.ChangeExtension(path, ".json");
        var layout = options.ContainsKey("readable") ? DatabaseLayout.Readable : DatabaseLayout.Compact;
        // The database and its id map are written beside the chapter while it is checked, which reads the model
        // without changing it, and are put in place only once the checks allow it: on a large chapter the writing
        // takes about as long as the checks.
        var writing = source is { Database: { } built, Compiled: { } compiled }
            ? (Database: Task.Run(() => AtomicText.Prepare(target, stream => DialogueDatabaseJson.Write(built, stream, layout))),
               Ids: Task.Run(() => AtomicText.Prepare(ChapterSource.IdsPathOf(path), compiled.Ids.WriteTo)))
            : ((Task<AtomicText.PendingFile> Database, Task<AtomicText.PendingFile> Ids)?)null;
        // From here on the prepared files may exist, so each way out, exceptions included, has to
        // pass through the finally block.
        try
        {
            var diagnostics = Check(path, source, options, new HashSet<string>(StringComparer.Ordinal));
            // When there is nothing to write, only the problems of the reading are handed on, to
            // match what is printed just below.
            found?.AddRange(writing == null ? source.Diagnostics : Ordered(path, diagnostics));
            // A source without a compiled form, and not only one without a database, ends here:
            // build works from a chapter's text.
            if (writing is not { } files || source.Database is not { } database)
            {
                Print(source.Diagnostics, errors);
                errors.WriteLine(Summary(path, source.Diagnostics) + "; nothing was written");
                return Failure;
            }
            Print(Ordered(path, diagnostics), errors);
            // A database the game would stop on is not written unless asked, so a chapter that checks with errors never
            // replaces one that plays.
            // The story description's own problems are check's to report: they do not change what this chapter plays.
            var hasErrors = diagnostics.Any(d => d.Severity == Severity.Error && d.File == path);
            // With --force the files are put in place in spite of the errors, but the code
            // returned at the end is still Failure.
            if (hasErrors && !options.ContainsKey("force"))
            {
                errors.WriteLine(Summary(path, diagnostics) + "; nothing was written (the game would stop on these content errors; --force writes the chapter all the same)");
                return Failure;
            }
            try
            {
                // GetResult waits for the writing to end and rethrows its own exception. Waiting
                // with Result would wrap it in an AggregateException, which the filter of the
                // catch below would not match.
                files.Database.GetAwaiter().GetResult().Commit();
                files.Ids.GetAwaiter().GetResult().Commit();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                errors.WriteLine($"{target}: error: the database cannot be written: {e.Message}");
                found?.Add(new Diagnostic(target, 0, 0, Severity.Error, "the database cannot be written: " + e.Message));
                return Failure;
            }
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"built {target} ({Count(database)} entries)"));
            return hasErrors ? Failure : Success;
        }
        finally
        {
            // Runs after a commit as well as after a refusal. It waits for both tasks, so no
            // background writing outlives this call.
            if (writing is { } files)
            {
                Discard(files.Database);
                Discard(files.Ids);
            }
        }
    }

    // A file written but not put in place is removed; one that could not be written has nothing to remove.
    private static void Discard(Task<AtomicText.PendingFile> pending)
    {
        try
        {
            // Waits for the writing to finish before disposing: a file still being written could
            // not be removed reliably.
            pending.GetAwaiter().GetResult().Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Reported where the file was to be put in place, or not needed: the build stopped before that.
        }
    }

    // Reads and checks one chapter; the story description it uses is checked too, once per run.
    private static (ChapterSource Source, List<Diagnostic> Diagnostics) CheckOne(string path, Dictionary<string, string> options, HashSet<string> infosChecked)
    {
        // The source is returned along with its problems because CheckAll looks at its Database
        // and Compiled to word the summary.
        var source = ChapterSource.Read(path);
        return (source, Check(path, source, options, infosChecked));
    }

    // The chapter's problems: those found reading it, then its checks' and its story description's.
    private static List<Diagnostic> Check(string path, ChapterSource source, Dictionary<string, string> options, HashSet<string> infosChecked)
    {
        // A copy, so that the problems added here do not end up in source.Diagnostics, which Build
        // prints on its own when there is nothing to write.
        var diagnostics = new List<Diagnostic>(source.Diagnostics);
        // Found before the checker is set up, because the story description, the checker and the
        // known posts all depend on it. Null means that pictures and sprites are not checked, and
        // the reason is already in diagnostics.
        var content = FindContent(path, options, diagnostics);
        if ((source.Database ?? source.Compiled?.Draft) is { } database)
        {
            // A chapter that did not build is checked through its draft, but without the flow
            // checks, which need the full database. Scripts are checked only when the source has
            // no compiled form.
            var checker = new ChapterChecker(path, database, source.Positions)
            {
                ChecksFlow = source.Database != null,
                ChecksScripts = source.Compiled == null,
                Catalogue = FindCatalogue(path, options, diagnostics, content, infosChecked),
                Content = content,
                TextPositions = source.TextPositions,
                KnownPosts = content == null ? null : StoryPosts.Known(content.Root, path),
            };
            diagnostics.AddRange(checker.Check());
        }
        return diagnostics;
    }

    /// <summary>
    /// Whatever is not an error counts as a warning. Callers pass only the diagnostics they want
    /// counted under this path.
    /// </summary>
    private static string Summary(string path, List<Diagnostic> diagnostics)
    {
        var errorCount = diagnostics.Count(d => d.Severity == Severity.Error);
        var warningCount = diagnostics.Count - errorCount;
        return string.Create(CultureInfo.InvariantCulture, $"{path}: {errorCount} error(s), {warningCount} warning(s)");
    }

    /// <summary>
    /// Plays one conversation in the terminal and returns Success only when it reaches its "End"
    /// tag. A story that stops early, waits for ever or runs out of picks gives Failure.
    /// </summary>
    private static int Play(string path, Dictionary<string, string> options, TextWriter output, TextWriter errors, TextReader input)
    {
        var source = ChapterSource.Read(path);
        var problems = source.Diagnostics.Where(d => d.Severity == Severity.Error).ToList();
        Print(problems, errors);
        if (source.Database == null || source.Database.Conversations.Count == 0)
        {
            errors.WriteLine(problems.Count > 0 ? "the chapter has errors; fix them to play it" : "the chapter holds no conversation to play");
            return Failure;
        }
        var choices = new List<int>();
        if (options.TryGetValue("choices", out var list))
        {
            foreach (var piece in list.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                // One piece that is not a number refuses the whole list before anything is played.
                // Whether a pick fits its menu is known only during play, so that is left to the
                // player.
                if (!int.TryParse(piece.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var choice))
                {
                    errors.WriteLine($"--choices takes numbers separated by commas, not '{list}'");
                    return Usage;
                }
                choices.Add(choice);
            }
        }
        var language = options.GetValueOrDefault("lang") ?? "fr";
        if (language is not ("fr" or "en"))
        {
            errors.WriteLine($"--lang takes fr or en, not '{language}'");
            return Usage;
        }
        // Without --conversation the first conversation of the database is played; the test above
        // makes sure there is one.
        var title = options.GetValueOrDefault("conversation") ?? source.Database.Conversations[0].Title;
        // Created before --set is read, because the assignments go straight into the player's
        // variables, and these must be in place before Play starts.
        var player = new TerminalPlayer(source.Database, language, choices, output, input);
        if (options.TryGetValue("set", out var assignments))
        {
            foreach (var assignment in assignments.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var equals = assignment.IndexOf('=');
                // Keeps the same rule as explore: -1 is a missing "=", 0 an empty name.
                if (equals <= 0)
                {
                    errors.WriteLine($"--set takes Name=value pairs separated by commas, not '{assignment}'");
                    return Usage;
                }
                // SetVariable chooses the kind of the value from its text: "true" becomes a
                // boolean, "3" a number, anything else stays text.
                player.SetVariable(assignment[..equals].Trim(), assignment[(equals + 1)..].Trim());
            }
        }
        // Only the names, the part before the first "=", needed to decide on the hint below;
        // without --set the set is empty.
        var given = assignments?.Split(',').Select(a => a.Split('=')[0].Trim()).ToHashSet() ?? new HashSet<string>();
        // A hint, not an error: the chapter plays without the name, so the code is not changed.
        if (source.Database.Variables.Any(v => v.Name == PlayerNameVariable && v.InitialValue.Length == 0) && !given.Contains(PlayerNameVariable))
        {
            errors.WriteLine($"(the player has no name yet: --set {PlayerNameVariable}=Zoé gives one)");
        }
        var ended = player.Play(title);
        // Picks left over show that the story asked for fewer than were given, for instance
        // because another path was taken. They are reported without changing the code.
        if (player.UnusedChoices.Any())
        {
            errors.WriteLine($"(--choices not used: {string.Join(",", player.UnusedChoices.Select(c => c.ToString(CultureInfo.InvariantCulture)))})");
        }
        return ended ? Success : Failure;
    }

    /// <summary>
    /// Finds the story description and returns the two sets of the chapter's entry in it, against
    /// which the paid markers are checked. Null means those markers are not checked, and each null
    /// return first adds a diagnostic with the reason: an error for something given and wrong, a
    /// warning when the description or the chapter's number is simply not found.
    /// </summary>
    private static (HashSet<string>, HashSet<string>)? FindCatalogue(string path, Dictionary<string, string> options, List<Diagnostic> diagnostics,
        ContentFiles? content, HashSet<string> infosChecked)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        var given = options.GetValueOrDefault("info");
        if (given != null && !File.Exists(given))
        {
            diagnostics.Add(new Diagnostic(given, 0, 0, Severity.Error, "no such story description (--info)"));
            return null;
        }
        // A description given with --info is used alone; otherwise the first of InfoNames that
        // exists beside the chapter is taken, so Info.xml wins over Info.txt.
        var info = given ?? InfoNames.Select(n => Path.Combine(folder, n)).FirstOrDefault(File.Exists);
        if (info == null)
        {
            diagnostics.Add(new Diagnostic(path, 0, 0, Severity.Warning, "no story description (Info.xml) beside the chapter, so the paid markers (¤OBJ=...¤, ¤SCE=...¤) were not checked; give one with --info FILE"));
            return null;
        }
        var catalogue = StoryCatalogue.Read(info, out var error);
        if (catalogue == null)
        {
            diagnostics.Add(new Diagnostic(info, 0, 0, Severity.Error, "the story description cannot be read: " + error));
            return null;
        }
        // Add returns false for a description already checked in this run, and the full path makes
        // two spellings of it count as one. This comes before the chapter's number is looked for,
        // so the description's problems are reported even when that number is missing or wrong.
        if (infosChecked.Add(Path.GetFullPath(info)))
        {
            foreach (var (line, column, message) in catalogue.Problems)
            {
                diagnostics.Add(new Diagnostic(info, line, column, Severity.Error, message));
            }
            diagnostics.AddRange(catalogue.Check(content));
        }
        int chapter;
        // The option wins over the file name, which lets a chapter with any name be checked.
        if (options.TryGetValue("chapter", out var number))
        {
            if (!int.TryParse(number, NumberStyles.Integer, CultureInfo.InvariantCulture, out chapter))
            {
                diagnostics.Add(new Diagnostic(path, 0, 0, Severity.Error, $"--chapter takes a number, not '{number}'"));
                return null;
            }
        }
        else
        {
            var match = Regex.Match(Path.GetFileNameWithoutExtension(path), @"(\d+)\s*$");
            if (!match.Success)
            {
                diagnostics.Add(new Diagnostic(path, 0, 0, Severity.Warning, "the chapter's number is not in its file name (Episode N); give --chapter N to check its paid markers"));
                return null;
            }
            chapter = int.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        }
        // Numbers start at 0 and index the list directly: "Episode 3" needs at least four chapters
        // in the description and takes the fourth.
        if (chapter < 0 || chapter >= catalogue.Chapters.Count)
        {
            diagnostics.Add(new Diagnostic(info, 0, 0, Severity.Error, string.Create(CultureInfo.InvariantCulture,
                $"the story description has no chapter {chapter} (it has {catalogue.Chapters.Count}, numbered from 0 like the files Episode 0, Episode 1...)")));
            return null;
        }
        return catalogue.Chapters[chapter];
    }

    /// <summary>
    /// Finds the folder that holds the story's pictures and sprites. Null turns the checks that
    /// need it off, with a diagnostic added first: an error for a --content folder that does not
    /// exist, a warning when the chapter's place gives no folder.
    /// </summary>
    private static ContentFiles? FindContent(string path, Dictionary<string, string> options, List<Diagnostic> diagnostics)
    {
        if (options.TryGetValue("content", out var root))
        {
            if (!Directory.Exists(root))
            {
                diagnostics.Add(new Diagnostic(root, 0, 0, Severity.Error, "no such content folder (--content)"));
                return null;
            }
            // The content root that holds every story (and the shared sprites) stands for the chapter's own story.
            var chapterFolder = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
            // For MyStory/Chapitre/Episode 0.story and --content Root, Root/MyStory is used if it
            // has a "Chapitre" folder of its own; otherwise Root is taken to be the story's folder
            // itself.
            if (chapterFolder.Name == "Chapitre" && chapterFolder.Parent is { } story && Directory.Exists(Path.Combine(root, story.Name, "Chapitre")))
            {
                return new ContentFiles(Path.Combine(root, story.Name));
            }
            return new ContentFiles(root);
        }
        var folder = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
        // Without the option the story's folder is the parent of "Chapitre", as in the layout that
        // ExpandChapters expects.
        if (folder.Name == "Chapitre" && folder.Parent != null)
        {
            return new ContentFiles(folder.Parent.FullName);
        }
        diagnostics.Add(new Diagnostic(path, 0, 0, Severity.Warning, "the chapter is not in a story's 'Chapitre' folder, so pictures and sprites were not checked; give the story's folder with --content FOLDER"));
        return null;
    }

    private static void Print(IEnumerable<Diagnostic> diagnostics, TextWriter errors)
    {
        foreach (var diagnostic in diagnostics)
        {
            errors.WriteLine(diagnostic);
        }
    }

    /// <summary>
    /// Adds up the entries of all conversations, for the message of a finished build.
    /// </summary>
    private static int Count(DialogueDatabase database) => database.Conversations.Sum(c => c.Entries.Count);
}
