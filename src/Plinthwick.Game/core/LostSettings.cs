using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>
/// A settings file damaged beyond its good copy takes every key back to its first-start value. The store's other
/// files may still hold racks, boxes and deliveries: then this is no first start, and the first-start steps (the
/// tutorial's reset of the starter rack above all) must not run over them.
/// </summary>
public static class LostSettings
{
    private static readonly string[] StoreFiles =
        [ShopHandler.RackListFile, BoxesFile.FileName, CartFile.FileName, ManagePanelHandler.SaveFile];

    public static void KeepTheStore(Scene scene)
    {
        var prefs = scene.Prefs;
        if (!prefs.LostToDamage || prefs.HasKey(StoredKeys.Tutorial)) return;
        string? found = null;
        foreach (var name in StoreFiles)
            if (scene.Files.Exists(name)) { found = name; break; }
        if (found is null) return;
        prefs.SetInt(StoredKeys.Tutorial, 1);
        prefs.SetInt(StoredKeys.FirstRack, 1);
        scene.Log.Warning($"The settings were lost but '{found}' still holds the store: the tutorial is taken as done so nothing stored is reset.");
    }
}
