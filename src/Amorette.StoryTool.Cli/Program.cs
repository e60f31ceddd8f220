/*
 * Passes the arguments and console streams to StoryTool.Run, whose result becomes the process's
 * exit code.
 */
namespace Amorette.StoryTool;

public static class Program
{
    public static int Main(string[] args) => StoryTool.Run(args, Console.Out, Console.Error, Console.In);
}
