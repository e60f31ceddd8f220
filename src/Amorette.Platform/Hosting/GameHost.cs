/*
 * Turns a command line and a game definition into one complete run and its exit code. Run settles
 * everything that can be refused first (options, content folder, script, trace, data folder), then
 * builds the engine, registers systems and scenes, picks a headless or window frontend, and loops
 * over frames until a limit, the script's end, a quit, a signal or a failure stops it. The helpers
 * return a reason or null instead of printing, so Run alone decides what reaches standard error.
 * The trace writer is shared: the log listener writes to it, and Run closes it after the engine
 * has shut down.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Amorette.Platform.Hosting;

/// <summary>Runs the game from its command line, headless or in the window; returns the process exit code.</summary>
public static class GameHost
{
    /// <summary>The version of this build, one for the whole game (the project's single version number).</summary>
    public static string Version { get; } = ReadVersion();

    /// <summary>
    /// Exit codes: 0 for a run that ended normally, or for help and version; 2 for a start refused
    /// because of options, folders, script or scene name; 1 for a window that cannot open, a failed
    /// script or a strict failure; 128 plus the signal number for an interruption. Each return
    /// after the engine is built must call Shutdown first.
    /// </summary>
    public static int Run(string[] args, GameDefinition game)
    {
        var options = HostOptions.Parse(args, out var error);
        if (options is null)
        {
            Console.Error.WriteLine($"{error}\n\n{HostOptions.UsageFor(game)}");
            return 2;
        }
        // Help is looked at before version, so giving both prints only the help. Both come after
        // parsing, so a mistake elsewhere on the command line still gives the error and code 2.
        if (options.Help)
        {
            Console.WriteLine(HostOptions.UsageFor(game));
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"{game.Title} {Version}");
            return 0;
        }

        // Settled before the refusal check, because that check also looks at the folder's name and
        // at whether a file already sits there.
        var dataFolder = options.DataFolder ?? Folders.DefaultDataFolder(game.DataFolderName);
        if (Refusal(options, dataFolder) is { } refusal)
        {
            Console.Error.WriteLine(refusal);
            return 2;
        }
        // A folder given by option was already checked by Refusal; only without one are the
        // program's surroundings searched, and lookedIn then tells the player which places were
        // tried.
        var contentRoot = options.ContentRoot;
        if (contentRoot is null)
        {
            contentRoot = Folders.FindContentRoot(AppContext.BaseDirectory, out var lookedIn);
            if (contentRoot is null)
            {
                Console.Error.WriteLine($"{game.Title} cannot start: its content folder was not found; looked in {lookedIn}. Give it with --content DIR.");
                return 2;
            }
        }
        // The script is parsed before the engine exists, so a mistake in it is reported at once
        // and not in the middle of a run.
        InputScript? script = null;
        if (options.ScriptFile is { } scriptFile)
        {
            script = LoadScript(scriptFile, out var problems);
            if (script is null)
            {
                foreach (var p in problems) Console.Error.WriteLine(p);
                return 2;
            }
        }
        StreamWriter? trace;
        try
        {
            trace = OpenTrace(options.TraceFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"the trace file {options.TraceFile} cannot be written: {e.Message}");
            return 2;
        }

        // Made last, so that a run refused for any other reason leaves no folder behind.
        if (DataFolderRefusal(dataFolder) is { } unusable)
        {
            // The using declaration that closes the trace comes further down, so this early return
            // has to close it by hand.
            trace?.Dispose();
            Console.Error.WriteLine(unusable);
            return 2;
        }
        var scene = options.Scene ?? game.StartScene;
        // A second reference to the writer: WriteTrace sets the variable trace to null when
        // writing fails, and the file must still be closed then. Being declared before the engine
        // is built, it is disposed only when Run returns, after Shutdown, so lines logged during
        // shutdown can still be traced.
        using var traceFile = trace;
        // Headless runs switch off the console echo, the desktop and background file writing
        // together. The log listener captures the variable trace itself, not its value, so that
        // dropping the trace inside WriteTrace also silences later lines.
        var engine = new Engine(new EngineOptions
        {
            ContentRoot = contentRoot,
            DataFolder = dataFolder,
            LogFileName = game.LogFileName,
            Seed = options.Seed,
            Language = options.Language,
            WallClockStart = options.Now,
            EchoLogToConsole = !options.Headless,
            StartLine = $"{game.Title} {Version} starts: scene \"{scene}\", content {Path.GetFullPath(contentRoot)}, data {dataFolder}",
            LogListener = trace is null ? null : line => WriteTrace(ref trace, line),
            UseDesktop = !options.Headless,
            WriteFilesInBackground = !options.Headless,
            Watch = options.Watch,
        });

        // The order matters: the game's own systems are installed first, then the UI, then the
        // scene builders. The scene name can be checked only after both registrations, since the
        // gallery counts as a valid scene too.
        game.Setup?.Invoke(engine);
        UI.UiSystem.Of(engine);
        game.RegisterScenes(engine);
        Gallery.GalleryScene.Register(engine, game.Gallery);
        if (!engine.Scenes.IsRegistered(scene))
        {
            Console.Error.WriteLine($"no scene named \"{scene}\"; scenes: {string.Join(", ", engine.Scenes.Names)}");
            engine.Shutdown();
            return 2;
        }

        Window.DisplayProbe.Connection? probe = null;
        // The display is probed before the window is made, so that an unreachable one gives a
        // readable message. The probe's connection stays open while the window is created and is
        // released in the finally block, whether or not creation succeeded.
        if (!options.Headless && Window.DisplayProbe.Unreachable(out probe) is { } noDisplay)
        {
            Console.Error.WriteLine($"the window cannot open: {noDisplay}; run with --headless to play without a window");
            engine.Shutdown();
            return 1;
        }

        IFrontend frontend;
        try
        {
            frontend = options.Headless ? new HeadlessFrontend() : CreateWindow(game, engine, options);
        }
        catch (Exception e) when (e is InvalidOperationException or DllNotFoundException)
        {
            Console.Error.WriteLine($"the window cannot open: {e.Message}");
            engine.Shutdown();
            return 1;
        }
        finally
        {
            probe?.Dispose();
        }

        var exitCode = 0;
        var errorsLogged = 0;
        string? firstError = null;
        // Subscribed before Boot, so errors logged while the first scene is built count towards
        // --strict. Only the first error's text is kept, for the closing message.
        engine.Log.LineWritten += line =>
        {
            if (line.Level != LogLevel.Error) return;
            errorsLogged++;
            firstError ??= line.Text;
        };
        using (frontend)
        using (var interrupt = new Interruption())
        {
            // Without a script the runner stays null, and each use of it below is skipped.
            var driver = new GameDriver(engine);
            var runner = script is null ? null : new ScriptRunner(script, engine, driver, frontend);
            engine.Boot(scene);
            while (true)
            {
                // The frontend decides the frame's length; the headless one returns 1/60 s each
                // time, so game time there does not depend on the machine's speed.
                var dt = frontend.BeginFrame(engine);
                // The runner goes before the driver, so a tap it queues can have its press fed in
                // this same frame. A script failure is checked before the step, so the failing
                // frame is not played.
                runner?.BeforeFrame();
                if (runner?.Failure is { } failure)
                {
                    engine.Log.Error($"script failed: {failure}");
                    Console.Error.WriteLine(failure);
                    exitCode = 1;
                    break;
                }
                driver.BeforeFrame();
                // A window that sleeps while its picture stands still wakes for the run's end.
                if (options.RunFor is { } end) engine.WakeAt(end);
                engine.Step(dt);
                frontend.EndFrame(engine);
                // Game time is compared with the limit after the step, so at least one frame runs
                // even with --run-for 0. When a limit is set it alone decides: a script that
                // finishes earlier does not end the run, though a quit, a closed window or a
                // signal still does.
                if (options.RunFor is { } limit && engine.Time.HasReached(limit)) break;
                if (options.RunFor is null && runner is { Finished: true }) break;
                if (engine.QuitRequested || frontend.CloseRequested) break;
                if (interrupt.Signal is { } signal)
                {
                    engine.Log.Warning($"interrupted by {signal}; saving and stopping");
                    // The shell's convention of 128 plus the signal number: SIGTERM gives 128 + 15
                    // = 143, and any other signal reported here gives 128 + 2 = 130.
                    exitCode = 128 + (signal == PosixSignal.SIGTERM ? 15 : 2);
                    break;
                }
            }
            // A scripted run is how a playthrough is checked: one in which the engine caught an exception did not pass.
            if (runner is not null && exitCode == 0 && engine.Exceptions.Count > 0)
            {
                var first = engine.Exceptions[0];
                var message = $"the script ran to its end but the engine caught {engine.Exceptions.Count} exception(s), the first: {first.GetType().Name}: {first.Message}";
                engine.Log.Error(message);
                Console.Error.WriteLine(message);
                exitCode = 1;
            }
            engine.Log.Info(string.Create(CultureInfo.InvariantCulture, $"run ends after {engine.Time.Now:0.000} s of game time"));
            // Must stay inside the using block, as the picture comes from the frontend, which is
            // disposed at its end.
            if (options.ScreenshotFile is { } shot && frontend.CanScreenshot) frontend.SaveScreenshot(shot);
        }
        // Comes after the frontend is disposed and before the strict check, so errors logged
        // during shutdown are counted as well.
        engine.Shutdown();
        // A run whose log holds an error did not play as written, even when it went to its end.
        if (options.Strict && errorsLogged > 0 && exitCode == 0)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"--strict: the run logged {errorsLogged} error(s); the first: {firstError}"));
            exitCode = 1;
        }
        return exitCode;
    }

    private static string ReadVersion()
    {
        // Falls back from the informational version to the assembly's version number, then to "0",
        // so there is always something to print. "1.4.0+abc" is cut at the plus and becomes
        // "1.4.0".
        var version = typeof(GameHost).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? typeof(GameHost).Assembly.GetName().Version?.ToString() ?? "0";
        // The build may append "+<commit>"; players and logs get the version alone.
        var plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }

    /// <summary>Why the run cannot start with these options and folders, or null.</summary>
    private static string? Refusal(HostOptions options, string dataFolder)
    {
        // The first conflict found is the one reported. These checks only read the disk and create
        // nothing.
        if (options.ScreenshotFile is not null && options.Headless) return "--screenshot needs the window (run without --headless)";
        if (options.Headless && (options.FirstFrame || options.FrameTimesFile is not null))
            return "--first-frame and --frame-times measure the window (run without --headless)";
        if (options.FrameTimesFile is "") return "--frame-times needs a file name";
        if (options.ContentRoot is { } content && !Directory.Exists(content)) return $"the content folder {content} does not exist";
        if (options.TraceFile is "") return "--trace needs a file name; the trace file cannot be written to an empty name";
        if (options.ScriptFile is { } script && !File.Exists(script)) return $"script {script} does not exist";
        if (string.IsNullOrWhiteSpace(dataFolder)) return "--data needs a folder name; the data folder cannot be empty";
        if (File.Exists(dataFolder)) return $"the data folder {dataFolder} is a file; saves and preferences need a folder";
        return null;
    }

    /// <summary>
    /// Why saves could not be written in the data folder, or null: the folder is made now and a probe file is written
    /// and removed, so a run never plays on with nothing saved.
    /// </summary>
    private static string? DataFolderRefusal(string dataFolder)
    {
        try
        {
            // Does nothing when the folder already exists. The process id in the probe's name
            // keeps two runs that share a folder from touching each other's probe.
            Directory.CreateDirectory(dataFolder);
            var probe = Path.Combine(dataFolder, $"{AtomicFile.WriteProbePrefix}{Environment.ProcessId}.tmp");
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data folder {dataFolder} cannot be used, nothing would be saved: {e.Message}";
        }
    }

    /// <summary>Reads and parses the input script, or gives null and the problems.</summary>
    private static InputScript? LoadScript(string path, out List<string> problems)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems = new List<string> { $"script {path} cannot be read: {e.Message}" };
            return null;
        }
        var script = InputScript.Parse(path, text, out problems);
        // One problem is enough to refuse the whole script; a partly understood script is not run.
        return problems.Count > 0 ? null : script;
    }

    /// <summary>Writes a line to the trace; a trace that fails mid-run (a full disk) is dropped, never the run.</summary>
    private static void WriteTrace(ref StreamWriter? trace, LogLine line)
    {
        if (trace is null) return;
        try
        {
            trace.WriteLine(line.ToString());
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException)
        {
            Console.Error.WriteLine($"the trace is no longer written: {e.Message}");
            // Clears the caller's variable through the ref, so the message above is printed once
            // and later lines return at the first check.
            trace = null;
        }
    }

    private static StreamWriter? OpenTrace(string? path)
    {
        if (path is null) return null;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder is not null) Directory.CreateDirectory(folder);
        // An earlier trace of that name is overwritten. Each line is flushed as it is written, so
        // the trace stays readable up to the last line if the process dies.
        return new StreamWriter(path, append: false) { AutoFlush = true };
    }

    /// <summary>The real window; the window backend plugs in here.</summary>
    private static Window.RaylibWindow CreateWindow(GameDefinition game, Engine engine, HostOptions options)
    {
        Window.NativeMemory.ReturnLargeBlocks();
        // Frame measuring is set up only when asked for; either half may be null, so --first-frame
        // alone prints without writing a file.
        return new Window.RaylibWindow(engine, game.Title)
        {
            Measurements = options.FirstFrame || options.FrameTimesFile is not null
                ? new Window.FrameTimes(options.FirstFrame ? Console.Out : null, options.FrameTimesFile)
                : null,
        };
    }
}
