namespace Amorette.StoryTool.Checking;

/// <summary>
/// The files of a story's content folder, as pictures and sprites name them (no extension, "/" or "\"), and the names
/// of the shared sprites beside it.
/// </summary>
public sealed class ContentFiles
{
    private readonly string _root;
    private readonly HashSet<string> _paths = new(StringComparer.Ordinal);
    private readonly HashSet<string> _names = new(StringComparer.Ordinal);

    public ContentFiles(string root)
    {
        _root = Path.GetFullPath(root);
        foreach (var file in Directory.EnumerateFiles(_root, "*", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(_root, file).Replace('\\', '/');
            _paths.Add(relative);
            _paths.Add(WithoutExtension(relative));
            _names.Add(Path.GetFileNameWithoutExtension(file));
        }
        // The chat's labels find inline sprites in the "sprites" folder shared by every story, beside the story's folder.
        var shared = Path.Combine(Path.GetDirectoryName(_root) ?? _root, "sprites");
        if (Directory.Exists(shared))
        {
            foreach (var file in Directory.EnumerateFiles(shared, "*", SearchOption.AllDirectories))
            {
                _names.Add(Path.GetFileNameWithoutExtension(file));
            }
        }
    }

    public string Root => _root;

    /// <summary>The content paths without extension ("Pictures/beach"), to suggest one for a misspelt path.</summary>
    public IEnumerable<string> Paths => _paths.Where(p => !Path.HasExtension(p));

    /// <summary>The file names without extension, to suggest one for a misspelt sprite.</summary>
    public IEnumerable<string> Names => _names;

    /// <summary>Whether a content path (relative, extension optional) names a file.</summary>
    public bool HasPath(string path)
    {
        var clean = path.Replace('\\', '/').Trim();
        return clean.Length > 0 && !clean.StartsWith('/') && !clean.Split('/').Contains("..") && _paths.Contains(clean);
    }

    /// <summary>Whether some file of the content has that name (without extension).</summary>
    public bool HasName(string name) => _names.Contains(name.Trim());

    private static string WithoutExtension(string path)
    {
        var dot = path.LastIndexOf('.');
        return dot > path.LastIndexOf('/') + 1 ? path[..dot] : path;
    }
}
