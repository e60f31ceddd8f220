using System.Diagnostics;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Window;

/// <summary>Runs the quick-input window test alone, after the parallel tests: the X server stamps events by when it
/// handles them, so under the suite's load keys sent 4 ms apart can share a stamp and be merged by the windowing
/// library, which is not what a player's keyboard does.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class QuickInputRuns
{
    public const string Name = "Quick input in a real window";
}

/// <summary>
/// The game in a real window, given input by the X server's test extension as a touchpad would give it: key presses
/// a few milliseconds apart and a click whose press and release come together.
/// </summary>
[Collection(QuickInputRuns.Name)]
public class QuickInputWindowTests
{
    static void Xdotool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        process.WaitForExit(10_000);
    }

    static string XdotoolOutput(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true };
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit(10_000);
        return output;
    }

    static bool WaitForTrace(string trace, string text, double seconds)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (DateTime.UtcNow < until)
        {
            if (File.Exists(trace))
            {
                using var stream = new FileStream(trace, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
                if (new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal)) return true;
            }
            Thread.Sleep(100);
        }
        return false;
    }

    [WindowFact]
    public void Quick_backspaces_and_a_click_pressed_and_released_together_all_reach_the_name_screen()
    {
        var folder = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var trace = Path.Combine(folder, "trace.txt");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[]
        {
            Path.Combine(AppContext.BaseDirectory, "Amorette.dll"), "--scene", AmoretteGame.MainScene, "--content", Folders.DefaultContentRoot(), "--data", folder,
            "--lang", "en", "--run-for", "14", "--trace", trace,
        })
        {
            start.ArgumentList.Add(arg);
        }
        using var game = Process.Start(start)!;
        try
        {
            Assert.True(WaitForTrace(trace, "Tutorial name screen", 20), "no name screen");
            // The field takes the focus once the screen has faded in.
            Thread.Sleep(4500);
            var window = XdotoolOutput("search", "--name", "Amorette").Split('\n', StringSplitOptions.RemoveEmptyEntries).First();
            var geometry = XdotoolOutput("getwindowgeometry", "--shell", window).Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(l => l.Split('=')).ToDictionary(p => p[0], p => int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
            int x = geometry["X"] + geometry["WIDTH"] / 2, height = geometry["HEIGHT"], top = geometry["Y"];

            Xdotool("type", "--delay", "30", "Leonie");
            Xdotool("key", "--delay", "4", "BackSpace", "BackSpace", "BackSpace");
            Thread.Sleep(500);
            Xdotool("mousemove", x.ToString(System.Globalization.CultureInfo.InvariantCulture),
                (top + height * 1490 / 1920).ToString(System.Globalization.CultureInfo.InvariantCulture), "click", "--delay", "0", "1");

            Assert.True(WaitForTrace(trace, "Chat ", 10), "the quick click on OK was lost");
            Assert.True(game.WaitForExit(20_000), "the game did not end");
            var preferences = File.ReadAllText(Path.Combine(folder, "preferences.json"));
            Assert.True(preferences.Contains("\"NamePlayer\": \"Leo\"", StringComparison.Ordinal), "the stored name is not Leo:\n" + preferences);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit(10_000);
        }
    }
}
