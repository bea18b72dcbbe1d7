using Sortie.Engine;
using Sortie.Engine.Settings;

namespace Sortie.Game.Profile;

/// <summary>
/// The first-run initialisation: before the first frame of its scene (the start-up scene), a fresh
/// profile gets its first-run values; an initialised one ("v1.0" not 0) is left as it is.
/// </summary>
public sealed class GameplayStatistic : Behaviour
{
    protected override void Started()
    {
        if (SettingsStore.GetInt(ProfileKeys.FirstRunGuard) != 0) return;
        foreach (var value in FirstRunProfile.Values) value.Write();
        // Written last: a run stopped halfway through starts again from the first-run values.
        SettingsStore.SetInt(ProfileKeys.FirstRunGuard, 1);
    }
}
