using System.Numerics;
using Amorette.Platform;
using Amorette.Tests.Story;

namespace Amorette.Tests.Interface;

/// <summary>The main scene on the virtual clock with a small first chapter, its interface and pointer gestures in window pixels.</summary>
internal sealed class InterfaceWorld : IDisposable
{
    public InterfaceWorld()
    {
        Story = new StoryWorld(new[] { ChapterFixtures.First });
        Story.Game.Advance(0.5);
    }

    public StoryWorld Story { get; }
    public InterfaceManager Ui => Story.Reference.interfaceManager;
    public TutorielManager Tutorial => Story.Reference.tutorielManager;
    public Platform.Engine Engine => Story.Engine;

    /// <summary>Width of the headless window in pixels.</summary>
    public const float Width = 540;

    public void Back() => Story.Game.Press(Key.Escape);

    public void Wait(double seconds) => Story.Game.Advance(seconds);

    /// <summary>A swipe between two points given in screen widths from the bottom-left corner, over a number of frames.</summary>
    public void Swipe(Vector2 from, Vector2 to, int frames = 10) =>
        Story.Game.Drag(ToWindow(from), ToWindow(to), frames);

    static Vector2 ToWindow(Vector2 widths) => new(widths.X * Width, 960 - widths.Y * Width);

    public void Dispose() => Story.Dispose();
}
