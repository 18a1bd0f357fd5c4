using Plinthwick.Engine;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game;

/// <summary>One file per rack, named after the rack; hand-edited values that cannot be true are mended on reading.</summary>
public static class RackFile
{
    public static string NameOf(string rackName) => rackName + ".json";

    public static bool Exists(DataFiles files, string rackName) => files.Exists(NameOf(rackName));

    public static void Save(DataFiles files, RackData data) => files.Write(NameOf(data.rackName.Length > 0 ? data.rackName : data.fileName), data, RackJson.Bytes);

    /// <summary>
    /// The record of the rack, or null when there is none or it was damaged (moved aside). Shelf entries are matched to
    /// <paramref name="capacities"/> (one per shelf of the rack): missing ones are empty, extra ones dropped, counts
    /// clamped to 0..capacity, a shelf without pieces holds no product.
    /// </summary>
    public static RackData? Load(DataFiles files, Log log, string rackName, IReadOnlyList<int> capacities, JsonVector3 pos, JsonVector3 euler)
    {
        var data = files.Read<RackData>(NameOf(rackName), member: "shelves");
        if (data is null) return null;
        Mend(data, rackName, capacities, pos, euler, log);
        return data;
    }

    /// <summary>Makes a read record safe to use; the fallback pose replaces one that is not a number.</summary>
    internal static void Mend(RackData data, string rackName, IReadOnlyList<int> capacities, JsonVector3 pos, JsonVector3 euler, Log log)
    {
        var file = NameOf(rackName);
        data.rackName ??= rackName;
        data.fileName ??= rackName;
        if (!data.position.IsFinite || !data.rotation.IsFinite)
        {
            log.Warning($"{file}: the pose is not a number; the rack keeps its place in the store.");
            data.position = pos;
            data.rotation = euler;
        }
        var src = data.shelves ?? [];
        if (src.Length != capacities.Count)
            log.Warning($"{file}: {src.Length} shelf records for {capacities.Count} shelves; missing shelves start empty.");
        var shelves = new Shelve[capacities.Count];
        for (var i = 0; i < shelves.Length; i++)
        {
            var s = i < src.Length && src[i] is not null ? src[i] : new Shelve { shelveID = i };
            var cap = capacities[i];
            if (s.howManyItemPlaced < 0 || s.howManyItemPlaced > cap)
            {
                var fixedCount = Math.Clamp(s.howManyItemPlaced, 0, cap);
                log.Warning($"{file}: shelf {i} says {s.howManyItemPlaced} pieces but holds 0..{cap}; using {fixedCount}.");
                s.howManyItemPlaced = fixedCount;
            }
            if (s.itemID < 0) s.itemID = 0;
            if (!float.IsFinite(s.itemPrice) || s.itemPrice < 0f) s.itemPrice = 0f;
            if (s.howManyItemPlaced == 0 && s.itemID != 0)
            {
                s.itemID = 0;
                s.itemPrice = 0f;
            }
            shelves[i] = s;
        }
        data.shelves = shelves;
        // The flags follow the mended shelves, so a hand-edited count cannot leave a rack "full" with room on it.
        data.isRackSomeItems = false;
        data.isRackFull = shelves.Length > 0;
        for (var i = 0; i < shelves.Length; i++)
        {
            if (shelves[i].howManyItemPlaced > 0) data.isRackSomeItems = true;
            if (shelves[i].howManyItemPlaced < capacities[i]) data.isRackFull = false;
        }
    }
}
