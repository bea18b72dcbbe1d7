using System.Collections;
using Sortie.Engine;
using Sortie.Game.Profile;
using Sortie.Game.Services;

namespace Sortie.Game.Mission;

public sealed partial class LevelManagerScript
{
    private Action<bool>? restartAnswer;

    /// <summary>The next level: the same environment scene again with the next level selected.</summary>
    public void BtnNextLevel()
    {
        var session = UserStatsHolder.FindByTag();
        if (session != null) session.selectedLevelID += 1;
        LoadSceneWithName("");
    }

    /// <summary>Restart after a rewarded video; the answer comes later through the bridge.</summary>
    public void ReStart()
    {
        restartAnswer ??= OnRestartVideo;
        ClientIdeSystem.Control(ClientIde.Video, "Re", restartAnswer);
    }

    private void OnRestartVideo(bool completed)
    {
        if (!completed)
        {
            AdShow.AdAlert("错误", "error");
            return;
        }
        Runtime.Scenes.Load(Runtime.Scenes.ActiveScene.BuildIndex);
        AdShow.AdAlert("重新开始成功", " Restart for successfully");
    }

    /// <summary>The mission's loading routine; the empty name is the active scene.</summary>
    public void LoadSceneWithName(string sceneName) => StartRoutine(LoadLevel(sceneName));

    public IEnumerator LoadLevel(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName)) sceneName = Runtime.Scenes.ActiveScene.Name;
        Show(loadingScreen, true);
        asyncLoadLevel = Runtime.Scenes.LoadAsync(sceneName);
        while (!asyncLoadLevel.IsDone) yield return null;
    }
}
