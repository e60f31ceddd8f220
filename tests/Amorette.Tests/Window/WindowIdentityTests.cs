/*
 * Runs the game for a few seconds and asks the X server, through xprop, what class and icons its
 * window carries. The query is repeated until the icons appear, the game ends or 30 seconds pass,
 * since the window takes time to show. The properties are checked while the game may still be
 * running; its exit code is checked once it has closed by itself.
 */
using System.Diagnostics;
using Amorette.Platform.Hosting;
using Amorette.Tests.Release;

namespace Amorette.Tests.Window;

/// <summary>The real window's class and icons, which the desktop matches against the launcher entry to group them.</summary>
[Collection(RealWindowRuns.Name)]
public class WindowIdentityTests
{
    const string Xprop = "/usr/bin/xprop";

    [WindowFact]
    public void The_window_is_of_the_launcher_entrys_class_and_carries_the_games_icons()
    {
        if (!File.Exists(Xprop)) Assert.Fail("needs xprop: scripts/test installs x11-utils");
        var data = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // The game closes itself after the "--run-for" time, so the queries have to succeed within
        // that span.
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Amorette.dll"), "--content", Folders.DefaultContentRoot(), "--data", data, "--run-for", "6" })
            start.ArgumentList.Add(a);
        using var game = Process.Start(start)!;
        // Reading starts at once so that a full pipe cannot stall the game.
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            var properties = "";
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed < TimeSpan.FromSeconds(30) && !game.HasExited)
            {
                // The large "-len" keeps xprop from cutting the icon data short, which would hide
                // the bigger sizes.
                var query = ReleaseFixture.Run(Xprop, new[] { "-len", "100000000", "-name", "Amorette", "WM_CLASS", "_NET_WM_ICON" }, Path.GetTempPath());
                // A query can succeed on a window that has no icon yet, so the text is checked as
                // well as the exit code.
                if (query.ExitCode == 0 && query.Stdout.Contains("Icon (", StringComparison.Ordinal))
                {
                    properties = query.Stdout;
                    break;
                }
                Thread.Sleep(200);
            }
            // The output is joined only if the game has exited; waiting for the end of its streams
            // while it runs would block.
            Assert.True(properties != "", "the window never showed with its icon:\n" + (game.HasExited ? output.Result + errors.Result : ""));
            Assert.Contains("WM_CLASS(STRING) = \"Amorette\", \"Amorette\"", properties);
            foreach (var size in new[] { 32, 64, 256 }) Assert.Contains($"Icon ({size} x {size})", properties);
        }
        finally
        {
            // Runs after a failed assertion too, so no game window is left for the next test.
            if (!game.WaitForExit(30_000)) game.Kill(entireProcessTree: true);
        }
        Assert.Equal(0, game.ExitCode);
    }
}
