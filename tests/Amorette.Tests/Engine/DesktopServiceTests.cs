/*
 * Checks the engine services that reach out to the desktop: opening web addresses and sharing a
 * text through the clipboard. Most address tests give AddressOpener a delegate in place of the
 * process start, so they can inspect the ProcessStartInfo, or make the start fail, without
 * launching anything. The sharing tests go through the ShareSheet of a TestWorld's engine, and one
 * swaps the engine's clipboard to force a failure.
 */
using System.Diagnostics;
using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Tests.Engine;

public class AddressOpenerTests
{
    [Theory]
    [InlineData("https://example.org/page?a=1&b=2")]
    [InlineData("http://example.org")]
    [InlineData("https://example.org/a;$(reboot)&x=`id`")]
    public void A_web_address_goes_to_the_launcher_as_its_one_argument(string address)
    {
        using var w = new TestWorld();
        var started = new List<ProcessStartInfo>();
        var opener = new AddressOpener(w.Engine.Log, info => { started.Add(info); return true; });
        Assert.True(opener.Open(address));
        var info = Assert.Single(started);
        Assert.Equal(AddressOpener.Launcher, info.FileName);
        Assert.False(info.UseShellExecute);
        Assert.Equal("", info.Arguments);
        Assert.Equal(new Uri(address).AbsoluteUri, Assert.Single(info.ArgumentList));
    }

    /// <summary>
    /// The rows cover an empty text, other schemes, something that looks like an option, a missing
    /// scheme, and a space or line break inside an otherwise valid address.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("--help")]
    [InlineData("example.org")]
    [InlineData("https://example.org/a b")]
    [InlineData("https://example.org/\nx")]
    [InlineData("mailto:someone@example.org")]
    public void Anything_but_a_web_address_is_refused_and_logged(string address)
    {
        using var w = new TestWorld();
        var started = 0;
        var opener = new AddressOpener(w.Engine.Log, _ => { started++; return true; });
        Assert.False(opener.Open(address));
        Assert.Equal(0, started);
        Assert.Empty(opener.Opened);
        Assert.True(w.Engine.Log.Contains("address refused"));
    }

    [Fact]
    public void A_launcher_that_cannot_start_is_logged_not_thrown()
    {
        using var w = new TestWorld();
        // Process.Start throws this exception type when the program cannot be found; Open has to
        // turn it into false and a log line.
        var opener = new AddressOpener(w.Engine.Log, _ => throw new System.ComponentModel.Win32Exception("no such file"));
        Assert.False(opener.Open("https://example.org"));
        Assert.True(w.Engine.Log.Contains("the browser could not be started"));
    }

    [Fact]
    public void A_run_without_the_desktop_records_the_address_and_launches_nothing()
    {
        using var w = new TestWorld();
        Assert.True(w.Engine.Addresses.Open("https://example.org/x"));
        Assert.Equal("https://example.org/x", Assert.Single(w.Engine.Addresses.Opened));
    }
}

public class ShareSheetTests
{
    sealed class RefusingClipboard : Clipboard
    {
        protected override bool Store(string text) => false;
    }

    [Fact]
    public void Sharing_copies_the_text_shows_the_toast_and_reports_completed()
    {
        using var w = new TestWorld();
        UiSystem.Of(w.Engine);
        var results = new List<ShareResult>();
        w.Engine.ShareSheet.Share("Amorette : https://example.org", "Copied", results.Add);
        Assert.Equal(ShareResult.Completed, Assert.Single(results));
        Assert.Equal("Amorette : https://example.org", w.Engine.Clipboard.Text);
        var toast = w.Engine.FindComponent<Toast>(includeInactive: true)!;
        Assert.True(toast.IsShowing);
        Assert.Equal("Copied", toast.Message);
        // One second more than ShowSeconds leaves the toast time to go.
        w.Seconds(Toast.ShowSeconds + 1);
        Assert.False(toast.IsShowing);
    }

    [Fact]
    public void A_refused_copy_reports_failed_and_shows_no_toast()
    {
        using var w = new TestWorld();
        UiSystem.Of(w.Engine);
        w.Engine.Clipboard = new RefusingClipboard();
        Assert.Equal(ShareResult.Failed, w.Engine.ShareSheet.Share("text", "Copied"));
        // Inactive objects are searched too, so null means that no toast was created, not merely
        // that it is hidden.
        Assert.Null(w.Engine.FindComponent<Toast>(includeInactive: true));
    }
}
