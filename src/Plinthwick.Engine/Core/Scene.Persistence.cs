namespace Plinthwick.Engine;

public sealed partial class Scene
{
    /// <summary>Moves persistent roots out before the scene is torn down.</summary>
    internal List<GameObject> TakePersistentRoots()
    {
        // A reload asked for mid-frame: what was already told to go goes first, kept or not.
        ApplyDestroys();
        var keep = new List<GameObject>();
        foreach (var o in objects)
            if (!o.IsDestroyed && o.Persistent && o.Transform.Parent is null) keep.Add(o);
        return keep;
    }

    /// <summary>
    /// Takes a kept object and its children over from the scene being unloaded, with everything that scene
    /// drove for them (bodies, cameras, walkers, obstacles, routines, tweens, starts still to run), so the
    /// object goes on living here as if it had been made here.
    /// </summary>
    internal void Adopt(GameObject root, Scene from)
    {
        var moved = new List<GameObject>();
        Collect(root.Transform, moved);
        foreach (var o in moved)
        {
            from.objects.Remove(o);
            from.members.Remove(o);
            o.Scene = this;
            objects.Add(o);
            members.Add(o);
            Physics.Adopt(o, from.Physics);
            Navigation.Adopt(o, from.Navigation);
            Tweens.Adopt(o, from.Tweens);
            foreach (var c in o.RawComponents)
            {
                if (c is not Behaviour b || b.stage == Behaviour.Stage.Created) continue;
                from.behaviours.Remove(b);
                behaviours.Add(b);
                if (from.startQueue.Remove(b)) startQueue.Add(b);
                if (b is Cameras.VirtualCamera camera) Cameras.Adopt(camera, from.Cameras);
                Routines.Adopt(b, from.Routines);
            }
        }
    }

    private static void Collect(Transform t, List<GameObject> into)
    {
        into.Add(t.GameObject);
        foreach (var c in t.Children) Collect(c, into);
    }
}
