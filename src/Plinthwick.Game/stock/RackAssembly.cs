/*
 * Turns a rack's visual tree into a working rack. Build makes the tree and hands its root to
 * Attach, which finds the parts by the name constants of RackVisualBuilder, creates one RackMain
 * and links the shelves, standing point and probes back to it. Shelf wires a single shelf, and
 * MaterialGroups notes the frame's materials so that RackMain can restore them after a placement
 * colour. A missing label, arrow or probe leaves a null reference, while a missing shelf object
 * throws.
 */
using Plinthwick.Engine;
using Plinthwick.Engine.Physics;
using Plinthwick.Engine.Rendering;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

/// <summary>Gives a rack's scenery its behaviours: the rack, one handler per shelf with its places, tag and count, the standing point.</summary>
public static class RackAssembly
{
    public static GameObject Build(Scene scene, RackKind kind, RackVariant variant)
    {
        // The scope stays open until the method returns, so Attach runs inside it too.
        using var _ = scene.Build();
        var root = RackVisualBuilder.Build(scene, kind, variant);
        Attach(root, kind);
        return root;
    }

    public static RackMain Attach(GameObject root, RackKind kind)
    {
        var t = root.Transform;
        var colliders = new List<Collider>();
        // Inactive children count as well. RackMain switches this list off and on when the rack is
        // carried and set down, and skips the two probes there by comparing their objects.
        root.GetComponentsInChildren(colliders, includeInactive: true);
        var worker = t.Find(RackVisualBuilder.WorkerStandPointName);
        var rack = new RackMain
        {
            KindName = kind.RackName,
            rackName = t.Find(RackVisualBuilder.NameLabelName)?.GameObject.GetComponent<WorldText>(),
            rackOutlineRef = root.GetComponent<Outline>(),
            customerStandPoint = t.Find(RackVisualBuilder.CustomerStandPointName),
            WorkerAiStandPoint = worker,
            placementCollider = t.Find(RackVisualBuilder.PlacementProbeName)?.GameObject,
            rackArrow = t.Find(RackVisualBuilder.ArrowName)?.GameObject,
            takenBack = t.Find(RackVisualBuilder.TakenBackName)?.GameObject,
            arrowFour = t.Find(RackVisualBuilder.TutorialArrowStockName)?.GameObject,
            arrowSixth = t.Find(RackVisualBuilder.TutorialArrowPriceName)?.GameObject,
            arrCol = colliders.ToArray(),
        };
        var shelves = new RackHandler[kind.ShelfCount];
        // The loop index ties three things together: the child's name suffix, the position in
        // racksNumbers and the shelveID. With a ShelfCount of 3 the children must end in 0, 1 and
        // 2, and shelf 2 uses entry 2 of the saved record.
        for (var i = 0; i < shelves.Length; i++) shelves[i] = Shelf(t.Find(RackVisualBuilder.ShelfPrefix + i)!.GameObject, rack, kind, i);
        rack.racksNumbers = shelves;
        // The standing point carries the state the helper worker reads; a rack without one keeps it on itself.
        rack.rackStayedPointCheckRef = (worker?.GameObject ?? root).AddComponent(new RackStayedPointCheck
        {
            rackMainRef = rack,
            itemCategory = kind.ItemCategory,
            isMultiple = kind.IsMultiple,
            rackIsEmpty = true,
        });
        rack.wallCheckCollider = t.Find(RackVisualBuilder.WallProbeName)?.GameObject;
        rack.meshMatsObj = MaterialGroups(t.Find(RackVisualBuilder.FrameName));
        rack.placementCollider?.AddComponent(new placementCollider { rackMainRef = rack });
        rack.wallCheckCollider?.AddComponent(new WallCheckCollider { rackMainRef = rack });
        // Added last, so the component joins the root with its shelves, standing point, probes and
        // material groups already set.
        root.AddComponent(rack);
        return rack;
    }

    /// <summary>The frame's renderers grouped by the material they share; pieces and price tags keep their own looks.</summary>
    private static meshMats[] MaterialGroups(Transform? frame)
    {
        if (frame is null) return [];
        var renderers = new List<MeshRenderer>();
        frame.GameObject.GetComponentsInChildren(renderers, includeInactive: true);
        var groups = new List<meshMats>();
        foreach (var r in renderers)
        {
            // The first material of a group is its key and the look normalMat gives back.
            // Renderers with materials A, B, A make two groups, the first with two meshes. This
            // must run before the rack is painted green or red, or the paint would be taken for
            // the normal look.
            var group = groups.Find(g => g.mats[0] == r.Material);
            if (group is null)
            {
                group = new meshMats();
                group.mats.Add(r.Material);
                groups.Add(group);
            }
            group.meshes.Add(r);
        }
        return groups.ToArray();
    }

    private static RackHandler Shelf(GameObject shelf, RackMain rack, RackKind kind, int index)
    {
        var t = shelf.Transform;
        var places = new List<Transform>();
        var placesRoot = t.Find(RackVisualBuilder.PlacesName);
        // Child order is filling order: loadItems puts piece 0 on the first child. The number of
        // children is the shelf's capacity, so a shelf without a places node holds nothing.
        if (placesRoot is not null)
            for (var i = 0; i < placesRoot.ChildCount; i++) places.Add(placesRoot.GetChild(i));
        var tagObj = t.Find(RackVisualBuilder.PriceTagName)?.GameObject;
        var text = tagObj?.Transform.Find(RackVisualBuilder.PriceTextName)?.GameObject.GetComponent<WorldText>();
        var tag = tagObj?.AddComponent(new priceTag { priceTxt = text, objectRenderer = tagObj.GetComponent<MeshRenderer>() });
        if (tag is not null) tag.rackMainRef = rack;
        return shelf.AddComponent(new RackHandler
        {
            rackMainRef = rack,
            outlinableRef = shelf.GetComponent<Outline>(),
            places = places,
            rackName = kind.RackName,
            shelveID = index,
            priceTagObj = tagObj,
            priceTag = text,
            priceTagRef = tag,
            itemsQuantity = t.Find(RackVisualBuilder.CountName)?.GameObject.GetComponent<WorldText>(),
        });
    }
}
