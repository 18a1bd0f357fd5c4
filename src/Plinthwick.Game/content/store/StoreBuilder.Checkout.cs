/*
 * Builds the checkout and fills layout.Checkout with the objects, texts and points it offers to
 * the rest of the game. BuildCheckout makes two counter models of the same shape on the same spot,
 * one active and one not, plus a blocker that belongs to neither. The register, card machine and
 * cash drawer hang on the shared parent, so they stay when either model is switched off.
 * layout.Checkout must exist beforehand, with both item place lists empty, because the models
 * append to them.
 */
using System.Numerics;
using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Game.Content;

/// <summary>
/// The checkout counter stands along Z on the east side of the sales floor: customers line up on its west
/// side (facing +X), the cashier's post (21.74, -5.391, 0.262) is behind it, facing -X.
/// </summary>
public sealed partial class StoreBuilder
{
    /// <summary>
    /// Bounds of the counter's body. CounterModel repeats them as plain numbers, such as 20.9 for
    /// the middle of 20.55 and 21.25 and 3.0 for the length, so a change here must be carried over
    /// there.
    /// </summary>
    private const float CounterMinX = 20.55f, CounterMaxX = 21.25f, CounterMinZ = -1.4f, CounterMaxZ = 1.6f;
    /// <summary>
    /// Upper face of the counter slab, which is centred at 0.94 and 0.04 thick. Everything standing
    /// on the counter is placed from it.
    /// </summary>
    private const float CounterTop = F + 0.96f;

    private void BuildCheckout()
    {
        var c = layout.Checkout;
        var counter = root.CreateChild("CheckoutCounter");
        c.Counter = counter;

        c.CashCounter = CounterModel(counter, "CashCounter", "CashCounter", c.ItemPlaces);
        c.CashCounter.AddComponent(new Outline());
        // The second model fills its own list of places, so an index means the same spot on both
        // counters.
        c.CounterDummy = CounterModel(counter, "CounterDummy", "Combined_counterDummy", c.DummyItemPlaces);
        // Both models fill the same space, so only one starts active.
        c.CounterDummy.SetActive(false);

        // Always there, a little inside the tappable counter, so nobody walks through it while that one is off.
        var blocker = counter.CreateChild("CounterBody", Center(CounterMinX, CounterMaxX, F, CounterTop, CounterMinZ, CounterMaxZ));
        // Taking 0.1 off each extent draws the collider in by 0.05 per side, to 0.6 by 0.86 by
        // 2.9.
        ContentPhysics.Solid(blocker, Vector3.Zero, Extent(CounterMinX, CounterMaxX, F, CounterTop, CounterMinZ, CounterMaxZ) - new Vector3(0.1f, 0.1f, 0.1f));
        // The walkers' obstacle keeps the full size, unlike the collider above.
        ContentPhysics.Obstacle(blocker, Vector3.Zero, Extent(CounterMinX, CounterMaxX, F, CounterTop, CounterMinZ, CounterMaxZ));

        // Items start 0.3 out from the counter's west face, on the customers' side, and 0.25 above
        // the top.
        c.ItemStart = Prims.Point(counter, "ItemStart", new Vector3(20.25f, CounterTop + 0.25f, -0.35f));
        c.ItemExit = Prims.Point(counter, "ItemExit", new Vector3(20.65f, CounterTop + 0.04f, 1.4f));
        Block(counter, "Scanner", 20.7f, 21.1f, CounterTop, CounterTop + 0.006f, 0.3f, 0.55f, p.Screen, solid: false);
        BuildRegister(counter);
        BuildCardMachine(counter);
        BuildCashDrawer(counter);
        // The view is from behind the counter on the cashier's side, looking down at the middle of
        // the item mat.
        c.Camera = Prims.LookPoint(counter, "CounterCamera", new Vector3(22.35f, F + 1.72f, -0.15f), new Vector3(20.85f, CounterTop, -0.3f));
    }

