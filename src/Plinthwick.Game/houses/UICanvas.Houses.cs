namespace Plinthwick.Game;

// The hub's share of the houses: the current house and the ready-for-sale notice.
public sealed partial class UICanvas
{
    public House? currentHouse;
    public HouseHandler? houseHandlerRef;

    public void ShowHouseReadyNotice(bool on) => Scene.Canvas.Find(HousesScene.ReadyNoticeName)?.SetActive(on);
}
