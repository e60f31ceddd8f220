using Amorette.Platform;
using Amorette.Core;
using Amorette.Platform.Hosting;
using Amorette.Vazaduriz;
using BenchmarkDotNet.Attributes;

namespace Amorette.Benchmarks.Vazaduriz;

/// <summary>
/// One frame of the Vazaduriz profile while the player scrolls its wall up and down, with an account of 5 and of 100
/// posts. A frame with 100 posts should cost no more than 1.2 times a frame with 5.
/// </summary>
[MemoryDiagnoser]
public class VazadurizWallBenchmarks : IDisposable
{
    Scene fewPosts = null!;
    Scene manyPosts = null!;

    [GlobalSetup]
    public void Setup()
    {
        fewPosts = new Scene(5);
        manyPosts = new Scene(100);
    }

    /// <summary>An account of five posts.</summary>
    [Benchmark(Baseline = true)]
    public void FivePosts() => fewPosts.Frame();

    /// <summary>An account of a hundred posts.</summary>
    [Benchmark]
    public void HundredPosts() => manyPosts.Frame();

    [GlobalCleanup]
    public void Dispose()
    {
        fewPosts.Dispose();
        manyPosts.Dispose();
        GC.SuppressFinalize(this);
    }

    sealed class Scene : IDisposable
    {
        readonly HeadlessGame game;
        readonly VazadurizWall wall;
        readonly string folder = Path.Combine(Path.GetTempPath(), "amorette-bench", Guid.NewGuid().ToString("N"));
        float phase;

        public Scene(int posts)
        {
            Directory.CreateDirectory(folder);
            var social = new VazadurizSave { nbFollower = 1200 };
            for (var i = 0; i < posts; i++)
            {
                social.pictInSave.Add(new VazadurizSave.PictVazadurizSave
                {
                    namePict = "p" + i, pathImage = "Pictures/p" + i, materialName = i % 2 == 0 ? "Warm" : "", nbLike = "12", myCom = "Post " + i,
                });
            }
            File.WriteAllText(Path.Combine(folder, "MireluneMansionVazaduriz.json"), SaveJson.ToJson(social));
            game = new HeadlessGame(AmoretteGame.Definition, new EngineOptions { ContentRoot = folder, DataFolder = folder, Seed = 1, Language = "en" });
            game.Boot();
            game.Advance(1);
            var manager = game.FindComponent<GameReference>(includeInactive: true)!.vazadurizManager;
            manager.OpenVazaduriz();
            wall = manager.vazadurizWall;
            game.Advance(2);
        }

        public void Frame()
        {
            // Up and down over a screen and a half of the wall, so cells leave the view and come back in both.
            phase += 1f / 60f;
            wall.scrollView.VerticalNormalizedPosition = 0.5f + 0.5f * MathF.Cos(phase);
            game.Frame();
        }

        public void Dispose()
        {
            game.Dispose();
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }
}
