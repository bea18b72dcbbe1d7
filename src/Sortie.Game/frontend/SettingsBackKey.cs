using Sortie.Engine;
using Sortie.Engine.Input;

namespace Sortie.Game.Frontend;

/// <summary>Esc (or the gamepad's B) closes the settings screen where no menu back key does it (over the pause panel), unless the rebinder has the keyboard.</summary>
public sealed class SettingsBackKey : Behaviour
{
    public SettingsScreen? screen;
    public KeyRebinder? rebinder;

    protected override void Tick()
    {
        if (screen == null || rebinder is { } r && r.HoldsKeyboard) return;
        if (!Runtime.Input.TryConsume(Key.Escape) && !Runtime.Input.WasPressed(GamepadButtons.B)) return;
        screen.Close();
    }
}
