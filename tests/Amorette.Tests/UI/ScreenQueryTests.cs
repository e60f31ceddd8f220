/*
 * Checks IScreenQuery, through which a script finds texts and buttons on the screen and learns
 * where to tap. The tests build labels and buttons in a UiWorld, get the query from the engine and
 * change canvases and groups to see what counts as visible or tappable. A text can be visible
 * while its button is not tappable, so the two are checked separately.
 */
using System.Numerics;
using Amorette.Platform;
using Amorette.Platform.Hosting;
using Amorette.Platform.UI;

namespace Amorette.Tests.UI;

public class ScreenQueryTests
{
    [Fact]
    public void Scripts_find_buttons_by_their_text_and_tap_their_centre()
    {
        using var world = new UiWorld();
        var screen = world.Engine.GetSystem<IScreenQuery>()!;
        var clicks = new List<string>();
        var hidden = Canvas.CreateNested(world.CanvasRect, "Popup");
        var hiddenButton = Button.Create(hidden.Rect, "Continue", "Continuer", Color.White);
        hiddenButton.OnClick.AddPersistentListener(() => clicks.Add("hidden"));
        hidden.Enabled = false;
        var button = Button.Create(world.CanvasRect, "Play", "<b>Jouer</b> maintenant", Color.White);
        button.Rect.SizeDelta = new Vector2(400, 100);
        button.Rect.AnchoredPosition = new Vector2(-200, 500);
        button.OnClick.AddPersistentListener(() => clicks.Add("play"));
        Label.Create(world.CanvasRect, "Caption", "Jouer plus tard", 40);
        world.Frames(1);

        // Part of the text is enough, and the tags in "<b>Jouer</b> maintenant" do not count. The
        // caption also contains "Jouer" but is no button, so it must not be returned.
        Assert.Same(button.SceneObject, screen.FindTappableByText("Jouer"));
        Assert.Null(screen.FindTappableByText("Continuer"));
        Assert.False(screen.IsTextVisible("Continuer"));
        Assert.Contains("Jouer maintenant", screen.VisibleTexts());
        Assert.True(screen.TryGetScreenCenter(button.SceneObject, out var center));
        // The centre in the world is (540 - 200, 960 + 500) = (340, 1460). The window shows the
        // canvas at half size with y down: 340 / 2 = 170 and (1920 - 1460) / 2 = 230. The result
        // can go straight into InjectPointer.
        Assert.Equal(new Vector2(170, 230), center);

        world.Engine.Input.InjectPointer(center, true);
        world.Frames(1);
        world.Engine.Input.InjectPointer(center, false);
        world.Frames(1);
        Assert.Equal(new[] { "play" }, clicks);
    }

    [Fact]
    public void Text_under_a_transparent_group_is_not_visible()
    {
        using var world = new UiWorld();
        var screen = world.Engine.GetSystem<IScreenQuery>()!;
        var label = Label.Create(world.CanvasRect, "Title", "Chapitre 2", 40);
        // Alpha 0 hides the label while 0.5 still counts as visible. No frame runs in between, so
        // the query has to read the group's current state.
        CanvasGroup.Of(label.SceneObject).Alpha = 0;
        Assert.False(screen.IsTextVisible("Chapitre"));
        CanvasGroup.Of(label.SceneObject).Alpha = 0.5f;
        Assert.True(screen.IsTextVisible("Chapitre"));
    }

    [Fact]
    public void A_button_that_touches_pass_through_or_that_is_not_interactable_is_not_tappable()
    {
        using var world = new UiWorld();
        var screen = world.Engine.GetSystem<IScreenQuery>()!;
        var button = Button.Create(world.CanvasRect, "Choice", "Réponse A", Color.White);
        var group = CanvasGroup.Of(button.SceneObject);

        group.BlocksRaycasts = false;
        Assert.Null(screen.FindTappableByText("Réponse A"));
        // Raycasts are switched back on before Interactable is cleared, so that each flag is shown
        // to be enough on its own to rule the button out.
        group.BlocksRaycasts = true;
        group.Interactable = false;
        Assert.Null(screen.FindTappableByText("Réponse A"));
        Assert.True(screen.IsTextVisible("Réponse A"));
        group.Interactable = true;
        Assert.Same(button.SceneObject, screen.FindTappableByText("Réponse A"));
    }
}
