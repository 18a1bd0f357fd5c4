using Plinthwick.Engine.Physics;

namespace Plinthwick.Game;

// The ground around the building: whether the player is in the store, and after closing time where to go next.
public sealed partial class RigidbodyFirstPersonController
{
    public const string OutsideTag = "OutSideShop";
    public const string ServeOutsideText = "Go Inside the shop and Serve the Customers.";
    public const string CleanOutsideText = "Go Inside the shop and Clean the Floor.";
    public const string ServeInsideText = "Now Serve the Customers.";
    public const string CleanInsideText = "Now Clean the Floor";

    // The outside ground is several volumes side by side: the player is out while any of them holds him.
    private int outsideVolumes;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(OutsideTag)) return;
        outsideVolumes++;
        Outside(UICanvas.Instance);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (other.GameObject.CompareTag(OutsideTag)) Outside(UICanvas.Instance);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(OutsideTag)) return;
        outsideVolumes = Math.Max(0, outsideVolumes - 1);
        if (outsideVolumes == 0) Inside(UICanvas.Instance);
    }

    private static void Outside(UICanvas? hub)
    {
        if (hub is null) return;
        hub.playerInShop = false;
        if (hub.gameTimerRef is not { timeUp: true }) return;
        if (hub.characterHandler is { characterInShop: > 0 })
        {
            Say(hub, ServeOutsideText);
            return;
        }
        if (hub.isUserCashierStand) return;
        Say(hub, CleanOutsideText);
        hub.HideVacuumControls();
        hub.PointToStore(true);
    }

    private static void Inside(UICanvas? hub)
    {
        if (hub is null) return;
        hub.playerInShop = true;
        if (hub.gameTimerRef is not { timeUp: true }) return;
        if (hub.characterHandler is { characterInShop: > 0 })
        {
            Say(hub, ServeInsideText);
            return;
        }
        if (hub.isUserCashierStand) return;
        hub.ShowVacuumControls();
        Say(hub, CleanInsideText);
        hub.PointToStore(false);
    }

    // Every frame outside repeats the prompt: only a change reaches the line.
    private static void Say(UICanvas hub, string text)
    {
        if (hub.instructionPanel.Active && ReferenceEquals(hub.instructionText.Text, text)) return;
        hub.showTxt(text);
    }
}
