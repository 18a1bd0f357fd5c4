using Plinthwick.Engine;
using Plinthwick.Game.Content;

namespace Plinthwick.Game;

// The list of rack names ("RacksNameList.json") and the racks rebuilt from it at start.
public sealed partial class ShopHandler
{
    public const string RackListFile = "RacksNameList.json";

    public RacksNameListSO racksNamesListSO = new();

    private sealed class StringListWrapper
    {
        public List<string> stringList = new();
    }

    public void AddString(string name)
    {
        if (racksNamesListSO.stringList.Contains(name)) return;
        racksNamesListSO.stringList.Add(name);
        SaveStringsToFile();
    }

    public void SaveStringsToFile() =>
        Scene.Files.Write(RackListFile, new StringListWrapper { stringList = new List<string>(racksNamesListSO.stringList) }, indented: false);

    public void LoadStringsFromFile()
    {
        var wrapper = Scene.Files.Read<StringListWrapper>(RackListFile);
        if (wrapper?.stringList is null) return;
        wrapper.stringList.RemoveAll(string.IsNullOrWhiteSpace);
        racksNamesListSO.stringList = wrapper.stringList;
    }

    /// <summary>Keeps the letters and white space of a name (the kind of a rack named kind + number).</summary>
    public static string SeparateAlphabets(string input)
    {
        var sb = new System.Text.StringBuilder(input.Length);
        foreach (var ch in input)
            if (char.IsLetter(ch) || char.IsWhiteSpace(ch)) sb.Append(ch);
        return sb.ToString();
    }

    /// <summary>The authored racks take their index as a number; every later list entry is built again from its kind.</summary>
    private void RebuildRacks()
    {
        LoadStringsFromFile();
        if (racksParent is not null)
        {
            var authored = new List<RackMain>();
            racksParent.GameObject.GetComponentsInChildren(authored, includeInactive: true);
            foreach (var rack in authored)
            {
                rack.GameObject.Name += racks.Count.ToString(GameFormat.Culture);
                Register(rack);
            }
        }
        var list = racksNamesListSO.stringList;
        for (var i = 1; i < list.Count; i++)
        {
            var template = TemplateOfKind(SeparateAlphabets(list[i]));
            if (template is null)
            {
                Scene.Log.Warning($"{RackListFile}: entry '{list[i]}' names no rack kind; skipped.");
                continue;
            }
            var obj = Scene.Instantiate(template, default, System.Numerics.Quaternion.Identity, racksParent);
            obj.Transform.SetParent(racksParent, false);
            obj.Name = template + i.ToString(GameFormat.Culture);
            var rack = obj.GetComponent<RackMain>();
            if (rack is not null) Register(rack);
        }
    }

    private static string? TemplateOfKind(string name)
    {
        foreach (var template in RackKinds.TemplateNames())
            if (template == name) return template;
        return null;
    }
}
