/*
 * Reads the references recorded in each compiled assembly and fails when one names a forbidden
 * layer, so a wrong dependency shows up as a test failure naming the culprit.
 */
using System.Reflection;
using Amorette.Dialogue;
using Amorette.Platform.Dialogue;

namespace Amorette.Tests;

/// <summary>Which assembly may lean on which: the dialogue runtime and the story tool stay free of the window and the game.</summary>
public class AssemblyLayeringTests
{
    private static readonly string[] Engine = { "Amorette.Platform", "Raylib-cs" };
    private static readonly string[] Game = { "Amorette" };

    /// <summary>
    /// Each row pairs an assembly with the names it may not reference; the platform row forbids
    /// only the game, so Raylib-cs is allowed there.
    /// </summary>
    public static TheoryData<string, Assembly, string[]> Layers => new()
    {
        { "dialogue runtime", typeof(DialogueRuntime).Assembly, Engine.Concat(Game).ToArray() },
        { "platform", typeof(DialogueSystem).Assembly, Game },
        { "story tool", typeof(Amorette.StoryTool.StoryTool).Assembly, Engine.Concat(Game).ToArray() },
    };

    [Theory]
    [MemberData(nameof(Layers))]
    public void An_assembly_references_none_of_the_layers_above_it(string layer, Assembly assembly, string[] forbidden)
    {
        // Only direct references are listed; one reached through another assembly does not count.
        var referenced = assembly.GetReferencedAssemblies().Select(a => a.Name).ToList();

        Assert.True(!referenced.Intersect(forbidden).Any(), $"{layer} references {string.Join(", ", referenced.Intersect(forbidden))}");
    }
}
