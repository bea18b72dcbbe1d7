using Sortie.Engine.Settings;

namespace Sortie.Game.Profile;

/// <summary>
/// One stored setting: its profile key, its default and its range. A missing key reads the
/// default; a stored value outside the range (an edited or older profile) reads clamped into it.
/// </summary>
public sealed record IntSetting(string Key, int Default, int Min, int Max)
{
    public int Read(ISettingsStore store) => Math.Clamp(store.GetInt(Key, Default), Min, Max);

    public bool IsOn(ISettingsStore store) => Read(store) != 0;

    /// <summary>Stores <paramref name="value"/> kept within the range; returns what was stored.</summary>
    public int Write(ISettingsStore store, int value)
    {
        int kept = Math.Clamp(value, Min, Max);
        store.SetInt(Key, kept);
        return kept;
    }

    public void Reset(ISettingsStore store) => store.SetInt(Key, Default);

    public static IntSetting Switch(string key, bool on) => new(key, on ? 1 : 0, 0, 1);
}
