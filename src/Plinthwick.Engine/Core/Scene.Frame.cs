namespace Plinthwick.Engine;

// The order of one frame, and the fixed points where buffered starts and destroys are applied.
public sealed partial class Scene
{
    /// <summary>One frame: starts, physics, updates, routines, tweens, late updates, end of frame, destroys.</summary>
    internal void Frame()
    {
        RunStarts();
        Physics.Step(Time.DeltaTime);
        RunStarts();
        var count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.Updatable) b.Update();
        }
        Routines.Tick();
        Tweens.Tick();
        count = behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = behaviours[i];
            if (b.Updatable) b.LateUpdate();
        }
        Navigation.Tick();
        Cameras.Tick(Time.UnscaledDeltaTime);
        Routines.EndOfFrame();
        ApplyDestroys();
    }

    private void RunStarts()
    {
        // Index loop: a Start may queue further starts.
        for (var i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            if (b.IsActiveAndEnabled) b.RunStart();
            else b.startQueued = false;
        }
        startQueue.Clear();
    }

    internal void ApplyDestroys()
    {
        for (var i = 0; i < removeQueue.Count; i++) removeQueue[i].GameObject.DetachComponentNow(removeQueue[i]);
        removeQueue.Clear();
        if (destroyQueue.Count == 0) return;
        for (var i = 0; i < destroyQueue.Count; i++)
        {
            destroyQueue[i].DestroyNow();
            members.Remove(destroyQueue[i]);
        }
        destroyQueue.Clear();
        objects.RemoveAll(o => o.IsDestroyed);
        behaviours.RemoveAll(b => b.stage == Behaviour.Stage.Destroyed);
    }
}
