namespace Amorette.Tests.Window;

/// <summary>
/// The tests that open real windows take turns: under the suite's load, several games and window queries connecting to
/// the virtual X server at once could now and then be refused a connection, which says nothing about the game.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealWindowRuns
{
    public const string Name = "Real windows";
}
