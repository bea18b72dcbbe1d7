using Sortie.Engine;

namespace Sortie.Game.Services;

/// <summary>
/// An advert icon of the menu. Each icon asks for the channel information; the answer shows or
/// hides every icon at once, so it does not matter whose callback is the one served.
/// </summary>
public sealed class AdIconScripts : Behaviour
{
    protected override void Started() => ClientIdeSystem.Control(ClientIde.ChannelInfo, "", (Action<ChannelObj>)ShowIcons);

    private static void ShowIcons(ChannelObj channel)
    {
        foreach (var icon in FindObjectsOfType<AdIconScripts>(includeInactive: true))
            icon.Object.SetActive(channel.showAdIcon);
    }
}
