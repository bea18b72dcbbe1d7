namespace Sortie.Engine;

/// <summary>
/// Builds a scene's objects. It may yield its progress (0 to 1) so that an asynchronous load
/// spreads over frames; objects made while it runs belong to the scene being built.
/// </summary>
public delegate IEnumerable<float> SceneBuilder();

/// <summary>An entry of the build list.</summary>
public sealed record SceneEntry(int BuildIndex, string Name, SceneBuilder Builder);
