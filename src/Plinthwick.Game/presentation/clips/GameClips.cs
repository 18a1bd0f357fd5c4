/*
 * Pairs each clip name with a recipe function from the clip classes and runs that function on
 * demand. Make looks the name up and calls what it finds, while Names exposes the keys of the same
 * table, so the two stay in step. The table holds delegates rather than samples, so filling it
 * computes no audio.
 */
using Plinthwick.Engine.Audio;

namespace Plinthwick.Game;

/// <summary>
/// Every clip the game's sounds use, each made in code from its own recipe. Clips are made on request (the
/// window keeps them), so nothing is made that is never heard.
/// </summary>
public sealed class GameClips : IClipSource
{
    /// <summary>
    /// Keys match by exact case and spelling, and a repeated key would silently replace the earlier
    /// entry. The lambdas fix the take: "CashPlace2" passes 2 to NoteRustle, giving a length of
    /// 0.26 and five crackles.
    /// </summary>
    private static readonly Dictionary<string, Func<float[]>> Recipes = new(StringComparer.Ordinal)
    {
        ["ButtonClick"] = UiClips.ButtonClick,
        ["closeBtnClick"] = UiClips.CloseClick,
        ["OkBtn"] = UiClips.Ok,
        ["numPad"] = UiClips.KeypadTick,
        ["Del"] = UiClips.Delete,
        ["addTocart"] = UiClips.AddToCart,
        ["newDeliveryArrivedSFX"] = UiClips.DeliveryChime,
        ["storeBankManage"] = UiClips.BankChime,
        ["houseCelebration"] = UiClips.HouseFanfare,
        ["beep"] = CounterClips.ScannerBeep,
        ["cashpanelOpen"] = CounterClips.DrawerOpen,
        ["CashPlace1"] = () => CounterClips.NoteRustle(1),
        ["CashPlace2"] = () => CounterClips.NoteRustle(2),
        ["CashPlace3"] = () => CounterClips.NoteRustle(3),
        ["CoinPlace1"] = () => CounterClips.CoinClink(1),
        ["CoinPlace2"] = () => CounterClips.CoinClink(2),
        ["CoinPlace3"] = () => CounterClips.CoinClink(3),
        ["paymentDone"] = CounterClips.KaChing,
        ["wrongPayment"] = CounterClips.WrongBuzz,
        ["standOnCounter"] = CounterClips.Step,
        ["grab"] = StockClips.CardboardGrab,
        ["through"] = StockClips.ThrowWhoosh,
        ["placeProduct"] = StockClips.PlaceKnock,
        ["MachineOnClick"] = MachineClips.SwitchClick,
        ["WoodCutterSFX"] = MachineClips.SawHum,
        ["PlankOutSFx"] = MachineClips.PlankClack,
        ["PaintMachineStart"] = MachineClips.MixerWhir,
        ["PaintPouring"] = MachineClips.PourGurgle,
        ["VacuumHum"] = CleaningClips.VacuumHum,
        ["Helicopter"] = AmbientClips.Helicopter,
        ["GamePlayMusic"] = BackgroundTune.Make,
    };

    public static IReadOnlyCollection<string> Names => Recipes.Keys;

    /// <summary>
    /// An unknown name gives null instead of throwing. A known one runs its recipe again on each
    /// call, as nothing is cached here.
    /// </summary>
    public float[]? Make(string clip) => Recipes.TryGetValue(clip, out var make) ? make() : null;
}
