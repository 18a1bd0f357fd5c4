namespace Plinthwick.Engine.Input;

/// <summary>
/// Which keyboard key stands for which of the game's keys. The game asks for its own keys (E places); the player may
/// move one to another keyboard key, after which that key produces it and the old one produces nothing. Keys nobody
/// moved stand for themselves. <see cref="Version"/> changes with every change, so texts showing keys can follow.
/// </summary>
public sealed class KeyBindings
{
    private static readonly int Count = Enum.GetValues<Key>().Length;
    private readonly Key[] physicalOf = new Key[Count];
    private readonly Key[] logicalOf = new Key[Count];
    private readonly string?[] padLabels = new string?[Count];
    private bool padInUse;

    public KeyBindings() => Reset();

    public int Version { get; private set; }

    /// <summary>While set, the gamepad's button is shown beside the key on buttons that have one.</summary>
    public bool PadInUse
    {
        get => padInUse;
        set
        {
            if (padInUse == value) return;
            padInUse = value;
            Version++;
        }
    }

    /// <summary>Every key back to itself.</summary>
    public void Reset()
    {
        for (var i = 0; i < Count; i++) physicalOf[i] = logicalOf[i] = (Key)i;
        Version++;
    }

    /// <summary>The game's key <paramref name="logical"/> now comes from <paramref name="physical"/> (None: from no key).</summary>
    public void Bind(Key logical, Key physical)
    {
        if (!Valid(logical) || !Valid(physical) || logical == Key.None || physicalOf[(int)logical] == physical) return;
        var old = physicalOf[(int)logical];
        if (old != Key.None) Free(old);
        if (physical != Key.None)
        {
            var taken = logicalOf[(int)physical];
            if (taken != Key.None) physicalOf[(int)taken] = Key.None;
            logicalOf[(int)physical] = logical;
        }
        physicalOf[(int)logical] = physical;
        Version++;
    }

    /// <summary>The game's key a keyboard key produces now; None for a key moved away.</summary>
    public Key Translate(Key physical) => Valid(physical) ? logicalOf[(int)physical] : Key.None;

    /// <summary>The keyboard key that produces the game's key now; None when no key does.</summary>
    public Key PhysicalFor(Key logical) => Valid(logical) ? physicalOf[(int)logical] : Key.None;

    public void SetPadLabel(Key logical, string? label)
    {
        if (!Valid(logical) || padLabels[(int)logical] == label) return;
        padLabels[(int)logical] = label;
        Version++;
    }

    /// <summary>The gamepad button shown for the game's key while a pad is in use, else null.</summary>
    public string? PadLabel(Key logical) => padInUse && Valid(logical) ? padLabels[(int)logical] : null;

    /// <summary>
    /// A keyboard key let go: it produces nothing, unless the game's key of the same name has no key left, in which
    /// case it goes back to standing for itself.
    /// </summary>
    private void Free(Key physical)
    {
        logicalOf[(int)physical] = Key.None;
        if (physicalOf[(int)physical] != Key.None) return;
        physicalOf[(int)physical] = physical;
        logicalOf[(int)physical] = physical;
    }

    private static bool Valid(Key k) => (int)k >= 0 && (int)k < Count;
}