    /// <summary>The counter's body with its collider and item places; the real counter and its stand-in are two of these.</summary>
    private GameObject CounterModel(GameObject parent, string name, string tag, List<GameObject> places)
    {
        // The model's origin is the middle of the counter at the height of its top, so its parts
        // need offsets from there.
        var model = parent.CreateChild(name, new Vector3((CounterMinX + CounterMaxX) * 0.5f, CounterTop, (CounterMinZ + CounterMaxZ) * 0.5f));
        model.Tag = tag;
        var at = model.Transform.LocalPosition;
        // Turns a position given in the counter's space into one local to the model: (20.9, F +
        // 0.46, 0.1) becomes (0, -0.5, 0). A plain subtraction is enough only while the model is
        // neither turned nor scaled.
        Vector3 L(float x, float y, float z) => new Vector3(x, y, z) - at;
        Prims.Box(model, "Body", L(20.9f, F + 0.46f, 0.1f), new Vector3(0.7f, 0.92f, 3.0f), p.Wood);
        Prims.Box(model, "Top", L(20.9f, F + 0.94f, 0.1f), new Vector3(0.8f, 0.04f, 3.1f), p.DarkGrey);
        Prims.Box(model, "FrontPanel", L(20.54f, F + 0.5f, 0.1f), new Vector3(0.02f, 0.6f, 2.9f), p.Orange);
        Prims.Box(model, "Mat", L(20.9f, CounterTop + 0.003f, -0.33f), new Vector3(0.6f, 0.006f, 1.15f), p.Rubber);
        // Sized to the overhanging top slab, 0.8 by 3.1, not to the narrower body.
        ContentPhysics.Solid(model, L(20.9f, F + 0.48f, 0.1f), new Vector3(0.8f, 0.96f, 3.1f));

        // Counts across both loops, giving ItemPlace0 to ItemPlace5. Each z row takes its two x
        // spots before the next row, so place 0 is at x 20.75, z -0.75, and place 1 is beside it
        // at x 21.02.
        var index = 0;
        foreach (var z in new[] { -0.75f, -0.35f, 0.05f })
            foreach (var x in new[] { 20.75f, 21.02f })
                places.Add(model.CreateChild("ItemPlace" + index++, L(x, CounterTop + 0.006f, z)));
        // A customer buying several units stacks them on the first place.
        for (var i = 0; i < 6; i++) places[0].CreateChild("Unit" + i, new Vector3(0f, 0.05f * i, 0f));
        // The first place now also holds Unit0 to Unit5, rising by 0.05 each from 0 to 0.25 above
        // it.
        return model;
    }

