/*
 * Checks the small language of conditions and assignments that dialogue entries carry. Setup gives
 * a DialogueScript over a new VariableStore with four known variables, and a list that gathers its
 * warnings; a test passes text to IsTrue or Run and then looks at the result, the variables and
 * the warnings together. Bad text does not throw: a condition turns out false and a statement is
 * skipped, with a warning for it. The static methods of DialogueScript read the same text without
 * any variables, and have to refuse what the running script refuses.
 */
using Amorette.Dialogue;

namespace Amorette.Tests.Dialogue;

public class DialogueScriptTests
{
    private static (DialogueScript Script, VariableStore Variables, List<string> Warnings) Setup()
    {
        var variables = new VariableStore();
        variables.Set("Met", true);
        variables.Set("Score", 3);
        variables.Set("Name", "Lou");
        // The name holds a space, so scripts write it in square brackets.
        variables.Set("Has hat", false);
        var warnings = new List<string>();
        return (new DialogueScript(variables, warnings.Add), variables, warnings);
    }

    /// <summary>
    /// An empty condition holds, so an entry without one is open. A single = compares just like ==,
    /// and a bare number counts as true when it is 3, as Score is here.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("Met", true)]
    [InlineData("not Met", false)]
    [InlineData("Met and Score > 2", true)]
    [InlineData("Met and Score > 3", false)]
    [InlineData("not Met or Score >= 3", true)]
    [InlineData("Name == 'Lou'", true)]
    [InlineData("Name = 'Lou'", true)]
    [InlineData("Name != 'Lou'", false)]
    [InlineData("[Has hat] == false", true)]
    [InlineData("Score", true)]
    public void Conditions_read_like_the_writer_wrote_them(string condition, bool expected)
    {
        var (script, _, warnings) = Setup();

        Assert.Equal(expected, script.IsTrue(condition));
        Assert.Empty(warnings);
    }

    /// <summary>
    /// The first case cannot be parsed; the second parses but names a variable that does not exist.
    /// Both give false and exactly one warning.
    /// </summary>
    [Theory]
    [InlineData("Met and (")]
    [InlineData("Unknown == 1")]
    public void A_broken_condition_is_logged_and_false(string condition)
    {
        var (script, _, warnings) = Setup();

        Assert.False(script.IsTrue(condition));
        Assert.Single(warnings);
    }

    /// <summary>
    /// Score starts at 3, so "Score -= 1; Score *= 4" goes 3, 2, 8, which shows that statements run
    /// from left to right. The semicolon inside 'a;b' belongs to the text and ends no statement. A
    /// plain = may create a variable, as Fresh shows, and its value can be a comparison.
    /// </summary>
    [Theory]
    [InlineData("Score = 10", "Score", "10")]
    [InlineData("Score += 2", "Score", "5")]
    [InlineData("Score -= 1; Score *= 4", "Score", "8")]
    [InlineData("Score /= 2", "Score", "1.5")]
    [InlineData("Name += ' Martin'", "Name", "Lou Martin")]
    [InlineData("Name = 'a;b'", "Name", "a;b")]
    [InlineData("Met = not Met", "Met", "false")]
    [InlineData("[Has hat] = true", "Has hat", "true")]
    [InlineData("Fresh = Score > 2", "Fresh", "true")]
    public void Scripts_assign_variables(string text, string name, string expected)
    {
        var (script, variables, warnings) = Setup();

        script.Run(text);

        Assert.Equal(expected, variables.GetText(name));
        Assert.Empty(warnings);
    }

