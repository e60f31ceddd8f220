using System.Text.Json;
using Amorette.Core;

namespace Amorette.Fuzz;

/// <summary>What is wrong with a data folder after a kill: a file that does not read as its record, or one set aside as damaged.</summary>
public static class SaveFolderCheck
{
    /// <summary>Every problem found, empty when each file reads whole.</summary>
    public static List<string> Problems(string data)
    {
        var problems = new List<string>();
        foreach (var file in Directory.GetFiles(data))
        {
            var name = Path.GetFileName(file);
            if (name.Contains(".damaged-", StringComparison.Ordinal))
            {
                problems.Add($"{name} was set aside as damaged");
                continue;
            }
            var record = RecordName(name);
            if (record is null) continue;
            try
            {
                var text = File.ReadAllText(file);
                using (JsonDocument.Parse(text)) { }
                _ = record switch
                {
                    "story" => (object)SaveJson.FromJson<StorySave>(text),
                    "social" => SaveJson.FromJson<VazadurizSave>(text),
                    "global" => SaveJson.FromJson<GlobalInfoSave>(text),
                    _ => text,
                };
            }
            catch (Exception e) when (e is JsonException or IOException or InvalidOperationException or NotSupportedException)
            {
                problems.Add($"{name} does not read: {e.Message}");
            }
        }
        return problems;
    }

    // Backups are checked too: a kill while one is written must not damage it either.
    static string? RecordName(string name)
    {
        var bare = name.EndsWith(".bak", StringComparison.Ordinal) ? name[..^4] : name;
        if (!bare.EndsWith(".json", StringComparison.Ordinal)) return null;
        if (bare.EndsWith(SaveFiles.DefaultStorySuffix, StringComparison.Ordinal)) return "story";
        if (bare.EndsWith(SaveFiles.DefaultVazadurizSuffix, StringComparison.Ordinal)) return "social";
        if (bare == SaveFiles.DefaultGlobalFileName) return "global";
        return "json";
    }
}
