using Plinthwick.Engine;
using Plinthwick.Engine.Navigation;

namespace Plinthwick.Game.Customers;

/// <summary>Registers the people templates: the shoppers, the helper worker and the store cashier.</summary>
public static class PeopleContent
{
    public const string CustomerTag = "Customer";
    public const string HelperWorkerTag = "HelperWorker";
    public const string CashierTag = "Cashier";

    public const string HelperWorkerTemplate = "HelperWorker";
    public const string CashierTemplate = "Cashier";

    /// <summary>Everyday walking speed of a shopper, metres per second.</summary>
    public const float CustomerSpeed = 1.7f;

    /// <summary>The shopper templates, each a different person.</summary>
    public static readonly (string Template, PersonLook Look)[] Customers =
    {
        ("CustomerMan", PeopleLooks.Man),
        ("CustomerWoman", PeopleLooks.Woman),
        ("CustomerOld", PeopleLooks.Old),
        ("CustomerYoung", PeopleLooks.Young),
        ("CustomerWorkerLook", PeopleLooks.WorkerLook),
        ("CustomerCapGuy", PeopleLooks.CapGuy),
    };

    public static void Register(App app)
    {
        foreach (var (template, look) in Customers)
        {
            var l = look;
            app.Templates.Register(template, scene => Shopper(PersonBuilder.Build(scene, template, l)));
        }
        app.Templates.Register(HelperWorkerTemplate, scene => Walker(PersonBuilder.Build(scene, HelperWorkerTemplate, PeopleLooks.HelperWorker), 3f));
        // The cashier slides between its posts and never walks the navigation area.
        app.Templates.Register(CashierTemplate, scene => PersonBuilder.Build(scene, CashierTemplate, PeopleLooks.Cashier));
    }

    private static GameObject Shopper(GameObject person)
    {
        CustomerProps.Add(person);
        return Walker(person, CustomerSpeed);
    }

    private static GameObject Walker(GameObject person, float speed)
    {
        person.AddComponent(new NavAgent { Speed = speed, AngularSpeed = 540f, Radius = PersonBuilder.BodyRadius });
        person.AddComponent<PersonGait>();
        return person;
    }
}
