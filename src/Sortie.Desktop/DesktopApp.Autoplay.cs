using Sortie.Desktop.Autoplay;
using Sortie.Desktop.Options;

namespace Sortie.Desktop;

public sealed partial class DesktopApp
{
    private AttractMode? attract;

    /// <summary>Lets the scripted player play (--autoplay) until the player takes over; call before the mission opens.</summary>
    public void StartAttractMode(MissionChoice mission) => attract = new AttractMode(runtime, mission, options.Seed);

    /// <summary>While the attract mode runs it reads the window's input; false when the game should poll it itself.</summary>
    private bool PollAttractMode()
    {
        if (attract == null) return false;
        bool handled = attract.Poll(input);
        if (attract.Ended) attract = null;
        return handled;
    }
}
