namespace Sortie.Engine.Animation;

/// <summary>A named value of a controller that transitions test; every animator starts from these defaults.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, bool DefaultBool = false, float DefaultFloat = 0f, int DefaultInt = 0);
