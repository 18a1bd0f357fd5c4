/*
 * Walks the player from looking around to opening the counter, one method per step, with step 4
 * split in two. A step method sets taskCount through Begin, switches tap targets, pointer, markers
 * and hints, then shows its text. Start calls taskOnetouchPad after ResetScene has taken the tags
 * away, and later steps hand them back one at a time. Only steps 1 and 2 are ended from Update,
 * through touchPadCheck and joystickCheck.
 */
namespace Plinthwick.Game;

// Steps 1 to 9: looking, walking, the first box onto the first rack, the bin, the price, the door, the counter.
public sealed partial class TutorialHandler
{
    public const string TakeBoxText = "Take the box the arrow is pointing to.";
    public const string OpenBoxText = "Open the Box.";
    public const string PlaceText = "Place the products on the rack the arrow is pointing to.";
    public const string TrashText = "Your box is empty. Throw it in the trash where the arrow is pointing.";
    public const string PriceTagText = "Tap the price tag on the shelf to update or set the price.";
    public const string SliderText = "Adjust the price using the slider, then press SET.";
    public const string DoorText = "Turn the sign from 'CLOSED' to 'OPEN' to start your store.";
    public const string CounterText = "Tap the cash counter to serve the customers.";

    public void taskOnetouchPad()
    {
        Begin(1);
        SetJoystick(false);
        content.joystickHint.SetActive(false);
        content.touchPadHint.SetActive(true);
        content.headingTxt.Text = "Tutorial";
        firstRack?.offPriceTageCollider(false);
        // Cleared before watching begins, so a press counts only if it starts during this step.
        isTouching = false;
        touchPadCheck = true;
        logSteps(1);
    }

    public void taskSecondJoyStick()
    {
        Begin(2);
        // Update looks at touchPadCheck first, so walking would never be watched if this stayed
        // set.
        touchPadCheck = false;
        content.touchPadHint.SetActive(false);
        SetJoystick(true);
        content.joystickHint.SetActive(true);
        joystickCheck = true;
        logSteps(2);
    }

    public void taskThird()
    {
        Begin(3);
        joystickCheck = false;
        // ResetScene hid the box, so it is shown before the pointer is aimed at it. With no first
        // box the pointer gets null and no marker was built.
        content.offCrateApple?.SetActive(true);
        PointAt(content.offCrateApple?.Transform);
        content.joystickHint.SetActive(false);
        content.Marker(TutorialContent.ThirdTask, true);
        Both(TakeBoxText);
        logSteps(3);
    }

    /// <summary>The first half of step 4: the box is in the hands and has to be opened. Not reported to analytics.</summary>
    public void openTheBoxTaskFourth()
    {
        Begin(4);
        uiCanvasRef?.throwBtn.SetActive(false);
        firstRack?.offPriceTageCollider(false);
        PointAt(firstRack?.Transform);
        content.Marker(TutorialContent.ThirdTask, false);
        content.Marker(TutorialContent.FourthTask, true);
        // Calling logSteps(4) here could use up the report that taskFourth makes once the box is
        // open.
        Both(OpenBoxText);
    }

    public void taskFourth()
    {
        Begin(4);
        uiCanvasRef?.throwBtn.SetActive(false);
        firstRack?.offPriceTageCollider(false);
        content.Marker(TutorialContent.ThirdTask, false);
        // The pointer is not touched: it keeps the rack that openTheBoxTaskFourth aimed it at. The
        // marker is the rack's own arrow, registered in Start.
        content.Marker(TutorialContent.FourthTask, true);
        Both(PlaceText);
        logSteps(4);
    }

    public void taskFifth()
    {
        Begin(5);
        SetTapTarget("Trash", true);
        // ResetScene switched this object on, and it stays on until the bin is needed.
        content.dustbinTempCollider.SetActive(false);
        PointAt(Layout?.TrashBin.Transform);
        content.Marker(TutorialContent.FourthTask, false);
        content.Marker(TutorialContent.FifthTask, true);
        Both(TrashText);
        logSteps(5);
    }

    public void tasksixth()
    {
        Begin(6);
        // Steps 1 and 4 pass false; true comes only now, when the text asks for a tap on the price
        // tag.
        firstRack?.offPriceTageCollider(true);
        PointAt(firstRack?.Transform);
        content.Marker(TutorialContent.FifthTask, false);
        content.Marker(TutorialContent.SixthTask, true);
        Both(PriceTagText);
        logSteps(6);
    }

    public void taskseventh()
    {
        Begin(7);
        content.Hand(TutorialContent.SliderHand, true);
        PointAt(null);
        content.Marker(TutorialContent.SixthTask, false);
        Both(SliderText);
        logSteps(7);
    }

    public void taskEighth()
    {
        Begin(8);
        content.Hand(TutorialContent.SliderHand, false);
        SetTapTarget("DoorTag", true);
        PointAt(Layout?.DoorSigns[0].Sign.Transform);
        content.Marker(TutorialContent.EighthTask, true);
        Both(DoorText);
        logSteps(8);
    }

    public void taskninth()
    {
        Begin(9);
        // Gives the tag back so that CounterTappable can become true; taskEleven takes it away
        // again.
        SetTapTarget("CashCounter", true);
        PointAt(Layout?.Checkout.CashCounter.Transform);
        SpawnTutorialCustomers();
        content.Marker(TutorialContent.EighthTask, false);
        content.Marker(TutorialContent.NinthTask, true);
        Both(CounterText);
        logSteps(9);
    }
}
