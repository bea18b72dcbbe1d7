using Sortie.Engine;
using Sortie.Engine.Navigation;

namespace Sortie.Game.Mission;

/// <summary>One scene holds ten levels; the one switched on brings its own navigation grid.</summary>
public sealed class LevelGridSwitch : Behaviour
{
    public NavGrid? Grid;

    protected override void Activated()
    {
        if (Grid != null) Runtime.Navigation.SetGrid(Grid);
    }
}
