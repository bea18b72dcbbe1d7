using System.Collections;
using Sortie.Engine;

namespace Sortie.Game.Frontend;

/// <summary>The splash step: shows its scene for <see cref="mPlaySceneInSeconds"/>, then loads the main menu.</summary>
public sealed class StartNextScene : Behaviour
{
    /// <summary>Kept for the scene set-up; the splash always goes on to the main menu.</summary>
    public int mNextScene = 1;
    public float mPlaySceneInSeconds = 6f;

    protected override void Started() => StartRoutine(PlayThenLoad());

    private IEnumerator PlayThenLoad()
    {
        yield return Wait.Seconds(mPlaySceneInSeconds);
        Runtime.Scenes.Load(SceneTable.MainMenu);
    }
}
