/*
 * Checks how a game is run from the command line through GameHost.Run, which takes the arguments
 * and a GameDefinition and returns an exit code. The runs are headless, work in a fresh temporary
 * folder, and are judged by their exit code, their trace and log files and what they write to
 * Console.Error. That stream belongs to the whole process, so each test that captures it puts the
 * previous writer back in a finally block. HostOptions and InputScript are also checked on their
 * own, without a run.
 */
using Amorette.Platform;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Engine;

public class HostTests
{
    /// <summary>
    /// Logs "tick" at 1, 2, 3 and so on seconds of game time. CallRepeating takes the method by
    /// name, so Tick has no direct caller.
    /// </summary>
    private sealed class Ticker : Component
    {
        protected internal override void OnStarted() => CallRepeating(nameof(Tick), 1f, 1f);
        private void Tick() => Engine.Log.Info("tick");
    }

    /// <summary>
    /// The title, data folder and log file names come back in the assertions on the help text and
    /// the logs, so a change here has to be made there too.
    /// </summary>
    private static readonly GameDefinition Game = new()
    {
        Title = "Test",
        StartScene = "main",
        DataFolderName = "test-data",
        LogFileName = "test.log",
        RegisterScenes = e => e.Scenes.Register("main", x => x.CreateObject("Main").AddComponent<Ticker>()),
    };

    private static string TempFolder()
    {
        var f = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(f);
        return f;
    }

    [Fact]
    public void A_headless_run_for_some_seconds_exits_0_and_traces_time_stamped_lines()
    {
        var folder = TempFolder();
        var trace = Path.Combine(folder, "trace.txt");
        var code = GameHost.Run(new[] { "--headless", "--run-for", "5", "--trace", trace, "--data", folder, "--content", folder }, Game);
        Assert.Equal(0, code);
        var lines = File.ReadAllLines(trace);
        Assert.Contains("1.000 tick", lines);
        // The tick due at the very end of the five seconds must still run.
        Assert.Contains("5.000 tick", lines);
        Assert.All(lines, l => Assert.Matches(@"^\d+\.\d{3} ", l));
    }

