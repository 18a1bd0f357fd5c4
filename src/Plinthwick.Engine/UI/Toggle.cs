using Plinthwick.Engine.Rendering;

namespace Plinthwick.Engine.UI;

/// <summary>An on/off switch with a text; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable
{
    private bool isOn;
    private ToggleGroup? group;

    public Toggle() => Size = new(240f, 40f);

    public bool IsOn { get => isOn; set => SetIsOn(value, true); }
    public UIEvent<bool> OnValueChanged { get; } = new();

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = UITheme.FontSize;
    public Color TextColor { get; set; } = UITheme.Text;
    public Color CheckColor { get; set; } = UITheme.Accent;

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value) return;
            group?.Remove(this);
            group = value;
            group?.Add(this);
        }
    }

    public void SetIsOnWithoutNotify(bool value) => SetIsOn(value, false);

    /// <summary>What a press does; returns false when the toggle cannot be used.</summary>
    public bool Click()
    {
        if (!IsUsable) return false;
        if (isOn && group is { AllowSwitchOff: false }) return true;
        IsOn = !isOn;
        return true;
    }

    internal override void PointerUp(bool inside)
    {
        if (inside) Click();
    }

    private void SetIsOn(bool value, bool notify)
    {
        if (isOn == value) return;
        isOn = value;
        if (value) group?.TurnOffOthers(this);
        if (notify) OnValueChanged.Invoke(value);
    }
}
