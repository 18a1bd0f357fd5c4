using System.Numerics;
using Plinthwick.Engine;

namespace Plinthwick.Game;

// The hub's list of box records and the file "boxesData.json". The name is a record's only key: every
// operation acts on all records of that name.
public sealed partial class UICanvas
{
    public BoxesDataList dataList = new();

    /// <summary>Rebuilds every saved box at start. A record whose template no longer exists is skipped (and kept in the file).</summary>
    public void LoadBoxesData()
    {
        var loaded = BoxesFile.Load(Scene.Files, Scene.Log);
        if (loaded is null) return;
        dataList = loaded;
        foreach (var record in dataList.boxes) RestoreBox(record);
    }

    private void RestoreBox(ItemsBoxesData record)
    {
        var template = record.isBoxEmpty ? BoxNames.EmptyBoxTemplate : BoxNames.TemplateOf(record.name);
        if (!Scene.App.Templates.Has(template))
        {
            Scene.Log.Warning($"{BoxesFile.FileName}: box '{record.name}' skipped: no box template '{template}'.");
            return;
        }
        var obj = Scene.Instantiate(template, record.position.ToVector3(), record.rotation.ToQuaternion());
        obj.Name = record.name;
        var box = obj.GetComponent<boxPickup>();
        if (box is null)
        {
            Scene.Log.Warning($"{BoxesFile.FileName}: template '{template}' of '{record.name}' is not a box; skipped.");
            Scene.Destroy(obj);
            return;
        }
        deliveredProducts.Add(box);
        if (!box.furnitureBox) box.ShowLid(record.isClosedBox);
        if (record.isBoxEmpty && !box.furnitureBox)
        {
            foreach (var piece in box.childObjects) Scene.Destroy(piece);
            box.childObjects.Clear();
            box.count = 0;
            box.isBoxEmpty = true;
        }
        else if (record.piecesTaken > 0)
        {
            box.TakeOutPieces(record.piecesTaken);
        }
        if (!box.furnitureBox) workerAiRef?.Boxes.Add(box);
        box.RestAsleepIfSupported();
    }

    public void saveBoxesData() => BoxesFile.Save(Scene.Files, dataList);

    /// <summary>Adds the record of a newly delivered box and saves.</summary>
    public void AddBoxRecord(boxPickup box)
    {
        var t = box.Transform;
        var p = t.Position;
        var q = t.Rotation;
        var template = box.GameObject.TemplateName ?? BoxNames.TemplateOf(box.Name);
        dataList.boxes.Add(new ItemsBoxesData(box.Name, template, box.isClosedBox, box.isBoxEmpty, p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W));
        saveBoxesData();
    }

    /// <summary>
    /// A delivered box: made from its template at a pose, named after the template and the delivery counter (the
    /// next free number when a box from an earlier run has that name), listed and recorded.
    /// </summary>
    public boxPickup? DeliverBox(string template, Vector3 position, Quaternion rotation)
    {
        if (!Scene.App.Templates.Has(template))
        {
            Scene.Log.Warning($"No box template '{template}'; nothing delivered.");
            return null;
        }
        var obj = Scene.Instantiate(template, position, rotation);
        var box = obj.GetComponent<boxPickup>();
        if (box is null)
        {
            Scene.Log.Warning($"Template '{template}' is not a box; nothing delivered.");
            Scene.Destroy(obj);
            return null;
        }
        obj.Name = NextFreeBoxName(template, ++boxesCount);
        deliveredProducts.Add(box);
        if (!box.furnitureBox) workerAiRef?.Boxes.Add(box);
        AddBoxRecord(box);
        return box;
    }

    /// <summary>The name for a new box of a template: the delivery counter's number unless a box already has it.</summary>
    public string NextFreeBoxName(string template, int proposed)
    {
        var names = new List<string>(dataList.boxes.Count + deliveredProducts.Count);
        foreach (var r in dataList.boxes) names.Add(r.name);
        foreach (var b in deliveredProducts) names.Add(b.Name);
        return BoxNames.NextFree(template, proposed, names);
    }

    public void setPosRotBox(string name, Vector3 position, Quaternion rotation)
    {
        var changed = false;
        foreach (var r in dataList.boxes)
        {
            if (r.name != name) continue;
            // A box resting where it was saved (every box at start) costs no write.
            var same = Vector3.DistanceSquared(r.position.ToVector3(), position) < 1e-8f
                && MathF.Abs(Quaternion.Dot(r.rotation.ToQuaternion(), rotation)) > 0.9999999f;
            if (same) continue;
            r.position = JsonVector3.From(position);
            r.rotation = JsonQuaternion.From(rotation);
            changed = true;
        }
        if (changed) saveBoxesData();
    }

    public void boxOpenCloseState(string name, bool closed)
    {
        var changed = false;
        foreach (var r in dataList.boxes)
            if (r.name == name && r.isClosedBox != closed) { r.isClosedBox = closed; changed = true; }
        if (changed) saveBoxesData();
    }

    public void boxEmptyState(string name, bool empty)
    {
        var changed = false;
        foreach (var r in dataList.boxes)
            if (r.name == name && r.isBoxEmpty != empty) { r.isBoxEmpty = empty; changed = true; }
        if (changed) saveBoxesData();
    }

    /// <summary>Notes how many pieces have left the box, so a part-used box does not come back full.</summary>
    public void boxPiecesTaken(string name, int taken)
    {
        var changed = false;
        foreach (var r in dataList.boxes)
            if (r.name == name && r.piecesTaken != taken) { r.piecesTaken = taken; changed = true; }
        if (changed) saveBoxesData();
    }

    /// <summary>Removes the first record of that name that is marked empty, and saves.</summary>
    public void removeBoxDataFromList(string name)
    {
        var i = dataList.boxes.FindIndex(r => r.name == name && r.isBoxEmpty);
        if (i < 0) return;
        dataList.boxes.RemoveAt(i);
        saveBoxesData();
    }

    /// <summary>Removes every record of the box's name; the file is not written here.</summary>
    public void removeBoxFromDataListBox(boxPickup box)
    {
        workerAiRef?.removeBox(box);
        RemoveRecords(box.Name);
    }

    internal void RemoveRecordsAndSave(boxPickup box)
    {
        workerAiRef?.removeBox(box);
        if (RemoveRecords(box.Name) > 0) saveBoxesData();
    }

    private int RemoveRecords(string name)
    {
        var removed = 0;
        for (var i = dataList.boxes.Count - 1; i >= 0; i--)
        {
            if (dataList.boxes[i].name != name) continue;
            dataList.boxes.RemoveAt(i);
            removed++;
        }
        return removed;
    }

    public (string letters, string digits) SeparateDigits(string input) => BoxNames.SeparateDigits(input);
}
