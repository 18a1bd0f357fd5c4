namespace Plinthwick.Game;

// Hub operations that other parts of the game specify. Until a part is built its operation only notes the call;
// the part's own file takes the operation over.
public sealed partial class UICanvas
{

    public void setPaintMachinePos(bool onOff) => Pending($"setPaintMachinePos({onOff}) (paint shop)");

}
