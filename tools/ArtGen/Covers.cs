namespace Amorette.ArtGen;

/// <summary>
/// A story's cover for its card in the hub, "Cover.png" in the story's folder: the story's world at its usual hour
/// with its title characters in front (the player, "me", beside them) and a darker foot where the title goes.
/// </summary>
public static class Covers
{
    public const int Width = 1080;
    public const int Height = 1440;
    public const string FileName = "Cover.png";

    public static void Paint(string storyFolder, ContentScan scan)
    {
        var plan = ScenePlan.Without(Illustration.StillLifes, scan.Title, scan.Intro);
        Illustration.Paint(Path.Combine(storyFolder, FileName), Width, Height, plan, CastOf(scan), Ink.Seed(Path.GetFileName(storyFolder)), cover: true);
    }

    /// <summary>The characters the title names, then the player, then the story's contacts without a hood: three at most.</summary>
    public static List<Look> CastOf(ContentScan scan)
    {
        var title = ScenePlan.Fold(scan.Title);
        var names = Cast.Named.Where(n => title.Contains(" " + n.ToLowerInvariant() + " ")).ToList();
        names.Add(Cast.Player);
        names.AddRange(scan.Speakers.Where(s => Cast.Of(s).Style != HairStyle.Hood));
        return names.Distinct().Take(3).Select(Cast.Of).ToList();
    }
}
