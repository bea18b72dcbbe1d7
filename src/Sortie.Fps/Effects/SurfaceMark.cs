using Sortie.Engine;

namespace Sortie.Fps.Effects;

/// <summary>
/// The part of an impact that stays on the surface (a bullet hole): left out where the surface hit is
/// a body that moves, such as a dropped gun still falling, which would leave it hanging in the air.
/// </summary>
public sealed class SurfaceMark : Behaviour
{
}
