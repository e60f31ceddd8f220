using System.Reflection;
using Amorette.Platform;
using Amorette.Tests.Interface;

namespace Amorette.Tests.Core;

/// <summary>
/// The main scene's wiring: every reference a game component declares as never null is set once the scene is up,
/// so a screen whose builder forgets a reference fails here rather than in the middle of a story.
/// </summary>
public sealed class SceneWiringTests
{
    // At boot, and once the player is named and the chat has made bubbles and answers from its templates.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_non_nullable_reference_of_the_main_scene_is_set(bool played)
    {
        using var world = new InterfaceWorld();
        if (played)
        {
            world.Story.EnterName("Léa");
            world.Wait(20);
            Assert.NotEmpty(world.Engine.RootObjects.SelectMany(Descendants).SelectMany(o => o.Components).OfType<BubbleLife>());
        }
        var components = world.Engine.RootObjects.SelectMany(Descendants).SelectMany(o => o.Components)
            .Where(c => c.GetType().Assembly == typeof(GameReference).Assembly)
            .ToList();
        Assert.Contains(components, c => c is GameReference);

        var nullability = new NullabilityInfoContext();
        var unset = new List<string>();
        foreach (var component in components)
        {
            foreach (var field in FieldsOf(component.GetType()))
            {
                if (field.FieldType.IsValueType) continue;
                if (nullability.Create(field).WriteState != NullabilityState.NotNull) continue;
                if (field.GetValue(component) is null)
                {
                    unset.Add($"{component.GetType().Name}.{field.Name} on \"{component.SceneObject.Name}\"");
                }
            }
        }
        Assert.True(unset.Count == 0, "references left unset:\n" + string.Join("\n", unset.Distinct()));
    }

    static IEnumerable<SceneObject> Descendants(SceneObject root) =>
        new[] { root }.Concat(root.Children.SelectMany(Descendants));

    // The fields of the game's own classes, from the component's type down to the platform's base classes.
    static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t != null && t.Assembly == typeof(GameReference).Assembly; t = t.BaseType)
        {
            foreach (var field in t.GetFields(flags)) yield return field;
        }
    }
}
