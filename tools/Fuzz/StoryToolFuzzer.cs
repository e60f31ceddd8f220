using Amorette.StoryTool;

namespace Amorette.Fuzz;

/// <summary>
/// Feeds the story tool's build, check and play, in process, with seeded mutations of the shipped chapters. A case
/// fails when the tool throws, answers with an exit code it does not define, or does not answer at all.
/// </summary>
public static class StoryToolFuzzer
{
    public static FuzzResult Run(int seed, int tries)
    {
        var result = new FuzzResult("storytool fuzz", seed);
        var chapters = Directory.GetFiles(RepositoryFiles.ContentRoot, "*.story", SearchOption.AllDirectories)
            .Where(f => Path.GetFileName(Path.GetDirectoryName(f)) == "Chapitre").Order(StringComparer.Ordinal).ToArray();
        var texts = chapters.Select(File.ReadAllText).ToArray();
        var work = RepositoryFiles.NewWorkFolder("storytool-fuzz");
        var mutator = new Mutator(seed);
        for (var i = 0; i < tries; i++)
        {
            var pick = mutator.Next(chapters.Length);
            var story = Path.GetFileName(Path.GetDirectoryName(Path.GetDirectoryName(chapters[pick])))!;
            var folder = Path.Combine(work, story, "Chapitre");
            if (!Directory.Exists(folder))
            {
                Directory.CreateDirectory(folder);
                var info = Path.Combine(Path.GetDirectoryName(chapters[pick])!, "Info.xml");
                if (File.Exists(info)) File.Copy(info, Path.Combine(folder, "Info.xml"));
            }
            var file = Path.Combine(folder, Path.GetFileName(chapters[pick]));
            var mutated = mutator.Mutate(texts[pick]);
            var bytes = Bytes(mutated, mutator);
            File.WriteAllBytes(file, bytes);
            var verb = (i % 3) switch { 0 => "check", 1 => "build", _ => "play" };
            var args = verb == "play"
                ? new[] { "play", file, "--choices", string.Join(',', Enumerable.Range(0, 40).Select(_ => 1 + mutator.Next(3))) }
                : new[] { verb, file };
            var label = $"case {i} ({verb} of a mutation of {Path.GetFileName(chapters[pick])})";
            var failure = CaseGuard.Run(label, () =>
            {
                var code = StoryTool.StoryTool.Run(args, TextWriter.Null, TextWriter.Null, new StringReader(""));
                if (code is not (StoryTool.StoryTool.Success or StoryTool.StoryTool.Failure or StoryTool.StoryTool.Usage))
                    throw new InvalidOperationException($"exit code {code}");
            }, out var hung);
            if (failure is not null)
            {
                var kept = Path.Combine(work, $"failure-{i}.story");
                File.WriteAllBytes(kept, bytes);
                failure += $" [input kept as {kept}]";
            }
            result.Count(failure);
            if (hung) break;
        }
        if (result.Failures.Count == 0) Directory.Delete(work, true);
        return result;
    }

    // A file holds bytes: half a surrogate pair becomes the replacement character, and now and then a byte that is
    // no UTF-8 at all goes in as it is.
    static byte[] Bytes(string text, Mutator mutator)
    {
        var bytes = new System.Text.UTF8Encoding(false).GetBytes(text).ToList();
        if (mutator.Next(10) == 0) bytes.Insert(mutator.Next(bytes.Count + 1), (byte)(0x80 + mutator.Next(0x80)));
        return bytes.ToArray();
    }
}
