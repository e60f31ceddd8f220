/*
 * Writes awkward files byte for byte and runs check, build and play on each. The three verbs must
 * return the same exit code, and check must also print the expected message. Each test works in
 * its own temporary folder, which Dispose deletes.
 */
using Tool = Amorette.StoryTool.StoryTool;

namespace Amorette.Tests.StoryTool;

/// <summary>Files as editors really save them: every verb answers with a message, never with a crash.</summary>
public class OddFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("amorette-odd").FullName;

    public void Dispose()
    {
        Directory.Delete(_folder, true);
        GC.SuppressFinalize(this);
    }

    private static byte[] Utf8(string text) => System.Text.Encoding.UTF8.GetBytes(text);

    public static TheoryData<string, byte[], int, string> OddFiles => new()
    {
        { "empty file", Array.Empty<byte>(), Tool.Failure, "1:1: error: the file holds no conversation" },
        { "only comments", Utf8("// plus tard\n// encore\n"), Tool.Failure, "1:1: error: the file holds no conversation" },
        { "byte order mark and CRLF", Utf8("\uFEFFtitle: T\r\nactor: Lou\r\nLou: Salut\r\n  en: Hi\r\n@End\r\n"), Tool.Success, "0 error(s)" },
        { "tabs for indentation", Utf8("title: T\nactor: Lou\nLou: a\n\ten: b\n> x\n\tLou: y\n> z\n@End\n"), Tool.Success, "0 error(s)" },
        { "a very long line", Utf8("title: T\nactor: Lou\nLou: " + new string('a', 200_000) + "\n@End"), Tool.Success, "0 error(s)" },
        { "Latin-1 accents", new byte[] { (byte)'t', (byte)'i', (byte)'t', (byte)'l', (byte)'e', (byte)':', (byte)' ', (byte)'T', (byte)'\n', (byte)'L', (byte)':', (byte)' ', (byte)'C', (byte)'a', (byte)'f', 0xE9 }, Tool.Failure, "2:7: error: the file is not saved as UTF-8" },
        { "a Latin-1 marker", Utf8("title: T\nactor: Lou\nLou: ").Concat(new byte[] { 0xA4, (byte)'S', (byte)'=', (byte)'x', 0xA4 }).ToArray(), Tool.Failure, "3:6: error: the file is not saved as UTF-8" },
        { "a long run of jumps", Utf8("title: T\nactor: Lou\n" + string.Concat(Enumerable.Range(0, 50_000).Select(i => $"== l{i}\n-> l{i + 1}\n")) + "== l50000\nLou: fin\n@End"), Tool.Success, "0 error(s)" },
    };

    [Theory]
    [MemberData(nameof(OddFiles))]
    public void Every_verb_answers_an_odd_file_with_a_message(string kind, byte[] bytes, int code, string message)
    {
        var path = Path.Combine(_folder, "Episode 0.story");
        // Bytes are written as they stand, since writing text would encode it again and repair the
        // invalid rows.
        File.WriteAllBytes(path, bytes);

        foreach (var verb in new[] { "check", "build", "play" })
        {
            var output = new StringWriter();
            var errors = new StringWriter();
            // The two answers serve play, which meets a menu in the file indented with tabs.
            var result = Tool.Run(new[] { verb, path }, output, errors, new StringReader("1\n1\n"));

            Assert.True(result == code, $"{kind}, {verb}: exit {result}\n{output}{errors}");
            if (verb == "check")
            {
                Assert.Contains(message, output.ToString() + errors);
            }
        }
    }
}
