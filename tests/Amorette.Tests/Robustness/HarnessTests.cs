using Amorette.Fuzz;

namespace Amorette.Tests.Robustness;

/// <summary>
/// Short seeded runs of the robustness harnesses that scripts/fuzz runs long: every case of each must pass, so
/// what was measured once by hand is measured again on every run of the suite.
/// </summary>
public class HarnessTests
{
    public static TheoryData<string, int, int> Harnesses => new()
    {
        { "storytool", 20261224, 300 },
        { "markup", 20261224, 500 },
        { "fonts", 20261224, 150 },
        { "kill-saves", 20261224, 2 },
    };

    [Theory]
    [MemberData(nameof(Harnesses))]
    public void A_short_seeded_run_of_the_harness_finds_no_failure(string harness, int seed, int tries)
    {
        var result = harness switch
        {
            "storytool" => StoryToolFuzzer.Run(seed, tries),
            "markup" => MarkupFuzzer.Run(seed, tries),
            "fonts" => FontFuzzer.Run(seed, tries),
            _ => KillDuringSave.Run(seed, tries),
        };

        Assert.True(result.Failures.Count == 0, string.Join("\n", result.Failures));
        Assert.Equal(tries, result.Tries);
    }
}
