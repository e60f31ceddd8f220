namespace Amorette.Core;

/// <summary>A hidden scene of a chapter, bought with currency; buying it sets its boolean dialogue variable to true.</summary>
public sealed class HiddenScene
{
    public string name = "";
    public string nameEnglish = "";
    public string variableName = "";
    public bool activate;
    public int price;
}
