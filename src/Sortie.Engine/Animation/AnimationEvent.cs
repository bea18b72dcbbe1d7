namespace Sortie.Engine.Animation;

/// <summary>
/// A named message a clip sends to the behaviours of the animator's object when its time passes
/// <paramref name="Time"/> seconds: <paramref name="Method"/> is called with no argument or with
/// <paramref name="Argument"/> (a float, an int, a string or any object).
/// </summary>
public sealed record AnimationEvent(float Time, string Method, object? Argument = null);