    /// <summary>
    /// The total is a child of the register itself, while the cash and card texts sit in groups of
    /// their own that start inactive. "CARD" at 0.33 falls among the cash rows at 0.285 to 0.365,
    /// so showing both groups at once would overprint them.
    /// </summary>
    private void BuildRegister(GameObject counter)
    {
        var c = layout.Checkout;
        var reg = counter.CreateChild("Register", new Vector3(21.02f, CounterTop, 0.82f));
        c.Register = reg;
        Prims.Box(reg, "Base", new Vector3(0f, 0.06f, 0f), new Vector3(0.34f, 0.12f, 0.44f), p.DarkGrey);
        Prims.Box(reg, "Keys", new Vector3(0.06f, 0.13f, 0f), new Vector3(0.18f, 0.02f, 0.3f), p.MidGrey);
        Prims.Box(reg, "Pole", new Vector3(-0.06f, 0.2f, 0f), new Vector3(0.04f, 0.16f, 0.04f), p.DarkGrey);
        Prims.Box(reg, "Screen", new Vector3(-0.06f, 0.36f, 0f), new Vector3(0.03f, 0.22f, 0.36f), p.Screen);
        // The screen's front is at -0.06 + 0.015 = -0.045, so texts at -0.043 stand 0.002 clear of
        // it, facing the cashier.
        var face = new Vector3(-0.043f, 0f, 0f);
        c.TotalText = Prims.Text(reg, "TotalText", face + new Vector3(0f, 0.42f, 0f), Vector3.UnitX, "$0.00", 0.045f, Color.FromHex("8CF0A8"));
        c.CashScreen = reg.CreateChild("CashScreen");
        c.ReceivedText = Prims.Text(c.CashScreen, "ReceivedText", face + new Vector3(0f, 0.365f, 0f), Vector3.UnitX, "0.00", 0.022f, Palette.Paper);
        c.ChangeText = Prims.Text(c.CashScreen, "ChangeText", face + new Vector3(0f, 0.325f, 0f), Vector3.UnitX, "0.00", 0.022f, Color.FromHex("FFEB04"));
        c.GivenText = Prims.Text(c.CashScreen, "GivenText", face + new Vector3(0f, 0.285f, 0f), Vector3.UnitX, "0.00", 0.022f, Color.Red);
        c.CashScreen.SetActive(false);
        c.CardScreen = reg.CreateChild("CardScreen");
        Prims.Text(c.CardScreen, "CardText", face + new Vector3(0f, 0.33f, 0f), Vector3.UnitX, "CARD", 0.035f, Palette.Paper);
        c.CardScreen.SetActive(false);
    }

    private void BuildCardMachine(GameObject counter)
    {
        var c = layout.Checkout;
        var machine = counter.CreateChild("CardMachine", new Vector3(20.72f, CounterTop, -1.18f));
        c.CardMachine = machine;
        Prims.Box(machine, "Stand", new Vector3(0f, 0.02f, 0f), new Vector3(0.14f, 0.04f, 0.14f), p.DarkGrey);
        Prims.Box(machine, "Body", new Vector3(0f, 0.13f, 0f), new Vector3(0.09f, 0.18f, 0.1f), p.Rubber);
        Prims.Box(machine, "Display", new Vector3(-0.047f, 0.17f, 0f), new Vector3(0.006f, 0.06f, 0.07f), p.Screen);
        // Just over the machine's body, whose top is at 0.13 + 0.09 = 0.22.
        c.CardSlot = Prims.Point(machine, "CardSlot", new Vector3(0f, 0.23f, 0f));
    }

    private void BuildCashDrawer(GameObject counter)
    {
        var c = layout.Checkout;
        // The drawer is modelled pulled out: it reaches 0.27 past the counter body on the
        // cashier's side. It has no collider to get in the cashier's way.
        Block(counter, "Drawer", 21.2f, 21.52f, CounterTop - 0.19f, CounterTop - 0.08f, 0.58f, 1.06f, p.DarkGrey, solid: false);
        var tray = counter.CreateChild("CashTray", new Vector3(21.36f, CounterTop - 0.075f, 0.82f));
        c.CashTray = tray;
        Prims.Box(tray, "TrayFloor", new Vector3(0f, -0.004f, 0f), new Vector3(0.28f, 0.008f, 0.44f), p.Rubber);
        Prims.Box(tray, "Divider", new Vector3(0f, 0.015f, 0f), new Vector3(0.28f, 0.03f, 0.01f), p.MidGrey);
        // The two corners are local to the tray and share one height, so only x and z span a
        // range. They keep 0.04 inside the tray floor's edges, whose half sizes are 0.14 and 0.22.
        c.CashLandingMin = new Vector3(-0.1f, 0.006f, -0.18f);
        c.CashLandingMax = new Vector3(0.1f, 0.006f, 0.18f);
        // This point hangs on the counter, not on the tray, so it is in a different space from the
        // landing corners. It lies 0.26 beyond the tray's middle and 0.275 above it.
        c.CashSpawnPoint = Prims.Point(counter, "CashSpawnPoint", new Vector3(21.62f, CounterTop + 0.2f, 0.82f));
    }
}
