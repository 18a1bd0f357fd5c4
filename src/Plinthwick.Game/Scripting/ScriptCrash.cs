using Plinthwick.Engine;

namespace Plinthwick.Game.Scripting;

/// <summary>
/// The script's "crash": fails inside the next frame the way a fault in the game would, after changing the cash as a
/// fault halfway through a sale would. The crash handling must report it and save none of that frame.
/// </summary>
public sealed class ScriptCrash : Behaviour
{
    public const string ObjectName = "scriptCrash";
    public const string Message = "A crash asked for by the script.";

    protected override void Update()
    {
        Scene.Prefs.SetFloat(StoredKeys.Cash, -1f);
        throw new InvalidOperationException(Message);
    }
}
