using Plinthwick.Engine;
using Plinthwick.Engine.UI;
using Plinthwick.Game.Services;

namespace Plinthwick.Game;

/// <summary>
/// The delivery queue behind the next-delivery panel: one timer per pending box, in the pending list's order;
/// only the head counts down, and only while the panel is shown. The box can be had at once for energy points
/// ("quickDeliveryBtn", key N) or for a video ("watchVidAdBtn", key B, offered while 60 s or more are left).
/// </summary>
public sealed partial class NextDeliveryHandler : Behaviour
{
    public const float VideoFromSeconds = 60f;

    public readonly List<float> timeStartList = new();
    public int totalProducts;
    public int seconds, minutes;
    public int speedNum;
    public readonly int[] speedRand = new int[5];

    public Widget panel = null!;
    public Label timeText = null!;
    public Label speedTxt1 = null!;
    public Button quickDeliveryBtn = null!;
    public Button watchVidAdBtn = null!;

    private int shownWholeSeconds = -1;

    private UICanvas? Hub => UICanvas.Instance;

    protected override void Awake()
    {
        BuildPanel();
        if (Hub is not null) Hub.nextDeliveryHandlerRef = this;
    }

    protected override void Start()
    {
        var hub = Hub;
        if (hub is null) return;
        foreach (var record in hub.boughtItemsAddedInLists) timeStartList.Add(record.deliveryTime);
        totalProducts = 0;
        if (hub.boughtItemsAddedInLists.Count > 0) ShowPanel();
    }

    public bool IsShown => panel.Active;

    /// <summary>Shows the panel with a new energy price for a quick delivery.</summary>
    public void ShowPanel()
    {
        panel.SetActive(true);
        speedNum = Scene.Random.Range(1, speedRand.Length);
        speedTxt1.Text = GameFormat.Int(speedNum);
        watchVidAdBtn.Interactable = HeadSeconds >= VideoFromSeconds;
        shownWholeSeconds = -1;
        ShowTime();
    }

    public void HidePanel() => panel.SetActive(false);

    private float HeadSeconds => totalProducts < timeStartList.Count ? timeStartList[totalProducts] : 0f;

    protected override void Update()
    {
        if (!panel.Active || totalProducts >= timeStartList.Count) return;
        var left = timeStartList[totalProducts];
        if (left > 0f)
        {
            left -= Time.DeltaTime;
            timeStartList[totalProducts] = left;
            ShowTime();
        }
        if (left >= 0f) return;
        HidePanel();
        timeStartList.RemoveAt(totalProducts);
        Hub?.productDeliverInSequence(0);
        if (timeStartList.Count > 0) watchVidAdBtn.Interactable = timeStartList[0] >= VideoFromSeconds;
    }

    /// <summary>The head timer as minutes:seconds; the text is only rebuilt when the whole second changes.</summary>
    private void ShowTime()
    {
        var whole = (int)MathF.Max(0f, HeadSeconds);
        if (whole == shownWholeSeconds) return;
        shownWholeSeconds = whole;
        minutes = whole / 60;
        seconds = whole % 60;
        timeText.Text = string.Format(GameFormat.Culture, "{0:0}:{1:00}", minutes, seconds);
    }

    /// <summary>The energy route: the stored energy must exceed the price.</summary>
    public void QuicklyDelivery()
    {
        var hub = Hub;
        if (hub is null) return;
        var prefs = Scene.Prefs;
        var speed = prefs.GetFloat(StoredKeys.Speed, StoredKeys.DefaultSpeed);
        if (!(speed > speedNum)) return;
        prefs.SetFloat(StoredKeys.Speed, speed - speedNum);
        hub.setSpeedValue();
        HidePanel();
        DeliverHeadNow(hub);
        if (timeStartList.Count > 0) watchVidAdBtn.Interactable = timeStartList[0] >= VideoFromSeconds;
        else
        {
            HidePanel();
            timeStartList.Clear();
        }
    }

    public void watchVid() => RewardedOffer.TryShow("quick_delivery", granted => { if (granted) watchAddtoQuickDelivery(); });

    /// <summary>A watched video delivers the head box at once; the next box starts counting.</summary>
    public void watchAddtoQuickDelivery()
    {
        var hub = Hub;
        if (hub is null) return;
        HidePanel();
        DeliverHeadNow(hub);
    }

    private void DeliverHeadNow(UICanvas hub)
    {
        if (timeStartList.Count == 0) return;
        timeStartList.RemoveAt(0);
        totalProducts = 0;
        hub.productDeliverInSequence(0);
    }
}
