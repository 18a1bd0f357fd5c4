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

    public static void Save(DataFiles files, BoxesDataList list) => files.Write(FileName, list, BoxesJson.Bytes);

    /// <summary>The saved records, or null when there is no file (or it was damaged and moved aside).</summary>
    public static BoxesDataList? Load(DataFiles files, Log log)
    {
        var records = RecordListFile.Read<ItemsBoxesData>(files, log, FileName, "boxes", "box record", Problem);
        if (records is null) return null;
        var list = new BoxesDataList();
        list.boxes.AddRange(records);
        return list;
    }

    private static string? Problem(ItemsBoxesData r) =>
        string.IsNullOrWhiteSpace(r.name) ? "no name"
        : !r.position.IsFinite ? "position is not a number"
        : null;
}
