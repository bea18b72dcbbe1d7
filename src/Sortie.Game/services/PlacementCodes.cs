namespace Sortie.Game.Services;

/// <summary>The three-digit codes sent with the native-advert cell, one per game moment.</summary>
public static class PlacementCodes
{
    public const string CommonDialog = "101";
    public const string LoadingStarts = "102";
    public const string LoadingEnds = "144";
    public const string MissionWon = "103";
    public const string MissionLost = "104";
    public const string LevelChoice = "105";
    public const string Home = "106";
    public const string Other = "107";
    public const string InGame = "108";
    public const string InGamePause = "109";
    public const string StartOfPlay = "110";

    /// <summary>The parameter of the icon advert that the start-up scene sends.</summary>
    public const string IconAdvert = "0_100";
}
