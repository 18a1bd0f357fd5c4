/*
 * Builds the widgets around the crosshair, the text panels and the keyed buttons, adding them
 * under the root it is given. Other code finds widgets by Name, as HeadBob.Awake does with fillBar
 * and rackPickIcon, so a name here is a contract. Panels that depend on the player's situation
 * start inactive and are switched on during play.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

public static partial class HudBuilder
{
    public const float InstructionLineY = -110f;
    public static readonly Vector2 InstructionLineSize = new(760f, 56f);

    private static void BuildCentre(Widget root)
    {
        var crosshair = root.AddChild(new Image { Name = "detectorIMG", Sprite = "crosshair", Color = Color.White });
        crosshair.Pin(Anchors.Center, Vector2.Zero, new Vector2(22f, 22f));

        // HeadBob.LongPress drives FillAmount as touchTime / longTouchDuration, so 1 second of the
        // default 2 shows half a ring. HeadBob.Start hides the ring and uses it without a null
        // check, so renaming it would break startup.
        var ring = root.AddChild(new Image { Name = "fillBar", Sprite = "ring", Color = UITheme.Accent, FillMethod = FillMethod.Radial360, FillAmount = 0f });
        ring.Pin(Anchors.Center, Vector2.Zero, new Vector2(72f, 72f));
        var rackIcon = root.AddChild(new Image { Name = "rackPickIcon", Sprite = "icon:rack", Color = UITheme.Text, Active = false });
        rackIcon.Pin(Anchors.Center, Vector2.Zero, new Vector2(36f, 36f));

        // RaycastTarget is off so the panel does not take clicks: HeadBob ignores a touch the
        // canvas has consumed, and a tap meant for the world would be lost.
        var line = root.AddChild(new Panel { Name = "instructionPanel", Active = false, RaycastTarget = false });
        line.Pin(Anchors.Bottom, new Vector2(0f, InstructionLineY), InstructionLineSize);
        var text = line.AddChild(new Label { Name = "instructionText", Alignment = TextAlign.Center, Wrap = true });
        text.Stretch(12f, 4f, 12f, 4f);

        var store = root.AddChild(new Panel { Name = "instructionPanelStore", Active = false, RaycastTarget = false, SortOrder = 50 });
        store.Pin(Anchors.Top, new Vector2(0f, 24f), new Vector2(760f, 56f));
        var storeText = store.AddChild(new Label { Name = "instructionTextStore", Alignment = TextAlign.Center, Wrap = true });
        storeText.Stretch(12f, 4f, 12f, 4f);

        var boxLabel = root.AddChild(new Panel { Name = "boxItemName", Active = false, RaycastTarget = false });
        boxLabel.Pin(Anchors.TopLeft, Vector2.Zero, new Vector2(220f, 40f));
        // Set after Pin so that an offset from the top left corner places the label's middle: x
        // 400 makes the 220 wide label span 290 to 510.
        boxLabel.Pivot = Anchors.Center;
        var boxText = boxLabel.AddChild(new Label { Name = "boxItemNameTxt", Alignment = TextAlign.Center, FontSize = 20f });
        boxText.Stretch(6f, 2f, 6f, 2f);

        var freeCursor = root.AddChild(new Panel { Name = PlayerKeys.FreeCursorHintName, Active = false, RaycastTarget = false });
        freeCursor.Pin(Anchors.BottomLeft, new Vector2(24f, -24f), new Vector2(300f, 40f));
        var freeText = freeCursor.AddChild(new Label
        {
            Name = PlayerKeys.FreeCursorHintName + "Txt",
            Text = "Hold [" + PlayerKeys.FreeCursorHint + "] to click the buttons",
            Alignment = TextAlign.Center,
            FontSize = 18f,
        });
        freeText.Stretch(8f, 2f, 8f, 2f);
    }

    private static void BuildButtons(Widget root)
    {
        // Offsets step by 72, giving each button its own slot at -24, -96 or -168.
        root.AddChild(KeyButton("placeBtn", "Place", "E", Key.E, new Vector2(-24f, -96f)));
        root.AddChild(KeyButton("throwBtn", "Throw", "Q", Key.Q, new Vector2(-24f, -24f)));
        root.AddChild(KeyButton("takenBackRack", "Move rack", "R", Key.R, new Vector2(-24f, -168f)));
    }

    private static void BuildRackPlacement(Widget root)
    {
        // Holds the buttons for placing a lifted rack, shown and hidden together through this
        // parent. They reuse key E and the offsets of BuildButtons, so the two groups would
        // collide if shown at once.
        var panel = root.AddChild(new Widget { Name = "placeUiPanel", Active = false });
        panel.Stretch();
        var place = panel.AddChild(KeyButton("placebtnRack", "Place rack", "E", Key.E, new Vector2(-24f, -24f)));
        // Active in its own right, this button appears as soon as the panel does; destroyRackBtn
        // below keeps the state KeyButton gives it.
        place.Active = true;
        var left = panel.AddChild(KeyButton("rotateLeftButton", "Turn left", "Z", Key.Z, new Vector2(-24f, -168f)));
        left.Active = true;
        var right = panel.AddChild(KeyButton("rotateRightButton", "Turn right", "C", Key.C, new Vector2(-24f, -96f)));
        right.Active = true;
        panel.AddChild(KeyButton("destroyRackBtn", "Discard", "X", Key.X, new Vector2(-24f, -240f)));
    }
}
