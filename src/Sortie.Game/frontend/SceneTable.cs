namespace Sortie.Game.Frontend;

/// <summary>The scene of each environment, used when a level is chosen in the main menu.</summary>
public static class SceneTable
{
    public const string MainMenu = "MainMenu";
    public const string Pool = "1_scifi1";
    public const string Turren = "2_scifi2";
    public const string Forest = "3_scifi3";

    /// <summary>0 the main menu, 1 to 3 the environments; any other identifier gives the empty name.</summary>
    public static string SceneNameFor(int envId) => envId switch
    {
        0 => MainMenu,
        1 => Pool,
        2 => Turren,
        3 => Forest,
        _ => "",
    };
}
