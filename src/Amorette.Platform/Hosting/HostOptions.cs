/*
 * Holds the parsed command line as an immutable record, with the help text and the parser that
 * fills it. Parse walks the arguments once, replacing the record with a changed copy for each
 * option, and small converters check the values that have a fixed form. Converters report a
 * mistake by throwing, and Parse turns that into an error text and a null result, so callers see
 * no exception for bad input. Checks that involve the disk or several options together are left to
 * GameHost, which reads the result.
 */
using System.Globalization;

namespace Amorette.Platform.Hosting;

/// <summary>The game's command line.</summary>
public sealed record HostOptions
{
    public bool Headless { get; init; }
    public bool Help { get; init; }
    public bool Version { get; init; }
    /// <summary>
    /// Null means not given, and GameHost then searches for the folder; a given folder must exist.
    /// </summary>
    public string? ContentRoot { get; init; }
    /// <summary>
    /// Null means the desktop's default data folder. Unlike the content folder, it is created when
    /// missing.
    /// </summary>
    public string? DataFolder { get; init; }
    /// <summary>
    /// Seconds of game time, not of real time, compared with the engine's clock. Null sets no
    /// limit, and zero ends the run after its first frame.
    /// </summary>
    public double? RunFor { get; init; }
    /// <summary>
    /// Null means no trace. An empty name gets through parsing and is refused by GameHost.
    /// </summary>
    public string? TraceFile { get; init; }
    public int? Seed { get; init; }
    public string? Language { get; init; }
    public string? ScriptFile { get; init; }
    /// <summary>
    /// Null means the game's own start scene. Names are not checked here, because scenes are
    /// registered only once the engine exists.
    /// </summary>
    public string? Scene { get; init; }
    /// <summary>
    /// Refused together with Headless, which has no picture to save.
    /// </summary>
    public string? ScreenshotFile { get; init; }
    /// <summary>
    /// Changes only the exit code at the end; a logged error does not stop the run early.
    /// </summary>
    public bool Strict { get; init; }

    /// <summary>Rebuild a chapter whose text file is saved and restart it in the running game (for writers).</summary>
    public bool Watch { get; init; }

    /// <summary>Whether the window prints when its first frame was shown (for the start-up benchmark).</summary>
    public bool FirstFrame { get; init; }

    /// <summary>The file the window writes every frame's length to, or null (for the frame-time benchmark).</summary>
    public string? FrameTimesFile { get; init; }

    /// <summary>The local date and time the wall clock starts at; null starts it at the desktop's time.</summary>
    public DateTime? Now { get; init; }

    /// <summary>The one form <c>--now</c> takes.</summary>
    public const string NowForm = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The command line's help for the given game: its title and its data folder's name fill the blanks.</summary>
    public static string UsageFor(GameDefinition game) =>
        Usage.Replace("{title}", game.Title, StringComparison.Ordinal).Replace("{data}", game.DataFolderName, StringComparison.Ordinal);

    /// <summary>
    /// A plain literal, not an interpolated one, so {title} and {data} stay in it as text until
    /// UsageFor replaces them; renaming either here means renaming it there. The text is kept by
    /// hand apart from the switch in Parse, so a new option has to be added in both places.
    /// </summary>
    private const string Usage = """
        Usage: {title} [options]

          --headless            no window: a virtual clock in fixed frames of 1/60 s, run as fast as possible
          --content DIR         the content root (default: the content/ folder beside the program,
                                else the source checkout's)
          --data DIR            the folder of save files, preferences and the log
                                (default: $XDG_DATA_HOME/{data}, else ~/.local/share/{data})
          --run-for SECONDS     stop after that much game time and exit 0
          --trace FILE          write every log line, prefixed by the game time in seconds, to FILE
          --seed N              seed of the random source, for repeatable runs
          --lang fr|en          the start-up language (default: French if the desktop's locale is French)
          --script FILE         run an input script against the game (see below)
          --scene NAME          boot the named scene instead of the start-up scene ("gallery" shows the UI toolkit)
          --screenshot FILE     save the last frame as a PNG when the run ends (window only)
          --now "YYYY-MM-DD HH:MM:SS"
                                start the wall clock at that local time (default: the desktop's time)
          --strict              exit 1 when the run logged an error (a caught exception, a content error)
          --watch               rebuild a chapter of the story being played when its .story file is saved and
                                restart it at the current checkpoint; its first error shows on screen otherwise
          --first-frame         print on standard output how long after the start the first frame was shown
                                (window only; seconds since $START_UNIX_NS, in ns, when it is set)
          --frame-times FILE    write every shown frame's length in milliseconds to FILE, one a line (window only)
          --story NAME          start that story at the beginning of --chapter N (from 0), the tutorial done and
          --chapter N           enough currency to buy what the chapter sells, in a fresh data folder unless --data
          --version             print the game's name and version
          --help                show this text

        Script commands, one a line, '#' starts a comment:
          wait SECONDS                      let game time pass
          tap "PATH"                        tap the centre of the scene object at that path
          tap-text "TEXT"                   tap the topmost visible, interactable element showing that text
          type "TEXT"                       type into the focused text field
          key NAME                          press a key (Escape is the back key)
          wait-until-text "TEXT" SECONDS    wait until a visible label contains the text, failing after SECONDS
          screenshot "FILE"                 save the current frame as a PNG (window only)
        A command that finds nothing, or a wait that times out, ends the run with a message and exit code 1.
        Without --run-for, a run with a script ends when the script does.
        """;

