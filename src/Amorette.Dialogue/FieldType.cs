namespace Amorette.Dialogue;

/// <summary>Declared type of a dialogue variable or field; only the first three carry a value.</summary>
public enum FieldType
{
    Text = 0,
    Number = 1,
    Boolean = 2,
    Files = 3,
    Localization = 4,
    Actor = 5,
    Item = 6,
    Location = 7,
}
