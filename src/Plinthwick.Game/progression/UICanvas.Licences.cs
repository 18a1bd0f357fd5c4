using Plinthwick.Engine.UI;

namespace Plinthwick.Game;

// The licence-available notice on the play view.
public sealed partial class UICanvas
{
    public ManagePanelHandler? managePanelHandlerRef;
    public Widget? licenseAvailableTxt;

    /// <summary>Shows the notice when some licence is open to the store level and the vacuum is not in use; never hides it.</summary>
    public void checkLicenseAvailable()
    {
        var licences = managePanelHandlerRef;
        if (licences is null || licenseAvailableTxt is null || onVaccumCleaner) return;
        if (licences.AnyLicenceAvailable(Prefs.GetInt(StoredKeys.StoreLevel, 1))) licenseAvailableTxt.SetActive(true);
    }
}
