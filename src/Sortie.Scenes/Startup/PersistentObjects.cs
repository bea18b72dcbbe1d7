using Sortie.Engine;
using Sortie.Game.Platform;
using Sortie.Game.Profile;
using Sortie.Game.Services;

namespace Sortie.Scenes.Startup;

/// <summary>
/// The objects that live once per run: the session state, the language holder, the bridge's
/// receiver and the settings keeper. A scene that carries them a second time gets copies that destroy themselves.
/// </summary>
public static class PersistentObjects
{
    public static void Build()
    {
        var session = new SceneObject("MainDataHolder") { Tag = UserStatsHolder.HolderTag };
        session.AddComponent<UserStatsHolder>();
        new SceneObject("LanguageManager").AddComponent<LanguageManager>();
        new SceneObject(NativeHost.ReceiverObjectName).AddComponent<ClientIdeMessage>();
        new SceneObject("SettingsKeeper").AddComponent<SettingsKeeper>();
        GamepadBanner.Build();
    }
}
