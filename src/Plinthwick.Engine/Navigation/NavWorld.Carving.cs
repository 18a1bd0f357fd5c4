/*
 * Keeps the grid's open cells in step with the surfaces and obstacles. Refresh compares each
 * object with its Watch, the record of what was last applied, and a difference either asks for a
 * full rebuild or queues cell rectangles in dirty. Rebuild and ApplyDirty read only the Watch
 * records, so the watch passes have to run before them. A changed surface can move the grid's
 * extent and costs a rebuild; a changed obstacle costs only the rectangles it left and entered.
 */
namespace Plinthwick.Engine.Navigation;

public sealed partial class NavWorld
{
    private readonly List<CellRect> dirty = new();
    private bool fullRebuild = true;

    internal void Add(NavSurface surface)
    {
        surface.World = this;
        surfaces.Add(surface);
        // Set here because a surface adopted from another world can arrive with its Watch still
        // applied, and so not look stale.
        fullRebuild = true;
    }

    internal void Remove(NavSurface surface)
    {
        surface.World = null;
        if (surfaces.Remove(surface) && surface.Watch.Applied) fullRebuild = true;
    }

    internal void Add(NavObstacle obstacle)
    {
        obstacle.World = this;
        obstacles.Add(obstacle);
    }

    internal void Remove(NavObstacle obstacle)
    {
        obstacle.World = null;
        if (!obstacles.Remove(obstacle) || !obstacle.Watch.Applied) return;
        // Makes the obstacle look stale if it is added again, here or in another world, so that
        // the next Refresh there carves it.
        obstacle.Watch.Applied = false;
        MarkDirty(obstacle.Watch.Footprint);
    }

    /// <summary>Notices what moved or switched since the last look and brings the open cells up to date.</summary>
    private void Refresh()
    {
        // Surfaces go first: once they ask for a rebuild, MarkDirty skips the obstacles'
        // rectangles.
        WatchSurfaces();
        WatchObstacles();
        if (fullRebuild) Rebuild();
        else if (dirty.Count > 0) ApplyDirty();
    }

    private void WatchSurfaces()
    {
        for (var i = 0; i < surfaces.Count; i++)
        {
            var s = surfaces[i];
            var live = s.IsActiveAndEnabled;
            var version = s.Transform.Version;
            if (!s.Watch.Stale(live, version, s.SettingsVersion)) continue;
            var footprint = live ? s.Footprint() : default;
            // A version can change while the footprint stays equal; then only the Watch is renewed
            // and the grid is left alone.
            if (live != s.Watch.Applied || !footprint.Equals(s.Watch.Footprint)) fullRebuild = true;
            s.Watch = new NavWatch { Applied = live, Footprint = footprint, TransformVersion = version, SettingsVersion = s.SettingsVersion };
        }
    }

    private void WatchObstacles()
    {
        for (var i = 0; i < obstacles.Count; i++)
        {
            var o = obstacles[i];
            var live = o.Carve && o.IsActiveAndEnabled;
            var version = o.Transform.Version;
            if (!o.Watch.Stale(live, version, o.SettingsVersion)) continue;
            var footprint = live ? o.Footprint() : default;
            if (live != o.Watch.Applied || !footprint.Equals(o.Watch.Footprint))
            {
                // The old place has to open and the new one to close, so a move queues two
                // rectangles.
                if (o.Watch.Applied) MarkDirty(o.Watch.Footprint);
                if (live) MarkDirty(footprint);
            }
            o.Watch = new NavWatch { Applied = live, Footprint = footprint, TransformVersion = version, SettingsVersion = o.SettingsVersion };
        }
    }

    private void MarkDirty(in NavFootprint footprint)
    {
        if (fullRebuild) return;
        // Grown by agentRadius just as Carve grows the obstacle, or the rim of the carved cells
        // would be missed.
        footprint.Bounds(agentRadius, out var minX, out var minZ, out var maxX, out var maxZ);
        var r = grid.Cover(minX, minZ, maxX, maxZ);
        if (!r.IsEmpty) dirty.Add(r);
    }

    private void Rebuild()
    {
        fullRebuild = false;
        dirty.Clear();
        CarveVersion++;
        float minX = float.MaxValue, minZ = float.MaxValue, maxX = float.MinValue, maxZ = float.MinValue;
        for (var i = 0; i < surfaces.Count; i++)
        {
            if (!surfaces[i].Watch.Applied) continue;
            surfaces[i].Watch.Footprint.Bounds(0f, out var x0, out var z0, out var x1, out var z1);
            minX = MathF.Min(minX, x0);
            minZ = MathF.Min(minZ, z0);
            maxX = MathF.Max(maxX, x1);
            maxZ = MathF.Max(maxZ, z1);
        }
        // With no applied surface the limits keep their starting values, so the minimum exceeds
        // the maximum and the grid is emptied.
        if (minX > maxX)
        {
            grid.Clear();
            return;
        }
        grid.Reset(minX, minZ, maxX, maxZ, cellSize);
        for (var i = 0; i < surfaces.Count; i++)
            if (surfaces[i].Watch.Applied) grid.AddSurface(surfaces[i].Watch.Footprint);
        var all = grid.All;
        grid.Uncarve(all);
        for (var i = 0; i < obstacles.Count; i++)
            if (obstacles[i].Watch.Applied) grid.Carve(obstacles[i].Watch.Footprint, agentRadius, all);
        pathfinder.Fit(grid.Count);
    }

    private void ApplyDirty()
    {
        CarveVersion++;
        for (var d = 0; d < dirty.Count; d++)
        {
            var r = dirty[d];
            // Uncarving also drops what other obstacles carved in the rectangle, so each applied
            // one that overlaps it is carved again, limited to r.
            grid.Uncarve(r);
            for (var i = 0; i < obstacles.Count; i++)
            {
                var o = obstacles[i];
                if (!o.Watch.Applied) continue;
                o.Watch.Footprint.Bounds(agentRadius, out var minX, out var minZ, out var maxX, out var maxZ);
                if (grid.Cover(minX, minZ, maxX, maxZ).Overlaps(r)) grid.Carve(o.Watch.Footprint, agentRadius, r);
            }
        }
        dirty.Clear();
    }
}
