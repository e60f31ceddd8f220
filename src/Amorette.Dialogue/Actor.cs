namespace Amorette.Dialogue;

/// <summary>A character of a dialogue database.</summary>
public sealed class Actor
{
    public int Id { get; set; }
    public string Name { get; set; } = "";
    public bool IsPlayer { get; set; }
    public List<DialogueField> Fields { get; set; } = new();
}
