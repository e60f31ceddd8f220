namespace Amorette.Platform;

/// <summary>A recipe for a hierarchy of scene objects that can be instantiated many times (a row view, a button).</summary>
public sealed class SceneTemplate
{
    private readonly Action<SceneObject> _build;

    public SceneTemplate(string name, Action<SceneObject> build)
    {
        Name = name;
        _build = build;
    }

    public string Name { get; }

    /// <summary>Builds a fresh copy under the parent; its components' hooks run after the whole copy is built.</summary>
    public SceneObject Instantiate(SceneObject? parent, Engine engine)
    {
        using (engine.DeferActivation())
        {
            var root = engine.CreateObject(Name, parent);
            _build(root);
            return root;
        }
    }

    /// <summary>Builds a fresh copy under the parent, which must exist.</summary>
    public SceneObject Instantiate(SceneObject parent) => Instantiate(parent, parent.Engine);
}
