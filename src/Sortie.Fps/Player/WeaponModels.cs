/*
 * Assembles a placeholder weapon model in code, choosing the shape by weapon kind and scaling it
 * from the weapon's ModelSize. Build parents the model to the weapon at a fixed offset, and Part
 * hangs each mesh under it as a child object. MuzzleOf works out the barrel tip from the same
 * offset and proportions without looking at a built model, so the two must change together.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Rendering;
using Sortie.Fps.Camera;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Player;

/// <summary>Simple first-person models from boxes and cylinders, held low and to the right of the view.</summary>
public static class WeaponModels
{
    /// <summary>
    /// Used by both Build and MuzzleOf, so changing it moves the model and its muzzle point
    /// together.
    /// </summary>
    private static readonly Vector3 HeldAt = new(0.22f, -0.22f, 0.45f);

    /// <summary>Builds the model of <paramref name="info"/> under <paramref name="weapon"/>; it starts hidden.</summary>
    public static SceneObject Build(WeaponInfo info, SceneObject weapon)
    {
        var model = new SceneObject($"{info.Name} model", weapon);
        model.Transform.LocalPosition = HeldAt;
        var size = info.ModelSize;
        switch (info.Kind)
        {
            case WeaponKind.Melee:
                Part(model, MeshBuilder.Box(new Vector3(size.X, size.Y * 0.3f, size.Z)), new Vector3(0f, 0f, size.Z * 0.3f), Steel);
                // Overlaps the blade so no gap shows: the blade spans -0.2 to 0.8 of size.Z, the
                // grip -0.425 to -0.075.
                Part(model, MeshBuilder.Box(new Vector3(size.X * 1.4f, size.Y * 0.6f, size.Z * 0.35f)), new Vector3(0f, 0f, -size.Z * 0.25f), Grip);
                break;
            case WeaponKind.Thrown:
                Part(model, MeshBuilder.Sphere(size.X * 0.8f), Vector3.Zero, Olive);
                Part(model, MeshBuilder.Cylinder(size.X * 0.25f, size.Y * 0.4f), new Vector3(0f, size.X * 0.8f, 0f), Steel);
                break;
            // Custom weapons land here too and get the gun shape.
            default:
                Part(model, MeshBuilder.Box(size), Vector3.Zero, Gunmetal);
                // Centred at 0.75 of size.Z and 0.6 long, it ends at 0.75 + 0.3 = 1.05, the factor
                // MuzzleOf uses.
                var barrel = Part(model, MeshBuilder.Cylinder(size.X * 0.3f, size.Z * 0.6f), new Vector3(0f, size.Y * 0.2f, size.Z * 0.75f), Steel);
                // Tips the upright cylinder over to lie along Z, the aiming axis.
                barrel.Transform.LocalRotation = MathUtil.Euler(90f, 0f, 0f);
                Part(model, MeshBuilder.Box(new Vector3(size.X * 0.8f, size.Y * 1.2f, size.Z * 0.2f)), new Vector3(0f, -size.Y * 0.8f, -size.Z * 0.25f), Grip);
                break;
        }
        // Comes after the switch so that the parts already hang under the model.
        ViewModelCamera.PutOnLayer(model);
        model.SetActive(false);
        return model;
    }

    /// <summary>The front of a firearm model's barrel, local to its weapon object.</summary>
    public static Vector3 MuzzleOf(WeaponInfo info) => HeldAt + new Vector3(0f, info.ModelSize.Y * 0.2f, info.ModelSize.Z * 1.05f);

    /// <summary>
    /// Returns the new child so the caller can adjust it further, as the barrel's rotation does.
    /// </summary>
    private static SceneObject Part(SceneObject model, Mesh mesh, Vector3 at, Material material)
    {
        var part = new SceneObject("part", model);
        part.Transform.LocalPosition = at;
        part.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = material; r.CastShadows = false; });
        return part;
    }

    private static readonly Material Gunmetal = new("gunmetal") { Color = new Color(0.18f, 0.19f, 0.21f) };
    private static readonly Material Steel = new("steel") { Color = new Color(0.55f, 0.57f, 0.6f) };
    private static readonly Material Grip = new("grip") { Color = new Color(0.12f, 0.09f, 0.07f) };
    private static readonly Material Olive = new("olive") { Color = new Color(0.3f, 0.36f, 0.18f) };
}
