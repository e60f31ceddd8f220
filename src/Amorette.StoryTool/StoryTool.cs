using System.Globalization;
using System.Text.RegularExpressions;
using Amorette.Dialogue;
using Amorette.StoryTool.Checking;
using Amorette.StoryTool.Playing;

namespace Amorette.StoryTool;

/// <summary>The verbs of the story tool: build, check and play a chapter.</summary>
public static class StoryTool
{
    public const int Success = 0;
    public const int Failure = 1;
    public const int Usage = 2;

    // The variable the game fills with the name the player types in the tutorial.
    private const string PlayerNameVariable = "NamePlayer";

    private const string UsageText = """
        usage:
          storytool build CHAPTER.story [-o DATABASE.json]
          storytool check CHAPTER.story|DATABASE.json [--info Info.xml] [--chapter N] [--content FOLDER]
          storytool play  CHAPTER.story|DATABASE.json [--choices 1,2,1] [--lang fr|en] [--set Name=value,...] [--conversation TITLE]
        """;

    // The story description's names, looked for in this order beside the chapter.
    private static readonly string[] InfoNames = { "Info.xml", "Info.txt", "Info" };

    public static int Run(string[] args, TextWriter output, TextWriter errors, TextReader input)
    {
        if (args.Length < 2)
        {
            errors.WriteLine(UsageText);
            return Usage;
        }
        var options = new Dictionary<string, string>();
        for (var i = 2; i < args.Length; i++)
        {
            if (!args[i].StartsWith('-') || i + 1 >= args.Length)
            {
                errors.WriteLine($"unexpected argument '{args[i]}'");
                errors.WriteLine(UsageText);
                return Usage;
            }
            options[args[i].TrimStart('-')] = args[++i];
        }
        return args[0] switch
        {
            "build" => Build(args[1], options, output, errors),
            "check" => Check(args[1], options, output, errors),
            "play" => Play(args[1], options, output, errors, input),
            _ => UnknownVerb(args[0], errors),
        };
    }

    private static int UnknownVerb(string verb, TextWriter errors)
    {
        errors.WriteLine($"unknown verb '{verb}'");
        errors.WriteLine(UsageText);
        return Usage;
    }

    private static int Build(string path, Dictionary<string, string> options, TextWriter output, TextWriter errors)
    {
        var source = ChapterSource.Read(path);
        Print(source.Diagnostics, errors);
        if (source.Database == null || source.Compiled == null)
        {
            errors.WriteLine(Summary(path, source.Diagnostics) + "; nothing was written");
            return Failure;
        }
        var target = options.GetValueOrDefault("o") ?? Path.ChangeExtension(path, ".json");
        try
        {
            File.WriteAllText(target, DialogueDatabaseJson.Write(source.Database));
            File.WriteAllText(ChapterSource.IdsPathOf(path), source.Compiled.Ids.ToJson());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"{target}: error: the database cannot be written: {e.Message}");
            return Failure;
        }
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"built {target} ({Count(source.Database)} entries)"));
        return Success;
    }

    private static int Check(string path, Dictionary<string, string> options, TextWriter output, TextWriter errors)
    {
        var source = ChapterSource.Read(path);
        var diagnostics = new List<Diagnostic>(source.Diagnostics);
        if ((source.Database ?? source.Compiled?.Draft) is { } database)
        {
            var checker = new ChapterChecker(path, database, source.Positions)
            {
                ChecksFlow = source.Database != null,
                ChecksScripts = source.Compiled == null,
                Catalogue = FindCatalogue(path, options, diagnostics),
                Content = FindContent(path, options, diagnostics),
                TextPositions = source.TextPositions,
            };
            diagnostics.AddRange(checker.Check());
        }
        Print(diagnostics.OrderBy(d => d.Line == 0 ? int.MaxValue : d.Line).ThenBy(d => d.Column), errors);
        var summary = Summary(path, diagnostics);
        if (source.Database == null && source.Compiled?.Draft != null)
        {
            summary += "; the story's flow (unreachable lines, dead ends, menus of one choice) is checked once the chapter builds";
        }
        output.WriteLine(summary);
        return diagnostics.Any(d => d.Severity == Severity.Error) ? Failure : Success;
    }

    private static string Summary(string path, List<Diagnostic> diagnostics)
    {
        var errorCount = diagnostics.Count(d => d.Severity == Severity.Error);
        var warningCount = diagnostics.Count - errorCount;
        return string.Create(CultureInfo.InvariantCulture, $"{path}: {errorCount} error(s), {warningCount} warning(s)");
    }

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
        var title = options.GetValueOrDefault("conversation") ?? source.Database.Conversations[0].Title;
        var player = new TerminalPlayer(source.Database, language, choices, output, input);
        if (options.TryGetValue("set", out var assignments))
        {
            foreach (var assignment in assignments.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                var equals = assignment.IndexOf('=');
                if (equals <= 0)
                {
                    errors.WriteLine($"--set takes Name=value pairs separated by commas, not '{assignment}'");
                    return Usage;
                }
                player.SetVariable(assignment[..equals].Trim(), assignment[(equals + 1)..].Trim());
            }
        }
        var given = assignments?.Split(',').Select(a => a.Split('=')[0].Trim()).ToHashSet() ?? new HashSet<string>();
        if (source.Database.Variables.Any(v => v.Name == PlayerNameVariable && v.InitialValue.Length == 0) && !given.Contains(PlayerNameVariable))
        {
            errors.WriteLine($"(the player has no name yet: --set {PlayerNameVariable}=Zoé gives one)");
        }
        var ended = player.Play(title);
        if (player.UnusedChoices.Any())
        {
            errors.WriteLine($"(--choices not used: {string.Join(",", player.UnusedChoices.Select(c => c.ToString(CultureInfo.InvariantCulture)))})");
        }
        return ended ? Success : Failure;
    }

    private static (HashSet<string>, HashSet<string>)? FindCatalogue(string path, Dictionary<string, string> options, List<Diagnostic> diagnostics)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        var given = options.GetValueOrDefault("info");
        if (given != null && !File.Exists(given))
        {
            diagnostics.Add(new Diagnostic(given, 0, 0, Severity.Error, "no such story description (--info)"));
            return null;
        }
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
        foreach (var (line, column, message) in catalogue.Problems)
        {
            diagnostics.Add(new Diagnostic(info, line, column, Severity.Error, message));
        }
        int chapter;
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
        if (chapter < 0 || chapter >= catalogue.Chapters.Count)
        {
            diagnostics.Add(new Diagnostic(info, 0, 0, Severity.Error, string.Create(CultureInfo.InvariantCulture,
                $"the story description has no chapter {chapter} (it has {catalogue.Chapters.Count}, numbered from 0 like the files Episode 0, Episode 1...)")));
            return null;
        }
        return catalogue.Chapters[chapter];
    }

    private static ContentFiles? FindContent(string path, Dictionary<string, string> options, List<Diagnostic> diagnostics)
    {
        if (options.TryGetValue("content", out var root))
        {
            if (!Directory.Exists(root))
            {
                diagnostics.Add(new Diagnostic(root, 0, 0, Severity.Error, "no such content folder (--content)"));
                return null;
            }
            return new ContentFiles(root);
        }
        var folder = new DirectoryInfo(Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".");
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

    private static int Count(DialogueDatabase database) => database.Conversations.Sum(c => c.Entries.Count);
}
