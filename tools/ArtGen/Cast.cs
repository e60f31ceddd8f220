using SkiaSharp;
using static Amorette.ArtGen.Ink;

namespace Amorette.ArtGen;

public enum HairStyle { Waves, Curly, Tousled, Bob, Bun, Buzz, Hood }

[Flags]
public enum Extras { None = 0, Glasses = 1, Earrings = 2, Freckles = 4, Beard = 8, Scarf = 16, Beanie = 32 }

/// <summary>How one character looks wherever they are drawn: their avatar, the covers and the pictures they are in.</summary>
public sealed record Look(string Name, SKColor Skin, SKColor Hair, HairStyle Style, SKColor Eyes, SKColor Top, SKColor Trim, SKColor Backdrop, Extras Extras = Extras.None);

/// <summary>
/// The characters' looks in one table. A contact the table does not name gets a look made from its name, the same on
/// every run, so new chapters get avatars straight away; give a contact a row here to choose its look.
/// </summary>
public static class Cast
{
    /// <summary>The player, "me" in every story.</summary>
    public const string Player = "me";

    static readonly Dictionary<string, Look> Table = new[]
    {
        // The player: long dark-brown waves, a rose top, small gold earrings.
        new Look(Player, Hex("#F0C3A0"), Hex("#4A2B1D"), HairStyle.Waves, Hex("#6B4A2E"), Hex("#D44A7A"), Hex("#F6A8C2"), Hex("#F08BAA"), Extras.Earrings),
        // Nadia: the best friend. Big black curls, warm olive skin, the green jumper the chapters talk about.
        new Look("Nadia", Hex("#C98E68"), Hex("#1E1512"), HairStyle.Curly, Hex("#4A6B3A"), Hex("#3F8F5A"), Hex("#9BD3A8"), Hex("#E9B44C"), Extras.Earrings),
        // Oscar: the neighbour of room 12. Copper hair, freckles, round glasses, a navy overshirt.
        new Look("Oscar", Hex("#F3D2BA"), Hex("#B5552A"), HairStyle.Tousled, Hex("#3D6E8F"), Hex("#2F4B7A"), Hex("#D9C7A3"), Hex("#5FA8C9"), Extras.Glasses | Extras.Freckles),
        // Vavo: the unknown number. A deep hood; the face stays in shadow.
        new Look("Vavo", Hex("#A77C62"), Hex("#15121C"), HairStyle.Hood, Hex("#C9B6FF"), Hex("#2A2438"), Hex("#5B4E7A"), Hex("#3B2F5C")),
        // Velmira: the traveller. Sun-kissed brown skin, a high bun, a mustard scarf.
        new Look("Velmira", Hex("#A8714E"), Hex("#2B1A12"), HairStyle.Bun, Hex("#3E2A1C"), Hex("#E07A3F"), Hex("#F2C14E"), Hex("#4FB3BF"), Extras.Scarf | Extras.Earrings),
        // Vuvu: the investigator. A sleek platinum bob and a plum coat.
        new Look("Vuvu", Hex("#F5D9C4"), Hex("#E8D9B5"), HairStyle.Bob, Hex("#5C4A8A"), Hex("#6B2F5C"), Hex("#D9A3C8"), Hex("#8E6CC7")),
        // Luc: the one who knows. Dark skin, close-cropped hair, a short beard, a charcoal beanie.
        new Look("Luc", Hex("#7A4E35"), Hex("#16100C"), HairStyle.Buzz, Hex("#3A2618"), Hex("#4A4F5C"), Hex("#C9CED8"), Hex("#C86B4A"), Extras.Beard | Extras.Beanie),
        // Léa: a resident of the mansion. Long auburn waves, freckles, a sage cardigan.
        new Look("Léa", Hex("#F2CDB4"), Hex("#9A4A2A"), HairStyle.Waves, Hex("#4A6B3A"), Hex("#7FA87A"), Hex("#E8E0C8"), Hex("#E8A0A0"), Extras.Freckles),
        // Samir: the resident who writes. Black tousled hair, olive skin, glasses, a teal shirt.
        new Look("Samir", Hex("#C49A74"), Hex("#1A1410"), HairStyle.Tousled, Hex("#3A2A1C"), Hex("#2F7A7A"), Hex("#D8E8E0"), Hex("#E9B44C"), Extras.Glasses),
        // Orlanne: the missing resident. Ash-blonde bun, pale skin, her plum shawl.
        new Look("Orlanne", Hex("#F6DDCC"), Hex("#C8B89A"), HairStyle.Bun, Hex("#5A6E8A"), Hex("#4A3A5A"), Hex("#8A3A6A"), Hex("#8AA8C8"), Extras.Scarf),
        // Maël: the roommate. Chestnut curls, a bright orange hoodie.
        new Look("Maël", Hex("#E8B894"), Hex("#6B3A1E"), HairStyle.Curly, Hex("#4A3222"), Hex("#E8763A"), Hex("#FBE0B8"), Hex("#5A7BD1")),
        // Iris: the tutor. Deep brown skin, close-cropped hair, gold earrings, a lavender blazer.
        new Look("Iris", Hex("#6E4630"), Hex("#120C0A"), HairStyle.Buzz, Hex("#3A2618"), Hex("#8E7CC7"), Hex("#F2E8FF"), Hex("#F2C14E"), Extras.Earrings),
        // Cinq: the number that signs "5". A teal hood, amber eyes in the shadow.
        new Look("Cinq", Hex("#B08A6A"), Hex("#101418"), HairStyle.Hood, Hex("#FFC46B"), Hex("#1E3A40"), Hex("#4A8A8A"), Hex("#1E2A3A")),
        // Jun: the traveller met at a stopover. Black tousled hair, a navy jacket, small earrings.
        new Look("Jun", Hex("#F0D2B0"), Hex("#14121A"), HairStyle.Tousled, Hex("#2A1E18"), Hex("#2F3F6A"), Hex("#C8D4F0"), Hex("#F28A6A"), Extras.Earrings),
        // Aurel: the guesthouse keeper. Grey hair and beard, a cream knit.
        new Look("Aurel", Hex("#E0B898"), Hex("#B8B4B0"), HairStyle.Tousled, Hex("#4A5A6A"), Hex("#E8DCC4"), Hex("#8A6A4A"), Hex("#6BAF8A"), Extras.Beard),
    }.ToDictionary(l => l.Name, StringComparer.Ordinal);

