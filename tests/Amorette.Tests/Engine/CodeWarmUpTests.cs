using Amorette.Platform;

namespace Amorette.Tests.Engine;

public sealed class CodeWarmUpTests
{
    static readonly List<string> Ran = [];

    /// <summary>Every member says when it ran: the warm-up must compile them without running any.</summary>
    sealed class Warmed
    {
        static Warmed() => Ran.Add("static constructor");

        public Warmed() => Ran.Add("constructor");

        public void Method() => Ran.Add("method");

        public IEnumerable<int> Routine()
        {
            Ran.Add("routine");
            yield return 1;
        }

        public static T Generic<T>(T value) => value;

        public abstract class Abstract
        {
            public abstract void Nothing();
        }
    }

    [Fact]
    public void The_named_types_are_compiled_after_the_first_frames_without_running_any_of_their_code()
    {
        using var w = new TestWorld();
        var warmUp = CodeWarmUp.Install(w.Engine, [typeof(Warmed)]);
        w.Frames(2);
        Assert.False(warmUp.Wait(TimeSpan.Zero));

        w.Frames(3);
        Assert.True(warmUp.Wait(TimeSpan.FromSeconds(30)));
        w.Frames(1);

        Assert.Empty(Ran);
        // The two constructors, Method, Routine and the constructor of the routine's state machine, whose steps are virtual.
        Assert.Equal(5, warmUp.Compiled);
        Assert.Single(w.Engine.Log.Lines, l => l.Text == $"code warm-up: {warmUp.Compiled} methods compiled");
    }
}
