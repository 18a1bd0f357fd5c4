using System.Numerics;
using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.UI;

/// <summary>A horizontal value between Min and Max, dragged with the pointer or set by code. Also used as a plain bar.</summary>
public sealed class Slider : Selectable
{
    private float min;
    private float max = 1f;
    private float value;
    private bool wholeNumbers;

    public Slider()
    {
        Size = new(240f, 24f);
        NormalColor = UITheme.Text;
        HoverColor = UITheme.Text;
        PressedColor = UITheme.MutedText;
    }

    public float Min { get => min; set { min = value; SetValue(this.value, true); } }
    public float Max { get => max; set { max = value; SetValue(this.value, true); } }
    public bool WholeNumbers { get => wholeNumbers; set { wholeNumbers = value; SetValue(this.value, true); } }

    /// <summary>Clamped to the range (rounded with WholeNumbers); listeners hear only real changes.</summary>
    public float Value { get => value; set => SetValue(value, true); }

    public float NormalizedValue
    {
        get => max > min ? (value - min) / (max - min) : 0f;
        set => Value = min + (max - min) * Math.Clamp(value, 0f, 1f);
    }

    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Heard when the pointer lets go, so a change that would move the slider itself can wait for it.</summary>
    public UIEvent OnRelease { get; } = new();

    public Color TrackColor { get; set; } = UITheme.Track;
    public Color FillColor { get; set; } = UITheme.Accent;

    /// <summary>Shows a draggable handle; a progress bar hides it.</summary>
    public bool ShowHandle { get; set; } = true;

    public void SetValueWithoutNotify(float v) => SetValue(v, false);

    private void SetValue(float v, bool notify)
    {
        if (float.IsNaN(v)) return;
        var lo = MathF.Min(min, max);
        var hi = MathF.Max(min, max);
        v = Math.Clamp(v, lo, hi);
        if (wholeNumbers) v = Math.Clamp(MathF.Round(v), MathF.Ceiling(lo), MathF.Floor(hi));
        if (v == value) return;
        value = v;
        if (notify) OnValueChanged.Invoke(v);
    }

    internal override void PointerDown(Vector2 screenPoint) => DragTo(screenPoint);

    internal override void PointerDrag(Vector2 screenPoint) => DragTo(screenPoint);

    internal override void PointerUp(bool inside) => OnRelease.Invoke();

    private void DragTo(Vector2 p)
    {
        var r = ScreenRect;
        if (!IsUsable || r.Width <= 0f) return;
        NormalizedValue = (p.X - r.X) / r.Width;
    }
}
