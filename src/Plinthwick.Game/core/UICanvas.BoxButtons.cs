/*
 * Switches the throw and place buttons and keeps a name label on screen over a box in the world.
 * Button clicks go straight to PlayerHandler, while showBoxItemNameFunc projects the box through
 * the current view and remembers what it last wrote.
 */
using System.Collections;
using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

// The throw and place buttons and the label over an aimed box.
public sealed partial class UICanvas
{
    public void placeUIOn(bool check)
    {
        placeBtn.SetActive(check);
        // Hiding the place button brings the throw button back only after the main tutorial is
        // finished.
        throwBtn.SetActive(!check && StoredKeys.TutorialFinished(Prefs));
    }

    public void onOffBtnsPlaceThrow(bool check)
    {
        throwBtn.SetActive(check);
        if (PlayerHandler.Instance is not null) PlayerHandler.Instance.senseBox = null;
    }

    public void onThrowBtn(bool check) => StartRoutine(ThrowButtonAfter(check));

    private IEnumerator ThrowButtonAfter(bool check)
    {
        // The value passed at the call is applied two seconds later, over whatever the button was
        // set to meanwhile.
        yield return new WaitSeconds(2f);
        throwBtn.SetActive(check);
    }

    public void offPlaceThrowOpenBtn()
    {
        throwBtn.SetActive(false);
        placeBtn.SetActive(false);
    }

    public void showBoxItemNameFunc(boxPickup box)
    {
        var world = box.Transform.Position + new Vector3(offsetPos_x, offsetPos_y, offsetPos_z);
        var screenSize = Scene.Input.ScreenSize;
        var view = headBobRef?.ViewState ?? Scene.Cameras.State;
        if (view.WorldToScreen(world, screenSize, out var screen))
        {
            // Widget positions are in design units: at a scale of 2, screen point (800, 600)
            // becomes (400, 300).
            boxItemName.Position = screen / Scene.Canvas.DesignScale(screenSize);
            boxItemName.SetActive(true);
        }
        // Aimed at every frame: the label text is built only when the box or its state changes.
        if (labelBox == box && labelEmpty == box.isBoxEmpty && labelName == box.boxProductName) return;
        labelBox = box;
        labelEmpty = box.isBoxEmpty;
        labelName = box.boxProductName;
        boxItemNameTxt.Text = box.isBoxEmpty ? EmptyBoxLabel : "Item: " + box.boxProductName;
    }

    public const string EmptyBoxLabel = "Empty box";

    /// <summary>
    /// Starts null, so the first box shown gets its text built.
    /// </summary>
    private boxPickup? labelBox;
    private bool labelEmpty;
    private string? labelName;

    private void OnThrowButton() => PlayerHandler.Instance?.throwobject();

    private void OnPlaceButton() => PlayerHandler.Instance?.placeObjects();
}
