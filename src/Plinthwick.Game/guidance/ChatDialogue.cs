using System.Text.Json;
using Plinthwick.Engine;

namespace Plinthwick.Game;

/// <summary>One line of a conversation: who says it and what.</summary>
public sealed record DialogLine(string Speaker, string Message);

/// <summary>One message of a script as the content writes it.</summary>
public sealed class chatMessages
{
    public string Speaker { get; set; } = "";
    public string Message { get; set; } = "";
}

/// <summary>A buyer's conversation: the opening lines, the follow-up lines and the bargaining lines.</summary>
public sealed class ChatDialogue
{
    public string kind { get; set; } = "";
    public string buyer { get; set; } = "";
    public List<chatMessages> Lines { get; set; } = [];
    public List<chatMessages> bargainLines { get; set; } = [];
    public List<chatMessages> bargainLinesPrice { get; set; } = [];
}

/// <summary>The conversation scripts, read once from the embedded content, grouped by the kind of house they talk about.</summary>
public static class ChatDialogues
{
    public const string ResourceName = "Plinthwick.Content.dialogues.json";

    private sealed class DialogueFile
    {
        public List<ChatDialogue?> scripts { get; set; } = [];
    }

    private static List<ChatDialogue>? loaded;

    public static List<ChatDialogue> All(Log log) => loaded ??= Load(log);

    /// <summary>The scripts written for this kind of house (every script when none is).</summary>
    public static ChatDialogue? Pick(Log log, string kind, SeededRandom random)
    {
        var all = All(log);
        var count = 0;
        foreach (var s in all) count += s.kind == kind ? 1 : 0;
        if (all.Count == 0) return null;
        if (count == 0) return all[random.Range(0, all.Count)];
        var pick = random.Range(0, count);
        foreach (var s in all)
        {
            if (s.kind != kind) continue;
            if (pick-- == 0) return s;
        }
        return null;
    }

    private static List<ChatDialogue> Load(Log log)
    {
        using var stream = typeof(ChatDialogues).Assembly.GetManifestResourceStream(ResourceName);
        if (stream is null)
        {
            log.Error($"Conversation scripts '{ResourceName}' are missing from the game; buyers say nothing.");
            return [];
        }
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd(), log);
    }

    public static List<ChatDialogue> Parse(string json, Log log)
    {
        try
        {
            var result = new List<ChatDialogue>();
            foreach (var s in JsonSerializer.Deserialize<DialogueFile>(json)?.scripts ?? [])
                if (s is not null) result.Add(s);
            return result;
        }
        catch (JsonException e)
        {
            log.Error($"Conversation scripts do not parse ({e.Message}); buyers say nothing.");
            return [];
        }
    }
}
