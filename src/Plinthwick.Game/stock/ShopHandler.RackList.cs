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

    /// <summary>
    /// Reads the list over the authored one. Entries keep their places (a rebuilt rack is named after its index), so
    /// blank ones stay as holes. A damaged list is moved aside and the list is found again from the rack files.
    /// </summary>
    public void LoadStringsFromFile()
    {
        var existed = Scene.Files.Exists(RackListFile);
        var wrapper = Scene.Files.Read<StringListWrapper>(RackListFile, member: "stringList");
        if (wrapper?.stringList is not null)
        {
            for (var i = 0; i < wrapper.stringList.Count; i++) wrapper.stringList[i] ??= "";
            racksNamesListSO.stringList = wrapper.stringList;
        }
        else if (existed)
        {
            salvageList = true;
        }
    }

    /// <summary>Keeps the letters and white space of a name (the kind of a rack named kind + number).</summary>
    public static string SeparateAlphabets(string input)
    {
        var sb = new System.Text.StringBuilder(input.Length);
        foreach (var ch in input)
            if (char.IsLetter(ch) || char.IsWhiteSpace(ch)) sb.Append(ch);
        return sb.ToString();
    }

    private bool salvageList;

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
        if (salvageList) SalvageList();
        var list = racksNamesListSO.stringList;
        for (var i = 1; i < list.Count; i++)
        {
            var template = RebuildableTemplate(list, i);
            if (template is null) continue;
            var obj = Scene.Instantiate(template, default, System.Numerics.Quaternion.Identity, racksParent);
            obj.Transform.SetParent(racksParent, false);
            obj.Name = template + i.ToString(GameFormat.Culture);
            var rack = obj.GetComponent<RackMain>();
            if (rack is not null) Register(rack);
        }
    }

    /// <summary>The template entry <paramref name="i"/> is rebuilt from, or null (logged) when it cannot be.</summary>
    private string? RebuildableTemplate(List<string> list, int i)
    {
        var entry = list[i];
        if (entry.Length == 0) return null;
        var template = TemplateOfKind(SeparateAlphabets(entry));
        if (template is null)
        {
            Scene.Log.Warning($"{RackListFile}: entry {i} '{entry}' names no rack kind; skipped.");
            return null;
        }
        if (list.IndexOf(entry) < i)
        {
            Scene.Log.Warning($"{RackListFile}: entry {i} '{entry}' repeats an earlier entry; skipped.");
            return null;
        }
        var name = template + i.ToString(GameFormat.Culture);
        if (!RackFile.Exists(Scene.Files, name))
        {
            Scene.Log.Warning($"{RackListFile}: entry {i} '{entry}' has no rack file '{RackFile.NameOf(name)}'; skipped.");
            return null;
        }
        return template;
    }

    /// <summary>
    /// The list file was damaged: every rack file named kind + number takes its place at that number again, the
    /// authored racks keep theirs, and the list is written back.
    /// </summary>
    private void SalvageList()
    {
        var list = new List<string>();
        foreach (var rack in racks) list.Add(rack.Name);
        string[] files;
        try
        {
            files = System.IO.Directory.GetFiles(Scene.Files.Directory, "*.json");
        }
        catch (System.IO.IOException e)
        {
            Scene.Log.Error($"{RackListFile}: the rack files could not be listed ({e.Message}); only the authored racks stand.");
            files = [];
        }
        System.Array.Sort(files, System.StringComparer.Ordinal);
        foreach (var path in files)
        {
            var name = System.IO.Path.GetFileNameWithoutExtension(path);
            var template = TemplateOfKind(SeparateAlphabets(name));
            if (template is null || name != template + BoxNames.NumberOf(name).ToString(GameFormat.Culture)) continue;
            var i = BoxNames.NumberOf(name);
            if (i < racks.Count || i > 10000) continue;
            while (list.Count <= i) list.Add("");
            list[i] = name;
        }
        racksNamesListSO.stringList = list;
        Scene.Log.Warning($"{RackListFile}: rebuilt from the rack files: {list.Count} entries.");
        SaveStringsToFile();
    }

    internal static string? TemplateOfKind(string name)
    {
        foreach (var template in RackKinds.TemplateNames())
            if (template == name) return template;
        return null;
    }
}
