using System.Text.Json;

namespace Plinthwick.Game.Tests.Houses;

/// <summary>House files written before the game starts, so a story can begin with a house part built.</summary>
public static class HouseFixture
{
    public static string NewDirectory() => Path.Combine(Path.GetTempPath(), "pw-houses-" + Guid.NewGuid().ToString("N"));

    /// <summary>Writes "House{n}.json" with these planks per wall (slots from the content) and these flags.</summary>
    public static void Write(string dir, int n, int[] planks, bool completed = false, bool sold = false, bool celebrated = false, System.Numerics.Vector3? at = null)
    {
        Directory.CreateDirectory(dir);
        var kind = HouseCatalogue.Load(new Engine.Log())[n];
        var data = new HouseData
        {
            isHouseUnderconstruction = !completed,
            isHouseCpmpleted = completed,
            isHouseReadyForSale = completed && !sold,
            isHouseSold = sold,
            isCelebrationDone = celebrated,
            position = StoredVector.From(at ?? HousesScene.Spots[n]),
        };
        for (var i = 0; i < kind.walls.Count; i++) data.walls.Add(new Walls { plankCounter = planks[i], totalPlanks = kind.walls[i] });
        File.WriteAllText(Path.Combine(dir, "House" + n + ".json"), JsonSerializer.Serialize(data, Engine.Storage.DataFiles.Indented));
    }

    /// <summary>Every slot of house n full.</summary>
    public static int[] Full(int n)
    {
        var kind = HouseCatalogue.Load(new Engine.Log())[n];
        return [.. kind.walls];
    }

    public static HouseData Read(string dir, int n) =>
        JsonSerializer.Deserialize<HouseData>(File.ReadAllText(Path.Combine(dir, "House" + n + ".json")), Engine.Storage.DataFiles.Indented)!;
}
