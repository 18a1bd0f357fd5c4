namespace Plinthwick.Game;

// The colours: each newcomer gets the colour it wants on its bubble; the customer at the machine sets the colour
// the mixer asks for.
public sealed partial class CustomerQueueManager
{
    protected override void Spawned(WoodCutterCustomers customer)
    {
        if (BubbleOf(customer) is not { } bubble || colorMixerRef is not { } mixer) return;
        requireColor = mixer.getRandomColor();
        bubble.giveColorToUser(requireColor);
    }

    /// <summary>The day's first customer at the machine: its colour is drawn again, and that is the one asked for.</summary>
    protected override void FirstFront(WoodCutterCustomers customer)
    {
        base.FirstFront(customer);
        if (BubbleOf(customer) is { } bubble)
        {
            requireColor = colorMixerRef?.getRandomColor() ?? requireColor;
            bubble.giveColorToUser(requireColor);
            colorChooserRef = bubble;
            colorMixerRef?.setRequireColor(requireColor);
        }
        if (customer.GetComponent<BasicIK>() is { } rig) basicIKRef = rig;
    }

    /// <summary>A customer moved up to the machine: its bubble's colour is asked for, and a hint may be taken again.</summary>
    protected override void NewFront(WoodCutterCustomers customer)
    {
        base.NewFront(customer);
        if (BubbleOf(customer) is not { } bubble) return;
        colorChooserRef = bubble;
        colorMixerRef?.setRequireColor(bubble.color);
        // Mid-run the hint would offer a second Start over the running one; the reset at the pick-up frees it.
        if (colorMixerRef?.hintBtn is { } hint) hint.Interactable = !isRunning;
    }

    /// <summary>The served customer's bubble goes as it walks to the basket; its rig will lift it.</summary>
    protected override void Serving(WoodCutterCustomers customer)
    {
        if (customer.GetComponent<BasicIK>() is { } rig) basicIKRef = rig;
        if (BubbleOf(customer) is not { } bubble) return;
        colorChooserRef = bubble;
        bubble.canvasForColorObj?.SetActive(false);
    }

    private static colorChooser? BubbleOf(WoodCutterCustomers customer) => customer.GameObject.GetComponentInChildren<colorChooser>(includeInactive: true);
}
