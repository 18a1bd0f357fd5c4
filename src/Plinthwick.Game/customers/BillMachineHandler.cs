using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

/// <summary>
/// A side shop's bill machine: highlighted while a customer waits at it, with a receive button whose click the
/// shop's queue manager binds to its own payment step through <see cref="setMethod"/>.
/// </summary>
public sealed class BillMachineHandler : Behaviour
{
    public Outline? outlineRef;
    public Label? receivedPaymentPlanks;
    public Button? receiveCashBtn;
    public event Action? setMethod;

    private readonly List<BoxCollider> colliders = new();

    protected override void Awake()
    {
        outlineRef ??= GameObject.GetComponent<Outline>();
        receiveCashBtn?.SetActive(false);
        if (outlineRef is not null) outlineRef.Enabled = false;
    }

    /// <summary>The crosshair is on the machine with a customer waiting: the subscriber binds the button.</summary>
    public void setButtonMethod() => setMethod?.Invoke();

    /// <summary>Makes the machine tappable or not: every box collider on it.</summary>
    public void onOffCollider(bool onOff)
    {
        colliders.Clear();
        GameObject.GetComponentsInChildren(colliders, includeInactive: true);
        foreach (var c in colliders) c.Enabled = onOff;
    }
}
