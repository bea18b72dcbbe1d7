using System.Collections;
using Sortie.Engine;
using Sortie.Game.Services;

namespace Sortie.Game.Frontend;

public sealed partial class MainMenuManager
{
    /// <summary>The progress at which a background load waits for its activation.</summary>
    public const float LoadedProgress = 0.9f;

    /// <summary>Loads the environment's scene behind the loading screen; the bar follows the load.</summary>
    public void BtnGamePlaySwitch(int envID)
    {
        StartRoutine(LoadLevel(SceneTable.SceneNameFor(envID)));
        AdShow.AdLoadEnd();
    }

    /// <summary>The menu's loading routine; its first step runs as soon as it is started.</summary>
    public IEnumerator LoadLevel(string sceneName)
    {
        if (string.IsNullOrEmpty(sceneName))
        {
            // No environment has that identifier: stay on the menu rather than hang on the loading screen.
            Log.Line("LoadLevel: no scene for that environment, the menu stays");
            yield break;
        }
        Show(loadingScreen, true);
        asyncLoadLevel = Runtime.Scenes.LoadAsync(sceneName);
        AdShow.AdLoad();
        while (!asyncLoadLevel.IsDone)
        {
            if (progressionBar != null) progressionBar.FillAmount = asyncLoadLevel.Progress / LoadedProgress;
            yield return null;
        }
    }
}
