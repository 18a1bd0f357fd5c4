namespace Plinthwick.Engine.Storage;

internal enum SaveOpKind { Write, Delete, Append }

/// <summary>One change to one file, its bytes already made on the game thread.</summary>
internal sealed class SaveOp(SaveOpKind kind, string name, byte[]? bytes)
{
    public SaveOpKind Kind { get; } = kind;
    public string Name { get; } = name;
    public byte[]? Bytes { get; } = bytes;
}

/// <summary>
/// The file changes of one player action. The writer puts a batch on disk all at once or not at all; batches
/// that wait behind each other are merged into one, which moves the saves from an earlier state to a later
/// one with nothing torn in between.
/// </summary>
internal sealed class SaveBatch
{
    public readonly List<SaveOp> Ops = new();

    /// <summary>The last write or delete of each file, in the order the files were first touched.</summary>
    public readonly List<SaveOp> Replacements = new();

    public readonly List<SaveOp> Appends = new();

    public void Add(SaveOp op)
    {
        Ops.Add(op);
        if (op.Kind == SaveOpKind.Append)
        {
            Appends.Add(op);
            return;
        }
        for (var i = 0; i < Replacements.Count; i++)
        {
            if (Replacements[i].Name != op.Name) continue;
            Replacements[i] = op;
            return;
        }
        Replacements.Add(op);
    }

    public void AddAll(SaveBatch other)
    {
        foreach (var op in other.Ops) Add(op);
    }
}
