using Amorette.Dialogue;
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Tests.UI;

namespace Amorette.Tests.Chat.Choices;

public class StandarBtnUiTests
{
    private sealed class Bridge : Component
    {
        public readonly List<(double Time, Response Response)> Picks = new();
        public void OnClick(Response response) => Picks.Add((Time.Now, response));
    }

    public static TheoryData<double?, double?> Targets => new()
    {
        // When the target appears (seconds after the click; null: never) and when the pick arrives (null: dropped).
        { 0, 0 },
        { 0.3, 0.5 },
        { 0.7, null },
        { null, null },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void A_click_without_a_target_is_sent_once_more_half_a_second_later_and_then_dropped(double? targetAfter, double? pickAt)
    {
        using var world = new UiWorld();
        var receiver = world.Engine.CreateObject("Dialogue UI").AddComponent<Bridge>();
        var answer = Button.Create(world.CanvasRect, "Answer", "Oui.", Color.White);
        var standard = answer.SceneObject.AddComponent<StandarBtnUi>();
        var response = new Response(new FormattedText("Oui."), new DialogueEntry { Id = 7 });
        standard.response = response;
        world.Frames(1);
        var clicked = world.Engine.Time.Now;
        if (targetAfter == 0) standard.target = receiver.SceneObject;
        answer.Click();
        while (world.Engine.Time.Now - clicked < 1.5)
        {
            if (targetAfter is > 0 && standard.target == null && world.Engine.Time.Now - clicked >= targetAfter) standard.target = receiver.SceneObject;
            world.Frames(1);
        }

        if (pickAt == null)
        {
            Assert.Empty(receiver.Picks);
            return;
        }
        var pick = Assert.Single(receiver.Picks);
        Assert.Same(response, pick.Response);
        Assert.Equal(pickAt.Value, pick.Time - clicked, 1);
    }

    [Fact]
    public void A_click_on_a_button_offering_no_response_sends_nothing_and_warns_of_nothing()
    {
        using var world = new UiWorld();
        var buy = Button.Create(world.CanvasRect, "BtnBuy", "Acheter", Color.White);
        buy.SceneObject.AddComponent<StandarBtnUi>();
        world.Frames(1);

        buy.Click();
        world.Frames(60);

        Assert.DoesNotContain(world.Engine.Log.Lines, l => l.Text.Contains("dropped", StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_without_a_button_is_named_in_a_warning()
    {
        using var world = new UiWorld();
        var lone = RectTransform.Of(world.CanvasRect.SceneObject.CreateChild("Lone"));
        lone.SceneObject.AddComponent<StandarBtnUi>();
        world.Frames(1);
        Assert.Contains(world.Engine.Log.Lines, line => line.Level == LogLevel.Warning && line.Text.Contains("Lone"));
    }
}
