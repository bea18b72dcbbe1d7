using Sortie.Engine;
using Sortie.Engine.Widgets;
using Sortie.Game.Profile;

namespace Sortie.Game.Frontend;

/// <summary>
/// A short line at the top of the screen when a gamepad is plugged in or pulled out, in menus and
/// missions alike (on unscaled time, so a paused mission shows it too). Lives once per run.
/// </summary>
public sealed class GamepadNotice : Behaviour
{
    public const float ShownSeconds = 3f;
    public static readonly Words Connected = new("手柄已连接：{0}", "Gamepad connected: {0}");
    public static readonly Words Disconnected = new("手柄已断开", "Gamepad disconnected");

    private static readonly RuntimeInstance<GamepadNotice> instance = new();

    public SceneObject? banner;
    public Label? line;
    private bool wasConnected;
    private float shownFor;

    protected override void Created()
    {
        if (instance.Value != null)
        {
            Object.DestroyNow();
            return;
        }
        instance.Value = this;
        Object.KeepAcrossLoads();
        banner?.SetActive(false);
    }

    protected override void Tick()
    {
        var pad = Runtime.Input.Gamepad;
        if (pad.Connected != wasConnected) Show(pad.Connected, pad.Name);
        wasConnected = pad.Connected;
        if (shownFor <= 0f) return;
        shownFor -= Runtime.Clock.UnscaledDeltaTime;
        if (shownFor <= 0f) banner?.SetActive(false);
    }

    private void Show(bool connected, string name)
    {
        string text = connected ? string.Format(Connected.Now, name.Length > 0 ? name : "?") : Disconnected.Now;
        Log.Line(connected ? $"gamepad connected: {name}" : "gamepad disconnected");
        if (line != null) line.Text = text;
        banner?.SetActive(true);
        shownFor = ShownSeconds;
    }
}
