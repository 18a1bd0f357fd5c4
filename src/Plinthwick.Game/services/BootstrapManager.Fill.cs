using System.Collections;
using System.Globalization;

namespace Plinthwick.Game.Services;

// The bar's fill step, and the percentage it shows.
public sealed partial class BootstrapManager
{
    // "0%" to "100%", made once: the percentage changes every frame of a fill.
    private static readonly string[] Percents = MakePercents();

    /// <summary>The bar's value now.</summary>
    public float Bar => loadingSlider?.Value ?? 0f;

    /// <summary>
    /// Moves the bar from where it stands to <paramref name="target"/> over <paramref name="duration"/> seconds of
    /// game time, the percentage following; with no duration the bar is set at once and the percentage left alone.
    /// </summary>
    public IEnumerator FillSliderTo(float target, float duration)
    {
        var start = Bar;
        var elapsed = 0f;
        while (true)
        {
            elapsed += Time.DeltaTime;
            if (duration <= 0f || elapsed >= duration)
            {
                SetBar(target);
                if (duration > 0f) ShowPercent(target);
                yield break;
            }
            var value = start + (target - start) * Math.Clamp(elapsed / duration, 0f, 1f);
            SetBar(value);
            ShowPercent(value);
            yield return null;
        }
    }

    /// <summary>The percentage of a bar value: to the nearest whole, halves to the even neighbour.</summary>
    public static string PercentText(float value) => Percents[(int)Math.Clamp(Math.Round(value * 100f, MidpointRounding.ToEven), 0, 100)];

    private void ShowPercent(float value)
    {
        if (loadingText is not null) loadingText.Text = PercentText(value);
    }

    private static string[] MakePercents()
    {
        var texts = new string[101];
        for (var i = 0; i < texts.Length; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, "{0}%", i);
        return texts;
    }
}
