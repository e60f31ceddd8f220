namespace Amorette.Core;

/// <summary>
/// What a chapter's paid records (<see cref="ElementCatalogue"/> and <see cref="HiddenScene"/>) share: a name in each
/// language, the boolean dialogue variable that buying sets, and the price.
/// </summary>
public interface IPaidElement
{
    string Name { get; }
    string NameEnglish { get; }
    string VariableName { get; }
    int Price { get; }
}

/// <summary>Lookups over a chapter's paid records.</summary>
public static class PaidElements
{
    /// <summary>The record whose variable is the given one, or null.</summary>
    public static T? Find<T>(IEnumerable<T>? elements, string? variableName) where T : class, IPaidElement =>
        elements?.FirstOrDefault(e => e.VariableName == variableName);
}
