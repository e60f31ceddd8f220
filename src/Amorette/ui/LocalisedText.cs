using Amorette.Platform;
using Amorette.Platform.UI;

namespace Amorette.Interface;

/// <summary>
/// Keeps the label of its object showing the text of a string-table key in the current language, refreshed when the
/// language changes. Arguments, when set, fill the text's numbered holes.
/// </summary>
public sealed class LocalisedText : Component
{
    string key = "";
    object[] arguments = Array.Empty<object>();
    StringTable? table;

    /// <summary>The string-table key shown.</summary>
    public string Key
    {
        get => key;
        set
        {
            key = value ?? "";
            Refresh();
        }
    }

    /// <summary>Shows a key with values for its holes ({0}, {1}...).</summary>
    public void SetKey(string newKey, params object[] values)
    {
        arguments = values;
        Key = newKey;
    }

    /// <summary>Adds the component to a label's object and shows the key at once.</summary>
    public static LocalisedText On(Label label, string key, params object[] values)
    {
        var text = label.SceneObject.GetComponent<LocalisedText>() ?? label.SceneObject.AddComponent<LocalisedText>();
        text.SetKey(key, values);
        return text;
    }

    protected override void OnEnabled()
    {
        table = StringTable.Of(Engine);
        table.LanguageChanged += Refresh;
        Refresh();
    }

    protected override void OnDisabled()
    {
        if (table != null) table.LanguageChanged -= Refresh;
    }

    void Refresh()
    {
        if (key.Length == 0) return;
        var label = GetComponent<Label>();
        if (label == null) return;
        var strings = table ?? StringTable.Of(Engine);
        label.Text = arguments.Length == 0 ? strings.Get(key) : strings.Format(key, arguments);
    }
}
