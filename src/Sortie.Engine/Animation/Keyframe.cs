namespace Sortie.Engine.Animation;

/// <summary>A value at a time in seconds; <paramref name="Mode"/> says how the curve leaves it toward the next key.</summary>
public readonly record struct Keyframe<T>(float Time, T Value, Interpolation Mode = Interpolation.Linear) where T : struct;
