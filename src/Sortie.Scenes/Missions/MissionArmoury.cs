/*
 * Equips each weapon under a finished player rig with a view model, sounds and, where it launches
 * something, a projectile template. Outfit is the entry point: it makes one audio source, passes
 * it with each weapon to Fit, then fills the inventory's caps and adds the inventory components.
 * Fit replaces the model, sets the sounds and branches on the weapon's kind. Grenade and shell
 * templates each carry a blast template of their own, so the chain from shot to explosion is
 * assembled here, before anything is fired.
 */
using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Audio;
using Sortie.Engine.Physics;
using Sortie.Engine.Rendering;
using Sortie.Fps.Camera;
using Sortie.Fps.Effects;
using Sortie.Fps.Inventory;
using Sortie.Fps.Player;
using Sortie.Fps.Weapons;
using Sortie.Game.Armoury;
using Sortie.Game.Combat;
using Sortie.Scenes.Armoury;
using Catalogue = Sortie.Game.Armoury.WeaponCatalogue;

namespace Sortie.Scenes.Missions;

/// <summary>
/// Fits out a built player for a mission: each weapon's own model held at the right of the view,
/// its fire sound and reload sounds, the grenades' and shells' templates, the inventory's item caps
/// and the starting items.
/// </summary>
internal static class MissionArmoury
{
    /// <summary>
    /// In the weapon's local space: right, below and ahead of its origin. Model centres the mesh on
    /// this point, whatever the mesh's own origin.
    /// </summary>
    private static readonly Vector3 HeldAt = new(0.13f, -0.17f, 0.45f);

    /// <summary>
    /// One instance shared by the held models and the grenade's body, so a change to it shows on
    /// them all.
    /// </summary>
    private static readonly Material White = new("held weapon") { Color = Color.White };

    public static void Outfit(PlayerRig player)
    {
        var source = new SceneObject("WeaponSource", player.Camera.Object) { Tag = ReloadSound.SourceTag }.AddComponent<AudioSource>();
        foreach (var weapon in player.Root.GetComponentsInChildren<Weapon>(includeInactive: true)) Fit(weapon, source);
        // Catalogue entries without an item type name get no cap.
        foreach (var w in Catalogue.Carried)
            if (w.ItemTypeName is { } type) player.Inventory.ItemCaps.Add(new ItemCap(new ItemType(type)));
        player.Root.AddComponent<PlayerWeaponInventory>();
        player.Root.AddComponent<AssignWeaponHandlerScript>();
    }

    private static void Fit(Weapon weapon, AudioSource source)
    {
        weapon.Model?.Destroy();
        weapon.Model = Model(weapon.WeaponName, weapon.Object);
        // The new model must start in step with the weapon's state, or holstered weapons would
        // show theirs too.
        weapon.Model.SetActive(weapon.IsWielded);
        weapon.AttackSound = WeaponSounds.Fire(weapon.WeaponName);
        weapon.Source = source;
        AddReloadSounds(weapon);
        switch (weapon)
        {
            case ThrownWeapon thrown:
                thrown.ProjectileTemplate = GrenadeTemplate();
                // The throw's sound is the gameplay sound's, played as the grenade leaves the hand.
                weapon.AttackSound = null;
                var throwSound = weapon.Object.AddComponent<GrenadeSoundHandler>();
                weapon.Attacked += (_, _) => throwSound.ThrowGrenadeEffect();
                break;
            // Only firearms whose info names a projectile match; other weapons leave the switch
            // without a template.
            case Firearm { Info.Projectile: not null } launcher: launcher.ProjectileTemplate = ShellTemplate(); break;
        }
    }

