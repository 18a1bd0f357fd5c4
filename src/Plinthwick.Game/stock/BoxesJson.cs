using System.Buffers;
using System.Runtime.CompilerServices;
using System.Text.Json;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game;

/// <summary>
/// The box file's JSON, made for a file rewritten whenever a box comes to rest: most boxes have not moved since the
/// last write, so each record keeps its bytes until one of its values changes, and only the changed ones are
/// written again (number formatting was most of the cost). The bytes are the same as the general writer's (a test
/// holds them to it): members in their order, four-space indentation.
/// </summary>
internal static class BoxesJson
{
    private const string RecordIndent = "\n        ";
    private static readonly byte[] Head = "{\n    \"boxes\": ["u8.ToArray();
    private static readonly byte[] Tail = "\n    ]\n}"u8.ToArray();
    private static readonly byte[] Separator = ","u8.ToArray();
    private static readonly byte[] Indent = System.Text.Encoding.UTF8.GetBytes(RecordIndent);
    private static readonly ConditionalWeakTable<ItemsBoxesData, Cached> cache = new();
    private static readonly object Gate = new();
    private static readonly ArrayBufferWriter<byte> File = new(64 * 1024);
    private static readonly JsonBytes One = new();

    // Numbers by their bits, so a value that formats differently (-0 against 0) counts as a change.
    private readonly record struct Values(string Name, int Template, bool Closed, bool Empty, int Taken, int Px, int Py, int Pz, int Rx, int Ry, int Rz, int Rw);

    private sealed class Cached(Values values, byte[] bytes)
    {
        public Values Values = values;
        public byte[] Bytes = bytes;
    }

    public static byte[] Bytes(BoxesDataList list)
    {
        lock (Gate)
        {
            if (list.boxes.Count == 0) return "{\n    \"boxes\": []\n}"u8.ToArray();
            File.ResetWrittenCount();
            File.Write(Head);
            for (var i = 0; i < list.boxes.Count; i++)
            {
                if (i > 0) File.Write(Separator);
                File.Write(Indent);
                File.Write(RecordBytes(list.boxes[i]));
            }
            File.Write(Tail);
            return File.WrittenSpan.ToArray();
        }
    }

    private static byte[] RecordBytes(ItemsBoxesData r)
    {
        var values = new Values(r.name, r.itemPrefab.instanceID, r.isClosedBox, r.isBoxEmpty, r.piecesTaken,
            Bits(r.position.x), Bits(r.position.y), Bits(r.position.z), Bits(r.rotation.x), Bits(r.rotation.y), Bits(r.rotation.z), Bits(r.rotation.w));
        if (cache.TryGetValue(r, out var hit) && hit.Values == values) return hit.Bytes;
        Write(One.Begin(), r);
        // Written at the top level; inside the list every line after the first sits two levels deeper.
        var text = System.Text.Encoding.UTF8.GetString(One.End()).Replace("\n", RecordIndent, StringComparison.Ordinal);
        var bytes = System.Text.Encoding.UTF8.GetBytes(text);
        cache.AddOrUpdate(r, new Cached(values, bytes));
        return bytes;
    }

    private static int Bits(float f) => BitConverter.SingleToInt32Bits(f);

    private static void Write(Utf8JsonWriter w, ItemsBoxesData r)
    {
        w.WriteStartObject();
        w.WriteString("name", r.name);
        w.WriteStartObject("itemPrefab");
        w.WriteNumber("instanceID", r.itemPrefab.instanceID);
        w.WriteEndObject();
        w.WriteBoolean("isClosedBox", r.isClosedBox);
        w.WriteBoolean("isBoxEmpty", r.isBoxEmpty);
        w.WriteStartObject("position");
        w.WriteNumber("x", r.position.x);
        w.WriteNumber("y", r.position.y);
        w.WriteNumber("z", r.position.z);
        w.WriteEndObject();
        w.WriteStartObject("rotation");
        w.WriteNumber("x", r.rotation.x);
        w.WriteNumber("y", r.rotation.y);
        w.WriteNumber("z", r.rotation.z);
        w.WriteNumber("w", r.rotation.w);
        w.WriteEndObject();
        w.WriteNumber("piecesTaken", r.piecesTaken);
        w.WriteEndObject();
    }
}
