using Raylib_cs;
using Sortie.Desktop.Host;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Game.Services;

namespace Sortie.Desktop;

public sealed partial class DesktopApp
{
    private readonly List<WidgetDrawCommand> hostCommands = new();
    private readonly List<HostButton> hostButtons = new();
    private DesktopHost host = null!;

    /// <summary>The stand-in for the publisher's host, attached to the game as its native host.</summary>
    public DesktopHost Host => host;

    private void AttachHost()
    {
        var hostOptions = new HostOptions { VideoSeconds = options.VideoSeconds, ChannelJson = options.ChannelJson };
        host = new DesktopHost(hostOptions,
            (method, argument) => HostMessagePump.Current.Post(NativeHost.ReceiverObjectName, method, argument),
            () => LanguageManager.mLanguage == 1);
        NativeHost.Current = host;
    }

    /// <summary>
    /// One input state for everything, read from the top down: while a host panel is up it takes
    /// Esc, Enter and the click, then the whole frame is consumed, so the game beneath sees none of
    /// it (and a key held across the panel's closing is no new press), and the mouse is free.
    /// </summary>
    private void PollInput()
    {
        var game = runtime.Input;
        bool modal = host.IsModal;
        if (viewer != null) { viewer.Poll(input); return; }
        if (!modal && PollAttractMode()) return;
        input.Poll(game, runtime.Screen, pointerFree: modal);
        if (!modal) return;
        if (game.TryConsume(Key.Escape)) host.Dismiss();
        else if (game.TryConsume(Key.Enter)) host.Confirm();
        else if (game.WasReleased(PointerButton.Left)) PressHostButton(game.PointerPosition);
        game.ConsumeAll();
        if (host.HoldsGame) game.EndFrame(); // no frame runs to end this one
    }

    private void PressHostButton(System.Numerics.Vector2 p)
    {
        foreach (var b in hostButtons)
            if (b.Rect.Contains(p.X, p.Y)) { b.Press(); break; }
    }

    /// <summary>The window's close button goes through the game's quit path: the host asks first.</summary>
    private bool CloseRequested()
    {
        if (!Raylib.WindowShouldClose()) return false;
        if (host.Panel is QuitPanel || options.ScreenshotFile != null) return true;
        AdShow.AdQuit();
        return false;
    }

    private void DrawHost()
    {
        hostCommands.Clear();
        HostOverlayView.Build(host, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), hostCommands, hostButtons);
        if (hostCommands.Count > 0) canvas.Draw(hostCommands);
    }
}
