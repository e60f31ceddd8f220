using System.Text.Json;
using System.Text.RegularExpressions;
using Amorette.Platform.Hosting;

namespace Amorette.Tests.Vazaduriz;

/// <summary>The posts each shipped story starts its account with, against the posts its chapters let the player make.</summary>
public partial class ShippedPostsTests
{
    public static TheoryData<string> Stories => new(Enum.GetNames<SelectStory.TypeOfStory>());

    // The likes and comments of a chapter name their post; the account's posts are looked up by name from the oldest,
    // so a chapter post that shares a starting post's name would see its reactions land on the older one, and a
    // chapter post of a starting post's picture shows the player the same photo twice.
    [Theory]
    [MemberData(nameof(Stories))]
    public void No_chapter_post_shares_a_name_or_a_picture_with_a_post_the_account_starts_with(string story)
    {
        var folder = Path.Combine(Folders.DefaultContentRoot(), story);
        using var record = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "Saves", "DefaultVazadurizSave.json")));
        var starting = record.RootElement.GetProperty("pictInSave").EnumerateArray()
            .Select(p => (Name: p.GetProperty("namePict").GetString()!, Path: p.GetProperty("pathImage").GetString()!)).ToList();
        var offered = Directory.GetFiles(Path.Combine(folder, "Chapitre"), "*.story")
            .SelectMany(file => PostMarker().Matches(File.ReadAllText(file)).Select(m => (Name: m.Groups[1].Value, Path: m.Groups[2].Value, File: Path.GetFileName(file))))
            .ToList();
        Assert.NotEmpty(offered);

        var clashes = offered.Where(o => starting.Any(s => s.Name == o.Name || s.Path == o.Path)).Select(o => $"{o.File}: I,{o.Name}={o.Path}").ToList();
        Assert.True(clashes.Count == 0, "chapter posts that repeat a starting post: " + string.Join("; ", clashes));
    }

    [GeneratedRegex(@"^>\s*I,([^=\s]+)=(\S+)", RegexOptions.Multiline)]
    private static partial Regex PostMarker();
}
