/*
 * Guards the layering in two ways that complete each other. Reflection looks at the compiled
 * signatures, where a type shows even if the source never spells out its namespace; a scan of the
 * source lines finds imports and qualified names, including those inside method bodies that
 * signatures do not show. Both use the same list of namespaces, exempt GameReference, and gather
 * all their findings before failing, so one run lists them together.
 */
using System.Reflection;

namespace Amorette.Tests.Core;

/// <summary>
/// core/ sits below the screens, the story, the chat, the chapters, Vazaduriz and the economy: its classes reach
/// them only through <see cref="GameReference"/>, the one hub allowed to name them.
/// </summary>
public sealed class CoreLayeringTests
{
    /// <summary>
    /// Whole namespaces, compared exactly by IsAbove, so a new upper layer needs its own entry.
    /// </summary>
    static readonly string[] Above =
    {
        "Amorette.Story", "Amorette.Chat", "Amorette.Chapters", "Amorette.Vazaduriz", "Amorette.Economy", "Amorette.Interface",
    };

    /// <summary>
    /// Looks inside wrappers: a List of chat types is caught through its argument, and an array or
    /// ref parameter through its element type, to any depth.
    /// </summary>
    static bool IsAbove(Type type) =>
        type.IsGenericType && type.GetGenericArguments().Any(IsAbove)
        || type.HasElementType && IsAbove(type.GetElementType()!)
        || Above.Contains(type.Namespace);

    [Fact]
    public void No_core_signature_names_a_type_of_the_layers_above()
    {
        // DeclaredOnly keeps an inherited member from being reported again on each subclass.
        const BindingFlags all = BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var found = new List<string>();
        var core = typeof(GameReference).Assembly.GetTypes()
            .Where(t => t.Namespace == "Amorette.Core" && t != typeof(GameReference) && !t.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute)));
        foreach (var type in core)
        {
            if (type.BaseType != null && IsAbove(type.BaseType)) found.Add($"{type.Name} derives from {type.BaseType.Name}");
            foreach (var field in type.GetFields(all).Where(f => IsAbove(f.FieldType))) found.Add($"{type.Name}.{field.Name}: {field.FieldType.Name}");
            foreach (var property in type.GetProperties(all).Where(p => IsAbove(p.PropertyType))) found.Add($"{type.Name}.{property.Name}: {property.PropertyType.Name}");
            // Property accessors are methods too, so one offending property can give several
            // lines.
            foreach (var method in type.GetMethods(all))
            {
                foreach (var used in method.GetParameters().Select(p => p.ParameterType).Append(method.ReturnType).Where(IsAbove))
                {
                    found.Add($"{type.Name}.{method.Name} uses {used.Name}");
                }
            }
        }
        Assert.True(found.Count == 0, "core/ names the layers above it:\n" + string.Join("\n", found));
    }

    [Fact]
    public void No_core_file_but_the_hub_imports_the_layers_above()
    {
        var folder = Path.Combine(RepositoryRoot(), "src", "Amorette", "core");
        // The dot or semicolon after the name matches a qualified use or an import, but not a
        // longer name that merely starts the same. Comments in the source count as well.
        var found = Directory.GetFiles(folder, "*.cs")
            .Where(f => Path.GetFileName(f) != "GameReference.cs")
            .SelectMany(f => File.ReadLines(f).Where(l => Above.Any(n => l.Contains(n + ".", StringComparison.Ordinal) || l.Contains(n + ";", StringComparison.Ordinal)))
                .Select(l => $"{Path.GetFileName(f)}: {l.Trim()}"))
            .ToList();
        Assert.True(found.Count == 0, string.Join("\n", found));
    }

    /// <summary>
    /// Climbs from the folder of the test binaries until it meets the solution file, so the tests
    /// do not depend on the working directory.
    /// </summary>
    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Amorette.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("the repository root");
    }
}
