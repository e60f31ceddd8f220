namespace Amorette.Dialogue;

/// <summary>An entry's text after variable substitution and emphasis markup, ready for a rich-text label.</summary>
public sealed class FormattedText
{
    public static readonly FormattedText Empty = new("");

    public string Text { get; set; }

    public FormattedText(string text)
    {
        Text = text;
    }

    public override string ToString() => Text;
}
