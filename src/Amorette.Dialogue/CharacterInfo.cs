namespace Amorette.Dialogue;

/// <summary>The speaker or listener of a subtitle: its actor's id and name in the database.</summary>
public sealed class CharacterInfo
{
    public int Id { get; }
    public string Name { get; }
    public bool IsPlayer { get; }
    public Actor? Actor { get; }

    public CharacterInfo(int id, Actor? actor)
    {
        Id = id;
        Actor = actor;
        Name = actor?.Name ?? "";
        IsPlayer = actor?.IsPlayer ?? false;
    }
}
