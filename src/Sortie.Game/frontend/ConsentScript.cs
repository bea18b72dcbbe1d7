using Sortie.Engine;
using Sortie.Engine.Settings;
using Sortie.Game.Profile;

namespace Sortie.Game.Frontend;

/// <summary>
/// The consent panel: asks once; an accepted consent is stored and never asked again, a declined
/// one is asked again at the next start. Either way the chain goes on to <see cref="nextSceneIndex"/>.
/// </summary>
public sealed class ConsentScript : Behaviour
{
    public int nextSceneIndex;
    public string PrivacyPolicyLink = "";
    public string TermConditionsLink = "";
    /// <summary>The first child of this object, taken before the first frame.</summary>
    public SceneObject? dialog;

    protected override void Started()
    {
        dialog = Object.Children.Count > 0 ? Object.Children[0] : null;
        if (SettingsStore.GetInt(ProfileKeys.IsFirstTime, 0) != 0)
        {
            No();
            return;
        }
        dialog?.SetActive(true);
    }

    /// <summary>Accept: stored at once, then on to the next scene.</summary>
    public void Yes()
    {
        SettingsStore.SetInt(ProfileKeys.IsFirstTime, 1);
        dialog?.SetActive(false);
        Runtime.Scenes.Load(nextSceneIndex);
    }

    /// <summary>Decline: nothing is stored.</summary>
    public void No()
    {
        dialog?.SetActive(false);
        Runtime.Scenes.Load(nextSceneIndex);
    }

    public void openPrivacyPolicy() { }
    public void openTermPolicy() { }
}
