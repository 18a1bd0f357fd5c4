using System.Text.Json;
using System.Text.Json.Serialization;

namespace Plinthwick.Game;

/// <summary>The saved record of one box in the world; <see cref="name"/> is its key.</summary>
public sealed class ItemsBoxesData
{
    public string name = "";

    /// <summary>Written so the file says which template the box came from; never read back (the name says it too).</summary>
    [JsonConverter(typeof(TemplateRefConverter))]
    public TemplateRef itemPrefab;

    public bool isClosedBox;
    public bool isBoxEmpty;
    public JsonVector3 position;
    public JsonQuaternion rotation = new(0f, 0f, 0f, 1f);

    /// <summary>Pieces already taken out (a part-used box must not come back full); absent in older files, read as 0.</summary>
    public int piecesTaken;

    public ItemsBoxesData() { }

    public ItemsBoxesData(string name, string template, bool closed, bool empty, float px, float py, float pz, float rx, float ry, float rz, float rw)
    {
        this.name = name;
        itemPrefab = TemplateRef.Of(template);
        isClosedBox = closed;
        isBoxEmpty = empty;
        position = new JsonVector3(px, py, pz);
        rotation = new JsonQuaternion(rx, ry, rz, rw);
    }
}

/// <summary>The list of box records, the whole content of "boxesData.json".</summary>
public sealed class BoxesDataList
{
    public List<ItemsBoxesData> boxes = new();
}

/// <summary>A template's number for the box file. Stable across runs (derived from the template name).</summary>
public readonly record struct TemplateRef(int instanceID)
{
    public static TemplateRef Of(string template)
    {
        // FNV-1a: the same template always gets the same number, without depending on registration order.
        var h = 2166136261u;
        foreach (var ch in template)
        {
            h ^= ch;
            h *= 16777619u;
        }
        return new TemplateRef((int)(h & 0x7fffffff));
    }
}

/// <summary>Writes the template reference as an object and skips whatever stands there when reading.</summary>
internal sealed class TemplateRefConverter : JsonConverter<TemplateRef>
{
    public override TemplateRef Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        reader.Skip();
        return default;
    }

    public override void Write(Utf8JsonWriter writer, TemplateRef value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("instanceID", value.instanceID);
        writer.WriteEndObject();
    }
}
