using Amorette.Platform;

namespace Amorette.Core;

/// <summary>
/// A diagnostic: when its object starts it opens the content bundle at <see cref="path"/> below the data folder,
/// logs the data folder and whether the bundle opened, and counts the bundle's assets.
/// </summary>
public sealed class BundleProbe : Component
{
    /// <summary>The bundle's file, below the data folder.</summary>
    public string path = "";

    /// <summary>The number of assets in the bundle; 0 when it did not open.</summary>
    public int nbChapitre;

    protected override void OnStarted()
    {
        var folder = Engine.DataFolder ?? "";
        var file = Path.Combine(folder, path);
        Engine.Log.Error("data folder " + folder);
        using var bundle = ContentBundle.Open(file, out var error);
        Engine.Log.Error(bundle is null ? $"content bundle {file} not opened: {error}" : $"content bundle {file} opened");
        nbChapitre = bundle?.AssetCount ?? 0;
    }
}
