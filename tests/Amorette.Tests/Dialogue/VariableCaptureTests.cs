/*
 * Covers CaptureVariables and RestoreVariables, which carry a runtime's declared variables as a
 * list of typed records. The type of a record says whether Text, Number or Boolean holds its
 * value. The tests capture changed values, restore single records, then pass a whole capture from
 * one runtime to another.
 */
using Amorette.Dialogue;

namespace Amorette.Tests.Dialogue;

public class VariableCaptureTests
{
    private static DialogueRuntime Runtime()
    {
        var runtime = new DialogueRuntime(() => 0, _ => { });
        runtime.Databases.Add(DialogueFixture.Compile("""
            title: Chat
            actor: Lou
            var: Mood = 1
            var: Met = false
            var: NamePlayer = "Zoé"
            Lou: Salut
            """));
        return runtime;
    }

    [Fact]
    public void Capturing_takes_each_declared_variable_in_order_with_its_value_in_the_member_of_its_type()
    {
        var runtime = Runtime();
        runtime.Variables.Set("Mood", 2.5);
        runtime.Variables.Set("Met", true);
        // Present in the store but declared in no database, so it must be missing from the
        // capture: the list follows the declarations, not the store's contents.
        runtime.Variables.Set("Undeclared", "kept out");

        var captured = runtime.CaptureVariables();

        // The records are compared by value, so the members not named here must be at their
        // defaults as well.
        Assert.Equal(
            new[]
            {
                new CapturedVariable("Mood", FieldType.Number, Number: 2.5),
                new CapturedVariable("Met", FieldType.Boolean, Boolean: true),
                new CapturedVariable("NamePlayer", FieldType.Text, Text: "Zoé"),
            },
            captured);
    }

    [Fact]
    public void A_variable_of_a_type_without_a_value_is_captured_without_one()
    {
        var runtime = new DialogueRuntime(() => 0, _ => { });
        var database = new DialogueDatabase();
        // The declaration has an initial value of 3, yet the record expected below holds only the
        // name and the type.
        database.Variables.Add(new DialogueVariable { Name = "Who", Type = FieldType.Actor, InitialValue = "3" });
        runtime.Databases.Add(database);

        Assert.Equal(new CapturedVariable("Who", FieldType.Actor), Assert.Single(runtime.CaptureVariables()));
    }

    /// <summary>
    /// The last column is what the store holds after the restore. Text beside a Number record is
    /// ignored, null text becomes empty, an Item record leaves Mood at its starting 1, and Fresh is
    /// created although no database declares it.
    /// </summary>
    public static TheoryData<CapturedVariable, object?> Restores => new()
    {
        { new CapturedVariable("Mood", FieldType.Number, Text: "ignored", Number: 4), 4.0 },
        { new CapturedVariable("Met", FieldType.Boolean, Boolean: true), true },
        { new CapturedVariable("NamePlayer", FieldType.Text, Text: "Lina"), "Lina" },
        { new CapturedVariable("NamePlayer", FieldType.Text, Text: null!), "" },
        { new CapturedVariable("Mood", FieldType.Item, Number: 9), 1.0 },
        { new CapturedVariable("Fresh", FieldType.Number, Number: 7), 7.0 },
    };

    [Theory]
    [MemberData(nameof(Restores))]
    public void Restoring_sets_the_value_its_type_names_and_skips_other_types(CapturedVariable record, object? expected)
    {
        var runtime = Runtime();

        runtime.RestoreVariables(new[] { record });

        Assert.Equal(expected, runtime.Variables.GetValue(record.Name));
    }

    [Fact]
    public void A_record_without_a_name_is_skipped_and_the_rest_still_restored()
    {
        var runtime = Runtime();

        // The nameless record comes first, so Met is restored only if the restore goes on past it.
        runtime.RestoreVariables(new[]
        {
            new CapturedVariable(null!, FieldType.Text, Text: "lost"),
            new CapturedVariable("Met", FieldType.Boolean, Boolean: true),
        });

        Assert.True(runtime.Variables.GetBoolean("Met"));
    }

    [Fact]
    public void What_is_captured_restores_into_a_fresh_runtime()
    {
        var played = Runtime();
        played.Variables.Set("Mood", -3);
        played.Variables.Set("NamePlayer", "Lina");
        var captured = played.CaptureVariables();

        var resumed = Runtime();
        resumed.RestoreVariables(captured);

        // Equal only if each declared variable came through, including Met, which was never
        // changed and is carried with its starting value.
        Assert.Equal(captured, resumed.CaptureVariables());
    }
}
