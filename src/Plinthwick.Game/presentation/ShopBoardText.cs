using Plinthwick.Engine;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>A shop board in the player's language: the Arabic text when that language is chosen, English otherwise.</summary>
public sealed class ShopBoardText : Behaviour
{
    public Label? board;
    public string englishText = "";
    public string arabicText = "";

    protected override void Start() => setText();

    public void setText()
    {
        if (board is null) return;
        board.Text = Scene.Prefs.GetString(StoredKeys.Language, "") == "Arabic" ? arabicText : englishText;
    }
}
