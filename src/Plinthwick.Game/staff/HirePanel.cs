/*
 * Builds the panel hidden and hands its widgets to the GameTimer, whose OpenHirePanel fills in and
 * shows them for one worker. Build has to run first, because OpenHirePanel returns early while
 * aiCharacterOnBox is null.
 */
using System.Numerics;
using Plinthwick.Engine.Input;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>The workers' hire panel: a title, a message, the shared on/off toggle with its label, and the keys for both.</summary>
public static class HirePanel
{
    public const string PanelName = "aiCharacterOnBox", ToggleName = "activateDeactivate";
    public const string SwitchButtonName = "hireSwitchBtn", CloseButtonName = "hireCloseBtn";

    public static void Build(Canvas canvas, GameTimer timer)
    {
        var panel = canvas.AddChild(new Panel { Name = PanelName, Active = false, Modal = true, SortOrder = 34, CornerRadius = 12f });
        panel.Pin(Anchors.Center, Vector2.Zero, new Vector2(520f, 280f));
        timer.aiCharacterOnBox = panel;
        timer.titleText = LaptopWidgets.Text(panel, "hireTitleTxt", "", new Vector2(24f, 16f), new Vector2(472f, 40f), 28f);
        timer.midText = LaptopWidgets.Text(panel, "hireMidTxt", "", new Vector2(24f, 62f), new Vector2(472f, 36f), 20f);
        var toggle = panel.AddChild(new Toggle { Name = ToggleName, Text = "" });
        toggle.Pin(Anchors.TopLeft, new Vector2(24f, 112f), new Vector2(64f, 44f));
        // Attached once for all workers: OpenHirePanel swaps the handler behind OnToggleChanged
        // and sets the state without notifying, so opening the panel switches nobody.
        toggle.OnValueChanged.AddListener(timer.OnToggleChanged);
        timer.activateDeactivate = toggle;
        // Same toggle in both fields: activateDeactivate carries its state, autocashieraToggle its
        // Interactable flag.
        timer.autocashieraToggle = toggle;
        timer.activateDeactivateTxt = LaptopWidgets.Text(panel, "activateDeactivateTxt", UICanvas.ActivateLabel, new Vector2(100f, 112f), new Vector2(396f, 44f), 24f);
        var flip = LaptopWidgets.Button(panel, SwitchButtonName, "Switch", new Vector2(24f, 196f), new Vector2(226f, 60f), timer.ClickToggle, "Enter", Key.Enter);
        flip.NormalColor = UITheme.Accent;
        // Kept so OpenHirePanel can disable it with the toggle when a worker has no handler.
        timer.hireSwitchBtn = flip;
        LaptopWidgets.Button(panel, CloseButtonName, "Close", new Vector2(270f, 196f), new Vector2(226f, 60f), timer.CloseHirePanel, "Esc", Key.Escape);
    }
}