    static readonly string[] Skins = { "#F2C9A8", "#D9A27E", "#B77B55", "#8E5B3C", "#F5D7C0", "#6E4630" };
    static readonly string[] Hairs = { "#2B1D16", "#6B3E22", "#C98E3C", "#1E1E2A", "#8A2F24", "#E4C27A", "#3A3A44" };
    static readonly string[] Eyes = { "#4A3222", "#3D6E8F", "#4A6B3A", "#5C4A8A", "#6B4A2E" };
    static readonly (string Top, string Trim, string Backdrop)[] Outfits =
    {
        ("#8E6CC7", "#D8C8F2", "#F2A65A"), ("#3FA7A0", "#B9E6E0", "#E86A7E"), ("#E39B4B", "#FBE0B8", "#5A7BD1"),
        ("#4E7FD1", "#C4D6F5", "#F2C14E"), ("#D95E7E", "#F7C6D6", "#4FB3BF"), ("#6BAF5A", "#D4ECC9", "#C86B8A"),
    };
    static readonly HairStyle[] Styles = { HairStyle.Waves, HairStyle.Tousled, HairStyle.Curly, HairStyle.Bob, HairStyle.Bun, HairStyle.Buzz };
    static readonly Extras[] ExtraChoices = { Extras.None, Extras.Glasses, Extras.Earrings, Extras.Freckles, Extras.None, Extras.Scarf };

    /// <summary>The names with a chosen look.</summary>
    public static IEnumerable<string> Named => Table.Keys;

    public static bool Has(string name) => Table.ContainsKey(name);

    public static Look Of(string name)
    {
        if (Table.TryGetValue(name, out var look)) return look;
        var seed = Seed(name);
        int Pick(int count, int salt) => (int)((uint)(seed * (2 * salt + 1) + salt * 7919) % (uint)count);
        var outfit = Outfits[Pick(Outfits.Length, 1)];
        return new Look(name, Hex(Skins[Pick(Skins.Length, 2)]), Hex(Hairs[Pick(Hairs.Length, 3)]), Styles[Pick(Styles.Length, 4)],
            Hex(Eyes[Pick(Eyes.Length, 5)]), Hex(outfit.Top), Hex(outfit.Trim), Hex(outfit.Backdrop), ExtraChoices[Pick(ExtraChoices.Length, 6)]);
    }
}
