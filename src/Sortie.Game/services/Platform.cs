namespace Sortie.Game.Services;

/// <summary>
/// The platform kind of the channel information. Code in another namespace under Sortie.Game that
/// names it puts its using directive after the namespace line, so that the name is not taken for
/// the Sortie.Game.Platform namespace.
/// </summary>
public enum Platform
{
    Android = 0,
    Ios = 1,
    WebGL = 2,
    Rpk = 3,
    Ohter = 4,
    Pc = 5,
    Null = 6,
}
