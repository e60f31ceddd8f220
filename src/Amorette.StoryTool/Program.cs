/*
 * Prints one usage line to standard error and returns 2, whatever the arguments.
 */
namespace Amorette.StoryTool;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: storytool build|check|play FILE");
        return 2;
    }
}
