/*
 * Boots the gallery scene with a set of made-up texts and checks that the labels in the engine
 * show them, with and without messages.
 */
using Amorette.Platform.Gallery;
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

public class GalleryTextsTests
{
    /// <summary>
    /// The empty list makes sure that the scene also builds when a game gives no messages.
    /// </summary>
    public static TheoryData<string[]> MessageLists => new()
    {
        { new[] { "Première", "Seconde" } },
        { Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(MessageLists))]
    public void The_gallery_shows_the_texts_its_game_gives(string[] messages)
    {
        using var world = new UiWorld();
        var texts = new GalleryTexts
        {
            Title = "Le titre",
            Left = "À gauche",
            Right = "À droite",
            Thought = "Une pensée",
            Narration = "Un récit",
            Chapters = ["Premier chapitre", "Second chapitre"],
            Messages = messages,
        };
        GalleryScene.Register(world.Engine, texts);
        world.Engine.Boot(GalleryScene.Name);
        world.Frames(3);

        // The exceptions are checked before the texts, so an error the engine recorded is reported
        // as such and not as a missing label.
        var shown = world.Engine.FindComponents<Label>().Select(l => l.Text).ToList();
        Assert.Empty(world.Engine.Exceptions);
        Assert.Contains("Le titre", shown);
        Assert.Contains("À gauche", shown);
        Assert.Contains("À droite", shown);
        Assert.Contains("Une pensée", shown);
        Assert.Contains("Un récit", shown);
        Assert.Contains("Second chapitre", shown);
        // Messages are numbered from 1 in the label, so the second one reads "#2 Seconde".
        if (messages.Length > 0) Assert.Contains("#2 Seconde", shown);
        Assert.DoesNotContain(shown, t => t.Contains("Mirelune", StringComparison.Ordinal));
    }
}
