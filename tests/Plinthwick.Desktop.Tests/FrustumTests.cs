using System.Numerics;
using Plinthwick.Desktop.Rendering;

namespace Plinthwick.Desktop.Tests;

public class FrustumTests
{
    // Eye height, looking along +Z, 70 degrees, as the player sees the store.
    private static readonly SceneView View = new(new Vector3(0f, 1.6f, 0f), Vector3.UnitZ, Vector3.UnitY, 70f, 0.05f, 100f);

    [Theory]
    [InlineData(0f, 1.6f, 5f, 0.5f, true)]      // straight ahead
    [InlineData(0f, 1.6f, -5f, 0.5f, false)]    // behind
    [InlineData(0f, 1.6f, 150f, 0.5f, false)]   // past the far plane
    [InlineData(30f, 1.6f, 5f, 0.5f, false)]    // far off to the side
    [InlineData(4.5f, 1.6f, 5f, 1.5f, true)]    // centre outside, but its edge pokes into view
    [InlineData(0f, 1.6f, -0.3f, 0.5f, true)]   // around the eye
    [InlineData(0f, 0f, 3f, 0.05f, true)]       // on the floor ahead
    public void Culls_only_what_cannot_be_seen(float x, float y, float z, float radius, bool visible)
    {
        var f = Frustum.FromViewProjection(View.ViewProjection(16f / 9f));
        Assert.Equal(visible, f.IntersectsSphere(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void Bounding_spheres_follow_scale_and_position()
    {
        var world = Matrix4x4.CreateScale(1f, 4f, 1f) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        Frustum.BoundingSphere(world, new Vector3(-0.5f), new Vector3(0.5f), out var centre, out var radius);
        Assert.Equal(new Vector3(10f, 0f, 0f), centre);
        // The unit cube's half diagonal, stretched by the largest axis scale: never smaller than the object.
        Assert.True(radius >= 2f && radius <= MathF.Sqrt(3f) * 0.5f * 4f + 1e-4f);
    }
}
