using System.Text.Json;
using Plinthwick.Engine.Storage;

namespace Plinthwick.Game;

/// <summary>
/// A rack file written by hand: a rack is saved with every piece placed, sold or priced. Same bytes as the general
/// writer (a test holds it to it): members in their order, four-space indentation, nulls kept as nulls.
/// </summary>
internal static class RackJson
{
    private static readonly object Gate = new();
    private static readonly JsonBytes Json = new();

    public static byte[] Bytes(RackData r)
    {
        lock (Gate)
        {
            var w = Json.Begin();
            w.WriteStartObject();
            w.WriteNumber("rackID", r.rackID);
            Text(w, "rackName", r.rackName);
            Text(w, "fileName", r.fileName);
            w.WriteBoolean("isRackSomeItems", r.isRackSomeItems);
            w.WriteBoolean("isRackFull", r.isRackFull);
            Vector(w, "position", r.position);
            Vector(w, "rotation", r.rotation);
            if (r.shelves is null)
            {
                w.WriteNull("shelves");
            }
            else
            {
                w.WriteStartArray("shelves");
                foreach (var s in r.shelves) Shelf(w, s);
                w.WriteEndArray();
            }
            w.WriteEndObject();
            return Json.End().ToArray();
        }
    }

    private static void Text(Utf8JsonWriter w, string name, string? value)
    {
        if (value is null) w.WriteNull(name);
        else w.WriteString(name, value);
    }

    private static void Vector(Utf8JsonWriter w, string name, JsonVector3 v)
    {
        w.WriteStartObject(name);
        w.WriteNumber("x", v.x);
        w.WriteNumber("y", v.y);
        w.WriteNumber("z", v.z);
        w.WriteEndObject();
    }

    private static void Shelf(Utf8JsonWriter w, Shelve? s)
    {
        if (s is null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartObject();
        w.WriteNumber("shelveID", s.shelveID);
        w.WriteNumber("itemID", s.itemID);
        w.WriteNumber("itemPrice", s.itemPrice);
        w.WriteNumber("howManyItemPlaced", s.howManyItemPlaced);
        w.WriteEndObject();
    }
}
