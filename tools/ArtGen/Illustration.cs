using System.Globalization;
using System.Text;
using SkiaSharp;
using static Amorette.ArtGen.Ink;

namespace Amorette.ArtGen;

/// <summary>What a picture shows: its setting and time of day, read from the words of its name and titles.</summary>
public sealed record ScenePlan(Setting Setting, Mood Mood)
{
    // The first row whose word appears wins, so specific places come before broad ones. A trailing blank asks for
    // the whole word.
    static readonly (Setting Setting, string[] Words)[] Places =
    {
        (Setting.Greenhouse, new[] { "serre", "greenhouse" }),
        (Setting.Letter, new[] { "lettre", "letter", "timbre", "stamp", "enveloppe", "envelope", "courrier", "annonce", "initiales" }),
        (Setting.Attic, new[] { "grenier", "attic" }),
        (Setting.Board, new[] { "alibi", "enquete", "investigation", "indice", "clue", "suspect" }),
        (Setting.Hallway, new[] { "couloir", "hallway", "corridor", "coupure", "power cut", "panne", "etage", "lustre", "chandelier", "porte", "door" }),
        (Setting.Keepsake, Keepsakes.Words),
        (Setting.Staircase, new[] { "escalier", "stair", "exposition", "tableau", "painting", "piano", "salon" }),
        (Setting.Lighthouse, new[] { "phare", "lighthouse" }),
        (Setting.Alley, new[] { "ruelle", "rue ", "street", "alley", "village", "fete", "lampion", "party" }),
        (Setting.Kitchen, new[] { "cafe", "coffee", "cuisine", "kitchen", "dejeuner", "breakfast", "madeleine", "tarte", "gateau", "cake" }),
        (Setting.Window, new[] { "fenetre", "window", "chambre", "bedroom", "room" }),
        (Setting.Campus, new[] { "rentree", "first week", "semaine", "fac", "universit", "campus", "ville", "city", "toit", "roof" }),
        (Setting.Park, new[] { "parc", "park", "jardin", "garden", "colline", "hill", "kiosque", "pont", "bridge", "riviere", "river", "bouquet", "violette", "fleur", "flower" }),
        (Setting.Airport, new[] { "depart", "aeroport", "airport", "avion", "plane", "flight", "valise", "suitcase", "gare", "station", "train" }),
        (Setting.Harbour, new[] { "escale", "stopover", "port", "harbour", "plage", "beach", "mer ", "sea ", "tour du monde", "world tour", "voyage", "travel" }),
        (Setting.Study, new[] { "projet", "project", "groupe", "group", "cours", "class", "bibliotheque", "library", "atelier", "bureau", "desk" }),
        (Setting.Mansion, new[] { "manoir", "mansion", "maison", "house", "arrivee", "arrival", "cles", "keys", "minuit", "midnight" }),
    };

    static readonly (Mood Mood, string[] Words)[] Times =
    {
        (Mood.Storm, new[] { "orage", "storm", "pluie", "rain", "meurtre", "murder", "coupure", "power cut", "inond", "flood" }),
        (Mood.Night, new[] { "nuit", "night", "minuit", "midnight", "lune", "moon", "grenier", "attic" }),
        (Mood.Dusk, new[] { "soir", "evening", "dusk", "coucher", "sunset" }),
        (Mood.Morning, new[] { "matin", "morning", "aube", "dawn", "cafe", "coffee", "depart", "departure" }),
    };

    /// <summary>
    /// A plan from layers of words, most telling first (a photo's name, then its caption, then the story's title):
    /// the first layer that names a place or an hour sets it.
    /// </summary>
    public static ScenePlan For(params string[] layers) => Without([], layers);

    /// <summary>A plan as <see cref="For"/> gives, never one of the excluded settings (a cover is never a close-up).</summary>
    public static ScenePlan Without(IReadOnlyCollection<Setting> excluded, params string[] layers)
    {
        var folded = layers.Select(Fold).ToList();
        var places = Places.Where(row => !excluded.Contains(row.Setting)).ToArray();
        var setting = folded.Select(text => Find(places, text)).FirstOrDefault(s => s != null) ?? Setting.Mansion;
        var mood = folded.Select(text => Find(Times, text)).FirstOrDefault(m => m != null) ?? Usual(setting);
        return new ScenePlan(setting, mood);
    }

    static Mood Usual(Setting setting) => setting switch
    {
        Setting.Kitchen or Setting.Airport => Mood.Morning,
        Setting.Park or Setting.Campus or Setting.Study => Mood.Day,
        Setting.Greenhouse or Setting.Attic => Mood.Night,
        _ => Mood.Dusk,
    };

    // A word matches the start of a word of the text ("stair" finds "stairs"), never its middle ("lune" is not in "Mirelune").
    static T? Find<T>((T Value, string[] Words)[] table, string text) where T : struct =>
        table.Where(row => row.Words.Any(w => text.Contains(" " + w, StringComparison.Ordinal))).Select(row => (T?)row.Value).FirstOrDefault();

