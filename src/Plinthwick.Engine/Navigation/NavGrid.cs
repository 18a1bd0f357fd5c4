namespace Plinthwick.Engine.Navigation;

/// <summary>
/// The walkable area as square cells on the XZ plane: which cells lie on a surface, at what height,
/// and which of those are still open after the obstacles have been carved out.
/// </summary>
internal sealed partial class NavGrid
{
    // Obstacles slightly sunk into the floor still stand on it; boxes above head height leave it open.
    private const float SinkTolerance = 0.25f;
    private const float HeadRoom = 1.8f;

    public float CellSize { get; private set; } = 0.2f;
    public float OriginX { get; private set; }
    public float OriginZ { get; private set; }
    public int Width { get; private set; }
    public int Depth { get; private set; }
    public int Count => Width * Depth;

    public float[] Height = [];
    public bool[] OnSurface = [];
    public bool[] Walkable = [];

    /// <summary>Lays the grid over a world rectangle; cell contents are cleared.</summary>
    public void Reset(float minX, float minZ, float maxX, float maxZ, float cellSize)
    {
        CellSize = cellSize;
        regionsStale = true;
        // One spare cell round the edge keeps every surface cell's neighbours inside the arrays.
        OriginX = minX - cellSize;
        OriginZ = minZ - cellSize;
        Width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cellSize) + 2);
        Depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cellSize) + 2);
        if (Height.Length != Count)
        {
            Height = new float[Count];
            OnSurface = new bool[Count];
            Walkable = new bool[Count];
        }
        else
        {
            Array.Clear(Height);
            Array.Clear(OnSurface);
            Array.Clear(Walkable);
        }
    }

    public void Clear()
    {
        regionsStale = true;
        Width = 0;
        Depth = 0;
    }

    public int CellX(float x) => (int)MathF.Floor((x - OriginX) / CellSize);
    public int CellZ(float z) => (int)MathF.Floor((z - OriginZ) / CellSize);
    public float CenterX(int cx) => OriginX + (cx + 0.5f) * CellSize;
    public float CenterZ(int cz) => OriginZ + (cz + 0.5f) * CellSize;
    public bool InBounds(int cx, int cz) => (uint)cx < (uint)Width && (uint)cz < (uint)Depth;
    public bool IsWalkable(int cx, int cz) => InBounds(cx, cz) && Walkable[cz * Width + cx];

    /// <summary>The cells whose centres may fall inside a world rectangle, clipped to the grid.</summary>
    public CellRect Cover(float minX, float minZ, float maxX, float maxZ) => new(
        Math.Max(0, CellX(minX)), Math.Max(0, CellZ(minZ)),
        Math.Min(Width - 1, CellX(maxX)), Math.Min(Depth - 1, CellZ(maxZ)));

    public CellRect All => new(0, 0, Width - 1, Depth - 1);

    public void AddSurface(in NavFootprint f)
    {
        f.Bounds(0f, out var minX, out var minZ, out var maxX, out var maxZ);
        var r = Cover(minX, minZ, maxX, maxZ);
        for (var z = r.MinZ; z <= r.MaxZ; z++)
        {
            for (var x = r.MinX; x <= r.MaxX; x++)
            {
                if (!f.Contains(CenterX(x), CenterZ(z), 0f)) continue;
                var i = z * Width + x;
                if (!OnSurface[i] || f.Bottom > Height[i]) Height[i] = f.Bottom;
                OnSurface[i] = true;
            }
        }
    }

    /// <summary>Opens every surface cell of the rectangle again, before the obstacles touching it are carved anew.</summary>
    public void Uncarve(CellRect r)
    {
        regionsStale = true;
        for (var z = r.MinZ; z <= r.MaxZ; z++)
        {
            var row = z * Width;
            for (var x = r.MinX; x <= r.MaxX; x++) Walkable[row + x] = OnSurface[row + x];
        }
    }

    public void Carve(in NavFootprint f, float grow, CellRect within)
    {
        f.Bounds(grow, out var minX, out var minZ, out var maxX, out var maxZ);
        var r = Cover(minX, minZ, maxX, maxZ).Intersect(within);
        regionsStale = true;
        for (var z = r.MinZ; z <= r.MaxZ; z++)
        {
            for (var x = r.MinX; x <= r.MaxX; x++)
            {
                var i = z * Width + x;
                if (!Walkable[i]) continue;
                var h = Height[i];
                if (f.Top < h - SinkTolerance || f.Bottom > h + HeadRoom) continue;
                if (f.Contains(CenterX(x), CenterZ(z), grow)) Walkable[i] = false;
            }
        }
    }
}

/// <summary>An inclusive rectangle of cells; empty when a minimum passes its maximum.</summary>
internal readonly record struct CellRect(int MinX, int MinZ, int MaxX, int MaxZ)
{
    public bool IsEmpty => MinX > MaxX || MinZ > MaxZ;

    public CellRect Intersect(CellRect o) =>
        new(Math.Max(MinX, o.MinX), Math.Max(MinZ, o.MinZ), Math.Min(MaxX, o.MaxX), Math.Min(MaxZ, o.MaxZ));

    public bool Overlaps(CellRect o) => !Intersect(o).IsEmpty;
}
