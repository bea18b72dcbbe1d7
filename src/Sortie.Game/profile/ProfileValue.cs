namespace Sortie.Game.Profile;

/// <summary>One stored value of the profile: an integer or a text under a key.</summary>
public readonly record struct ProfileValue(string Key, int Number, string? Text)
{
    public static ProfileValue Int(string key, int value) => new(key, value, null);
    public static ProfileValue String(string key, string value) => new(key, 0, value);

    public void WriteTo(PlayerProfile profile)
    {
        if (Text != null) profile.SetString(Key, Text);
        else profile.SetInt(Key, Number);
    }
}
