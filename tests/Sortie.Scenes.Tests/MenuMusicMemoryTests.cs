using Sortie.Game.Frontend;
using Sortie.Scenes.Levels;
using Sortie.Scenes.Missions;

namespace Sortie.Scenes.Tests;

[CollectionDefinition(nameof(MenuMusicMemoryTests), DisableParallelization = true)]
public sealed class MenuMusicMemoryCollection;

/// <summary>Alone: the menu music's holder is shared by every runtime in the process.</summary>
[Collection(nameof(MenuMusicMemoryTests))]
public class MenuMusicMemoryTests
{
    [Fact]
    public void A_mission_lets_the_menu_music_go_and_the_menu_has_it_again_after()
    {
        using var game = new MenuGame(MenuGame.Profile()).OpenMenu();
        Assert.True(MenuSounds.IsMusicHeld);
        EnvironmentScene.Open(game.Runtime, LevelEnvironment.Pool, 1);
        game.Step(3);
        Assert.StartsWith(EnvironmentScene.NameOf(LevelEnvironment.Pool), game.SceneName);
        MenuSounds.MakeMusicAhead(); // a warm-up that ends after the mission opened
        Assert.False(MenuSounds.IsMusicHeld);

        game.OpenMenu();
        Assert.True(MenuSounds.IsMusicHeld);
        Assert.Same(MenuSounds.Music[0], MMSoundHandler.Instance!.source!.Clip);
    }
}
