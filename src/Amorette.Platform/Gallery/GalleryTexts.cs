namespace Amorette.Platform.Gallery;

/// <summary>The sample texts the gallery shows in its header, bubbles and lists; a game gives its own through its definition.</summary>
public sealed record GalleryTexts
{
    /// <summary>The header's title, in rich text.</summary>
    public string Title { get; init; } = "<b>Gallery</b>";

    /// <summary>The bubble on the left, as a contact's message.</summary>
    public string Left { get; init; } = "Hello! Did you arrive yesterday?";

    /// <summary>The bubble on the right, as the player's answer.</summary>
    public string Right { get; init; } = "Yes, last night.";

    /// <summary>The translucent thought bubble.</summary>
    public string Thought { get; init; } = "Should I tell the truth?";

    /// <summary>The narration strip.</summary>
    public string Narration { get; init; } = "Two days later.";

    /// <summary>The rows of the scroll view.</summary>
    public IReadOnlyList<string> Chapters { get; init; } = ["Chapter 1", "Chapter 2", "Chapter 3", "Chapter 4", "Chapter 5", "Chapter 6", "Chapter 7", "Chapter 8"];

    /// <summary>The messages the virtualised list repeats, numbered, to 10,000 rows.</summary>
    public IReadOnlyList<string> Messages { get; init; } = ["Hi!", "Are you coming tonight?", "See you soon!", "Where are you?"];
}
