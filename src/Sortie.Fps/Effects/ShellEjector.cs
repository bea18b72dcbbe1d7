using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Effects;

/// <summary>
/// A brass casing thrown out to the right of the held firearm on every shot, tumbling down under
/// gravity into the world. One particle system per weapon; the casing mesh and material are shared.
/// </summary>
public sealed class ShellEjector : Behaviour
{
    private static readonly Mesh casing = MeshBuilder.Merge([new MeshPart(MeshBuilder.Cylinder(0.006f, 0.026f, 6), Matrix4x4.CreateRotationZ(MathF.PI / 2f))], "casing");
    private static readonly Material brass = new("brass casing") { Color = new Color(0.85f, 0.65f, 0.25f), Emission = new Color(0.12f, 0.08f, 0.02f) };

    /// <summary>The ejection port in the weapon's space.</summary>
    public Vector3 Port = new(0.24f, -0.14f, 0.55f);
    public Weapon? Weapon;
    private ParticleSystem? shells;
    private SceneObject? port;

    /// <summary>Moves the ejection port (weapon space) to where the held model has its own.</summary>
    public void PlaceAt(Vector3 at)
    {
        Port = at;
        if (port != null) port.Transform.LocalPosition = at;
    }

    protected override void Started()
    {
        port = new SceneObject("Casings", Object);
        port.Transform.LocalPosition = Port;
        // Out to the right, a little up and back.
        port.Transform.LocalRotation = MathUtil.Euler(-35f, 100f, 0f);
        shells = port.AddComponent<ParticleSystem>(p =>
        {
            p.PlayOnStart = false; p.Looping = false; p.EmissionRate = 0f; p.MaxParticles = 12;
            p.Lifetime = new FloatRange(0.6f, 0.8f); p.StartSpeed = new FloatRange(1.6f, 2.4f); p.SpreadAngle = 15f;
            p.Gravity = new Vector3(0f, -9.81f, 0f); p.StartSize = new FloatRange(1f); p.StartRotation = new FloatRange(0f, 360f);
            p.Mesh = casing; p.Material = brass;
        });
        if (Weapon != null) Weapon.Attacked += Eject;
    }

    protected override void Destroyed()
    {
        if (Weapon != null) Weapon.Attacked -= Eject;
    }

    private void Eject(Weapon weapon, AimRay aim) => shells?.Emit(1);
}
