/*
 * Checks the measuring options by running the game in a child process and reading its output and
 * its frame length file, then checks in process that those options are refused when headless. The
 * last test needs no window: it builds draw commands with Rect and asks
 * DrawListRenderer.FirstShown which one drawing can start from.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;
using Amorette.Platform.Window;

namespace Amorette.Tests.Window;

/// <summary>The window's measurements for the benchmarks, and what the renderer leaves out of a frame.</summary>
[Collection(RealWindowRuns.Name)]
public class MeasurementTests
{
    [WindowFact]
    public void The_window_says_when_its_first_frame_was_shown_and_writes_every_frame_s_length()
    {
        var data = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        var frames = Path.Combine(data, "frames.txt");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "Amorette.dll"), "--content", Folders.DefaultContentRoot(), "--data", data,
                     "--run-for", "1", "--first-frame", "--frame-times", frames })
            start.ArgumentList.Add(a);
        // Ticks are 100 nanoseconds long, so this passes the start time as nanoseconds since the
        // Unix epoch.
        start.Environment[FrameTimes.StartVariable] = ((DateTime.UtcNow - DateTime.UnixEpoch).Ticks * 100).ToString(CultureInfo.InvariantCulture);
        using var game = Process.Start(start)!;
        // Errors are drained in the background while the next line blocks on the output, so a full
        // error pipe cannot stall the game.
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEnd();
        if (!game.WaitForExit(60_000)) game.Kill(entireProcessTree: true);

        Assert.True(game.ExitCode == 0, output + errors.Result);
        var line = Assert.Single(output.Split('\n'), l => l.StartsWith("first frame drawn ", StringComparison.Ordinal));
        // Splitting at spaces puts "first", "frame" and "drawn" at 0 to 2 and the number of
        // seconds at 3.
        var seconds = double.Parse(line.Split(' ')[3], CultureInfo.InvariantCulture);
        Assert.InRange(seconds, 0.001, 30);
        var lengths = File.ReadAllLines(frames).Select(l => double.Parse(l, CultureInfo.InvariantCulture)).ToList();
        // A second of game time at 60 frames a second; frames longer than a quarter of a second count as 1/60 s.
        Assert.InRange(lengths.Count, 10, 61);
        Assert.All(lengths, ms => Assert.True(ms > 0));
    }

    [Theory]
    [InlineData("--first-frame")]
    [InlineData("--frame-times frames.txt")]
    public void The_measurements_are_refused_without_the_window(string option)
    {
        // Only the path is made, not the folder. Its absence at the end shows that the options
        // were refused before any data was written.
        var data = Path.Combine(TestFolders.Root, Guid.NewGuid().ToString("N"));
        var args = new[] { "--headless", "--run-for", "0", "--data", data }.Concat(option.Split(' ')).ToArray();

        Assert.Equal(2, GameHost.Run(args, AmoretteGame.Definition));
        Assert.False(Directory.Exists(data));
    }

    /// <summary>
    /// Rotation comes first in the product, so the rectangle turns about its own origin and is then
    /// moved.
    /// </summary>
    static DrawCommand Rect(Vector2 position, Vector2 size, float alpha = 1, float radius = 0, float rotation = 0) => new()
    {
        Kind = DrawKind.Rect,
        Transform = Matrix3x2.CreateRotation(rotation) * Matrix3x2.CreateTranslation(position),
        Size = size,
        Color = new Platform.Color(0.2f, 0.1f, 0.3f, alpha),
        CornerRadius = radius,
        Clip = new ScreenClip(0, 0, 540, 960),
    };

    /// <summary>
    /// The number is the index of the first command to draw. The cover is at index 2, so 2 skips
    /// both rectangles below it and 0 keeps them all. A turn of 0.01 radians is enough for 0: it
    /// lowers the far top corner by about 540 × 0.01 = 5.4 pixels and uncovers a strip.
    /// </summary>
    public static TheoryData<string, DrawCommand, int> Covers => new()
    {
        { "an opaque rectangle over the window", Rect(Vector2.Zero, new Vector2(540, 960)), 2 },
        { "one larger than the window", Rect(new Vector2(-10, -10), new Vector2(600, 1000)), 2 },
        { "a fading curtain", Rect(Vector2.Zero, new Vector2(540, 960), alpha: 0.99f), 0 },
        { "rounded corners", Rect(Vector2.Zero, new Vector2(540, 960), radius: 8), 0 },
        { "a pixel short", Rect(Vector2.Zero, new Vector2(540, 959)), 0 },
        { "turned", Rect(Vector2.Zero, new Vector2(540, 960), rotation: 0.01f), 0 },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_what_an_opaque_rectangle_over_the_whole_window_hides_is_left_out(string cover, DrawCommand top, int first)
    {
        var commands = new[] { Rect(Vector2.Zero, new Vector2(100, 100)), Rect(new Vector2(50, 50), new Vector2(20, 20)), top };

        Assert.True(first == DrawListRenderer.FirstShown(commands, 540, 960), cover);
    }
}
