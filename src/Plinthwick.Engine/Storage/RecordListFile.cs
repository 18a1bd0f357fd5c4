using System.Text.Json;
using System.Text.Json.Nodes;

namespace Plinthwick.Engine.Storage;

/// <summary>
/// Reads a file holding one object with a list of records ({"boxes": [...]}). A file that does not parse, or has
/// no such list, is moved aside; a record that cannot be read is skipped on its own with a log line, so one bad
/// record does not cost the player the others.
/// </summary>
public static class RecordListFile
{
    /// <summary>The records that could be read, or null when the file is missing or was moved aside.</summary>
    /// <param name="validate">Returns why a record is unusable, or null when it is fine.</param>
    public static List<T>? Read<T>(DataFiles files, Log log, string fileName, string member, string recordName, Func<T, string?> validate)
        where T : class
    {
        var array = files.Read(fileName, root =>
            root is JsonObject obj && obj[member] is JsonArray a ? a : throw new InvalidDataException($"no \"{member}\" list"), out _);
        if (array is null) return null;
        var list = new List<T>(array.Count);
        for (var i = 0; i < array.Count; i++)
        {
            var record = ReadOne(array[i], validate, out var problem);
            if (record is null) log.Warning($"{fileName}: {recordName} {i} skipped: {problem}.");
            else list.Add(record);
        }
        return list;
    }

    private static T? ReadOne<T>(JsonNode? node, Func<T, string?> validate, out string problem) where T : class
    {
        T? r;
        try
        {
            r = node?.Deserialize<T>(DataFiles.Indented);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
        problem = r is null ? "empty record" : validate(r) ?? "";
        return problem.Length == 0 ? r : null;
    }
}
