/*
 * Gives the settings store one agreed vocabulary: the text of each key, shared fallback values,
 * and a table recording type, default and owning part. Other code passes these constants to Prefs,
 * which does the reading and writing; here only TutorialFinished reads a value. The stored text
 * ties a player's saved progress to the game, so it has to survive any renaming of the constants.
 */
namespace Plinthwick.Game;

/// <summary>
/// Tells which Prefs accessors a key goes with, such as GetInt and SetInt for Int. StoredKey holds
/// its default as a float whatever the type, so an Int entry's 10f stands for the whole number 10.
/// </summary>
public enum StoredKeyType { Int, Float, String }

/// <summary>A key of the settings store: its type, the value a reader falls back to, and the part of the game that owns it.</summary>
public readonly record struct StoredKey(string Name, StoredKeyType Type, float Default, string Owner);

/// <summary>
/// Every key the game keeps in the settings store. Readers pass these defaults; only the keys the hub writes at first
/// start ("Cash", "Spent", "Speed", "DayN", "hintClickCounts") exist before their owner changes them.
/// </summary>
public static class StoredKeys
{
    /// <summary>
    /// Changing this text would make an existing save look new: HasKey would answer false and
    /// UICanvas.CreationStep would start the player at DefaultCash again.
    /// </summary>
    public const string Cash = "Cash";
    public const string Spent = "Spent";
    public const string Speed = "Speed";
    public const string StoreLevel = "StoreLevel";
    /// <summary>
    /// Progress towards the next level. UICanvas.increaseStoreLvlBar adds to it and, once the bar
    /// reaches 0.9, raises StoreLevel and sets this to 0, so 0.85 plus 0.1 gives a new level with
    /// nothing carried over.
    /// </summary>
    public const string StoreLvlbar = "StoreLvlbar";
    public const string DayN = "DayN";
    public const string HintClickCounts = "hintClickCounts";
    public const string Tutorial = "tutorial";
    public const string TutorialProgress = "TutorialProgress";
    public const string StartPlanksWarning = "StartPlanksWarning";
    public const string HouseSelTut = "HouseSelTut";
    public const string PaintShopTutorial = "PaintShopTutorial";
    public const string WoodCutterShopTutorial = "WoodCutterShopTutorial";
    public const string FirstRack = "1stRack";
    public const string ActivateCasheir = "ActivateCasheir";
    public const string ActivateAiHelper = "ActivateAiHelper";
    public const string ActivateWoodCutterCasheir = "ActivateWoodCutterCasheir";
    public const string ActivatePaintCasheir = "ActivatePaintCasheir";
    /// <summary>
    /// Counts down from 10: AutoFillBadge.TrySpend takes one and Refill restores
    /// AutoFillBadge.FreshUses, which the 10f in the table has to match.
    /// </summary>
    public const string AutoFill = "AutoFill";
    public const string BackgroundMusic = "BackgroundMusic";
    public const string SoundFX = "SoundFX";
    public const string Sensitivity = "Sensitivity";
    public const string FirstTime = "FirstTime";
    public const string Language = "Language";
    public const string SavedGameplayTime = "SavedGameplayTime";
    public const string SavedGameplayEventTimer = "SavedGameplayEventTimer";
    public const string AnalyticsOn = "AnalyticsOn";
    public const string NotificationsOn = "NotificationsOn";

    public const float DefaultCash = 100f;
    public const float DefaultSpeed = 100f;
    /// <summary>
    /// The walking controller falls back to this while the key is absent and applies the one value
    /// to both look axes.
    /// </summary>
    public const float DefaultSensitivity = 2.579308f;

    /// <summary>
    /// Holds one entry per key constant above. Nothing ties the two lists together, so a new key
    /// needs its line in both.
    /// </summary>
    public static readonly StoredKey[] All =
    [
        new(Cash, StoredKeyType.Float, DefaultCash, "hub"),
        new(Spent, StoredKeyType.Float, 0f, "hub (written by ordering, read by the day end)"),
        new(Speed, StoredKeyType.Float, DefaultSpeed, "hub (spent by pricing and deliveries)"),
        new(StoreLevel, StoredKeyType.Int, 1f, "hub"),
        new(StoreLvlbar, StoredKeyType.Float, 0f, "hub"),
        new(DayN, StoredKeyType.Int, 1f, "hub (advanced by the day cycle)"),
        new(HintClickCounts, StoredKeyType.Int, 3f, "hub creates, colour mixing uses"),
        new(Tutorial, StoredKeyType.Int, 0f, "main tutorial (set by the interaction driver)"),
        new(TutorialProgress, StoredKeyType.Int, 0f, "main tutorial"),
        new(StartPlanksWarning, StoredKeyType.Int, 0f, "main tutorial, day cycle"),
        new(HouseSelTut, StoredKeyType.Int, 0f, "houses"),
        new(PaintShopTutorial, StoredKeyType.Int, 0f, "side-shop tutorials"),
        new(WoodCutterShopTutorial, StoredKeyType.Int, 0f, "side-shop tutorials"),
        new(FirstRack, StoredKeyType.Int, 0f, "racks (absent until the first rack is listed)"),
        new(ActivateCasheir, StoredKeyType.Int, 0f, "staff"),
        new(ActivateAiHelper, StoredKeyType.Int, 0f, "staff"),
        new(ActivateWoodCutterCasheir, StoredKeyType.Int, 0f, "wood-cutter cashier"),
        new(ActivatePaintCasheir, StoredKeyType.Int, 0f, "paint cashier"),
        new(AutoFill, StoredKeyType.Int, 10f, "payment pads (written at first payment)"),
        new(BackgroundMusic, StoredKeyType.Float, 0.7f, "audio"),
        new(SoundFX, StoredKeyType.Float, 1f, "audio"),
        new(Sensitivity, StoredKeyType.Float, DefaultSensitivity, "settings"),
        new(FirstTime, StoredKeyType.Int, 0f, "audio"),
        new(Language, StoredKeyType.String, 0f, "settings (empty by default)"),
        new(SavedGameplayTime, StoredKeyType.Int, 0f, "analytics"),
        new(SavedGameplayEventTimer, StoredKeyType.Float, 0f, "analytics"),
        new(AnalyticsOn, StoredKeyType.Int, 1f, "settings (analytics recording, 0 = off)"),
        new(NotificationsOn, StoredKeyType.Int, 1f, "settings (desktop reminders, 0 = off)"),
    ];

    /// <summary>The tutorial flag: true once the main tutorial is finished.</summary>
    public static bool TutorialFinished(Engine.Storage.Prefs prefs) => prefs.GetInt(Tutorial) != 0;
}
