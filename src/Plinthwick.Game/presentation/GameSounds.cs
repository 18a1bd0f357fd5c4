namespace Plinthwick.Game;

/// <summary>The game's sounds as the sound player is set up with them: names, groups, loops, pitches.</summary>
public static class GameSounds
{
    public static readonly string[] CoinClips = ["CoinPlace1", "CoinPlace2", "CoinPlace3"];
    public static readonly string[] NoteClips = ["CashPlace1", "CashPlace2", "CashPlace3"];

    public static Sound[] Create() =>
    [
        Effect("ButtonClick"),
        Effect("closeBtnClick"),
        Effect("OkBtn"),
        Effect("numPad"),
        Effect("Del"),
        Effect("beep"),
        Effect("grab"),
        Effect("through"),
        Effect("placeProduct"),
        Effect("addTocart"),
        Effect("newDeliveryArrivedSFX"),
        Effect("cashpanelOpen"),
        // Counting out change repeats these many times in a row; a few takes keep it from sounding mechanical.
        Random("CashPlace", NoteClips),
        Random("CoinPlace", CoinClips),
        Effect("paymentDone"),
        Effect("wrongPayment"),
        Effect("standOnCounter"),
        Effect("storeBankManage"),
        Effect("houseCelebration"),
        Effect("MachineOnClick"),
        // The machines' loops are switched on and then played, which only takes when the sound is already
        // looping, so these loop from the start and are stopped when their machine stops.
        Effect("WoodCutterSFX", loop: true),
        Effect("PlankOutSFx"),
        Effect("PaintMachineStart", loop: true),
        Effect("PaintPouring", loop: true),
        Effect("VacuumHum", loop: true),
        new Sound { name = "GamePlayMusic", prefrencesName = AudioManager.MusicGroup, loop = true },
        // Far off over the town, all day long.
        Effect("Helicopter", loop: true, playOnAwake: true),
    ];

    private static Sound Effect(string name, bool loop = false, bool playOnAwake = false) =>
        new() { name = name, loop = loop, playOnAwake = playOnAwake };

    private static Sound Random(string name, string[] clips) =>
        new() { name = name, playRandom = true, audioClip = clips[0], audioClipsForRandomPlay = [.. clips] };
}
