/*
 * Mirrors the state of a DailyRewardsCalendar onto widgets that DailyCalendarBuilder assigns.
 * Refresh redraws everything when the component is enabled and when the calendar raises Changed,
 * while OnUpdate handles what only the passing of time changes: the countdown, and the moment a
 * gift becomes claimable. The view keeps no reward state of its own, only the last countdown
 * second written.
 */
using Amorette.Platform;
using Amorette.Platform.UI;
using Amorette.Interface;

namespace Amorette.Economy;

/// <summary>
/// Shows the daily calendar: each day's reward, the days claimed in the current cycle marked, today's day raised,
/// and the claim button, or the time until the next gift once today's is taken.
/// </summary>
public sealed class DailyCalendarView : Component
{
    public const string ClaimKey = "daily.claim";
    public const string NextKey = "daily.next";

    public DailyRewardsCalendar calendar = null!;
    public Image[] cells = Array.Empty<Image>();
    public SceneObject[] claimedMarks = Array.Empty<SceneObject>();
    public Label[] amounts = Array.Empty<Label>();
    public Image[] pictures = Array.Empty<Image>();
    /// <summary>Per day, the second amount and its picture, shown when the day has one.</summary>
    public Label[] secondAmounts = Array.Empty<Label>();
    public Image[] secondPictures = Array.Empty<Image>();
    public Button claimButton = null!;
    public Label nextGift = null!;

    /// <summary>
    /// The countdown second last written to the label; -1 forces the next write.
    /// </summary>
    int shownSeconds = -1;

    protected override void OnEnabled()
    {
        calendar.Changed += Refresh;
        Refresh();
    }

    /// <summary>
    /// Pairs with the subscription in OnEnabled; without it, enabling again would run Refresh twice
    /// per change.
    /// </summary>
    protected override void OnDisabled() => calendar.Changed -= Refresh;

    public void Refresh()
    {
        var sprites = UiSystem.Of(Engine).Sprites;
        var next = calendar.NextDay;
        var canClaim = calendar.CanClaim;
        for (var day = 0; day < cells.Length && day < calendar.days.Count; day++)
        {
            var entry = calendar.GetReward(day);
            var claimed = calendar.IsClaimed(day);
            claimedMarks[day].SetActive(claimed);
            // The next day counts as today only while it can be claimed, so after a claim no cell
            // has the accent colour.
            var today = canClaim && day == next;
            cells[day].Color = today ? Theme.AccentSoft : claimed ? Theme.Divider : Theme.SurfaceSunken;
            amounts[day].Text = "+" + NumberText.Of(entry.reward);
            Picture(pictures[day], entry.unit, sprites);
            var second = entry.reward2 > 0;
            secondAmounts[day].SceneObject.SetActive(second);
            secondPictures[day].SceneObject.SetActive(second);
            // A second reward of zero or less hides both widgets, and their old content can stay
            // because it is not visible.
            if (!second) continue;
            secondAmounts[day].Text = "+" + NumberText.Of(entry.reward2);
            Picture(secondPictures[day], entry.unit2, sprites);
        }
        claimButton.SceneObject.SetActive(canClaim);
        nextGift.SceneObject.SetActive(!canClaim);
        shownSeconds = -1;
        UpdateNextGift();
    }

    static void Picture(Image image, string unit, SpriteStore sprites)
    {
        // A unit other than the ticket, even an empty one, gets the gold star.
        var ticket = unit == DailyRewardEntry.Ticket;
        image.Sprite = sprites.Load(ScreenParts.IconFolder + "/" + (ticket ? "ticket" : "star"));
        image.Color = ticket ? Theme.Accent : Theme.Gold;
    }

    protected override void OnUpdate()
    {
        // Once waiting ends the button is still hidden, which triggers one full Refresh; that
        // shows the button, so later frames do nothing here.
        if (!calendar.CanClaim) UpdateNextGift();
        else if (!claimButton.SceneObject.ActiveSelf) Refresh();
    }

    void UpdateNextGift()
    {
        var left = calendar.UntilNextClaim;
        // Rounding up gives a key that changes once per second, so the label isn't rebuilt each
        // frame. With 58.9 seconds left the key is 59 and the text reads 00:00:58, as the format
        // drops fractions.
        var seconds = (int)Math.Ceiling(left.TotalSeconds);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        LocalisedText.On(nextGift, NextKey, left.ToString(@"hh\:mm\:ss", System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The claim button: takes today's gift.</summary>
    public void Claim() => calendar.Claim();
}
