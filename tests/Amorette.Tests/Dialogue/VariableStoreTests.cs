/*
 * Checks how VariableStore holds text, numbers and booleans and reads each back as any of the
 * three. A missing variable gives a default instead of failing, and a declared one starts from its
 * initial text, read according to its type. The last test switches the current culture to show
 * that number formatting does not follow it.
 */
using Amorette.Dialogue;

namespace Amorette.Tests.Dialogue;

public class VariableStoreTests
{
    /// <summary>
    /// The columns are the stored value, then its reading as text, number and boolean. Text and
    /// boolean differ: the text "true" reads as the number 0, the boolean true as 1. The text "3.5"
    /// counts as true, "Lou" as false.
    /// </summary>
    public static TheoryData<object, string, double, bool> Conversions => new()
    {
        { "Lou", "Lou", 0, false },
        { "3.5", "3.5", 3.5, true },
        { "true", "true", 0, true },
        { "", "", 0, false },
        { 3.5, "3.5", 3.5, true },
        { 0.0, "0", 0, false },
        { true, "true", 1, true },
        { false, "false", 0, false },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void A_value_reads_as_text_number_and_boolean(object value, string text, double number, bool boolean)
    {
        var store = new VariableStore();
        store.SetValue("V", value);

        Assert.Equal(text, store.GetText("V"));
        Assert.Equal(number, store.GetNumber("V"));
        Assert.Equal(boolean, store.GetBoolean("V"));
    }

    [Fact]
    public void A_missing_variable_reads_as_empty_zero_and_false()
    {
        var store = new VariableStore();

        Assert.False(store.Exists("Nope"));
        Assert.Equal("", store.GetText("Nope"));
        Assert.Equal(0, store.GetNumber("Nope"));
        Assert.False(store.GetBoolean("Nope"));
    }

    /// <summary>
    /// Number text that does not parse gives 0 rather than an error, and an Item keeps its text as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(FieldType.Text, "Lou", "Lou")]
    [InlineData(FieldType.Number, "3.5", 3.5)]
    [InlineData(FieldType.Number, "oops", 0.0)]
    [InlineData(FieldType.Boolean, "true", true)]
    [InlineData(FieldType.Boolean, "False", false)]
    [InlineData(FieldType.Item, "x", "x")]
    public void A_declared_variable_starts_from_its_initial_value_read_by_its_type(FieldType type, string initial, object expected)
    {
        var store = new VariableStore();
        store.Initialize(new DialogueVariable { Name = "V", Type = type, InitialValue = initial });

        Assert.Equal(expected, store.GetValue("V"));
    }

    [Fact]
    public void Numbers_read_as_invariant_text_whatever_the_culture()
    {
        var previous = System.Globalization.CultureInfo.CurrentCulture;
        // French writes 3.5 with a comma, so formatting or parsing by the current culture would
        // fail the assertions below.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("fr-FR");
        try
        {
            var store = new VariableStore();
            store.Set("V", 3.5);
            store.Set("T", "2.25");

            Assert.Equal("3.5", store.GetText("V"));
            Assert.Equal(2.25, store.GetNumber("T"));
        }
        finally
        {
            // Put back even when an assertion fails, since the culture would otherwise carry over
            // to code run later on this thread.
            System.Globalization.CultureInfo.CurrentCulture = previous;
        }
    }
}
