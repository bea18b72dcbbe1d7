/*
 * Prepares the object that an agent's AmmoDrop uses as its pick-up. FitDrop gives agents the same
 * template, which Template builds on first use and keeps. The trigger and the AmmoPickup component
 * sit on the root, and the gun hangs below it in a separate Model object that can turn without
 * moving the trigger.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;
using Sortie.Fps.Hud;
using Sortie.Game.Combat;
using Sortie.Scenes.Armoury;

namespace Sortie.Scenes.Missions;

/// <summary>The pick-up a fallen enemy's gun leaves: a small bright rifle turning over the floor, inside a trigger the player walks into.</summary>
internal static class AmmoPickupArt
{
    private const string Gun = "4AssaultRifle";
    private static readonly RuntimeStatic<SceneObject> template = new();
    private static readonly Material Brass = new("ammo pick-up") { Color = Color.FromHex("#E8B84A"), Emission = Color.FromHex("#5A3F0C") };

    /// <summary>Gives an agent its ammunition drop.</summary>
    public static void FitDrop(SceneObject agent) => agent.AddComponent<AmmoDrop>(d => d.pickupTemplate = Template());

    private static SceneObject Template()
    {
        // A kept template is reused only while it is alive; a missing or destroyed one is built
        // again.
        if (template.Value is { IsDestroyed: false } t) return t;
        var root = SceneObject.CreateTemplate("AmmoPickup");
        root.Layer = TouchCrosshair.TriggerLayer;
        // Centred at 0.8 with a height of 1.6, the box stands on the floor, from 0 to 1.6.
        root.AddComponent<BoxCollider>(b => { b.IsTrigger = true; b.Size = new Vector3(1.4f, 1.6f, 1.4f); b.Center = new Vector3(0f, 0.8f, 0f); });
        var model = new SceneObject("Model", root);
        model.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);
        var mesh = WeaponMeshes.Of(Gun);
        float scale = WeaponMeshes.ScaleToLength(Gun, 0.6f);
        var body = new SceneObject("Body", model);
        // Moves the mesh's middle onto Model's origin so the gun turns about its own centre. The
        // centre is in unscaled mesh units, hence the factor: a centre at 0.5 with scale 0.6 needs
        // -0.3.
        body.Transform.LocalPosition = -mesh.Bounds.Center * scale;
        body.Transform.LocalScale = new Vector3(scale);
        body.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = Brass; r.CastShadows = false; });
        root.AddComponent<AmmoPickup>(p => p.model = model);
        template.Value = root;
        return root;
    }
}
