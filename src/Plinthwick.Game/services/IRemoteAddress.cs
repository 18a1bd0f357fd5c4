namespace Plinthwick.Game.Services;

/// <summary>An address the remote values can also be fetched from (given on the command line).</summary>
public interface IRemoteAddress
{
    /// <summary>The address as the log shows it.</summary>
    string Name { get; }

    /// <summary>
    /// Starts one download. <paramref name="done"/> is called once, from any thread: with the body, or with null and
    /// the reason there is none. Never throws.
    /// </summary>
    void Download(Action<byte[]?, string> done);
}
