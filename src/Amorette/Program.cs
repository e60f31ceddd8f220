using Amorette.Platform.Hosting;

namespace Amorette;

public static class Program
{
    public static int Main(string[] args) => GameHost.Run(args, AmoretteGame.Definition);
}
