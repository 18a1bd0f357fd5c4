using System.Numerics;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// A thin running stripe under the tabs, as an order screen shows it is live.
public sealed partial class LaptopPanel
{
    public Image screenBand = null!;

    private void BuildBand()
    {
        screenBand = storePanel.AddChild(new Image { Name = "laptopScreenBand", Sprite = "stripes", Color = UITheme.Accent with { A = 0.85f }, RaycastTarget = false });
        screenBand.Pin(Anchors.TopLeft, new Vector2(16f, 62f), new Vector2(1216f, 5f));
    }
}
