using System.Globalization;
using Raylib_cs;

// Opens a window, draws one line of text, and prints how long after the command started the first frame was shown;
// with --run-for SECONDS it keeps drawing that long, else it exits after that first frame.
double runFor = args.Length == 2 && args[0] == "--run-for" ? double.Parse(args[1], CultureInfo.InvariantCulture) : 0;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(540, 960, "Reference");
Raylib.SetTargetFPS(60);
var first = true;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.DrawText("Hello from the reference program", 40, 460, 28, Color.White);
    Raylib.EndDrawing();
    if (first)
    {
        first = false;
        Console.WriteLine(StartClock.FirstFrameLine());
    }
    if (Raylib.GetTime() >= runFor) break;
}
Raylib.CloseWindow();

/// <summary>The time since the command started, the same way the game reports its own first frame.</summary>
static class StartClock
{
    public static string FirstFrameLine()
    {
        var since = Environment.GetEnvironmentVariable("START_UNIX_NS") is { } text
            && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var ns)
            ? (DateTime.UtcNow - DateTime.UnixEpoch).TotalSeconds - ns / 1e9
            : (DateTime.Now - System.Diagnostics.Process.GetCurrentProcess().StartTime).TotalSeconds;
        return string.Create(CultureInfo.InvariantCulture, $"first frame drawn {since:0.000} s after start");
    }
}
