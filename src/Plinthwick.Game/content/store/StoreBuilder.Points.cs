using System.Numerics;

namespace Plinthwick.Game.Content;

public sealed partial class StoreBuilder
{
    private void BuildVolumes()
    {
        var volumes = root.CreateChild("Volumes");
        layout.PlayArea = Volume(volumes, "PlayArea", "BoxDestroy", -60f, 90f, F - 3f, F + 30f, -50f, 80f);

        // The ground around the building, in four pieces that meet at the corners.
        const float minX = -60f, maxX = 90f, minZ = -50f, maxZ = 80f, low = F - 1f, high = F + 8f;
        const float bMinX = BuildingMinX - 0.05f, bMaxX = BuildingMaxX + 0.05f, bMinZ = BuildingMinZ - 0.05f, bMaxZ = BuildingMaxZ + 0.05f;
        layout.OutsideShop.Add(Volume(volumes, "OutsideFront", "OutSideShop", minX, maxX, low, high, bMaxZ, maxZ));
        layout.OutsideShop.Add(Volume(volumes, "OutsideBack", "OutSideShop", minX, maxX, low, high, minZ, bMinZ));
        layout.OutsideShop.Add(Volume(volumes, "OutsideWest", "OutSideShop", minX, bMinX, low, high, bMinZ, bMaxZ));
        layout.OutsideShop.Add(Volume(volumes, "OutsideEast", "OutSideShop", bMaxX, maxX, low, high, bMinZ, bMaxZ));

        layout.InsideShop = Volume(volumes, "EntranceZone", "InsideShop", StoreFrame.DoorMinX - 0.8f, StoreFrame.DoorMaxX + 0.8f, F, F + 2.5f, 4.6f, StoreFrame.MaxZ);
        layout.KeepClearVolumes.Add(Volume(volumes, "CheckoutZone", "Untagged", 19.3f, StoreFrame.MaxX, F, F + 2.5f, -1.9f, 4.3f));
        layout.KeepClearVolumes.Add(Volume(volumes, "DeskZone", "Untagged", 23.0f, StoreFrame.MaxX, F, F + 2.5f, StoreFrame.MinZ, -3.6f));
        layout.KeepClearVolumes.Add(Volume(volumes, "BinZone", "Untagged", 12.4f, 13.6f, F, F + 2.5f, 5.45f, StoreFrame.MaxZ));

        var destroy = Block(volumes, "DestroyCollider", -120f, 150f, F - 16f, F - 15f, -120f, 150f, p.DarkGrey);
        destroy.Tag = "DestroyCollider";
        destroy.GetComponent<Plinthwick.Engine.Rendering.MeshRenderer>()!.Enabled = false;
        layout.DestroyCollider = destroy;
    }

    private void BuildPoints()
    {
        var points = root.CreateChild("Points");
        layout.PlayerSpawn = Prims.LookPoint(points, "PlayerSpawn", StoreFrame.OnFloor(13.5f, 3.2f), StoreFrame.OnFloor(10.5f, -3.5f));
        layout.DropPoint = Prims.Point(points, "DropPoint", new Vector3(11.0f, F + 0.5f, 8.8f), 180f);
        // Walkers go round the drop pad: a visitor's walk across it shoved the waiting boxes and rewrote their file.
        ContentPhysics.Obstacle(layout.DropPoint, new Vector3(0f, -0.2f, 0f), new Vector3(1.8f, 1.2f, 1.8f));
        layout.MoneyBagPoint = Prims.Point(points, "MoneyBagPoint", new Vector3(19.2f, F + 0.4f, 8.4f));
        layout.BusinessmanStart = Prims.Point(points, "BusinessmanStart", StoreFrame.OnFloor(-6.0f, 9.2f), 90f);
        layout.BusinessmanStop = Prims.Point(points, "BusinessmanStop", StoreFrame.OnFloor(13.4f, 8.7f), 180f);

        layout.CustomerSpawn = Prims.Point(points, "CustomerSpawn", StoreFrame.OnFloor(-1.0f, 9.3f), 90f);
        layout.CustomerExit = Prims.Point(points, "CustomerExit", StoreFrame.OnFloor(31.0f, 9.3f), 90f);
        layout.CustomerNearDoor[0] = Prims.Point(points, "CustomerNearDoorA", StoreFrame.OnFloor(15.4f, 8.3f), 180f);
        layout.CustomerNearDoor[1] = Prims.Point(points, "CustomerNearDoorB", StoreFrame.OnFloor(17.0f, 8.6f), 180f);

        // The pay point faces the counter; the waiting places queue back towards the entrance, facing the pay point.
        // They slant away from the counter, so a waiting shopper never stands at the counter as if being served, and
        // lie 1.2 m apart, so the goods a waiting shopper holds in front stay clear of the one ahead.
        layout.CounterLine.Add(Prims.Point(points, "PayPoint", StoreFrame.OnFloor(19.95f, -0.35f), 90f));
        for (var i = 1; i <= 4; i++)
            layout.CounterLine.Add(Prims.Point(points, "LinePlace" + i, StoreFrame.OnFloor(19.95f - 0.55f * i, -0.35f + 1.05f * i), 152f));

        layout.HouseSiteDirection = Prims.Point(points, "HouseSiteDirection", StoreFrame.OnFloor(16f, 26f));
        layout.CashierPost = Prims.Point(points, "CashierPost", StoreFrame.CashierPost, -90f);
        layout.CashierIdle = Prims.Point(points, "CashierIdle", StoreFrame.CashierIdle, -90f);
        layout.HelperIdle = Prims.Point(points, "HelperIdle", StoreFrame.OnFloor(24.8f, -2.6f), -90f);
        layout.HelperStandBy = Prims.Point(points, "HelperStandBy", StoreFrame.OnFloor(18.6f, -3.2f), 180f);
    }
}
