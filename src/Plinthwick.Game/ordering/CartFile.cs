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
        if (!files.Exists(fileName))
        {
            log.Info(NotFound);
            return new List<BoughtItemsAddedInList>();
        }
        return RecordListFile.Read<BoughtItemsAddedInList>(files, log, fileName, "items", "pending delivery", Problem)
            ?? new List<BoughtItemsAddedInList>();
    }

    private static string? Problem(BoughtItemsAddedInList r) =>
        string.IsNullOrWhiteSpace(r.itemPrefab) ? "no box template"
        : r.deliveryTime < 0 ? "negative delivery time"
        : null;
}
