using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Fps.Input;
using Sortie.Game.Combat;
using Sortie.Scenes.Objectives;

namespace Sortie.Scenes.Autoplay;

/// <summary>
/// Applies a <see cref="PlayerCommand"/> to the mission's input as it reads it today: the move and
/// look axes, the input bridge's flags and the HUD's keys (weapon slots, next and previous, grenade,
/// plant and detonate). Call <see cref="Apply"/> after the backend has written the frame's input and
/// before the frame runs. A stand-in until the input component reads the command itself.
/// </summary>
public sealed class PlayerCommandAdapter(GameRuntime runtime)
{
    private static readonly Key[] SlotKeys = { Key.Digit1, Key.Digit2 };
    private readonly List<Key> tapped = new();
    private bool planting;

    public void Apply(in PlayerCommand command)
    {
        var input = runtime.Input;
        ReleaseTaps(input);
        input.SetAxis("Horizontal", command.Move.X);
        input.SetAxis("Vertical", command.Move.Y);
        Look(input, command);
        if (PlayerInputBridge.instance is { } bridge) Flags(bridge, command);
        HudKeys(input, command);
    }

    /// <summary>Lets go of everything the adapter holds (the player takes over).</summary>
    public void Release()
    {
        Apply(PlayerCommand.None);
        ReleaseTaps(runtime.Input);
    }

    // A mouse's turn: the input component turns the view by the look axes, and the aim assist holds off while they move.
    private static void Look(InputState input, in PlayerCommand command)
    {
        var scale = PlayerInputBridge.instance?.LookScale ?? new System.Numerics.Vector2(1f, 1f);
        input.SetAxis("Mouse X", scale.X == 0f ? 0f : command.Look.X / scale.X);
        input.SetAxis("Mouse Y", scale.Y == 0f ? 0f : command.Look.Y / scale.Y);
    }

    private static void Flags(PlayerInputBridge bridge, in PlayerCommand command)
    {
        bridge.isFire = command.Fire;
        bridge.isZoom = command.Aim;
        bridge.isCrouch = command.Crouch;
        bridge.isJump = command.Jump;
        if (command.Reload) bridge.isReload = true;
    }

    // The HUD's buttons act on their key's release, so a one-shot key is pressed now and let go next frame.
    private void HudKeys(InputState input, in PlayerCommand command)
    {
        if (command.WeaponSlot is 1 or 2) Tap(input, SlotKeys[command.WeaponSlot - 1]);
        if (command.NextWeapon) Tap(input, Key.E);
        if (command.PrevWeapon) Tap(input, Key.Q);
        if (command.Grenade) Tap(input, Key.G);
        if (command.Detonate) Tap(input, BombSiteBuilder.PlantKey);
        else if (command.Plant != planting) input.SetKey(BombSiteBuilder.PlantKey, command.Plant);
        planting = command.Plant;
    }

    private void Tap(InputState input, Key key)
    {
        input.SetKey(key, true);
        tapped.Add(key);
    }

    private void ReleaseTaps(InputState input)
    {
        foreach (var key in tapped) input.SetKey(key, false);
        tapped.Clear();
    }
}
