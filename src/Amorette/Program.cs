/*
 * Turns the command line into a hosted game run.
 */
using Amorette.Platform.Hosting;

namespace Amorette;

public static class Program
{
    /// <summary>
    /// When Prepare returns null, no host starts and the exit code is 2.
    /// </summary>
    public static int Main(string[] args) =>
        Core.ChapterStart.Prepare(args, Console.Error) is { } run ? GameHost.Run(run, AmoretteGame.Definition) : 2;
}
