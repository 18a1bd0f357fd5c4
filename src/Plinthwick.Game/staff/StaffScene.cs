using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Game.Content;
using Plinthwick.Game.Customers;

namespace Plinthwick.Game;

/// <summary>
/// Puts the two hired workers into a built store: the cashier beside the counter, the helper in the back with its
/// restocking logic, their label groups, the bin's throwing spot, the cover over the counter, and the hire panel.
/// </summary>
public static class StaffScene
{
    public const string CashierLabel = "Hire Cashier";
    public const float LabelHeight = 2.05f;

    public static void Build(Scene scene, StoreLayout layout, GameTimer timer)
    {
        timer.GameObject.AddComponent(new CashierSaleWatch { counterCover = CounterCover(layout) });
        HirePanel.Build(scene.Canvas, timer);
        BuildCashier(scene, layout);
        BuildHelper(scene, layout);
    }

    private static void BuildCashier(Scene scene, StoreLayout layout)
    {
        using (scene.Build())
        {
            var person = scene.Instantiate(PeopleContent.CashierTemplate, Vector3.Zero, Quaternion.Identity, layout.Root.Transform);
            OwnBlinks(person, 5101);
            var off = Post(StoreFrame.CashierIdle);
            person.Transform.LocalPosition = off;
            person.Transform.LocalEulerAngles = new Vector3(0f, -90f, 0f);
            var (group, text, time) = LabelGroup(person, CashierLabel);
            person.AddComponent(new CashierHandler
            {
                canvasCashier = group,
                cashierTxt = text,
                timeTxt = time,
                postPosition = Post(StoreFrame.CashierPost),
                offPosition = off,
            });
        }
    }

    // The posts' heights put the feet on the store floor.
    private static Vector3 Post(Vector3 p) => p with { Y = StoreFrame.FloorY };

    private static void BuildHelper(Scene scene, StoreLayout layout)
    {
        var idle = layout.HelperIdle.Transform;
        using (scene.Build())
        {
            var person = scene.Instantiate(PeopleContent.HelperWorkerTemplate, idle.Position, idle.Rotation);
            OwnBlinks(person, 5102);
            var (group, text, time) = LabelGroup(person, silhouetteHandler.HireLabel);
            var ai = person.AddComponent(new WorkerAi
            {
                holdingPosition = person.Transform.FindDeep(PersonBones.CarryPoint),
                standbyPosition = layout.HelperStandBy.Transform,
                trashPoint = TrashPoint(scene, layout),
                trash = layout.TrashBin,
                Enabled = false,
            });
            person.AddComponent(new silhouetteHandler
            {
                workerAiRef = ai,
                canvasHelper = group,
                helperTxt = text,
                timeTxt = time,
                initialPosition = idle,
                standByPostion = layout.HelperStandBy.Transform,
            });
            person.AddComponent(new AnimationDisabler { animator = person.GetComponent<Engine.Animation.Animator>(), pickFlag = Customers.PersonParams.PickUp });
        }
    }

    /// <summary>Its blinks draw from a source of its own: the staff are always in the store, and the customers' draws stay as they were.</summary>
    private static void OwnBlinks(GameObject person, int seed)
    {
        if (person.GetComponent<Engine.Animation.Blinker>() is { } blinker) blinker.Random = new SeededRandom(seed);
    }

    private static (GameObject group, Engine.Rendering.WorldText text, Engine.Rendering.WorldText time) LabelGroup(GameObject person, string label)
    {
        var group = person.CreateChild("LabelGroup", new Vector3(0f, LabelHeight, 0f));
        var text = Prims.Text(group, "label", Vector3.Zero, Vector3.UnitZ, label, 0.11f, Palette.BrandOrange);
        text.Billboard = true;
        var time = Prims.Text(group, "timeTxt", new Vector3(0f, 0.25f, 0f), Vector3.UnitZ, "", 0.12f, Engine.Rendering.Color.White);
        time.Billboard = true;
        time.GameObject.SetActive(false);
        return (group, text, time);
    }

    /// <summary>Where the worker stands to throw a box into the bin: in front of it, facing it.</summary>
    private static Transform TrashPoint(Scene scene, StoreLayout layout)
    {
        var bin = layout.TrashBin.Transform.Position;
        var point = scene.CreateObject("WorkerTrashPoint");
        point.Transform.Position = new Vector3(bin.X, 0f, bin.Z - 1.1f);
        point.Transform.Rotation = Quaternion.Identity;
        return point.Transform;
    }

    /// <summary>A solid cover a little larger than the counter, shown while the cashier works it: the crosshair stops on it.</summary>
    private static GameObject CounterCover(StoreLayout layout)
    {
        var counter = layout.Checkout.CashCounter.Transform;
        var cover = layout.Checkout.Counter.CreateChild("checkoutRayBlocker");
        // From the floor to just above the register; the cashier's head and shoulders stay in reach over it.
        var floor = counter.Position.Y - 0.96f;
        cover.Transform.Position = new Vector3(counter.Position.X, floor + 0.62f, counter.Position.Z);
        cover.AddComponent(new BoxCollider { Size = new Vector3(0.95f, 1.24f, 3.3f) });
        cover.SetActive(false);
        return cover;
    }
}
