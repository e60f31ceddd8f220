using Amorette.Platform.Gallery;

namespace Amorette.Platform.Hosting;

/// <summary>What a host needs to know of the game: its title, start scene, scene builders and engine set-up.</summary>
public sealed record GameDefinition
{
    public required string Title { get; init; }

    /// <summary>The scene built at start-up unless the command line names another.</summary>
    public required string StartScene { get; init; }

    /// <summary>Registers the game's scene builders.</summary>
    public required Action<Engine> RegisterScenes { get; init; }

    /// <summary>Installs the frame systems and services the game needs, before any scene is built.</summary>
    public Action<Engine>? Setup { get; init; }

    /// <summary>The folder name under the user's data folder holding saves, preferences and the log.</summary>
    public required string DataFolderName { get; init; }

    /// <summary>The log's file name in the data folder; the previous run's log keeps it with ".previous" before the extension.</summary>
    public string LogFileName { get; init; } = Engine.DefaultLogFileName;

    /// <summary>The texts the "gallery" scene shows.</summary>
    public GalleryTexts Gallery { get; init; } = new();
}
