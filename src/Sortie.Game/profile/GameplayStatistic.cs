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
        PlayerProfile.Current.Change(profile =>
        {
            foreach (var value in FirstRunProfile.Values) value.WriteTo(profile);
            // Written last: a run stopped halfway through starts again from the first-run values.
            profile.SetInt(ProfileKeys.FirstRunGuard, 1);
        });
    }
}
