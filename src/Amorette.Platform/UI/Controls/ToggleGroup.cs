namespace Amorette.Platform.UI;

/// <summary>Keeps at most one of its toggles on: turning one on turns the others off.</summary>
public sealed class ToggleGroup : UiBehaviour
{
    readonly List<Toggle> toggles = new();

    /// <summary>Whether tapping the toggle that is on turns it off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>Adds a toggle to the group.</summary>
    public void Add(Toggle toggle)
    {
        if (!toggles.Contains(toggle)) toggles.Add(toggle);
        toggle.Group = this;
    }

    internal void NotifyOn(Toggle on)
    {
        foreach (var toggle in toggles)
        {
            if (!ReferenceEquals(toggle, on)) toggle.IsOn = false;
        }
    }
}