    private static SceneObject Model(string weaponName, SceneObject weapon)
    {
        var model = new SceneObject($"{weaponName} model", weapon);
        model.Transform.LocalPosition = HeldAt;
        // The side-view meshes point their muzzle along +X; the view looks along +Z.
        model.Transform.LocalRotation = MathUtil.Euler(0f, -92f, 0f);
        var mesh = WeaponMeshes.Of(weaponName);
        // The meshes are roughly in metres: held at their own size, the longest kept within the view.
        float scale = MathF.Min(0.8f, WeaponMeshes.ScaleToLength(weaponName, 0.55f));
        var body = new SceneObject("Body", model);
        // Cancels the mesh's off-centre origin so the model turns about its middle: a centre at
        // (0.4, 0.1, 0) with scale 0.5 shifts the body by (-0.2, -0.05, 0).
        body.Transform.LocalPosition = -mesh.Bounds.Center * scale;
        body.Transform.LocalScale = new Vector3(scale);
        body.AddComponent<MeshRenderer>(r => { r.Mesh = mesh; r.Material = White; r.CastShadows = false; });
        ViewModelCamera.PutOnLayer(model);
        var muzzle = WeaponMuzzles.Of(weaponName);
        // Repeats by hand the body's offset and scale, then the model's turn and position, so it
        // must change with them. A point 0.5 along +X from the centre, at scale 0.8, lands near
        // (0.12, -0.17, 0.85).
        Vector3 InWeapon(Vector3 shapePoint) => model.Transform.LocalPosition + Vector3.Transform((shapePoint - mesh.Bounds.Center) * scale, model.Transform.LocalRotation);
        weapon.GetComponent<MuzzleFlash>()?.PlaceAt(InWeapon(muzzle));
        // Casings leave the receiver at the bore's height, midway along the weapon, whatever its size.
        weapon.GetComponent<ShellEjector>()?.PlaceAt(InWeapon(new Vector3(mesh.Bounds.Center.X, muzzle.Y, 0f)));
        return model;
    }

    private static void AddReloadSounds(Weapon weapon)
    {
        if (!weapon.Info.UsesAmmo) return;
        AudioClip c(float hz) => WeaponSounds.Click(hz);
        // A weapon the catalogue doesn't know gives null here and takes the default magazine
        // sounds.
        switch (Catalogue.ByName(weapon.WeaponName)?.ReloadSounds)
        {
            case ReloadSounds.Gatling:
                weapon.Object.AddComponent<GatlingReloadingEffect>(g => { g.open = c(900f); g.bulletOut = c(1300f); g.bulletIn = c(1100f); g.lock_ = c(700f); g.ready = c(1600f); });
                break;
            case ReloadSounds.Launcher:
                weapon.Object.AddComponent<GreanadeLauncherReloadEffect>(g => { g.open = c(800f); g.bulletOut = c(600f); g.bulletIn = c(650f); g.close = c(750f); g.ready = c(1400f); });
                break;
            default:
                weapon.Object.AddComponent<MachineGunReloadingEffect>(g => { g.magzineUp = c(1200f); g.bulletOut = c(1700f); g.bulletIn = c(1500f); g.magzineDown = c(1000f); g.ready = c(1900f); });
                break;
        }
    }

    private static SceneObject GrenadeTemplate()
    {
        var t = SceneObject.CreateTemplate("Grenade");
        new SceneObject("Body", t).AddComponent<MeshRenderer>(r => { r.Mesh = WeaponMeshes.Of(Catalogue.GrenadeThrowName); r.Material = White; });
        t.AddComponent<SphereCollider>(c => c.Radius = 0.08f);
        t.AddComponent<Body>(b => { b.Mass = 0.4f; b.Restitution = 0.4f; b.Damping = 0.05f; });
        t.AddComponent<Projectile>(p => p.ExplosionTemplate = BlastTemplate());
        // A different type from the GrenadeDestroyer on the shell and the blast, despite the
        // near-identical name.
        t.AddComponent<GrenadeDestroyer_>();
        t.AddComponent<GrenadeLandingCaption>();
        return t;
    }

    /// <summary>
    /// Unlike the grenade, the shell gets no collider or physics body, and its mesh sits on the
    /// root.
    /// </summary>
    private static SceneObject ShellTemplate()
    {
        var t = SceneObject.CreateTemplate("Shell");
        t.AddComponent<MeshRenderer>(r => { r.Mesh = MeshBuilder.Sphere(0.05f); r.Material = new Material("shell") { Color = new Color(0.3f, 0.33f, 0.2f) }; });
        t.AddComponent<Projectile>(p => p.ExplosionTemplate = BlastTemplate());
        t.AddComponent<GrenadeDestroyer>();
        return t;
    }

    private static SceneObject BlastTemplate()
    {
        var t = SceneObject.CreateTemplate("Blast");
        // With ExplodeOnStart off, the blast waits to be set off instead of exploding as it
        // starts.
        t.AddComponent<MissionExplosion>(e => { e.ExplodeOnStart = false; e.EffectTemplate = BlastArt.Template(); });
        t.AddComponent<GrenadeDestroyer>();
        return t;
    }
}
