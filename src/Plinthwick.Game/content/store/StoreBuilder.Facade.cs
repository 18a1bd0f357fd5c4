/*
 * Dresses the outside of the building with fascia bands, a canopy and lettering. It is scenery
 * without colliders, placed from the building and door bounds, and only the brand sign is handed
 * out, through layout.BrandSign.
 */
using System.Numerics;

namespace Plinthwick.Game.Content;

public sealed partial class StoreBuilder
{
    private void BuildFacade()
    {
        var facade = root.CreateChild("Facade");
        const float z = BuildingMaxZ;
        Block(facade, "Fascia", BuildingMinX - 0.1f, BuildingMaxX + 0.1f, F + 2.9f, F + 4.1f, z, z + 0.22f, p.DarkGrey, solid: false);
        Block(facade, "FasciaStripe", BuildingMinX - 0.1f, BuildingMaxX + 0.1f, F + 2.8f, F + 2.9f, z, z + 0.24f, p.Orange, solid: false);
        Block(facade, "Canopy", StoreFrame.DoorMinX - 0.6f, StoreFrame.DoorMaxX + 0.6f, F + 2.72f, F + 2.84f, z, z + 1.4f, p.Orange, solid: false);
        Block(facade, "SideFascia", BuildingMaxX, BuildingMaxX + 0.1f, F + 3.5f, F + 4.1f, BuildingMinZ, z, p.DarkGrey, solid: false);
        // The rear band runs 0.1 past both corners, and the side bands stop at BuildingMinZ, so
        // they meet without overlapping.
        Block(facade, "RearFascia", BuildingMinX - 0.1f, BuildingMaxX + 0.1f, F + 3.5f, F + 4.1f, BuildingMinZ - 0.1f, BuildingMinZ, p.DarkGrey, solid: false);
        Block(facade, "WestFascia", BuildingMinX - 0.1f, BuildingMinX, F + 3.5f, F + 4.1f, BuildingMinZ, z, p.DarkGrey, solid: false);
        var middle = (StoreFrame.DoorMinX + StoreFrame.DoorMaxX) * 0.5f;
        // Centred over the doorway, 0.02 in front of the fascia's face at z + 0.22.
        layout.BrandSign = Prims.Text(facade, "BrandSign", new Vector3(middle, F + 3.74f, z + 0.24f), Vector3.UnitZ, "PLINTHWICK", 0.56f, Palette.BrandOrange);
        Prims.Text(facade, "BrandTagline", new Vector3(middle, F + 3.26f, z + 0.24f), Vector3.UnitZ, "BUILDING SUPPLIES", 0.15f, Palette.Paper);
    }
}
