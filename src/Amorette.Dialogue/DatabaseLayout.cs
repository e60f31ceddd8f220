namespace Amorette.Dialogue;

/// <summary>How a database file is laid out (both read back the same).</summary>
public enum DatabaseLayout
{
    /// <summary>What the game loads: one line, entries as arrays, repeated strings once in a shared table.</summary>
    Compact,

    /// <summary>For a person to read: indented, every entry an object with named properties.</summary>
    Readable,
}
