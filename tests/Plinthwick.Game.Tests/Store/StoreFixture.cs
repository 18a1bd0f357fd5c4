using Plinthwick.Engine;
using Plinthwick.Game.Content;

namespace Plinthwick.Game.Tests.Store;

/// <summary>The store scenery built once on an app of its own, stepped one frame so physics has seen it.</summary>
public sealed class StoreFixture : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "pw-store-" + Guid.NewGuid().ToString("N"));

    public StoreFixture()
    {
        App = new App(dir, 1);
        StoreLayout? built = null;
        App.RegisterScene("store", s => built = StoreBuilder.Build(s));
        Scene = App.LoadScene("store");
        Layout = built!;
        App.Tick(1f / 60f);
    }

    public App App { get; }
    public Scene Scene { get; }
    public StoreLayout Layout { get; }

    public void Dispose()
    {
        App.Dispose();
        if (Directory.Exists(dir)) Directory.Delete(dir, true);
    }
}