    /// <summary>Lower case without accents, camel case split into words ("PullNadia" reads "pull nadia").</summary>
    public static string Fold(string text)
    {
        var split = new StringBuilder();
        for (var i = 0; i < text.Length; i++)
        {
            if (i > 0 && char.IsUpper(text[i]) && char.IsLower(text[i - 1])) split.Append(' ');
            split.Append(text[i]);
        }
        var decomposed = split.ToString().Normalize(NormalizationForm.FormD);
        var plain = new StringBuilder();
        foreach (var c in decomposed)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.NonSpacingMark) continue;
            plain.Append(char.IsLetterOrDigit(c) ? char.ToLowerInvariant(c) : ' ');
        }
        return " " + plain + " ";
    }
}

/// <summary>
/// A finished picture: a scene from <see cref="Scenes"/>, the characters who are in it standing in front (the lead
/// sharp, the others further back and softer), and the finish that ties it together: grain and a vignette.
/// </summary>
public static class Illustration
{
    /// <summary>Settings seen close up (a table, a board, a letter) where nobody stands in the frame.</summary>
    public static readonly IReadOnlySet<Setting> StillLifes = new HashSet<Setting> { Setting.Letter, Setting.Board, Setting.Study, Setting.Kitchen, Setting.Keepsake };

    /// <summary>Paints a picture; its words (the picture's name first) choose the object of a close-up.</summary>
    public static void Paint(string path, int width, int height, ScenePlan plan, IReadOnlyList<Look> cast, int seed, bool cover = false, string words = "") =>
        Save(path, width, height, (canvas, h) => Draw(canvas, h, plan, cast, seed, cover, words), Bloom(plan.Mood));

    /// <summary>Lights glow more in the dark; by day a strong bloom would only wash out the sky.</summary>
    static float Bloom(Mood mood) => mood is Mood.Day or Mood.Morning ? 0.3f : 0.8f;

    public static void Draw(SKCanvas canvas, float h, ScenePlan plan, IReadOnlyList<Look> cast, int seed, bool cover, string words = "")
    {
        Scenes.Paint(canvas, h, plan.Setting, plan.Mood, seed, words);
        if (!StillLifes.Contains(plan.Setting) && cast.Count > 0) Stage(canvas, h, plan, cast);
        if (cover)
        {
            // A darker foot under the cast, where the hub writes the title.
            using var foot = Vertical(h * 0.62f, h, SKColors.Black.Alpha(0), SKColors.Black.Alpha(0.55f));
            canvas.DrawRect(0, h * 0.62f, 1, h * 0.38f + 0.01f, foot);
        }
        // Grain on the full-size pictures only: on the many smaller photos it would cost a tenth of their weight.
        if (canvas.TotalMatrix.ScaleX >= 1080) Grain(canvas, 0.035f, seed);
        Vignette(canvas, h, 0.32f);
    }

    /// <summary>Up to three characters in the foreground, lit by the scene's light.</summary>
    static void Stage(SKCanvas canvas, float h, ScenePlan plan, IReadOnlyList<Look> cast)
    {
        var palette = Palette.Of(plan.Mood);
        var light = new Lighting(palette.Light, palette.Shadow, plan.Mood is Mood.Night or Mood.Storm ? 1.0f : 0.8f);
        var lead = Math.Clamp(h * 0.13f, 0.15f, 0.22f);
        var slots = cast.Count switch
        {
            1 => new[] { (0.5f, 1.0f) },
            2 => new[] { (0.64f, 1.0f), (0.28f, 0.86f) },
            _ => new[] { (0.5f, 1.0f), (0.17f, 0.78f), (0.83f, 0.8f) },
        };
        var order = Enumerable.Range(0, Math.Min(3, cast.Count)).OrderBy(i => slots[i].Item2).ToList();
        foreach (var i in order)
        {
            var (x, scale) = slots[i];
            var w = lead * scale;
            var headY = h - w * 2.05f;
            using var ground = new SKPath();
            ground.AddOval(new SKRect(x - w * 1.6f, h - w * 0.3f, x + w * 1.6f, h + w * 0.4f));
            Soft(canvas, ground, SKColors.Black.Alpha(0.35f), w * 0.3f);
            // Each figure casts a soft shadow on what is behind it; those further back sit slightly out of focus.
            var shadow = SKImageFilter.CreateDropShadow(w * 0.06f, w * 0.04f, w * 0.12f, w * 0.12f, palette.Shadow.Alpha(0.55f));
            using var layer = new SKPaint { ImageFilter = scale < 1 ? SKImageFilter.CreateBlur(w * 0.008f, w * 0.008f, shadow) : shadow };
            canvas.SaveLayer(layer);
            Figure.Draw(canvas, cast[i], x, headY, w, light);
            canvas.Restore();
        }
    }
}
