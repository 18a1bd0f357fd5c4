using System.Text.Json;
using System.Text.Json.Nodes;
using Plinthwick.Engine;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game;

/// <summary>
/// The file "cart": the pending deliveries as {"items": [...]}. The box template is kept by name so it resolves
/// to the same template after a restart. A damaged file is moved aside and reads as no deliveries; a single bad
/// record is skipped on its own.
/// </summary>
public static class CartFile
{
    public const string FileName = "cart";
    public const string NotFound = "File not found, returning an empty list.";

    private sealed class Wrapper
    {
        public List<BoughtItemsAddedInList> items = new();
    }

    public static void Save(DataFiles files, List<BoughtItemsAddedInList> list, string fileName = FileName) =>
        files.Write(fileName, new Wrapper { items = list });

    public static List<BoughtItemsAddedInList> Load(DataFiles files, Log log, string fileName = FileName)
    {
        var list = new List<BoughtItemsAddedInList>();
        var text = files.ReadText(fileName);
        if (text is null)
        {
            log.Info(NotFound);
            return list;
        }
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (JsonException e)
        {
            files.MoveAside(fileName, e.Message);
            return list;
        }
        if (root is not JsonObject obj || obj["items"] is not JsonArray array)
        {
            files.MoveAside(fileName, "no \"items\" list");
            return list;
        }
        for (var i = 0; i < array.Count; i++)
        {
            var record = Read(array[i], out var problem);
            if (record is null) log.Warning($"{fileName}: pending delivery {i} skipped: {problem}.");
            else list.Add(record);
        }
        return list;
    }

    private static BoughtItemsAddedInList? Read(JsonNode? node, out string problem)
    {
        problem = "";
        BoughtItemsAddedInList? r;
        try
        {
            r = node?.Deserialize<BoughtItemsAddedInList>(DataFiles.Indented);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            problem = e.Message;
            return null;
        }
        if (r is null) problem = "empty record";
        else if (string.IsNullOrWhiteSpace(r.itemPrefab)) problem = "no box template";
        else if (r.deliveryTime < 0) problem = "negative delivery time";
        else return r;
        return null;
    }
}
