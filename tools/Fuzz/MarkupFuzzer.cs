using Amorette.Chat;
using Amorette.Dialogue;
using Amorette.Platform.UI;
using Amorette.StoryTool.Playing;

namespace Amorette.Fuzz;

/// <summary>
/// Feeds seeded texts of markup and expression tokens to every reader of a line: the chat markup, rich text, the
/// dialogue runtime's text formatter, the story tool's markup preview, and conditions and scripts. A case fails when
/// a reader throws or does not answer.
/// </summary>
public static class MarkupFuzzer
{
    static readonly string?[] Speakers = { null, "Lou", MessageMarkup.ThinkSpeaker, MessageMarkup.OffSpeaker, "me" };

    public static FuzzResult Run(int seed, int tries)
    {
        var result = new FuzzResult("markup and expression fuzz", seed);
        var mutator = new Mutator(seed);
        var variables = new VariableStore();
        variables.Set("Met", true);
        variables.Set("Score", 3);
        variables.Set("NamePlayer", "Léa");
        var script = new DialogueScript(variables, _ => { });
        var rich = new RichText();
        static bool Found(string variable, out string name, out int price)
        {
            name = variable;
            price = variable.Length;
            return variable.Length % 2 == 0;
        }
        for (var i = 0; i < tries; i++)
        {
            var text = mutator.Noise(i % 10 == 0 ? 400 : 30);
            var speaker = Speakers[mutator.Next(Speakers.Length)];
            var failure = CaseGuard.Run($"case {i} ({text.Length} characters)", () =>
            {
                var ds = MessageMarkup.Parse(text, i % 2 == 0, speaker, Found, Found);
                rich.Parse(ds.text ?? "");
                rich.Parse(text);
                MessageMarkup.ConvertSprites(text);
                MarkupPreview.Show(text, i % 2 == 0);
                TextFormatter.Format(text, null, variables);
                script.IsTrue(text);
                script.Run(text);
                DialogueScript.CheckExpression(text);
                DialogueScript.CheckScript(text);
                DialogueScript.VariablesRead(text);
            }, out var hung);
            result.Count(failure is null ? null : failure + " [text: " + Escaped(text) + "]");
            if (hung) break;
        }
        return result;
    }

    static string Escaped(string text) => string.Concat(text.Take(200).Select(c => c < 32 || char.IsSurrogate(c) ? $"\\u{(int)c:X4}" : c.ToString()));
}
