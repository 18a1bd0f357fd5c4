namespace Plinthwick.Engine.Animation;

/// <summary>
/// The bone names a family of characters shares, in a fixed order. Clips address bones by index into this
/// list, so a frame never looks a name up; each animator resolves the names to its own child objects once.
/// </summary>
public sealed class Rig
{
    private readonly string[] names;

    public Rig(params string[] boneNames) => names = (string[])boneNames.Clone();

    public int Count => names.Length;

    public string NameOf(int bone) => names[bone];

    /// <summary>Index of a bone, or -1 when the rig has no bone of that name.</summary>
    public int IndexOf(string name) => Array.IndexOf(names, name);
}
