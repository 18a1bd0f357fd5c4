using System.Numerics;

namespace Plinthwick.Game;

/// <summary>A position or Euler triple as the save files write it: members "x", "y", "z".</summary>
public struct JsonVector3
{
    public float x;
    public float y;
    public float z;

    public JsonVector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public static JsonVector3 From(Vector3 v) => new(v.X, v.Y, v.Z);

    public readonly Vector3 ToVector3() => new(x, y, z);

    [System.Text.Json.Serialization.JsonIgnore]
    public readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z);
}

/// <summary>A rotation as the box file writes it: members "x", "y", "z", "w".</summary>
public struct JsonQuaternion
{
    public float x;
    public float y;
    public float z;
    public float w;

    public JsonQuaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static JsonQuaternion From(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    /// <summary>The rotation, or identity when the stored one is no rotation at all (all zeros, or not finite).</summary>
    public readonly Quaternion ToQuaternion()
    {
        var q = new Quaternion(x, y, z, w);
        var len = q.LengthSquared();
        return len > 1e-8f && float.IsFinite(len) ? Quaternion.Normalize(q) : Quaternion.Identity;
    }
}
