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
        if (!Runtime.Input.WasPressed(Key.Escape) && !Runtime.Input.WasPressed(GamepadButtons.B) || screen == null) return;
        if (rebinder is { } r && r.HoldsKeyboard) return;
        screen.Close();
    }
}
