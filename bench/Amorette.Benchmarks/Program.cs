using Amorette.Benchmarks.Dialogue;
using BenchmarkDotNet.Running;

namespace Amorette.Benchmarks;

public static class Program
{
    /// <summary>
    /// Runs the benchmarks picked on the command line (for example --filter '*Frame*'); "generate-chapter FOLDER"
    /// writes the generated chapter of the dialogue benchmarks there instead, for the whole-process measurements.
    /// </summary>
    public static void Main(string[] args)
    {
        if (args is ["generate-chapter", var folder])
        {
            GeneratedChapter.Write(folder);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
