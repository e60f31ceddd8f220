using Amorette.Platform.UI;

namespace Amorette.Fuzz;

/// <summary>
/// Loads seeded damaged copies of the shipped font: bytes changed in the table directory, the small tables up front
/// and the outlines, and files cut short. Each must be refused or load; a crash of the native loader ends the
/// process, which is the failure this harness is there to see.
/// </summary>
public static class FontFuzzer
{
    public static FuzzResult Run(int seed, int tries)
    {
        var result = new FuzzResult("font fuzz", seed);
        var font = File.ReadAllBytes(Path.Combine(RepositoryFiles.ContentRoot, "fonts", "Lato-Regular.ttf"));
        var random = new Random(seed);
        for (var i = 0; i < tries; i++)
        {
            var file = (byte[])font.Clone();
            for (var n = random.Next(1, 8); n > 0; n--)
            {
                var at = random.Next(2) == 0 ? random.Next(Math.Min(file.Length, 40_000)) : random.Next(file.Length);
                file[at] = (byte)random.Next(256);
            }
            if (random.Next(4) == 0) file = file[..random.Next(file.Length)];
            var failure = CaseGuard.Run($"case {i}", () => FontFace.Load("Mutated", file, out _), out var hung);
            result.Count(failure);
            if (hung) break;
        }
        return result;
    }
}
