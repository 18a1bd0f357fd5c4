namespace Plinthwick.Game.Customers;

/// <summary>Joint heights and limb lengths of one body, from the look's height and width factors.</summary>
internal readonly struct Proportions
{
    public Proportions(PersonLook look)
    {
        H = Math.Clamp(look.Height, 0.8f, 1.2f);
        W = Math.Clamp(look.Width, 0.8f, 1.4f);
    }

    public float H { get; }
    public float W { get; }

    public float AnkleY => 0.065f * H;
    public float Shin => 0.37f * H;
    public float Thigh => 0.37f * H;
    public float HipY => AnkleY + Shin + Thigh + 0.03f * H;
    public float ShoulderY => 0.46f * H;
    public float UpperArm => 0.27f * H;
    public float LowerArm => 0.25f * H;

    public float NeckY => 0.5f * H;

    /// <summary>Heads are drawn a little large, which reads friendlier at a distance.</summary>
    public const float HeadScale = 1.12f;

    /// <summary>Top of the head above the feet; the head itself does not grow with the body.</summary>
    public float Top => HipY + 0.05f * H + NeckY + 0.31f * HeadScale;
}
