using Amorette.Platform;
using Amorette.Platform.Hosting;

namespace Amorette;

/// <summary>The game as the hosts see it: its title, scenes and engine set-up.</summary>
public static class AmoretteGame
{
    public const string MainScene = "main";

    public static GameDefinition Definition { get; } = new()
    {
        Title = "Amorette",
        StartScene = MainScene,
        RegisterScenes = RegisterScenes,
    };

    private static void RegisterScenes(Engine engine)
    {
        engine.Scenes.Register(MainScene, e => e.CreateObject("Main"));
    }
}