    /// <summary>Parses the arguments; on a mistake returns null and says why.</summary>
    public static HostOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        error = null;
        // Starts with each option unset. As every option replaces its property in a new copy, the
        // last one wins when an option is repeated: "--seed 1 --seed 2" leaves 2.
        var o = new HostOptions();
        for (var i = 0; i < args.Count; i++)
        {
            var a = args[i];
            // Takes the argument after the option and moves the loop's own index past it, so that
            // the value is not read as an option next. With "--seed 7 --headless", i goes from 0
            // to 1 here, and the loop continues at 2. The value is taken as it stands, even if it
            // is empty or begins with dashes.
            string Value()
            {
                if (i + 1 >= args.Count) throw new FormatException($"{a} needs a value");
                return args[++i];
            }
            try
            {
                o = a switch
                {
                    "--headless" => o with { Headless = true },
                    "--help" or "-h" => o with { Help = true },
                    "--version" => o with { Version = true },
                    "--content" => o with { ContentRoot = Value() },
                    "--data" => o with { DataFolder = Value() },
                    "--run-for" => o with { RunFor = PositiveSeconds(a, Value()) },
                    "--trace" => o with { TraceFile = Value() },
                    "--seed" => o with { Seed = int.Parse(Value(), NumberStyles.Integer, CultureInfo.InvariantCulture) },
                    "--lang" => o with { Language = LanguageCode(Value()) },
                    "--script" => o with { ScriptFile = Value() },
                    "--scene" => o with { Scene = Value() },
                    "--screenshot" => o with { ScreenshotFile = Value() },
                    "--now" => o with { Now = LocalTime(Value()) },
                    "--strict" => o with { Strict = true },
                    "--watch" => o with { Watch = true },
                    "--first-frame" => o with { FirstFrame = true },
                    "--frame-times" => o with { FrameTimesFile = Value() },
                    _ => throw new FormatException($"unknown option {a}"),
                };
            }
            catch (OverflowException)
            {
                // Only the seed's int.Parse can overflow, for instance on 3000000000, so the
                // message can speak of whole numbers and give the range of int.
                error = $"{a} takes a whole number from {int.MinValue} to {int.MaxValue}";
                return null;
            }
            catch (FormatException e)
            {
                // Messages thrown in this class already name the option and begin with "--" or
                // "unknown", so they pass unchanged. The one from int.Parse does not, and gets the
                // option put in front. A new converter's message should begin with its option too,
                // or the name is added for it.
                error = e.Message.StartsWith("--", StringComparison.Ordinal) || e.Message.StartsWith("unknown", StringComparison.Ordinal)
                    ? e.Message
                    : $"{a}: {e.Message}";
                return null;
            }
        }
        return o;
    }

    private static double PositiveSeconds(string option, string text)
    {
        // The invariant culture makes the point the decimal sign on every desktop: "1.5" and "1e2"
        // are accepted, "1,5" is not. Zero passes. NaN needs its own test because it is not less
        // than zero, and infinity is refused because such a limit would never be reached.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || s < 0 || double.IsNaN(s) || double.IsInfinity(s))
            throw new FormatException($"{option} needs a number of seconds, not \"{text}\"");
        return s;
    }

    /// <summary>
    /// The text must match NowForm exactly, so a time without seconds is refused. SpecifyKind only
    /// marks the result as local and does not shift the hour.
    /// </summary>
    private static DateTime LocalTime(string text) =>
        DateTime.TryParseExact(text, NowForm, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
            ? DateTime.SpecifyKind(time, DateTimeKind.Local)
            : throw new FormatException($"--now takes a local time as \"YYYY-MM-DD HH:MM:SS\", not \"{text}\"");

    /// <summary>
    /// The match is exact and in lower case: "FR" or "fr-FR" is refused.
    /// </summary>
    private static string LanguageCode(string code) => code is "fr" or "en"
        ? code
        : throw new FormatException($"--lang takes fr or en, not \"{code}\"");
}
