using System.Text.Json;
using System.Text.Json.Nodes;

namespace Amorette.Dialogue;

/// <summary>
/// Collects the runtime's state as JSON save data and applies it back. Collecting first tells every registered
/// listener to record its state into the variable store; applying tells them afterwards to rebuild from it.
/// The data holds every variable, and when the options ask for them the actors' and conversations' fields.
/// </summary>
public sealed class PersistentDataManager
{
    private readonly DialogueRuntime _runtime;
    private readonly List<IPersistentDataListener> _listeners = new();

    internal PersistentDataManager(DialogueRuntime runtime)
    {
        _runtime = runtime;
    }

    /// <summary>Whether the save data holds the actors' fields.</summary>
    public bool IncludeActorData { get; set; } = true;

    /// <summary>Whether the save data holds item data; this database model has no items, so it adds nothing.</summary>
    public bool IncludeAllItemData { get; set; }

    /// <summary>Whether the save data holds every conversation's fields.</summary>
    public bool IncludeAllConversationFields { get; set; }

    /// <summary>Registers a listener once; registering it again does nothing.</summary>
    public void Register(IPersistentDataListener listener)
    {
        if (!_listeners.Contains(listener))
        {
            _listeners.Add(listener);
        }
    }

    public void Unregister(IPersistentDataListener listener) => _listeners.Remove(listener);

    /// <summary>Tells every listener to record its state.</summary>
    public void Record()
    {
        foreach (var listener in _listeners.ToArray())
        {
            listener.OnRecordPersistentData();
        }
    }

    /// <summary>Tells every listener to rebuild its state from the variable store.</summary>
    public void Apply()
    {
        foreach (var listener in _listeners.ToArray())
        {
            listener.OnApplyPersistentData();
        }
    }

    /// <summary>Records every listener, then returns the save data.</summary>
    public string GetSaveData()
    {
        Record();
        var root = new JsonObject();
        var variables = new JsonObject();
        foreach (var name in _runtime.Variables.Names)
        {
            variables[name] = _runtime.Variables.GetValue(name) switch
            {
                bool b => JsonValue.Create(b),
                double d => JsonValue.Create(d),
                var other => JsonValue.Create(VariableStore.AsText(other!)),
            };
        }
        root["variables"] = variables;
        if (IncludeActorData)
        {
            root["actors"] = FieldsOf(_runtime.Databases.Actors.Select(a => (a.Id, a.Fields)));
        }
        if (IncludeAllConversationFields)
        {
            root["conversations"] = FieldsOf(_runtime.Databases.Conversations.Select(c => (c.Id, c.Fields)));
        }
        return root.ToJsonString();
    }

    /// <summary>Applies save data, then tells the listeners; data that cannot be read is logged and changes nothing.</summary>
    public bool ApplySaveData(string data)
    {
        JsonObject? root;
        try
        {
            root = JsonNode.Parse(data) as JsonObject;
        }
        catch (JsonException e)
        {
            _runtime.LogWarning($"Dialogue save data is not readable: {e.Message}");
            return false;
        }
        if (root == null)
        {
            _runtime.LogWarning("Dialogue save data is not a JSON object");
            return false;
        }
        if (root["variables"] is JsonObject variables)
        {
            foreach (var (name, node) in variables)
            {
                if (node is JsonValue value)
                {
                    _runtime.Variables.SetValue(name, ReadValue(value));
                }
            }
        }
        if (root["actors"] is JsonArray actors)
        {
            ApplyFields(actors, id => _runtime.Databases.GetActor(id)?.Fields);
        }
        if (root["conversations"] is JsonArray conversations)
        {
            ApplyFields(conversations, id => _runtime.Databases.GetConversation(id)?.Fields);
        }
        Apply();
        return true;
    }

    /// <summary>Gives every declared variable its initial value again and drops the variables created at run time.</summary>
    public void ResetToInitialState()
    {
        _runtime.Variables.Clear();
        foreach (var variable in _runtime.Databases.Variables)
        {
            _runtime.Variables.Initialize(variable);
        }
    }

    private static object? ReadValue(JsonValue value) => value.GetValueKind() switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        JsonValueKind.Number => value.GetValue<double>(),
        JsonValueKind.String => value.GetValue<string>(),
        _ => null,
    };

    private static JsonArray FieldsOf(IEnumerable<(int Id, List<DialogueField> Fields)> owners)
    {
        var array = new JsonArray();
        foreach (var (id, fields) in owners)
        {
            var values = new JsonObject();
            foreach (var field in fields)
            {
                values[field.Title] = field.Value;
            }
            array.Add(new JsonObject { ["id"] = id, ["fields"] = values });
        }
        return array;
    }

    private static void ApplyFields(JsonArray owners, Func<int, List<DialogueField>?> lookup)
    {
        foreach (var owner in owners.OfType<JsonObject>())
        {
            if (owner["id"] is not JsonValue idValue || !idValue.TryGetValue<int>(out var id) || owner["fields"] is not JsonObject values)
            {
                continue;
            }
            var fields = lookup(id);
            if (fields == null)
            {
                continue;
            }
            foreach (var (title, node) in values)
            {
                if (node is not JsonValue value || !value.TryGetValue<string>(out var text))
                {
                    continue;
                }
                var field = DialogueField.Lookup(fields, title);
                if (field == null)
                {
                    fields.Add(new DialogueField(title, text));
                }
                else
                {
                    field.Value = text;
                }
            }
        }
    }
}
