using System.Text.Json;
using System.Text.Json.Nodes;
using Plinthwick.Engine;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game;

/// <summary>
/// Reads and writes "boxesData.json". A file that does not parse is moved aside; a record that cannot be read
/// is skipped on its own, so one bad record does not cost the player every other box.
/// </summary>
public static class BoxesFile
{
    public const string FileName = "boxesData.json";

    public static void Save(DataFiles files, BoxesDataList list) => files.Write(FileName, list);

    /// <summary>The saved records, or null when there is no file (or it was damaged and moved aside).</summary>
    public static BoxesDataList? Load(DataFiles files, Log log)
    {
        var text = files.ReadText(FileName);
        if (text is null) return null;
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            files.MoveAside(FileName, e.Message);
            return null;
        }
        if (root is not JsonObject obj || obj["boxes"] is not JsonArray array)
        {
            files.MoveAside(FileName, "no \"boxes\" list");
            return null;
        }
        var list = new BoxesDataList();
        for (var i = 0; i < array.Count; i++)
        {
            var record = ReadRecord(array[i], out var problem);
            if (record is null) log.Warning($"{FileName}: box record {i} skipped: {problem}.");
            else list.boxes.Add(record);
        }
        return list;
    }

    private static ItemsBoxesData? ReadRecord(JsonNode? node, out string problem)
    {
        problem = "";
        ItemsBoxesData? r;
        try
        {
            r = node?.Deserialize<ItemsBoxesData>(DataFiles.Indented);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            problem = e.Message;
            return null;
        }
        if (r is null) problem = "empty record";
        else if (string.IsNullOrWhiteSpace(r.name)) problem = "no name";
        else if (!r.position.IsFinite) problem = "position is not a number";
        else return r;
        return null;
    }
}
