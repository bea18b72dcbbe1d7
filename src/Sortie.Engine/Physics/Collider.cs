namespace Sortie.Engine.Physics;

/// <summary>A collision shape on a scene object.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
