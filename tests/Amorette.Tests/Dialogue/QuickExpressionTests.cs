/*
 * Compares the evaluation of short expressions by DialogueScript with that of NCalc, taken as the
 * reference. Each case is evaluated both ways over the same variables and must give the same
 * result, an exception counting as a result through its type. The flag beside each expression says
 * whether QuickExpression is expected to handle it alone, so an expression that moves from one
 * route to the other is noticed too.
 */
using System.Globalization;
using Amorette.Dialogue;
using NCalc;

namespace Amorette.Tests.Dialogue;

public class QuickExpressionTests
{
    /// <summary>
    /// Covers the kinds of value the cases need: booleans, a whole and a fractional number, plain
    /// and numeric text, and a name with a space, which an expression writes in brackets.
    /// </summary>
    private static VariableStore Variables()
    {
        var variables = new VariableStore();
        variables.Set("Met", true);
        variables.Set("Paid", false);
        variables.Set("Score", 3);
        variables.Set("Half", 2.5);
        variables.Set("Name", "Lou");
        variables.Set("Digits", "12");
        variables.Set("Has hat", false);
        return variables;
    }

    // What the general parser gives, or the type of what it throws.
    private static object? General(string expression, VariableStore variables)
    {
        var parsed = new Expression(expression, CultureInfo.InvariantCulture);
        // Throws only when evaluation reaches the unknown name: "Met or Unknown" stops at Met and
        // gives true, while "Unknown > 1" ends as a KeyNotFoundException.
        parsed.EvaluateParameter += (name, args) => args.Result = variables.GetValue(name) ?? throw new KeyNotFoundException(name);
        try
        {
            // Brings whole and decimal numbers to double, so the comparison does not depend on the
            // numeric type the parser picked: 12 becomes 12.0.
            return parsed.Evaluate() switch
            {
                int i => (double)i,
                long l => (double)l,
                decimal m => (double)m,
                var value => value,
            };
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            return e.GetType();
        }
    }

    [Theory]
    [InlineData("Met", true)]
    [InlineData("not Met", true)]
    [InlineData("!Paid", true)]
    [InlineData("[Has hat]", true)]
    [InlineData("Score >= 3", true)]
    [InlineData("Score > 3", true)]
    [InlineData("Score < 4", true)]
    [InlineData("Score <= 2", true)]
    [InlineData("Score == 3", true)]
    [InlineData("Score != 3", true)]
    [InlineData("Met and Score > 2", true)]
    [InlineData("Met && Paid", true)]
    [InlineData("Paid or Score > 2", true)]
    [InlineData("Paid || Paid", true)]
    [InlineData("Paid and Unknown", true)]
    [InlineData("Met or Unknown", true)]
    [InlineData("Score + 1", true)]
    [InlineData("Score - 5", true)]
    [InlineData("true", true)]
    [InlineData("false", true)]
    [InlineData("12", true)]
    [InlineData("'Zoé'", true)]
    [InlineData("Name", true)]
    // Outside the quick forms, or values they leave to the general parser: the same result all the same.
    [InlineData("Half >= 2", false)]
    [InlineData("Half + 1", false)]
    [InlineData("Digits > 3", false)]
    [InlineData("Name + 1", false)]
    [InlineData("not Score", false)]
    [InlineData("Score and Met", false)]
    [InlineData("Unknown > 1", false)]
    [InlineData("Unknown", false)]
    [InlineData("Met and Paid or Met", false)]
    [InlineData("True", false)]
    [InlineData("Score >= 2.5", false)]
    [InlineData("(Score > 1)", false)]
    public void Quick_forms_give_what_the_general_parser_gives(string expression, bool quickForm)
    {
        var variables = Variables();
        var warnings = new List<string>();
        var script = new DialogueScript(variables, warnings.Add);

        object? quick;
        try
        {
            quick = script.Evaluate(expression);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Kept as a type, like on the reference side, so when one evaluation fails the other
            // must fail with the same exception type.
            quick = e.GetType();
        }

        var general = General(expression, variables);
        Assert.Equal(general, quick);
        // A null or failed result must count as false, and any other goes through AsBoolean.
        // IsTrue must therefore not throw, even for an expression whose evaluation does.
        Assert.Equal(general is not (null or Type) && VariableStore.AsBoolean(general), new DialogueScript(variables, _ => { }).IsTrue(expression));
        // False covers two outcomes: Parse gives no form at all, or it gives one whose TryEvaluate
        // declines the values at hand.
        Assert.Equal(quickForm, QuickExpression.Parse(expression) is { } form && form.TryEvaluate(variables, out _));
    }
}
