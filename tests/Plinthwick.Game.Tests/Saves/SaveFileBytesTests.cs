/*
 * Compares the hand-written BoxesJson and RackJson writers with JsonSerializer under
 * DataFiles.Indented. Each test fills one object with awkward values, compares, then changes that
 * same object and compares again, so anything a writer carried over from an earlier call would
 * show as a difference. Same does the comparing for both tests, after decoding the bytes as UTF-8.
 */
using System.Text;
using System.Text.Json;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game.Tests.Saves;

/// <summary>The files written by hand for speed stay exactly what the general writer would have written.</summary>
public sealed class SaveFileBytesTests
{
    private static void Same<T>(T value, byte[] written) =>
        Assert.Equal(JsonSerializer.Serialize(value, DataFiles.Indented), Encoding.UTF8.GetString(written));

    [Fact]
    public void The_box_file_is_byte_for_byte_what_the_general_writer_makes_as_records_change()
    {
        var list = new BoxesDataList();
        Same(list, BoxesJson.Bytes(list));
        for (var i = 0; i < 3; i++)
            list.boxes.Add(new ItemsBoxesData("ClawHammerBox" + i, "ClawHammerBox", i == 1, false, 1.25f * i, 0.21f, -3.1e-7f, 0f, 0.7071068f, 0f, 0.7071068f));
        // Quotes and an accented letter exercise the escaping; negative zero, float.MaxValue and
        // 1e-38f, which is below the smallest normal float, exercise the number format.
        list.boxes.Add(new ItemsBoxesData("Box \"quoted\" \u00e9", "CementBox", false, true, -0f, float.MaxValue, 1e-38f, 0f, 0f, 0f, 1f));
        Same(list, BoxesJson.Bytes(list));

        list.boxes[1].position.x = 0f;
        list.boxes[1].piecesTaken = 3;
        list.boxes[3].position.x = 0f;
        // Removing the first record moves each later one down an index, so output tied to a
        // position would now be wrong.
        list.boxes.RemoveAt(0);
        Same(list, BoxesJson.Bytes(list));
    }

    [Fact]
    public void A_rack_file_is_byte_for_byte_what_the_general_writer_makes()
    {
        var rack = new RackData
        {
            rackID = 3,
            rackName = "CementRackW3",
            fileName = "Caf\u00e9 \"3\"",
            isRackSomeItems = true,
            position = new JsonVector3(9.64f, -5.44f, -4.685f),
            rotation = new JsonVector3(0f, 270f, -0f),
            shelves = [new Shelve { shelveID = 0, itemID = 13, itemPrice = 12.35f, howManyItemPlaced = 8 }, new Shelve { shelveID = 1 }],
        };
        Same(rack, RackJson.Bytes(rack));
        // An empty array has a layout of its own: the indented serializer writes [] on one line.
        rack.shelves = [];
        Same(rack, RackJson.Bytes(rack));
    }
}
