using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>Makes a button click audibly: it plays "ButtonClick" whenever the button is clicked.</summary>
public static class PlayButtonClickSound
{
    private static readonly Action PlayClick = () => AudioManager.Instance?.Play("ButtonClick");

    public static Button Attach(Button button)
    {
        button.OnClick.AddListener(PlayClick);
        return button;
    }
}
