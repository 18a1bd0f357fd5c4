/*
 * Compares the bytes from BoxesJson with JsonSerializer's output for the same list: empty, filled,
 * and then edited in place.
 */
using System.Text;
using System.Text.Json;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game.Tests.Saves;

public sealed class BoxFileBytesTests
{
    [Fact]
    public void The_box_file_is_byte_for_byte_what_the_general_writer_makes_as_records_change()
    {
        var list = new BoxesDataList();
        Assert.Equal(JsonSerializer.Serialize(list, DataFiles.Indented), Encoding.UTF8.GetString(BoxesJson.Bytes(list)));
        for (var i = 0; i < 3; i++)
            list.boxes.Add(new ItemsBoxesData("ClawHammerBox" + i, "ClawHammerBox", i == 1, false, 1.25f * i, 0.21f, -3.1e-7f, 0f, 0.7071068f, 0f, 0.7071068f));
        // Picks values that are hard to format alike: escaped quotes, a non-ASCII letter, negative
        // zero and both extremes of float size.
        list.boxes.Add(new ItemsBoxesData("Box \"quoted\" \u00e9", "CementBox", false, true, -0f, float.MaxValue, 1e-38f, 0f, 0f, 0f, 1f));
        Assert.Equal(JsonSerializer.Serialize(list, DataFiles.Indented), Encoding.UTF8.GetString(BoxesJson.Bytes(list)));

        list.boxes[1].position.x = 0f;
        list.boxes[1].piecesTaken = 3;
        // Negative zero and zero compare equal but are written differently, so an equality check
        // alone would miss this edit.
        list.boxes[3].position.x = 0f;
        list.boxes.RemoveAt(0);
        Assert.Equal(JsonSerializer.Serialize(list, DataFiles.Indented), Encoding.UTF8.GetString(BoxesJson.Bytes(list)));
    }
}
