namespace Amorette.Dialogue;

/// <summary>A variable declared by a database, with its type and its initial value as text.</summary>
public sealed class DialogueVariable
{
    public string Name { get; set; } = "";
    public FieldType Type { get; set; } = FieldType.Text;
    public string InitialValue { get; set; } = "";
}
