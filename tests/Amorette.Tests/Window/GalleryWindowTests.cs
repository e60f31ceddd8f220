/*
 * Starts the built game as a child process, once with a window and once headless, and compares
 * what the two runs leave behind. RunGame launches the game and collects its exit code and output,
 * WrappedLine pulls the wrapped text out of a trace, and AssertNear checks single pixels of the
 * screenshot. Both runs share one fresh folder but write separate traces. The class belongs to a
 * test collection, whose tests xUnit does not run in parallel with each other.
 */
using System.Diagnostics;
using Amorette.Platform.Hosting;
using Raylib_cs;

namespace Amorette.Tests.Window;

/// <summary>Runs the game's executable in a real window (a separate process) on the gallery scene.</summary>
[Collection(RealWindowRuns.Name)]
public class GalleryWindowTests
{
    static string TempFolder()
    {
        var folder = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        return folder;
    }

    static (int ExitCode, string Output) RunGame(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Amorette.dll"));
        start.ArgumentList.Add("--content");
        start.ArgumentList.Add(Folders.DefaultContentRoot());
        foreach (var arg in args) start.ArgumentList.Add(arg);
        using var process = Process.Start(start)!;
        // Both streams are read while the game runs. Waiting first could hang, as a child blocks
        // once a redirected pipe is full.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end within a minute");
        }
        return (process.ExitCode, output.Result + error.Result);
    }

    /// <summary>
    /// Drops everything up to the first space of each line, then looks for the prefix; a line
    /// without a space is kept whole, since -1 + 1 is 0. Single throws unless exactly one line
    /// matches.
    /// </summary>
    static string WrappedLine(string trace) =>
        File.ReadLines(trace).Select(l => l[(l.IndexOf(' ') + 1)..]).Single(l => l.StartsWith("Gallery wrapped text: ", StringComparison.Ordinal));

    [WindowFact]
    public void The_gallery_draws_a_screenshot_with_its_elements_and_wraps_text_as_headless()
    {
        var folder = TempFolder();
        var shot = Path.Combine(folder, "gallery.png");
        var windowTrace = Path.Combine(folder, "window.txt");
        var headlessTrace = Path.Combine(folder, "headless.txt");

        var window = RunGame("--scene", "gallery", "--run-for", "1", "--screenshot", shot, "--trace", windowTrace, "--data", folder);
        var headless = RunGame("--headless", "--scene", "gallery", "--run-for", "0.5", "--trace", headlessTrace, "--data", folder);

        Assert.True(window.ExitCode == 0, window.Output);
        Assert.True(headless.ExitCode == 0, headless.Output);
        Assert.Equal(WrappedLine(headlessTrace), WrappedLine(windowTrace));
        // Equal lines alone would also pass if neither run had broken the text, so the separator
        // must be present too.
        Assert.Contains(" | ", WrappedLine(windowTrace));

        var image = Raylib.LoadImage(shot);
        try
        {
            Assert.Equal(540, image.Width);
            Assert.Equal(960, image.Height);
            var colours = new HashSet<uint>();
            // Every fourth pixel both ways gives 135 by 240 samples, enough to tell a drawn scene
            // from a blank one.
            for (int y = 0; y < image.Height; y += 4)
            {
                for (int x = 0; x < image.Width; x += 4)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((uint)(c.R << 16 | c.G << 8 | c.B));
                }
            }
            Assert.True(colours.Count > 200, $"only {colours.Count} colours: the frame looks blank");
            AssertNear(0xF4EEF0, Raylib.GetImageColor(image, 5, 150), "background");
            AssertNear(0xFF909A, Raylib.GetImageColor(image, 500, 30), "header panel");
            AssertNear(0xD9CFF5, Raylib.GetImageColor(image, 512, 255), "player's bubble");
            AssertNear(0xFFFFFF, Raylib.GetImageColor(image, 500, 510), "text field");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Adds up the differences of the three channels and allows 12 in total, not per channel.
    /// Against 0xFF909A, a pixel of 250, 148, 154 is 5 + 4 + 0 = 9 away and passes.
    /// </summary>
    static void AssertNear(uint expected, Raylib_cs.Color actual, string what)
    {
        int r = (int)(expected >> 16) & 0xFF, g = (int)(expected >> 8) & 0xFF, b = (int)expected & 0xFF;
        int distance = Math.Abs(r - actual.R) + Math.Abs(g - actual.G) + Math.Abs(b - actual.B);
        Assert.True(distance <= 12, $"{what}: expected #{expected:X6}, got #{actual.R:X2}{actual.G:X2}{actual.B:X2}");
    }
}
