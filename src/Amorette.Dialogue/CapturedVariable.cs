namespace Amorette.Dialogue;

/// <summary>
/// A declared variable's value as a plain record, ready to be stored by a save: the value sits in the member that
/// matches the type (Text, Number or Boolean); the other members keep their defaults, and a variable of any other
/// type carries no value.
/// </summary>
public sealed record CapturedVariable(string Name, FieldType Type, string Text = "", double Number = 0, bool Boolean = false);
