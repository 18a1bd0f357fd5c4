using Plinthwick.Engine;

namespace Plinthwick.Game;

// The hub's creation and start steps, in the order the rest of the game relies on.
public sealed partial class UICanvas
{
    /// <summary>Panels and markers of other parts that start hidden; each is hidden when its part has built it.</summary>
    private static readonly string[] HiddenAtCreation =
    [
        "vacuumCleanerUI", "vacuumCleaner", "licenseAvailableNotice", "startPaintMachineBtn", "emptyShelvesWarning",
        "dealerChatPanel", "freeCashPanel", "houseReadyMarker", "checkoutRayBlocker", "counterDummy",
        "boxItemName", "instructionPanel", "storePanel", "managePanel", "bankPanel", "nextDeliveryPanel",
        "leaveCheckoutBtn", "placeUiPanel", "placebtnRack", "cashPaymentPanel", "cardPaymentPanel", "pricePanel",
        "newDeliveryArrived", "cannotAddMoreThanTenItems", "cardDisplay", "cashDisplay", "rateUsPreScreen",
        "takenBackRack", "dayEndPanel",
    ];

    private void CreationStep()
    {
        cleanFloor = false;
        // The day starts with the player in the store; the ground outside says otherwise as soon as he stands on it.
        playerInShop = true;
        Pending("DirtMeter.offParticles (dirt and cleaning)");
        foreach (var name in HiddenAtCreation) Hide(name);
        Pending("construction-site guidance off: \"Go to Construction Side.\" (houses)");
        if (counterVirtualCam2 is not null) counterVirtualCam2.Enabled = false;

        storeSliderBar.Value = Prefs.GetFloat(StoredKeys.StoreLvlbar);
        fillImg.FillAmount = storeSliderBar.Value;

        if (!Prefs.HasKey(StoredKeys.Cash)) Prefs.SetFloat(StoredKeys.Cash, StoredKeys.DefaultCash);
        if (!Prefs.HasKey(StoredKeys.Spent)) Prefs.SetFloat(StoredKeys.Spent, 0f);
        setCashValue();

        if (!Prefs.HasKey(StoredKeys.Speed)) Prefs.SetFloat(StoredKeys.Speed, StoredKeys.DefaultSpeed);
        if (!Prefs.HasKey(StoredKeys.HintClickCounts)) Prefs.SetInt(StoredKeys.HintClickCounts, 3);
        setSpeedValue();

        clearCart();
        RestorePendingDeliveries();

        if (!Prefs.HasKey(StoredKeys.DayN)) Prefs.SetInt(StoredKeys.DayN, 1);
        dayTxt.Text = Prefs.GetInt(StoredKeys.DayN, 1).ToString(GameFormat.Culture);
        storeLvlTxtCounting.Text = Prefs.GetInt(StoredKeys.StoreLevel, 1).ToString(GameFormat.Culture);

        // The laptop's discount button and the businessman at start follow the tutorial flag when their parts wake;
        // the workers, made after the hub, are hidden or shown by the tutorial flag when they are made.
        CheckInternet();
    }

    private void StartStep()
    {
        throwBtn.SetActive(false);
        placeBtn.SetActive(false);
        Hide("rateUsPanel");

        rotateRightButton.OnClick.AddListener(RotateRight);
        rotateLeftButton.OnClick.AddListener(RotateLeft);
        placebtnRack.OnClick.AddListener(placeObject);
        throwBtn.OnClick.AddListener(OnThrowButton);
        placeBtn.OnClick.AddListener(OnPlaceButton);
        takenBackRack.OnClick.AddListener(startRackPicking);

        boxesDatafilePath = Scene.Files.PathOf("boxesData.json");
        LoadBoxesData();

        AudioManager.Instance?.Play("GamePlayMusic");
        startPlankWarning = Prefs.GetInt(StoredKeys.StartPlanksWarning) != 0;

        var analytics = MyAnalyticsManager.Instance;
        analytics?.LogEven_day_started(Prefs.GetInt(StoredKeys.DayN, 1));
        analytics?.LogEven_Store_Level_Up(Prefs.GetInt(StoredKeys.StoreLevel, 0));

        if (Prefs.GetInt(StoredKeys.ActivateCasheir) == 1 || Prefs.GetInt(StoredKeys.ActivateAiHelper) == 1) StartRoutine(WorkersAfterStart());
        checkLicenseAvailable();
    }

    private Engine.Storage.Prefs Prefs => Scene.Prefs;

    /// <summary>Hides a widget, or else a scene object, of that name; quietly nothing when neither exists yet.</summary>
    private void Hide(string name)
    {
        var widget = Scene.Canvas.Find(name);
        if (widget is not null)
        {
            widget.SetActive(false);
            return;
        }
        Scene.FindIncludingInactive(name)?.SetActive(false);
    }

    /// <summary>A step whose owner is not in the game yet: noted in the debug log so a play-test can see it was reached.</summary>
    internal void Pending(string what) => Scene.Log.Debug($"hub: {what} not built yet");
}
