using Plinthwick.Engine;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>Builds the mixing panel and the mixer behind it.</summary>
public static class ColorMixerPanel
{
    public const string Name = "colorMixerPanelUI";

    public static ColorMixer Build(Scene scene)
    {
        var root = scene.Canvas.AddChild(new Widget { Name = Name, Active = false });
        root.Stretch();
        var mixer = scene.CreateObject("ColorMixer").AddComponent(new ColorMixer { panelRoot = root });
        // Mixes of the button pairs: what customers may ask for.
        mixer.setColors.Add(new Color(1f, 0.5f, 0f));
        mixer.setColors.Add(new Color(0.5f, 0.5f, 1f));
        mixer.setColors.Add(new Color(0.5f, 1f, 0.5f));
        return mixer;
    }
}
