namespace Amorette.Tests.Interface;

public class PanelRegistryTests
{
    /// <summary>A registry of screens, registered in the order given, that are open while their flag is set and ignore the key for their place / 100 s.</summary>
    static (PanelRegistry registry, Dictionary<string, bool> open, List<string> closed) Registry(params (int order, string name)[] screens)
    {
        var registry = new PanelRegistry();
        var open = new Dictionary<string, bool>();
        var closed = new List<string>();
        foreach (var (order, name) in screens)
        {
            open[name] = false;
            registry.Register(order, name, () => open[name], () =>
            {
                open[name] = false;
                closed.Add(name);
            }, order / 100f);
        }
        return (registry, open, closed);
    }

    [Theory]
    // A screen registered after the others but placed between them closes in its place, not last.
    [InlineData("late", "first,late,last")]
    // Two screens on one place close in the order they were registered.
    [InlineData("twin", "first,same,twin,last")]
    public void Back_closes_open_screens_by_place_then_by_registration(string extra, string expected)
    {
        var (registry, open, closed) = extra == "late"
            ? Registry((10, "first"), (30, "last"), (20, "late"))
            : Registry((10, "first"), (30, "last"), (20, "same"), (20, "twin"));
        foreach (var name in open.Keys.ToList()) open[name] = true;

        while (registry.CloseFirstOpen() > 0) { }

        Assert.Equal(expected.Split(','), closed);
        Assert.Equal(expected.Split(','), registry.Entries.Select(e => e.Name));
    }

    [Fact]
    public void With_nothing_open_nothing_closes_and_the_key_is_not_ignored()
    {
        var (registry, _, closed) = Registry((10, "a"), (20, "b"));

        Assert.Equal(0, registry.CloseFirstOpen());
        Assert.Empty(closed);
    }

    [Fact]
    public void The_ignore_window_is_the_closed_screens_own()
    {
        var (registry, open, _) = Registry((10, "a"), (20, "b"));
        open["b"] = true;

        Assert.Equal(0.2f, registry.CloseFirstOpen());
    }

    [Fact]
    public void A_screen_registered_twice_is_refused()
    {
        var (registry, _, _) = Registry((10, "a"));

        Assert.Throws<InvalidOperationException>(() => registry.Register(20, "a", () => false, () => { }));
    }
}
