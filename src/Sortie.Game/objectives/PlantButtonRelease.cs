using Sortie.Engine;
using Sortie.Engine.Input;
using Sortie.Engine.Widgets;

namespace Sortie.Game.Objectives;

/// <summary>
/// Ends a bomb site's hold when the player lets go while the plant button cannot hear it: a
/// button hidden (the player walked out of the site) or shown again unpressed drops its press
/// without a release, and the hold would otherwise run on to a plant nobody is holding.
/// </summary>
public sealed class PlantButtonRelease : Behaviour
{
    public BombAdjuster? Site;
    public Button? PlantButton;

    protected override void Tick()
    {
        if (Site is not { isButtonPress: true } site || PlantButton == null || PlantButton.IsPressed) return;
        var input = Runtime.Input;
        bool held = input.IsDown(PointerButton.Left) || PlantButton.HotKey is { } key && input.IsDown(key);
        if (!held) site.OnButtonUp();
    }
}
