using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// A simpler spawner for the yard's people: a few customers at once, each from a look other than the one before,
/// for a scene that wants people standing about without the shop's lines. The shop itself spawns through
/// <see cref="QueueManager"/>; nothing in the yard places this one.
/// </summary>
public sealed class CharactersWoodCutterShop : Behaviour
{
    public const int DefaultMaxCustomers = 3;

    /// <summary>Bounds of the gap drawn at each spawn, in seconds, and the gap drawn last.</summary>
    public float min = 1f, max = 3f, gapTime;

    public int maxCustomers = DefaultMaxCustomers;

    /// <summary>Customers created so far; the spawn stops once it reaches <see cref="maxCustomers"/>.</summary>
    public int maxCustomerCount;

    public string[] customers = [];
    public int lastNUmber = -1;
    public Transform[] spawnPoints = [];
    public readonly List<GameObject> customerList = new();

    /// <summary>
    /// Draws the gap, then creates customers until there are <see cref="maxCustomers"/>, one per spawn point in turn.
    /// Each one counts, so the loop ends (counting none would spawn without end).
    /// </summary>
    public void spawnCustomer()
    {
        gapTime = Scene.Random.Range(min, max);
        if (customers.Length == 0 || spawnPoints.Length == 0)
        {
            Scene.Log.Warning("yard spawner: no customer templates or no spawn points; nobody spawned");
            return;
        }
        while (maxCustomerCount < maxCustomers)
        {
            var at = spawnPoints[maxCustomerCount % spawnPoints.Length];
            var customer = Scene.Instantiate(customers[TemplatePick.Next(Scene.Random, customers.Length, ref lastNUmber)], at.Position, at.Rotation);
            customerList.Add(customer);
            maxCustomerCount++;
        }
    }
}
