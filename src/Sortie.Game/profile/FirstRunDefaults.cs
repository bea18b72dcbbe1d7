using Sortie.Engine.Settings;

namespace Sortie.Game.Profile;

/// <summary>
/// The first-run value of every key that has one, handed to the profile store: a value lost to a
/// damaged file starts again from it, while the values that could be read are kept.
/// </summary>
public static class FirstRunDefaults
{
    public static ProfileDefaults Create()
    {
        var defaults = new ProfileDefaults();
        foreach (var value in FirstRunProfile.Values)
            if (value.Text != null) defaults.String(value.Key, value.Text);
            else defaults.Int(value.Key, value.Number);
        return defaults
            .Int(ProfileKeys.FirstRunGuard, 1)
            .Int(ProfileKeys.IsSound, 1)
            .Int(ProfileKeys.SoundInitialize, 1);
    }
}
