/*
 * Keeps the baskets in belt order and moves them with two routines that the manager starts at the
 * same moment. MoveQueue waits 3.5 seconds and the pick-up move 6.2, and they meet in tempBasket:
 * the first sets it once the front basket is under the filler, the second sends that basket out.
 * The customer's lift then takes it through getBasket and clears the field.
 */
using System.Collections;
using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// The machine's belt: two empty baskets wait at the front and back places; each run takes the front one under the
/// filler, moves the other up and puts a new one at the back, then sends the filled one out to be picked up.
/// </summary>
public sealed class PaintBasketQueue : Behaviour
{
    /// <summary>
    /// The gap between the two waits leaves 2.7 seconds, or 5.4 units at speed 2, for the front
    /// basket to reach the filler.
    /// </summary>
    public const float BeltWait = 3.5f, PickUpWait = 6.2f, Near = 0.01f;

    public Transform? pickPaintPos, finalPosition, frontPosition, backPosition;
    public string basketTemplate = PaintBasket.Template;
    public readonly List<GameObject> basketQueue = new();
    public float moveSpeed = 2f;
    public GameObject? tempBasket;

    protected override void Start() => SpawnInitialBaskets();

    public void SpawnInitialBaskets()
    {
        if (frontPosition is null || backPosition is null) return;
        tempBasket = Add(frontPosition);
        Add(backPosition);
    }

    private GameObject Add(Transform at)
    {
        var basket = Scene.Instantiate(basketTemplate, at.Position, at.Rotation);
        basketQueue.Add(basket);
        return basket;
    }

    public void ProcessQueue() => StartRoutine(MoveQueue());

    private IEnumerator MoveQueue()
    {
        yield return new WaitSeconds(BeltWait);
        if (basketQueue.Count == 0 || finalPosition is null || frontPosition is null || backPosition is null) yield break;
        var front = basketQueue[0];
        yield return MoveToPosition(front, finalPosition.Position);
        tempBasket = front;
        // The front basket stays at index 0 until both moves end, so the one to move up is index 1
        // here.
        if (basketQueue.Count > 1) yield return MoveToPosition(basketQueue[1], frontPosition.Position);
        basketQueue.RemoveAt(0);
        Add(backPosition);
    }

    public IEnumerator MoveToPosition(GameObject basket, Vector3 target)
    {
        while (!basket.IsDestroyed && Vector3.Distance(basket.Transform.Position, target) > Near)
        {
            var p = basket.Transform.Position;
            var d = target - p;
            var step = moveSpeed * Time.DeltaTime;
            // The last step lands on the target: with a step of 0.04 and 0.03 left it does not
            // overshoot. The loop's distance test keeps Normalize from a zero vector.
            basket.Transform.Position = d.Length() <= step ? target : p + Vector3.Normalize(d) * step;
            yield return null;
        }
    }

    public void moveBasketToPickUpPosFunc() => StartRoutine(moveBasketToPickUpPos());

    private IEnumerator moveBasketToPickUpPos()
    {
        yield return new WaitSeconds(PickUpWait);
        // The pattern keeps its own reference, so the move goes on with this basket if tempBasket
        // changes.
        if (tempBasket is { IsDestroyed: false } basket && pickPaintPos is not null) yield return MoveToPosition(basket, pickPaintPos.Position);
    }

    public GameObject? getBasket() => tempBasket;

    public PaintBasketPoints? getRef() => tempBasket?.GetComponent<PaintBasketPoints>();

    /// <summary>
    /// Reads the list, so it finds the basket due for filling; getRef follows tempBasket instead.
    /// </summary>
    public PaintBasketPoints? getRefBasket0() => basketQueue.Count > 0 ? basketQueue[0].GetComponent<PaintBasketPoints>() : null;

    public void destroyBasketFunc(GameObject basket)
    {
        Scene.Destroy(basket);
        if (basketQueue.Count > 0) basketQueue.RemoveAt(0);
    }
}
