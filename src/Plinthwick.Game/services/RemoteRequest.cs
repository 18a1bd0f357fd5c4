using System.Text.Json.Nodes;

namespace Plinthwick.Game.Services;

/// <summary>Starts one fetch of the remote values.</summary>
public delegate RemoteRequest RemoteFetch();

/// <summary>
/// One fetch of the remote values: answered at once by the local configuration, or later, from the download's own
/// thread, when an address was given. The game thread polls <see cref="IsDone"/> and reads the answer after it.
/// </summary>
public sealed class RemoteRequest
{
    private volatile bool done;
    private JsonObject values = new();
    private string error = "";
    private string note = "";

    public bool IsDone => done;

    public bool Succeeded { get; private set; }

    /// <summary>The values, once done and succeeded.</summary>
    public JsonObject Values => done ? values : new JsonObject();

    /// <summary>Why it failed, once done and failed.</summary>
    public string Error => done ? error : "";

    /// <summary>Something worth a log line about a fetch that still succeeded (a remote answer that was ignored).</summary>
    public string Note => done ? note : "";

    public static RemoteRequest Answered(JsonObject values, string note = "")
    {
        var r = new RemoteRequest();
        r.Succeed(values, note);
        return r;
    }

    public static RemoteRequest Failed(string error)
    {
        var r = new RemoteRequest();
        r.Fail(error);
        return r;
    }

    public void Succeed(JsonObject answer, string why = "")
    {
        if (done) return;
        values = answer;
        note = why;
        Succeeded = true;
        done = true;
    }

    public void Fail(string why)
    {
        if (done) return;
        error = why;
        done = true;
    }
}
