/*
 * Closes the tutorial in two steps: taskFifteenteen sends the player to the delivered box, and
 * tasktutsEnds gives back what ResetScene and the later steps had switched off. The hub may be
 * missing, so work on it is guarded while the tutorial's own widgets are updated regardless.
 */
namespace Plinthwick.Game;

// Steps 15 and 16: the delivered box picked up ends the tutorial, and normal play begins.
public sealed partial class TutorialHandler
{
    public const string PickUpText = "pick up the box with the products.";
    public const string PickUpHubText = "Tap box to Pick it Up.";
    public const string ContinueText = "Continue to serving the customers.";

    public void taskFifteenteen()
    {
        Begin(15);
        var hub = uiCanvasRef;
        Scene.Prefs.SetInt(StoredKeys.StartPlanksWarning, 1);
        if (hub is not null)
        {
            hub.startPlankWarning = true;
            hub.newDeliveryArrivedPanel?.SetActive(false);
            BringBusinessmanWithFreeBoxes(hub);
        }
        content.Hand(TutorialContent.Hand4, false);
        content.Marker(TutorialContent.TaskThirteen, true);
        // NewestBox takes the last delivered box, or the drop point when the list is empty.
        PointAt(NewestBox());
        showInstruction(PickUpText);
        hub?.showTxt(PickUpHubText);
        logSteps(15);
    }

    public void tasktutsEnds()
    {
        Begin(16);
        var hub = uiCanvasRef;
        // Undoes step 14 for the laptop and step 11 for the counter, whose collider may also be
        // armed again by SetTapTarget.
        SetTapTarget("Laptop", true);
        SetTapTarget("CashCounter", true);
        content.Hand(TutorialContent.Hand3, false);
        content.Marker(TutorialContent.TaskThirteen, false);
        Widget("storeBtn")?.SetActive(true);
        Widget("priceCloseBtn")?.SetActive(true);
        if (hub is not null)
        {
            hub.doorOnOff = true;
            ShowWorkerStations(hub);
            hub.discountOfferBtn.SetActive(true);
        }
        ToolsRackBoxFree();
        arrowIndicationRef?.arrowParticles.Pause();
        PointAt(null);
        content.headingTxt.Text = "Objective";
        Both(ContinueText);
        logSteps(16);
        StartRoutine(HideInstructionLater());
    }

    private System.Collections.IEnumerator HideInstructionLater()
    {
        yield return new Engine.WaitSeconds(2.5f);
        // Hides only the tutorial's panel; the hub's line is left alone.
        offTutorialInstructionPanel();
    }
}
