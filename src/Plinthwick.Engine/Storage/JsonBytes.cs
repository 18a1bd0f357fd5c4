using System.Buffers;
using System.Text.Json;

namespace Plinthwick.Engine.Storage;

/// <summary>
/// A writer kept for JSON written by hand, for files saved often: no document is built and the buffer is reused,
/// only the finished bytes are new. The layout is the general writer's (four-space indentation). One user at a time.
/// </summary>
public sealed class JsonBytes
{
    private static readonly JsonWriterOptions Options = new() { Indented = true, IndentSize = 4 };
    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private Utf8JsonWriter? writer;

    public Utf8JsonWriter Begin()
    {
        buffer.ResetWrittenCount();
        var w = writer ??= new Utf8JsonWriter(buffer, Options);
        w.Reset(buffer);
        return w;
    }

    public ReadOnlySpan<byte> End()
    {
        writer!.Flush();
        return buffer.WrittenSpan;
    }
}
