using Plinthwick.Engine;
using Plinthwick.Engine.Painting;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>Which colour channel of the dirt textures counts as dirt.</summary>
public enum ChannelType { Red, Green, Blue, Alpha, InverseAlpha }

/// <summary>
/// How dirty the open floor still is: the dirt planes of the open sections are measured together, a bar follows
/// the clean share and a percentage shows the dirt left. Below a quarter, after closing time, the floor counts as clean.
/// </summary>
public sealed partial class DirtMeter : Behaviour
{
    public const float CleanBelow = 0.25f;

    public readonly List<PaintSurface> counters = new();
    public readonly List<GameObject> particls = new();
    public GameObject[] dirtPlanes = [];
    public GameObject[] particlesAfterClean = [];
    public Label? cleanPercnt;
    public ChannelType channel = ChannelType.Alpha;
    public Image? cachedImage;
    public float fillSpeed = 1.5f;
    public float fillAmount;

    private readonly List<PaintSurface> everySurface = new();
    private int shownPercent = -1;

    protected override void Awake()
    {
        var hub = UICanvas.Instance;
        if (hub is null) return;
        hub.dirtMeterRef = this;
        hub.vaccumCleanerMachine = Scene.FindIncludingInactive(VacuumMachine.ObjectName);
        VacuumWidgets.Build(Scene.Canvas, hub, this);
    }

    protected override void Start()
    {
        offParticles();
        setDirtPlanes();
        var hub = UICanvas.Instance;
        if (hub?.gameTimerRef is { } clock) clock.DayEnded += setDirtPlanes;
        if (hub?.shopHandlerRes is { } shop) shop.SectionOpened += OnSectionOpened;
    }

    protected override void OnDestroy()
    {
        var hub = UICanvas.Instance;
        if (hub?.gameTimerRef is { } clock) clock.DayEnded -= setDirtPlanes;
        if (hub?.shopHandlerRes is { } shop) shop.SectionOpened -= OnSectionOpened;
    }

    // A wing bought during the day is part of the floor to clean tonight.
    private void OnSectionOpened(Content.StoreSection section) => setDirtPlanes();

    public float getAmount() => fillAmount;

    protected override void Update()
    {
        var dirt = Measure();
        if (cachedImage is not null)
        {
            var target = MathUtil.Clamp01(1f - dirt);
            var step = fillSpeed * Time.DeltaTime;
            cachedImage.FillAmount = MathF.Abs(target - cachedImage.FillAmount) <= step
                ? target
                : cachedImage.FillAmount + MathF.Sign(target - cachedImage.FillAmount) * step;
            ShowPercent((int)MathF.Round((1f - cachedImage.FillAmount) * 100f, MidpointRounding.AwayFromZero));
        }
        fillAmount = dirt;
        if (dirt < CleanBelow) Clean();
        if (UICanvas.Instance?.gameTimerRef is { timeUp: false }) Footprints();
    }

    /// <summary>The dirt fraction: the chosen channel's set share, pooled over the measured planes (all of them when none is listed).</summary>
    private float Measure()
    {
        var list = counters;
        if (list.Count == 0)
        {
            everySurface.Clear();
            Scene.FindComponents(everySurface, includeInactive: true);
            list = everySurface;
        }
        long set = 0, total = 0;
        var ch = channel == ChannelType.InverseAlpha ? PaintChannel.Alpha : (PaintChannel)(int)channel;
        for (var i = 0; i < list.Count; i++)
        {
            set += list[i].Mask.SetCount(ch);
            total += list[i].Mask.TexelCount;
        }
        if (total == 0) return 0f;
        var fraction = set / (float)total;
        return channel == ChannelType.InverseAlpha ? 1f - fraction : fraction;
    }

    private void ShowPercent(int percent)
    {
        if (percent == shownPercent || cleanPercnt is null) return;
        shownPercent = percent;
        cleanPercnt.Text = PercentTexts.Of(percent);
    }
}

/// <summary>"00%" to "100%", made once so the meter writes its text without allocating.</summary>
internal static class PercentTexts
{
    private static readonly string[] Texts = Make();

    public static string Of(int percent) => Texts[Math.Clamp(percent, 0, 100)];

    private static string[] Make()
    {
        var texts = new string[101];
        for (var i = 0; i <= 100; i++) texts[i] = i.ToString("00", GameFormat.Culture) + "%";
        return texts;
    }
}
