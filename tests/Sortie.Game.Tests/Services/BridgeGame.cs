using Sortie.Engine;
using Sortie.Game.Platform;
using Sortie.Game.Services;

namespace Sortie.Game.Tests.Services;

/// <summary>A runtime with a fake host attached and a live receiver named as our scenes name it.</summary>
internal sealed class BridgeGame : IDisposable
{
    public BridgeGame()
    {
        Runtime = new GameRuntime();
        Host = FakeNativeHost.Attach();
        Receiver = new SceneObject(NativeHost.ReceiverObjectName).AddComponent<ClientIdeMessage>();
    }

    public GameRuntime Runtime { get; }
    public FakeNativeHost Host { get; }
    public ClientIdeMessage Receiver { get; }

    public void Frame() => Runtime.Step(1f / 60);

    /// <summary>Steps frames until the host has no answer left to deliver.</summary>
    public void RunUntilQuiet()
    {
        Frame();
        for (int i = 0; i < 10 && HostMessagePump.Current.PendingCount > 0; i++) Frame();
    }

    /// <summary>The cells that <paramref name="request"/> sends.</summary>
    public List<HostCall> CellsOf(Action request)
    {
        Host.ClearCalls();
        request();
        return Host.Calls.ToList();
    }

    public void Dispose() => Runtime.Dispose();
}
