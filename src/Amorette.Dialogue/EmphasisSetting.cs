namespace Amorette.Dialogue;

/// <summary>How the markup [emN]...[/emN] is drawn: a colour ("#RRGGBB", empty for none) and styles.</summary>
public sealed class EmphasisSetting
{
    public string Color { get; set; } = "";
    public bool Bold { get; set; }
    public bool Italic { get; set; }
    public bool Underline { get; set; }
}
