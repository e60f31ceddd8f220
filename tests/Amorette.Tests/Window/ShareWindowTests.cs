/*
 * Starts the game in its own process with a prepared save, lets a script press its share buttons,
 * and judges the result from what the process leaves behind. The test first lays out a fresh
 * folder holding the save, the script, the trace and an empty pictures folder, because the game
 * reads its state at the paths given on the command line. After the process has ended, the exit
 * code, the saved picture and the trace lines are checked. The file manager is made impossible to
 * start, so its failure is an expected part of the run.
 */
using System.Diagnostics;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Window;

/// <summary>Shares a picture in a real window (the game's executable under the test's display).</summary>
[Collection(RealWindowRuns.Name)]
public class ShareWindowTests
{
    [WindowFact]
    public void Sharing_in_the_window_saves_the_frame_in_the_pictures_folder_and_offers_to_open_the_folder()
    {
        // A new GUID per run keeps saves, traces and pictures of earlier runs out of the checks.
        var root = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        var pictures = Path.Combine(root, "pictures");
        // Only the outer folder is made here; the picture is later expected in its "Amorette"
        // subfolder, which the game has to create itself.
        Directory.CreateDirectory(pictures);
        var script = Path.Combine(root, "share.txt");
        // A player who consented and finished the tutorial, resuming the first chapter.
        var data = Path.Combine(root, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "preferences.json"), """
            { "ints": { "NeedGDPR": 1, "GDPRAnswered": 1, "TutoStep1": 1, "TutoStep2": 1 }, "floats": {}, "strings": { "EM_AppConsent": "granted", "NamePlayer": "Léa" } }
            """);
        File.WriteAllText(Path.Combine(data, "MireluneMansionStory.json"), """
            { "typeOfStory": 0, "LastTitle": "Chapitre 1", "LastCheckpointID": -1, "LastChapitre": 0 }
            """);
        // The waits give each menu time to open before the next tap. The last tap goes by its
        // visible text, so it depends on the "--lang en" argument below.
        File.WriteAllText(script, """
            wait 2.5
            tap "Interface/Header_/Chat/BtnMenu"
            wait 1.2
            tap "Interface/Menu/Content/BtnShare"
            wait 0.3
            tap "Interface/Menu/Content/MenuShare/BtnSharePict"
            wait 1
            tap-text "Open the folder"
            wait 0.2
            """);
        var trace = Path.Combine(root, "trace.txt");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[]
                 {
                     Path.Combine(AppContext.BaseDirectory, "Amorette.dll"), "--content", Folders.DefaultContentRoot(),
                     "--data", data, "--lang", "en", "--seed", "1", "--script", script, "--trace", trace,
                 })
            start.ArgumentList.Add(arg);
        start.Environment["XDG_PICTURES_DIR"] = pictures;
        // The test opens no file manager: the launcher is looked for on a path that holds none.
        start.Environment["PATH"] = Path.Combine(root, "no-launcher") + ":" + Path.GetDirectoryName(Environment.ProcessPath);
        using var process = Process.Start(start)!;
        // Both pipes are drained while the game runs; if they were read only after the exit, a
        // full pipe could block the game and turn the wait into a timeout.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(90_000), "the game did not end within 90 s");
        var lines = File.ReadAllLines(trace);
        // The exit code comes before the picture checks, so a crash is reported with the game's
        // own output and trace.
        Assert.True(process.ExitCode == 0, output.Result + error.Result + string.Join("\n", lines));

        var picture = Path.Combine(pictures, "Amorette", "Mirelune1.png");
        Assert.True(File.Exists(picture), string.Join("\n", lines));
        // These are the first four bytes of the PNG signature, so an empty file or another format
        // fails.
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, File.ReadAllBytes(picture)[..4]);
        Assert.Contains(lines, l => l.EndsWith("share: picture saved as " + picture, StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("the file manager could not be started for " + Path.Combine(pictures, "Amorette"), StringComparison.Ordinal));
        // The one error let through is the file manager's, which the changed PATH provokes on
        // purpose.
        Assert.DoesNotContain(lines, l => l.Contains(" ERROR ", StringComparison.Ordinal) && !l.Contains("file manager", StringComparison.Ordinal));
    }
}
