using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>The standing point of a rack: whether customers may come now and whether the helper worker may fill it.</summary>
public sealed class RackStayedPointCheck : Behaviour
{
    public bool customerStop;
    public bool rackIsEmpty;
    public RackMain? rackMainRef;
    public string itemCategory = "";
    public bool isMultiple;
}
