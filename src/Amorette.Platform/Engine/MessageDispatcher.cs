/*
 * Finds a component's operation by name through reflection and calls it, serving
 * SceneObject.SendMessage. Deliver walks the ordered candidates for the target's runtime type and
 * invokes only the first whose parameter fits. Candidate lists are cached by type and name, shared
 * by all dispatchers and guarded by a lock.
 */
using System.Reflection;

namespace Amorette.Platform;

/// <summary>Delivers messages by operation name to components that have an operation of that name.</summary>
internal sealed class MessageDispatcher
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    private static readonly Dictionary<(Type, string), MethodInfo[]> Methods = new();
    private readonly Engine _engine;

    public MessageDispatcher(Engine engine) => _engine = engine;

    /// <summary>Calls the operation with the argument if its parameter accepts it, or without one if it takes none.</summary>
    public bool Deliver(Component target, string operation, object? argument)
    {
        foreach (var method in Candidates(target.GetType(), operation))
        {
            var parameters = method.GetParameters();
            object?[]? args;
            if (parameters.Length == 0) args = null;
            else if (Accepts(parameters[0].ParameterType, argument)) args = new[] { argument };
            else continue;
            try
            {
                method.Invoke(target, args);
            }
            catch (TargetInvocationException e)
            {
                // Invoke wraps what the operation throws, so the inner exception is reported; the
                // message still counts as delivered.
                _engine.ReportException(e.InnerException ?? e, $"message {operation} to {target}");
            }
            return true;
        }
        return false;
    }

    /// <summary>
    /// No numeric conversion takes place: an int 3 is refused by a float parameter. Null fits
    /// reference and nullable types only.
    /// </summary>
    private static bool Accepts(Type parameter, object? argument) =>
        argument is null ? !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null : parameter.IsInstanceOfType(argument);

    private static MethodInfo[] Candidates(Type type, string name)
    {
        lock (Methods)
        {
            if (Methods.TryGetValue((type, name), out var known)) return known;
            var found = new List<MethodInfo>();
            // Walks up type by type because reflection leaves out inherited private methods; an
            // override, met first, keeps its base version off the list.
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                found.AddRange(t.GetMethods(Lookup | BindingFlags.DeclaredOnly)
                    .Where(m => m.Name == name && m.GetParameters().Length <= 1 && !found.Any(f => f.GetBaseDefinition() == m.GetBaseDefinition())));
            // Prefer the one-argument form when both exist.
            var ordered = found.OrderByDescending(m => m.GetParameters().Length).ToArray();
            // An empty result is stored too, so a name the type lacks is searched once.
            Methods[(type, name)] = ordered;
            return ordered;
        }
    }
}
