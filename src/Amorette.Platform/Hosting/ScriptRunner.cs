/*
 * Steps through a parsed script, driving the game through GameDriver and the frontend. BeforeFrame
 * is meant to run ahead of each frame: it asks CurrentDone about the running command, then lets
 * Begin start the next, until one has to be waited for. Waits end by the engine's clock, other
 * commands once the driver is no longer busy. The first failure ends the script for good, since
 * Failure is never cleared.
 */
using System.Globalization;

namespace Amorette.Platform.Hosting;

/// <summary>Runs an input script against a game, one command after another, on the engine's clock.</summary>
public sealed class ScriptRunner
{
    private readonly InputScript _script;
    private readonly Engine _engine;
    private readonly GameDriver _driver;
    private readonly IFrontend _frontend;
    /// <summary>
    /// Index of the next command to begin; it moves on as soon as a command starts, not when it
    /// ends.
    /// </summary>
    private int _next;
    private ScriptCommand? _current;
    /// <summary>
    /// Engine time at which the current wait ends or gives up; only the two wait verbs set and read
    /// it.
    /// </summary>
    private double _deadline;

    public ScriptRunner(InputScript script, Engine engine, GameDriver driver, IFrontend frontend)
    {
        _script = script;
        _engine = engine;
        _driver = driver;
        _frontend = frontend;
    }

    /// <summary>
    /// Stays false after a failure, so a caller that loops until the end must check Failure as
    /// well.
    /// </summary>
    public bool Finished => Failure is null && _current is null && _next >= _script.Commands.Count && !_driver.Busy;

    /// <summary>Why the script stopped, as "NAME:LINE: message", or null while all goes well.</summary>
    public string? Failure { get; private set; }

    /// <summary>Advances the script before a frame: finishes waits that are over and starts the next commands.</summary>
    public void BeforeFrame()
    {
        while (Failure is null)
        {
            // A timed-out wait-until-text also enters here: Fail has already cleared _current, so
            // the pattern below must tolerate null.
            if (_current is not null && !CurrentDone())
            {
                // A window that sleeps while nothing moves wakes when a wait ends, and checks for a text every frame.
                if (_current is { Verb: "wait" }) _engine.WakeAt(_deadline);
                else _engine.WakeAt(_engine.Time.Now);
                return;
            }
            _current = null;
            // Nothing begins while the driver still works on earlier input, even with no current
            // command.
            if (_driver.Busy || _next >= _script.Commands.Count) return;
            Begin(_script.Commands[_next++]);
        }
    }

    private bool CurrentDone()
    {
        var c = _current!;
        switch (c.Verb)
        {
            case "wait":
                return _engine.Time.HasReached(_deadline);
            case "wait-until-text":
                // The text is looked for before the deadline, so a label that appears on the very
                // frame the limit runs out still counts as success.
                if (_driver.IsTextVisible(c.Text)) return true;
                if (_engine.Time.HasReached(_deadline))
                    Fail(c, string.Create(CultureInfo.InvariantCulture, $"wait-until-text \"{c.Text}\": no visible label showed it within {c.Seconds:0.###} s"));
                return false;
            default:
                return !_driver.Busy;
        }
    }

    private void Begin(ScriptCommand c)
    {
        _current = c;
        switch (c.Verb)
        {
            case "wait":
            case "wait-until-text":
                // With the clock at 10 and "wait 2.5", the deadline is 12.5.
                _deadline = _engine.Time.Now + c.Seconds;
                break;
            case "tap":
                // The driver answers null when the tap was accepted, otherwise the reason, which
                // becomes the failure message.
                if (_driver.Tap(c.Text) is { } tapProblem) Fail(c, $"tap \"{c.Text}\": {tapProblem}");
                break;
            case "click":
                if (_driver.QuickTap(c.Text) is { } clickProblem) Fail(c, $"click \"{c.Text}\": {clickProblem}");
                break;
            case "tap-text":
                if (_driver.TapText(c.Text) is { } textProblem) Fail(c, $"tap-text \"{c.Text}\": {textProblem}");
                break;
            case "type":
                _driver.Type(c.Text);
                break;
            case "key":
                _driver.Press(c.Key);
                break;
            case "screenshot":
                // The picture shows the last frame presented, so commands begun in this same call
                // are not visible in it yet.
                if (!_frontend.CanScreenshot) Fail(c, "screenshot needs the window (run without --headless)");
                else _frontend.SaveScreenshot(c.Text);
                break;
        }
    }

    private void Fail(ScriptCommand c, string message)
    {
        Failure = $"{_script.Name}:{c.Line}: {message}";
        _current = null;
    }
}
