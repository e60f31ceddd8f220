/*
 * Holds chapter texts, in the story tool's format, that the story tests build into databases and
 * play. Their lines differ, so a test can tell from the chat which chapter is running.
 */
namespace Amorette.Tests.Story;

/// <summary>Small chapters in the authoring format that walk through every kind of entry the story manager handles.</summary>
internal static class ChapterFixtures
{
    /// <summary>
    /// The answer "Yes." sets two variables, one of them to a fraction (3.5), while "No." sets
    /// none, so the path taken shows in the variables.
    /// </summary>
    public const string First = """
        title: Chapitre 1
        title.en: Chapter 1
        player: Player
        actors: Lou, Mia
        var: NamePlayer = ""
        var: Mood = 0
        var: MetLou = false

        @Conv Lou
        Lou: Bonjour !
          en: Hello!
        Lou: Tu es là ?
          en: Are you there?
        > Oui.
          en: Yes.
          do: MetLou = true; Mood = 3.5
        > Non.
          en: No.
        Lou: Super.
          en: Great.
        @Checkpoint
        @Delay 1
        @Conv Mia
        Mia: Salut, c'est Mia.
          en: Hi, it's Mia.
        @OpenVazaduriz
        @Follower 10
        @Like beach=5
        @Comment beach=Lou,Trop beau
        @CloseVazaduriz
        @Popup
        Mia: À demain.
          en: See you tomorrow.
        @End
        """;

    /// <summary>
    /// This has no answers and no checkpoint, so it runs to its end by itself.
    /// </summary>
    public const string Second = """
        title: Chapitre 2
        title.en: Chapter 2
        player: Player
        actors: Lou
        var: NamePlayer = ""

        @Conv Lou
        Lou: Deuxième jour.
          en: Second day.
        @End
        """;
}
