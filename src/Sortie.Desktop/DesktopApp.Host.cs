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
    private readonly InputState hostInput = new();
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

    /// <summary>While a host panel is up the game gets no input; the panel takes the mouse, Esc and Enter.</summary>
    private void PollInput()
    {
        if (!host.IsModal)
        {
            if (!PollAttractMode()) input.Poll(runtime);
            return;
        }
        hostInput.CursorLocked = false;
        input.Poll(hostInput, runtime.Screen);
        if (hostInput.WasPressed(Key.Escape)) host.Dismiss();
        else if (hostInput.WasPressed(Key.Enter)) host.Confirm();
        else if (hostInput.WasReleased(PointerButton.Left))
        {
            var p = hostInput.PointerPosition;
            foreach (var b in hostButtons)
                if (b.Rect.Contains(p.X, p.Y)) { b.Press(); break; }
        }
        hostInput.EndFrame();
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
