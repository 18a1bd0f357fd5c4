using System.Text;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game.Testing;

public sealed partial class GameDriver
{
    /// <summary>
    /// One line with what the HUD shows: "cash=$100.00 energy=100 day=1 level=1 bar=0.00 instruction=TEXT",
    /// the bar as stored to two decimals, the instruction empty while its line is hidden.
    /// </summary>
    public string StateLine()
    {
        var hub = UICanvas.Instance;
        if (hub is null) return "no game scene";
        var sb = new StringBuilder();
        sb.Append("cash=").Append(hub.cashTxt.Text);
        sb.Append(" energy=").Append(hub.speedTxt.Text);
        sb.Append(" day=").Append(hub.dayTxt.Text);
        sb.Append(" level=").Append(hub.storeLvlTxtCounting.Text);
        sb.Append(" bar=").Append(Session.App.Prefs.GetFloat(StoredKeys.StoreLvlbar).ToString("0.00", GameFormat.Culture));
        sb.Append(" instruction=").Append(hub.instructionPanel.ActiveInHierarchy ? hub.instructionText.Text : "");
        return sb.ToString();
    }

    /// <summary>The text of a label or button (its text with the key hint), or of a world text on an object; null when none.</summary>
    public string? Text(string widgetName)
    {
        var widget = Scene.Canvas.Find(widgetName);
        if (widget is Label label) return label.Text;
        if (widget is Button button) return button.DisplayText;
        return Scene.FindIncludingInactive(widgetName)?.GetComponent<Engine.Rendering.WorldText>()?.Text;
    }

    /// <summary>Whether a widget or scene object of that name is shown; null when nothing has that name.</summary>
    public bool? Shown(string name)
    {
        var widget = Scene.Canvas.Find(name);
        if (widget is not null) return widget.ActiveInHierarchy;
        return Scene.FindIncludingInactive(name)?.ActiveInHierarchy;
    }
}