    // The pieces a statement is read into; null when it is not an assignment.
    [Theory]
    [InlineData("  Score+=2  ", "Score|+=|2")]
    [InlineData("x=-1", "x|=|-1")]
    [InlineData("a.b_1 *= 3", "a.b_1|*=|3")]
    [InlineData("[Has hat]=true", "Has hat|=|true")]
    [InlineData("x = a\nb ", "x|=|a\nb")]
    [InlineData("x = ", "x|=|")]
    [InlineData("x =", null)]
    [InlineData("x == 1", null)]
    [InlineData("x -== 1", null)]
    [InlineData("x + = 1", null)]
    [InlineData("[] = 1", null)]
    [InlineData("[a = 1", null)]
    [InlineData("1x = 2", null)]
    [InlineData("= 2", null)]
    public void A_statement_reads_as_a_name_an_operator_and_a_value(string statement, string? expected)
    {
        // A refused statement yields nothing, so SingleOrDefault gives null; it would throw if one
        // statement were read as two.
        var read = DialogueScript.AssignmentsWithOperators(statement).Select(a => $"{a.Name}|{a.Operator}|{a.Value}").SingleOrDefault();

        Assert.Equal(expected, read);
        // CheckScript returns null when it has no complaint, which counts as false here. "x = " is
        // still an assignment, with an empty value, so any complaint about it must not be this
        // one; without the trailing space it is refused.
        Assert.Equal(expected == null, DialogueScript.CheckScript(statement)?.Contains("is not an assignment", StringComparison.Ordinal) ?? false);
    }

    [Fact]
    public void A_failing_statement_is_logged_and_the_others_still_run()
    {
        var (script, variables, warnings) = Setup();

        // Two statements fail for different reasons: += needs a variable that exists, and "Bad
        // stuff" is no assignment. The third one runs after a failure, and the failed += leaves no
        // Nope behind.
        script.Run("Score = 1; Nope += 1; Met = false; Bad stuff");

        Assert.Equal(1, variables.GetNumber("Score"));
        Assert.False(variables.GetBoolean("Met"));
        Assert.Equal(2, warnings.Count);
        Assert.False(variables.Exists("Nope"));
    }
    /// <summary>
    /// Pairs of an expression and a piece of the message it must give. Length is judged first:
    /// 100,000 balanced pairs are "at most" and not "nest deeper", and 40,000 spaces count towards
    /// it. Depth comes before balance: 90 open levels are "nest deeper" although none is closed,
    /// while 90 repeats of "not" inside one open parenthesis are merely "not closed".
    /// </summary>
    public static TheoryData<string, string> RefusedExpressions => new()
    {
        { new string('(', 22) + "not", "not closed" },
        { new string('(', 26) + "not", "not closed" },
        { new string('(', 28) + "Met", "not closed" },
        { new string('(', 31), "not closed" },
        { string.Concat(Enumerable.Repeat("(not Met or ", 90)), "nest deeper" },
        { "(" + string.Concat(Enumerable.Repeat("not Met or ", 90)) + "Met", "not closed" },
        { "Met)", "closes nothing" },
        { new string('(', 100_000) + "Met" + new string(')', 100_000), "at most" },
        { new string('(', 40) + "Met" + new string(')', 40), "nest deeper" },
        { "Met" + new string(' ', 40_000) + "or Met", "at most" },
    };

    [Theory]
    [MemberData(nameof(RefusedExpressions))]
    public async Task Unbalanced_deep_or_overlong_expressions_are_refused_at_once_everywhere_they_are_read(string expression, string message)
    {
        var (script, _, warnings) = Setup();

        // A hang guard only: the parser used to take minutes on these.
        await Task.Run(() =>
        {
            // The same expression goes through five ways of reading it. VariablesRead answers
            // null, which differs from an empty result for an expression that reads no variables.
            Assert.False(script.IsTrue(expression));
            script.Run("Score = " + expression);
            Assert.Contains(message, DialogueScript.CheckExpression(expression));
            Assert.Contains(message, DialogueScript.CheckScript("Score = " + expression));
            Assert.Null(DialogueScript.VariablesRead(expression));
        }).WaitAsync(TimeSpan.FromSeconds(60));

        // Only IsTrue and Run write to the list, one warning apiece; the static checks return
        // their message instead.
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, w => Assert.Contains(message, w));
    }

    /// <summary>
    /// Parentheses inside quotes, single or double, do not count towards balance or depth, and four
    /// real levels are within the limit.
    /// </summary>
    [Theory]
    [InlineData("Name == ')(('", false)]
    [InlineData("Name != \"((((\"", true)]
    [InlineData("[Has hat] == false and ((((Score > 2))))", true)]
    public void Parentheses_inside_texts_and_balanced_nesting_still_parse(string condition, bool expected)
    {
        var (script, _, warnings) = Setup();

        Assert.Equal(expected, script.IsTrue(condition));
        Assert.Empty(warnings);
        Assert.Null(DialogueScript.CheckExpression(condition));
    }
}
