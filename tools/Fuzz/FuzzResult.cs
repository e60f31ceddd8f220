namespace Amorette.Fuzz;

/// <summary>What one fuzz run found: how many cases it tried and which of them failed, with why.</summary>
public sealed class FuzzResult
{
    public FuzzResult(string name, int seed)
    {
        Name = name;
        Seed = seed;
    }

    public string Name { get; }
    public int Seed { get; }
    public int Tries { get; private set; }
    public List<string> Failures { get; } = new();

    /// <summary>A figure of the harness's own, shown after the counts (how many tries really were killed, say).</summary>
    public string Detail { get; set; } = "";

    /// <summary>Counts a case; a failure keeps its description.</summary>
    public void Count(string? failure)
    {
        Tries++;
        if (failure is not null) Failures.Add(failure);
    }

    /// <summary>The one-line figures of the run.</summary>
    public override string ToString() =>
        $"{Name}: {Tries} tries, {Failures.Count} failures (seed {Seed}{(Detail.Length > 0 ? ", " + Detail : "")})" + (Failures.Count > 0 ? "; first: " + Failures[0] : "");
}