    [Fact]
    public void A_script_whose_wait_until_text_never_succeeds_exits_non_zero_naming_the_line()
    {
        var folder = TempFolder();
        var script = Path.Combine(folder, "play.txt");
        File.WriteAllText(script, "# a comment\nwait 0.5\nwait-until-text \"Never shown\" 2\n");
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            var code = GameHost.Run(new[] { "--headless", "--script", script, "--data", folder, "--content", folder }, Game);
            Assert.NotEqual(0, code);
        }
        finally
        {
            Console.SetError(previous);
        }
        Assert.Contains($"{script}:3:", error.ToString());
        Assert.Contains("Never shown", error.ToString());
    }

    [Theory]
    [InlineData("jump 3", "unknown command \"jump\"")]
    [InlineData("wait soon", "wait takes a number of seconds")]
    [InlineData("tap \"Canvas/Button", "not closed")]
    [InlineData("key Banana", "key takes one of")]
    [InlineData("wait-until-text \"Hello\"", "wait-until-text takes")]
    public void Script_mistakes_are_reported_with_their_line(string line, string message)
    {
        InputScript.Parse("s.txt", "wait 1\n" + line, out var errors);
        var error = Assert.Single(errors);
        Assert.StartsWith("s.txt:2: ", error);
        Assert.Contains(message, error);
    }

    /// <summary>
    /// Among the rows are a negative and a non-numeric duration, an option without its value, a
    /// seed beyond the 32-bit range (at most 2147483647) and a date without a time.
    /// </summary>
    [Theory]
    [InlineData("--run-for -1")]
    [InlineData("--lang de")]
    [InlineData("--seed")]
    [InlineData("--frobnicate")]
    [InlineData("--seed 99999999999")]
    [InlineData("--run-for NaN")]
    [InlineData("--now 2027-01-05")]
    [InlineData("--now tomorrow")]
    public void Bad_command_lines_are_refused(string commandLine)
    {
        Assert.Null(HostOptions.Parse(commandLine.Split(' '), out var error));
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void Now_starts_the_wall_clock_at_the_local_time_given()
    {
        // Date and time form one argument with a space inside, so this case cannot go through the
        // Split(' ') used for the refused command lines.
        var options = HostOptions.Parse(new[] { "--now", "2027-01-05 08:30:00" }, out var error);

        Assert.Null(error);
        Assert.Equal(new DateTime(2027, 1, 5, 8, 30, 0, DateTimeKind.Local), options!.Now);
        // DateTime equality ignores Kind, so the comparison above would pass for a UTC value as
        // well.
        Assert.Equal(DateTimeKind.Local, options.Now!.Value.Kind);
    }

    /// <summary>Runs the host with the arguments and returns its exit code and what it wrote on the error stream.</summary>
    private static (int Code, string Errors) RunCapturingErrors(params string[] args)
    {
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        try
        {
            // Tuple elements are evaluated from left to right, so the text is read after the run
            // has finished.
            return (GameHost.Run(args, Game), error.ToString());
        }
        finally
        {
            Console.SetError(previous);
        }
    }

    [Theory]
    [InlineData("--trace", "a-file/trace.txt", "trace file")]
    [InlineData("--trace", "", "trace file")]
    [InlineData("--data", "a-file", "is a file")]
    [InlineData("--script", "", "does not exist")]
    [InlineData("--script", "missing.txt", "does not exist")]
    [InlineData("--content", "missing", "does not exist")]
    public void Files_the_run_cannot_use_are_refused_with_a_message_before_it_starts(string option, string relative, string message)
    {
        var folder = TempFolder();
        File.WriteAllText(Path.Combine(folder, "a-file"), "not a folder");
        var data = Path.Combine(folder, "data");
        var args = new List<string> { "--headless", "--run-for", "1" };
        // The option under test replaces its usual value, so that it is not given twice.
        if (option != "--content") args.AddRange(new[] { "--content", folder });
        if (option != "--data") args.AddRange(new[] { "--data", data });
        // Path.Combine with an empty second part returns the folder itself, so the rows with ""
        // pass a folder where a file is expected.
        args.AddRange(new[] { option, Path.Combine(folder, relative) });

        var (code, errors) = RunCapturingErrors(args.ToArray());

        Assert.Equal(2, code);
        Assert.Contains(message, errors);
        Assert.True(File.Exists(Path.Combine(folder, "a-file")));
    }

    /// <summary>
    /// The temporary folder does not exist yet when these rows are made, so {folder} stands in for
    /// it until the test runs. A name of 300 characters exceeds the usual limit of 255, and /proc
    /// does not let a program create folders. Unlike in the theory above, "" reaches the host as a
    /// truly empty value.
    /// </summary>
    public static TheoryData<string, string, string> UnusableFolders => new()
    {
        { "--data", "", "data folder cannot be empty" },
        { "--trace", "", "trace file" },
        { "--data", "{folder}/a-file/saves", "cannot be used" },
        { "--data", "{folder}/" + new string('n', 300), "cannot be used" },
        { "--data", "/proc/amorette-saves", "cannot be used" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void Empty_names_and_folders_that_cannot_hold_saves_are_refused_with_exit_2(string option, string value, string message)
    {
        var folder = TempFolder();
        File.WriteAllText(Path.Combine(folder, "a-file"), "not a folder");
        var args = new List<string> { "--headless", "--run-for", "1", "--content", folder };
        if (option != "--data") args.AddRange(new[] { "--data", Path.Combine(folder, "data") });
        args.AddRange(new[] { option, value.Replace("{folder}", folder, StringComparison.Ordinal) });

        var (code, errors) = RunCapturingErrors(args.ToArray());

        Assert.Equal(2, code);
        Assert.Contains(message, errors);
        // A refused run must leave nothing behind. In the --trace row this also means that the
        // valid data folder was not created before the trace was checked.
        Assert.Equal(new[] { "a-file" }, Directory.GetFileSystemEntries(folder).Select(Path.GetFileName));
    }

    /// <summary>
    /// Throws at 0.5 s, well inside the one-second wait of the script that runs with it.
    /// </summary>
    private sealed class Thrower : Component
    {
        protected internal override void OnStarted() => CallLater(nameof(Throw), 0.5f);
        private void Throw() => throw new InvalidOperationException("broken on purpose");
    }

    [Fact]
    public void A_scripted_run_in_which_the_engine_caught_an_exception_exits_1_and_says_so()
    {
        var folder = TempFolder();
        var script = Path.Combine(folder, "play.txt");
        File.WriteAllText(script, "wait 1\n");
        // A copy of the shared definition in which just the scene differs.
        var game = Game with { RegisterScenes = e => e.Scenes.Register("main", x => x.CreateObject("Main").AddComponent<Thrower>()) };
        var error = new StringWriter();
        var previous = Console.Error;
        Console.SetError(error);
        int code;
        try
        {
            code = GameHost.Run(new[] { "--headless", "--script", script, "--data", folder, "--content", folder }, game);
        }
        finally
        {
            Console.SetError(previous);
        }

        // The script itself reaches its end; the caught exception alone makes the code 1. Refused
        // arguments give 2 instead.
        Assert.Equal(1, code);
        Assert.Contains("caught 1 exception(s), the first: InvalidOperationException: broken on purpose", error.ToString());
    }

    [Fact]
    public void A_run_for_zero_seconds_runs_the_first_frame_and_exits_0()
    {
        var folder = TempFolder();
        // Neither "new" nor "folder" exists, so the host has to create the path to the trace file.
        var trace = Path.Combine(folder, "new", "folder", "trace.txt");
        var code = GameHost.Run(new[] { "--headless", "--run-for", "0", "--trace", trace, "--data", folder, "--content", folder }, Game);
        Assert.Equal(0, code);
        Assert.Contains("0.000 run ends after 0.000 s of game time", File.ReadAllLines(trace));
    }

    [Fact]
    public void The_log_takes_the_games_name_and_the_previous_runs_log_is_kept_beside_it()
    {
        var folder = TempFolder();
        // The run of one second logs a tick and the run of zero seconds ends before the first one
        // is due, so the word tells the two logs apart.
        Assert.Equal(0, GameHost.Run(new[] { "--headless", "--run-for", "1", "--data", folder, "--content", folder }, Game));
        Assert.Equal(0, GameHost.Run(new[] { "--headless", "--run-for", "0", "--data", folder, "--content", folder }, Game));

        Assert.Contains("tick", File.ReadAllText(Path.Combine(folder, "test.previous.log")));
        Assert.DoesNotContain("tick", File.ReadAllText(Path.Combine(folder, "test.log")));
        // The definition names its own log file, so none may appear under the engine's default
        // name.
        Assert.False(File.Exists(Path.Combine(folder, Platform.Engine.DefaultLogFileName)));
    }

    [Fact]
    public void The_help_names_the_games_title_and_data_folder()
    {
        var usage = HostOptions.UsageFor(Game);

        Assert.StartsWith("Usage: Test [options]", usage, StringComparison.Ordinal);
        Assert.Contains("$XDG_DATA_HOME/test-data, else ~/.local/share/test-data", usage, StringComparison.Ordinal);
        // A brace left in the text would be a placeholder that was not filled in.
        Assert.DoesNotContain("{", usage, StringComparison.Ordinal);
    }
}
