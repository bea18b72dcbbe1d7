using System.Collections;
using Sortie.Engine;
using Sortie.Game.Services;

namespace Sortie.Game.Frontend;

/// <summary>
/// The start-up step: sends the start-up adverts, loads build index 1 in the background and holds
/// it back for three seconds, so the title screen shows at least that long.
/// </summary>
public sealed class LOADING : Behaviour
{
    public const float HoldSeconds = 3f;
    public const int NextBuildIndex = 1;

    /// <summary>The held load of build index 1.</summary>
    public SceneLoadOperation? async;

    protected override void Started()
    {
        AdShow.AdLoad();
        ClientIdeSystem.Control(ClientIde.iconNative, PlacementCodes.IconAdvert);
        async = Runtime.Scenes.LoadAsync(NextBuildIndex);
        async.AllowActivation = false;
        StartRoutine(LoadWait());
    }

    private IEnumerator LoadWait()
    {
        yield return Wait.Seconds(HoldSeconds);
        AdShow.AdLoadEnd();
        if (async != null) async.AllowActivation = true;
        AdShow.AdHome();
    }
}
