/*
 * Turns the mean time of a benchmark into a throughput column, and supplies a config that adds the
 * column to the results of the classes that name it. The figure counts entries only where
 * OperationsPerInvoke is set to the entries one invocation reaches.
 */
using System.Globalization;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Amorette.Benchmarks.Dialogue;

/// <summary>Shows a benchmark whose operation is one reached entry as entries per second.</summary>
public sealed class EntriesPerSecondColumn : IColumn
{
    public string Id => nameof(EntriesPerSecondColumn);
    public string ColumnName => "Entries/s";
    public bool AlwaysShow => true;
    public ColumnCategory Category => ColumnCategory.Custom;
    public int PriorityInCategory => 0;
    public bool IsNumeric => true;
    public UnitType UnitType => UnitType.Dimensionless;
    public string Legend => "Entries reached per second (one operation is one entry)";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase)
    {
        var mean = summary[benchmarkCase]?.ResultStatistics?.Mean;
        // The mean is in nanoseconds per operation, so 250 ns gives 1e9 / 250 = "4,000,000". A
        // missing report, absent statistics or a mean that is not positive shows "-".
        return mean is > 0 ? (1e9 / mean.Value).ToString("N0", CultureInfo.InvariantCulture) : "-";
    }

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style) => GetValue(summary, benchmarkCase);

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;

    public bool IsAvailable(Summary summary) => true;
}

/// <summary>The default columns plus entries per second.</summary>
public sealed class EntriesPerSecondConfig : ManualConfig
{
    public EntriesPerSecondConfig()
    {
        AddColumn(new EntriesPerSecondColumn());
    }
}
