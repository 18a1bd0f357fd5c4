using Plinthwick.Engine.Painting;

namespace Plinthwick.Game;

// The planes the meter measures, and what a clean floor does to them.
public sealed partial class DirtMeter
{
    /// <summary>Registers the dirt plane and after-cleaning effect of every open section, each once.</summary>
    public void setDirtPlanes()
    {
        fillAmount = 0f;
        var shop = UICanvas.Instance?.shopHandlerRes;
        for (var i = 0; i < dirtPlanes.Length; i++)
        {
            if (!SectionOpen(shop, i)) continue;
            var surface = dirtPlanes[i].GetComponent<PaintSurface>();
            if (surface is not null && !counters.Contains(surface)) counters.Add(surface);
            if (i < particlesAfterClean.Length && !particls.Contains(particlesAfterClean[i])) particls.Add(particlesAfterClean[i]);
        }
    }

    /// <summary>A section is open when the store says so; without the store's sections only the first one is.</summary>
    private static bool SectionOpen(ShopHandler? shop, int i) => i == 0 || shop is not null && shop.IsSectionOpen(i);

    public void offParticles()
    {
        foreach (var p in particlesAfterClean) p.SetActive(false);
    }

    public void offDirtyPlanes()
    {
        foreach (var c in counters)
            if (c.GameObject.ActiveSelf) c.GameObject.SetActive(false);
        foreach (var p in particls)
            if (!p.ActiveSelf) p.SetActive(true);
    }

    public void resetPrefsFunc()
    {
        foreach (var c in counters) c.GetComponent<DirtySlowly>()?.resetPrefs();
    }

    /// <summary>
    /// Below a quarter: the first time the floor counts as clean and the video button wakes; every such frame the
    /// vacuum is put away. Only after closing time: a floor clean in the morning must not start the next day.
    /// </summary>
    private void Clean()
    {
        var hub = UICanvas.Instance;
        if (hub is null || hub.gameTimerRef is not { timeUp: true }) return;
        if (!hub.cleanFloor)
        {
            hub.cleanFloor = true;
            if (hub.btnDayEndWatchAd is not null) hub.btnDayEndWatchAd.Interactable = true;
        }
        hub.HideVacuumControls();
        if (hub.characterHandler is { characterInShop: > 0 } && hub.onVaccumCleaner) hub.LeaveVacuumMode();
        offDirtyPlanes();
        resetPrefsFunc();
    }
}
