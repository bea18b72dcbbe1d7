using Sortie.Engine.Settings;
using Sortie.Game.Profile;

namespace Sortie.Scenes.Replays;

/// <summary>
/// The profile values a mission plays by (the first-run keys with the loadout, ownership, progress
/// and fire mode, the difficulty, every setting of the settings screen and the key bindings), read
/// into a replay and written back into a fresh profile to play it.
/// </summary>
public static class ReplayProfile
{
    // Read each time: the video defaults are chosen once the window knows its renderer, which may be after first use.
    private static IntSetting[] Settings =>
    [
        GameSettings.Language, GameSettings.Difficulty, GameSettings.AutoFire, GameSettings.PauseOnFocusLoss,
        .. ControlSettings.All, .. VideoSettings.All, .. AudioSettings.All, .. AccessibilitySettings.All,
    ];

    private static readonly string[] Flags = [ProfileKeys.FirstRunGuard, ProfileKeys.IsSound, ProfileKeys.SoundInitialize, ProfileKeys.IsFirstTime];

    public static IReadOnlyList<ReplayProfileValue> Capture(ISettingsStore store)
    {
        var values = new List<ReplayProfileValue>();
        foreach (var v in FirstRunProfile.Values)
            values.Add(v.Text != null ? new(v.Key, 0, store.GetString(v.Key)) : new(v.Key, store.GetInt(v.Key), null));
        foreach (var key in Flags) values.Add(new(key, store.GetInt(key), null));
        foreach (var s in Settings)
            if (!values.Exists(v => v.Key == s.Key)) values.Add(new(s.Key, store.GetInt(s.Key, s.Default), null));
        values.Add(new(ControlSettings.KeyBindingsKey, 0, store.GetString(ControlSettings.KeyBindingsKey)));
        return values;
    }

    /// <summary>A profile in memory holding the recorded values; the player's own profile is never touched.</summary>
    public static MemorySettingsStore Restore(IEnumerable<ReplayProfileValue> values)
    {
        var store = new MemorySettingsStore();
        foreach (var v in values)
            if (v.Text != null) store.SetString(v.Key, v.Text); else store.SetInt(v.Key, v.Number);
        return store;
    }
}
