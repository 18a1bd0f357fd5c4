/*
 * Plays a buyer's script into the chat panel as timed routines and brings in each button when its
 * stage is reached. The figures and the script are set first, then startConversation clears the
 * last sale and plays the opening lines. NextLine and bargainingFunc play the two later sets of
 * lines, and the last of these ends with Sell and Refuse. The stages share the demand figure,
 * which doubleOffered may raise between them.
 */
using System.Collections;
using Plinthwick.Engine;
using Plinthwick.Engine.Tweening;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// The chat panel of a house sale: the house's figures, the buyer's offer and the conversation as bubbles, one every
/// half second, dealer and buyer by turns; Next, Bargain, the double-offer video, then Sell and Refuse.
/// </summary>
public sealed partial class DialogManager : Behaviour
{
    public ScrollList chatRoomPanel = null!;
    public ChatDialogue? dialogue;
    public int currentLine;
    public float messageDelay = 0.5f;

    public Image imgContainer = null!;
    public Label pictureName = null!;
    public Label marketPrice = null!, costIncurred = null!, demand = null!, squareft = null!, bedrooms = null!, kitchen = null!;
    public Label customerTxtOffer = null!;
    public Button nextButton = null!, bargainBtn = null!, sellBtn = null!, refuseBtn = null!, watchAdBtn = null!;
    public Widget handAnim1 = null!, handAnim2 = null!, handAnim3 = null!;

    public float houseCost;
    public float demandCust;

    /// <summary>
    /// Handles of the sequences started through Run, kept so that a new conversation or the end of
    /// bargaining can stop whatever still plays.
    /// </summary>
    private readonly List<RoutineHandle> running = new();
    /// <summary>
    /// Next is connected once for the life of this object; a listener added at every conversation
    /// would make one click advance several times.
    /// </summary>
    private bool nextConnected;

