using Amorette.Platform;
using Amorette.Core;
using Amorette.Chat;
using Amorette.Platform.Hosting;
using BenchmarkDotNet.Attributes;

namespace Amorette.Benchmarks.Chat;

/// <summary>
/// One frame of the game's chat screen while the player scrolls back and forth over the latest bubbles, with a
/// conversation of 10 and of 10,000 messages. Only the bubbles on screen have rows, so the long conversation should
/// cost no more than 1.2 times the short one.
/// </summary>
[MemoryDiagnoser]
public class ChatConversationBenchmarks : IDisposable
{
    Scene shortConversation = null!;
    Scene longConversation = null!;

    [GlobalSetup]
    public void Setup()
    {
        shortConversation = new Scene(10);
        longConversation = new Scene(10_000);
    }

    /// <summary>A conversation of ten messages.</summary>
    [Benchmark(Baseline = true)]
    public void TenMessages() => shortConversation.Frame();

    /// <summary>A conversation of ten thousand messages.</summary>
    [Benchmark]
    public void TenThousandMessages() => longConversation.Frame();

    [GlobalCleanup]
    public void Cleanup() => Dispose();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (!disposing) return;
        shortConversation.Dispose();
        longConversation.Dispose();
    }

    sealed class Scene : IDisposable
    {
        readonly HeadlessGame game;
        readonly ChatPool pool;
        readonly string folder = Path.Combine(Path.GetTempPath(), "amorette-bench", Guid.NewGuid().ToString("N"));
        float phase;

        public Scene(int count)
        {
            Directory.CreateDirectory(folder);
            game = new HeadlessGame(AmoretteGame.Definition, new EngineOptions { ContentRoot = folder, DataFolder = folder, Seed = 1, Language = "en" });
            game.Boot(AmoretteGame.MainScene);
            game.Advance(1);
            var reference = game.FindComponent<GameReference>(includeInactive: true)!;
            pool = reference.chatPool;
            pool.AddConv("Lou");
            pool.SwitchConv("Lou");
            for (int i = 0; i < count; i++)
            {
                var ds = new ChatManager.DataString
                {
                    name = i % 2 == 0 ? "Lou" : ChatManager.MeCode,
                    text = "Message " + i + (i % 3 == 0 ? " with a longer tail that wraps onto a second line of the bubble" : ""),
                    think = i % 7 == 0,
                };
                pool.AddItem(ds, Color.White, reference);
            }
            game.Advance(2);
        }

        public void Frame()
        {
            // Back and forth over the last few bubbles, so rows leave and come back on both conversations.
            phase += 1f / 60f;
            float end = MathF.Max(0, pool.ContentHeight - 1500);
            float travel = MathF.Min(600, end);
            pool.ScrollOffset = end - travel * (0.5f - 0.5f * MathF.Cos(phase));
            game.Frame();
        }

        public void Dispose()
        {
            game.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
