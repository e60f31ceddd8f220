using System.Globalization;
using System.Runtime.CompilerServices;

namespace Amorette.Dialogue;

/// <summary>
/// The values of the dialogue variables, declared or created at run time. A value is text, a number or a boolean and is
/// converted when read as another kind: numbers as invariant text, booleans as "true"/"false", text to a number by
/// invariant parsing (0 when it is not one), text to a boolean when it is "true" or a non-zero number.
/// </summary>
public sealed class VariableStore
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object>.AlternateLookup<ReadOnlySpan<char>> _byName;

    public VariableStore()
    {
        _byName = _values.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>The names of every variable that has a value.</summary>
    public IEnumerable<string> Names => _values.Keys;

    public bool Exists(string name) => _values.ContainsKey(name);

    /// <summary>The raw value (string, double or bool), or null when the variable does not exist.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public object? GetValue(string name) => _values.GetValueOrDefault(name);

    /// <summary>The value as text; "" when the variable does not exist.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public string GetText(string name) => _values.TryGetValue(name, out var value) ? AsText(value) : "";

    /// <summary>The value as text, the name given as a piece of a longer text; "" when the variable does not exist.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public string GetText(ReadOnlySpan<char> name) => _byName.TryGetValue(name, out var value) ? AsText(value) : "";

    /// <summary>The value as a number; 0 when the variable does not exist.</summary>
    public double GetNumber(string name) => _values.TryGetValue(name, out var value) ? AsNumber(value) : 0;

    /// <summary>The value as a boolean; false when the variable does not exist.</summary>
    public bool GetBoolean(string name) => _values.TryGetValue(name, out var value) && AsBoolean(value);

    public void Set(string name, string value) => _values[name] = value ?? "";

    public void Set(string name, double value) => _values[name] = value;

    public void Set(string name, bool value) => _values[name] = value;

    /// <summary>Sets a value of any supported kind; integers and floats are stored as numbers, null as "".</summary>
    public void SetValue(string name, object? value)
    {
        switch (value)
        {
            case null:
                Set(name, "");
                break;
            case bool b:
                Set(name, b);
                break;
            case string s:
                Set(name, s);
                break;
            case IConvertible c when value is not char:
                Set(name, c.ToDouble(CultureInfo.InvariantCulture));
                break;
            default:
                Set(name, value.ToString() ?? "");
                break;
        }
    }

    public bool Remove(string name) => _values.Remove(name);

    public void Clear() => _values.Clear();

    /// <summary>Gives a declared variable its initial value, read by its declared type.</summary>
    public void Initialize(DialogueVariable variable)
    {
        switch (variable.Type)
        {
            case FieldType.Number:
                Set(variable.Name, AsNumber(variable.InitialValue));
                break;
            case FieldType.Boolean:
                Set(variable.Name, AsBoolean(variable.InitialValue));
                break;
            default:
                Set(variable.Name, variable.InitialValue);
                break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static string AsText(object value) => value switch
    {
        string s => s,
        bool b => b ? "true" : "false",
        double d => d.ToString("R", CultureInfo.InvariantCulture),
        _ => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "",
    };

    internal static double AsNumber(object value) => value switch
    {
        double d => d,
        bool b => b ? 1 : 0,
        string s => double.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) ? d : 0,
        _ => 0,
    };

    internal static bool AsBoolean(object value) => value switch
    {
        bool b => b,
        double d => d != 0,
        string s => s.Trim().Equals("true", StringComparison.OrdinalIgnoreCase) || AsNumber(s) != 0,
        _ => false,
    };
}
