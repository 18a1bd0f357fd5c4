namespace Plinthwick.Desktop.Rendering;

/// <summary>
/// The materials, painted in the shader from a surface's kind and its coordinates in metres on the object (no image
/// files): tiles, wood grain, brushed steel, cardboard, concrete, asphalt, grass, cloth, paint, sacking. Every kind is
/// the same few steps with its own numbers (a noise stretched along the grain, rings, a grid of joints with each cell
/// a little different), looked up per vertex: software GL runs every branch of a fragment shader for every pixel, so
/// one shared recipe costs far less than a branch per material. Medium paints only the joints, the cells' shades and
/// the rings; FULL (the high preset) adds the noises of <see cref="PatternTexture"/>, coarse and fine, and relief from
/// the pattern's height. Detail finer than a pixel fades out instead of shimmering.
/// </summary>
internal static class SurfacePatterns
{
    /// <summary>
    /// The numbers of each kind, four per kind in the kind's order (see <see cref="SurfaceKind"/>): (noise stretch x,
    /// y, its strength, -), (ring frequency, ring warp, ring strength, shine), (joint pitch, joint darkness, cell
    /// variation, -), (fine noise x, y, its strength, its feature size). A uniform array the vertex shader reads.
    /// </summary>
    public static readonly float[] Table =
    [
        0, 0, 0, 0, 0, 0, 0, 0, 1000, 0, 0, 0, 0, 0, 0, 1, // plain
        3, 3, 0.10f, 0, 0, 0, 0, 0.35f, 0.6f, 0.5f, 0.22f, 0, 38, 38, 0.12f, 0.03f, // tiles
        1.1f, 4, 0.10f, 0, 22, 5, 0.30f, 0.12f, 1000, 0, 0, 0, 3, 140, 0.14f, 0.008f, // wood
        2, 60, 0.12f, 0, 0, 0, 0, 0.9f, 1000, 0, 0, 0, 4, 300, 0.16f, 0.004f, // steel
        4, 4, 0.10f, 0, 0, 0, 0, 0, 1000, 0, 0, 0, 60, 60, 0.10f, 0.02f, // cardboard
        2.5f, 2.5f, 0.20f, 0, 0, 0, 0, 0, 1.5f, 0.3f, 0.06f, 0, 45, 45, 0.14f, 0.02f, // concrete
        0.7f, 0.7f, 0.30f, 0, 0, 0, 0, 0.05f, 1000, 0, 0, 0, 70, 70, 0.26f, 0.015f, // asphalt
        0.9f, 0.9f, 0.40f, 0, 0, 0, 0, 0, 1000, 0, 0, 0, 90, 25, 0.30f, 0.012f, // grass
        9, 9, 0.12f, 0, 0, 0, 0, 0, 1000, 0, 0, 0, 300, 300, 0.10f, 0.004f, // fabric
        1.7f, 1.7f, 0.06f, 0, 0, 0, 0, 0, 1000, 0, 0, 0, 0, 0, 0, 1, // paint
        7, 7, 0.12f, 0, 0, 0, 0, 0, 1000, 0, 0, 0, 240, 80, 0.14f, 0.006f, // sack
        0, 0, 0, 0, 0, 0, 0, 1, 1000, 0, 0, 0, 0, 0, 0, 1, // glass
        0, 0, 0, 0, 0, 0, 0, 0, 1000, 0, 0, 0, 0, 0, 0, 1, // lamp
    ];

    /// <summary>Fragment side: <c>paintSurface</c>, with the kind's numbers handed down from the vertex.</summary>
    public const string Function = """
        uniform sampler2D texture2;
        float hash2(vec2 p)
        {
            p = fract(p * vec2(0.1031, 0.1030));
            p += dot(p, p.yx + 33.33);
            return fract((p.x + p.y) * p.x);
        }
        // 1 when a feature of this size (metres) spans a few pixels, 0 when it would be finer than one.
        float seen(float size, float pixel) { return clamp(size / pixel - 1.0, 0.0, 1.0); }

        // Paints the albedo (linear) of a surface; height (metres) is what FULL turns into relief; shine is the highlight's strength.
        void paintSurface(vec4 p0, vec4 p1, vec4 p2, vec4 p3, vec2 uv, float pixel, inout vec3 albedo, out float height, out float shine)
        {
            // Broad variation, stretched along the grain (streaks on steel, fibres across a board): the coarse noises
            // of the pattern tile, eight cells to a tile.
        #ifdef FULL
            vec4 coarse = texture(texture2, uv * p0.xy * 0.125);
        #else
            // Medium: no noise fetch (it would cost a third of the frame on software GL), only a slow wave to bend the rings.
            vec4 coarse = vec4(0.5, 0.5, 0.5 + 0.5 * sin(uv.x * 1.3 + uv.y * 2.1), 0.5);
        #endif
            albedo *= 1.0 + p0.z * (coarse.r - 0.5) * 2.0;
            // Rings that wander with the other coarse noise: the grain of wood.
            float ring = abs(fract(uv.y * p1.x + coarse.b * p1.y) - 0.5) * 2.0;
            albedo *= 1.0 + p1.z * (ring - 0.5) * seen(1.0 / max(p1.x, 1.0), pixel);
            // Joints on a grid (tiles, slabs) and each cell a shade of its own.
            vec2 cell = uv / p2.x;
            vec2 f = min(fract(cell), 1.0 - fract(cell)) * p2.x;
            float joint = smoothstep(0.002, 0.004 + pixel, min(f.x, f.y));
            albedo *= mix(1.0 - p2.y * seen(0.004, pixel), 1.0, joint) * (1.0 + p2.z * (hash2(floor(cell)) - 0.5));
            shine = p1.w * mix(1.0, joint, step(0.001, p2.y));
            height = joint * p2.y * 0.003 + ring * p1.z * 0.001;
        #ifdef FULL
            // Fine detail from the fine noises, 32 cells to a tile.
            float fine = texture(texture2, uv * p3.xy * 0.03125).g;
            albedo *= 1.0 + p3.z * (fine - 0.5) * 2.0;
            height += fine * p3.z * 0.004;
        #endif
        }
        """;
}
