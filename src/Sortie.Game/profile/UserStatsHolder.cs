using Sortie.Engine;

namespace Sortie.Game.Profile;

/// <summary>
/// The session state: the player's choices of this run, carried across scene loads. Its scene
/// object bears the tag "MainDataHolder"; the first instance survives every load and a later copy
/// destroys its whole object at once.
/// </summary>
public sealed class UserStatsHolder : Behaviour
{
    public const string HolderTag = "MainDataHolder";

    private static readonly RuntimeInstance<UserStatsHolder> instance = new();

    /// <summary>The single live instance; null until the first one is created.</summary>
    public static UserStatsHolder? Instance
    {
        get => instance.Value;
        private set => instance.Value = value;
    }

    public string? selectedWeaponOneName;
    public string? selectedWeaponTwoName;
    public int selectedEnvID;
    public int selectedLevelID;

    /// <summary>The instance through its tagged scene object, as the mission components reach it.</summary>
    public static UserStatsHolder? FindByTag() => SceneObject.FindWithTag(HolderTag)?.GetComponent<UserStatsHolder>();

    protected override void Created()
    {
        if (Instance != null)
        {
            Object.DestroyNow();
            return;
        }
        Object.KeepAcrossLoads();
        Instance = this;
    }
}