    public static DialogManager? Instance { get; private set; }

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        // Clears the shared reference only if it still points here, so a newer manager that has
        // taken over is left in place.
        if (Instance == this) Instance = null;
    }

    private bool GuidanceOn => Scene.Prefs.GetInt(StoredKeys.HouseSelTut) != 1;

    /// <summary>Whole dollars, halves to the even neighbour.</summary>
    public static string Rounded(float value) => Math.Round((double)value, MidpointRounding.ToEven).ToString(GameFormat.Culture);

    /// <summary>
    /// Besides the labels this stores the cost and the demand that the later lines quote. It
    /// belongs before startConversation, which shows the stored demand as the offer.
    /// </summary>
    public void setHouseInfo(string houseicon, float mPrice, float cost, float dmPrice, int size, int bedroms, int kitchens)
    {
        pictureName.Text = houseicon;
        marketPrice.Text = GameFormat.Money(mPrice);
        costIncurred.Text = "$" + Rounded(cost);
        houseCost = cost;
        demand.Text = "$" + Rounded(dmPrice);
        demandCust = dmPrice;
        squareft.Text = GameFormat.Int(size);
        bedrooms.Text = GameFormat.Int(bedroms);
        kitchen.Text = GameFormat.Int(kitchens);
    }

    public void startConversation(int count)
    {
        // Sequences of the previous sale go first, or they would add their bubbles to the cleared
        // chat.
        StopSequences();
        chatRoomPanel.Content.ClearChildren();
        chatRoomPanel.ScrollOffset = 0f;
        Shrink(sellBtn);
        Shrink(refuseBtn);
        Shrink(watchAdBtn);
        nextButton.SetActive(false);
        bargainBtn.SetActive(false);
        handAnim1.SetActive(false);
        handAnim2.SetActive(false);
        handAnim3.SetActive(false);
        currentLine = 0;
        customerTxtOffer.Text = " $" + Rounded(demandCust);
        if (dialogue is { Lines.Count: > 0 }) Run(DisplayLine());
        if (nextConnected) return;
        nextConnected = true;
        nextButton.OnClick.AddListener(NextLine);
    }

    public void NextLine()
    {
        currentLine++;
        if (dialogue is not null && currentLine < dialogue.bargainLines.Count) Run(NextDisplay());
        Grow(bargainBtn);
        Shrink(nextButton);
        if (!GuidanceOn) return;
        handAnim1.SetActive(false);
        handAnim2.SetActive(true);
    }

    public void bargainingFunc()
    {
        currentLine = 0;
        if (dialogue is { bargainLinesPrice.Count: > 0 }) Run(Bargaining());
        bargainBtn.Interactable = false;
        Shrink(bargainBtn);
        if (!GuidanceOn) return;
        handAnim2.SetActive(false);
        handAnim3.SetActive(true);
    }

    /// <summary>
    /// Each call doubles the current figure, so 1500 becomes 3000 and a second call makes 6000. The
    /// result is also written to the current house, if there is one, to keep its demand equal to
    /// the offer shown.
    /// </summary>
    public void doubleOffered()
    {
        demandCust *= 2f;
        customerTxtOffer.Text = " $" + Rounded(demandCust);
        demand.Text = " $" + Rounded(demandCust);
        if (UICanvas.Instance?.currentHouse is { } house) house.customerDemand = demandCust;
    }

    private IEnumerator DisplayLine()
    {
        var lines = dialogue!.Lines;
        for (var i = 0; i < lines.Count; i++)
        {
            // Yielding the inner sequence holds this one until the bubble's pause is over, so
            // lines appear one at a time and the buttons come only after the last.
            yield return Bubble(currentLine, lines[i].Speaker, lines[i].Message);
            currentLine++;
        }
        Grow(nextButton);
        if (GuidanceOn) handAnim1.SetActive(true);
        Grow(bargainBtn);
    }

    private IEnumerator NextDisplay()
    {
        var lines = dialogue!.bargainLines;
        for (var i = currentLine; i < lines.Count; i++)
        {
            yield return Bubble(i, lines[i].Speaker, lines[i].Message + GameFormat.Money(demandCust));
            demand.Text = "$" + Rounded(demandCust);
            currentLine++;
        }
        Grow(bargainBtn);
    }

    private IEnumerator Bargaining()
    {
        var lines = dialogue!.bargainLinesPrice;
        for (var i = 0; i < lines.Count; i++)
        {
            // Only the first line has the house's cost added to its end; the others are shown as
            // written.
            var text = i == 0 ? lines[i].Message + GameFormat.Money(houseCost) : lines[i].Message;
            yield return Bubble(i, lines[i].Speaker, text);
            if (i > 0) demand.Text = "$" + Rounded(demandCust);
        }
        // Also ends a follow-up sequence that is still playing, which would otherwise bring
        // Bargain back beside Sell. No yield comes after this, so the buttons below still appear
        // in the same step.
        StopSequences();
        Grow(sellBtn);
        Grow(refuseBtn);
        if (Services.RewardedOffer.AdsOn) Grow(watchAdBtn);
    }

    private IEnumerator Bubble(int index, string speaker, string message)
    {
        // Even indexes are drawn as the dealer and odd ones as the buyer; the speaker's name has
        // no say in it.
        AddBubble(index % 2 == 0, speaker + ":", message);
        // The scroll limit is read only after the frame's end, when the list has had time to take
        // in the new bubble.
        yield return new WaitEndOfFrame();
        chatRoomPanel.ScrollOffset = chatRoomPanel.MaxScroll;
        yield return new WaitSeconds(messageDelay);
    }

    private void Run(IEnumerator sequence) => running.Add(StartRoutine(sequence));

    private void StopSequences()
    {
        foreach (var r in running) StopRoutine(r);
        running.Clear();
    }

    private void Grow(Widget button)
    {
        button.SetActive(true);
        // bargainingFunc turns Interactable off, so a button that comes back needs it on again.
        if (button is Selectable s) s.Interactable = true;
        Scene.Tweens.To(GameObject, () => button.Scale, v => button.Scale = v, 1f, 0.5f).SetEase(Ease.InOutElastic).SetIgnoreTimeScale();
    }

    private void Shrink(Widget button)
    {
        button.SetActive(false);
        // Zero scale gives the next Grow its starting point; without it the button would appear at
        // full size with no animation.
        button.Scale = 0f;
    }
}
