/*
 * Turns the command line into one harness call, then its FuzzResult into output and an exit code.
 * The options are checked before the harness name, and failures are printed only once the harness
 * has returned.
 */
using System.Globalization;

namespace Amorette.Fuzz;

/// <summary>
/// The robustness harnesses, for long runs on demand: fuzz storytool|markup|fonts|kill-saves [--tries N] [--seed S].
/// Prints one line of figures and exits 1 when a case failed, 2 on a command line it cannot use.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // A harness name plus name and value pairs makes an odd count, so args[i + 1] below always
        // exists.
        if (args.Length == 0 || args.Length % 2 == 0)
        {
            Console.Error.WriteLine("usage: fuzz storytool|markup|fonts|kill-saves [--tries N] [--seed S]");
            return 2;
        }
        var tries = -1;
        // Clearing the sign bit keeps the default seed in the range --seed accepts, so a printed
        // seed can be passed back.
        var seed = Environment.TickCount & 0x7FFFFFFF;
        for (var i = 1; i < args.Length; i += 2)
        {
            if (!int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) || value < 0 || args[i] is not ("--tries" or "--seed"))
            {
                Console.Error.WriteLine($"unusable option {args[i]} {args[i + 1]}; usage: fuzz storytool|markup|fonts|kill-saves [--tries N] [--seed S]");
                return 2;
            }
            if (args[i] == "--tries") tries = value;
            else seed = value;
        }
        // Only the unset -1 picks a default; --tries 0 stays 0.
        FuzzResult? result = args[0] switch
        {
            "storytool" => StoryToolFuzzer.Run(seed, tries < 0 ? 20_000 : tries),
            "markup" => MarkupFuzzer.Run(seed, tries < 0 ? 100_000 : tries),
            "fonts" => FontFuzzer.Run(seed, tries < 0 ? 2_000 : tries),
            "kill-saves" => KillDuringSave.Run(seed, tries < 0 ? 100 : tries),
            _ => null,
        };
        if (result is null)
        {
            Console.Error.WriteLine($"unknown harness {args[0]}; usage: fuzz storytool|markup|fonts|kill-saves [--tries N] [--seed S]");
            return 2;
        }
        // Skips the first failure because the result's own line ends with it; at most 21 are
        // shown.
        foreach (var failure in result.Failures.Skip(1).Take(20)) Console.Error.WriteLine(failure);
        Console.WriteLine(result);
        return result.Failures.Count == 0 ? 0 : 1;
    }
}
