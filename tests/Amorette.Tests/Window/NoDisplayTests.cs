/*
 * Starts the game in window mode in a child process whose environment names no usable display,
 * then checks the exit code and the message. RunWindowMode prepares that environment and returns
 * both output streams joined, so the message may come from either.
 */
using System.Diagnostics;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Window;

/// <summary>The window mode on a desktop without a reachable display: a message and exit 1, never a crash.</summary>
public class NoDisplayTests
{
    /// <summary>
    /// Null removes DISPLAY altogether; the other case names a display that nothing is expected to
    /// serve.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":4242")]
    public void Without_a_reachable_display_the_window_mode_exits_1_and_suggests_headless(string? display)
    {
        var (code, errors) = RunWindowMode(display);

        Assert.True(code == 1, $"exit {code}: {errors}");
        Assert.Contains("no display is reachable", errors);
        Assert.Contains("--headless", errors);
    }

    static (int ExitCode, string Errors) RunWindowMode(string? display)
    {
        var folder = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "Amorette.dll"), "--content", Folders.DefaultContentRoot(), "--data", folder, "--run-for", "1" })
            start.ArgumentList.Add(arg);
        // The child inherits this process's environment, so a Wayland session on the developer's
        // desktop would otherwise still be offered to it. Only the child's copy is changed.
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;

        using var process = Process.Start(start)!;
        // Reading both streams during the wait keeps a full pipe from blocking the game.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not end within a minute");
        }
        return (process.ExitCode, output.Result + error.Result);
    }
}
