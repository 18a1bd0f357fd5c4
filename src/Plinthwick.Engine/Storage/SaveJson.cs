using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plinthwick.Engine.Storage;

/// <summary>
/// Parses a save strictly: anything the lenient parser would accept but later trip over (a member written twice,
/// a lone surrogate escape, nesting past a sane depth, a file far larger than any save) is reported as damage
/// up front, so no reader can be surprised by it halfway through building the game's state.
/// </summary>
public static class SaveJson
{
    public const long MaxBytes = 16L * 1024 * 1024;
    public const int MaxDepth = 64;

    private static readonly JsonDocumentOptions DocumentOptions = new() { MaxDepth = MaxDepth };

    /// <summary>The parsed document, or null with <paramref name="problem"/> saying why the bytes are not a usable save.</summary>
    public static JsonNode? Parse(ReadOnlySpan<byte> bytes, out string problem)
    {
        if (bytes.Length > MaxBytes)
        {
            problem = $"{bytes.Length} bytes, more than any save holds";
            return null;
        }
        if (bytes.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF])) bytes = bytes[3..];
        try
        {
            if (!Check(bytes, out problem)) return null;
            var node = JsonNode.Parse(bytes, documentOptions: DocumentOptions);
            if (node is null) problem = "the document is null";
            return node;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException or FormatException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static bool Check(ReadOnlySpan<byte> bytes, out string problem)
    {
        var reader = new Utf8JsonReader(bytes, new JsonReaderOptions { MaxDepth = MaxDepth });
        var names = new Stack<HashSet<string>>();
        while (reader.Read())
        {
            switch (reader.TokenType)
            {
                case JsonTokenType.StartObject:
                    names.Push(new HashSet<string>(StringComparer.Ordinal));
                    break;
                case JsonTokenType.EndObject:
                    names.Pop();
                    break;
                case JsonTokenType.PropertyName:
                    var name = reader.GetString() ?? "";
                    if (!WholeText(name)) { problem = "a member name holds a lone surrogate"; return false; }
                    if (!names.Peek().Add(name)) { problem = $"member \"{name}\" appears twice"; return false; }
                    break;
                case JsonTokenType.String:
                    if (!WholeText(reader.GetString() ?? "")) { problem = "a string holds a lone surrogate"; return false; }
                    break;
            }
        }
        problem = "";
        return true;
    }

    private static bool WholeText(string s)
    {
        for (var i = 0; i < s.Length; i++)
        {
            if (char.IsHighSurrogate(s[i]) && i + 1 < s.Length && char.IsLowSurrogate(s[i + 1])) i++;
            else if (char.IsSurrogate(s[i])) return false;
        }
        return true;
    }
}
