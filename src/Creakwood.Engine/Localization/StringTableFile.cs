using System.Text.Json;

namespace Creakwood.Engine.Localization;

/// <summary>
/// Reads one language's table: a JSON object whose members are keys and whose values are the texts. Anything that
/// is not a string is skipped; a document that is not a JSON object gives no table and a reason.
/// </summary>
public static class StringTableFile
{
    public static Dictionary<string, string>? Parse(string json, out string? error)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            error = e.Message;
            return null;
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                error = "the table is not a JSON object of keys and texts";
                return null;
            }
            var table = new Dictionary<string, string>(StringComparer.Ordinal);
            var skipped = new List<string>();
            foreach (var member in document.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind == JsonValueKind.String) table[member.Name] = member.Value.GetString()!;
                else skipped.Add(member.Name);
            }
            error = skipped.Count == 0 ? null : $"not texts, skipped: {string.Join(", ", skipped)}";
            return table;
        }
    }
}
