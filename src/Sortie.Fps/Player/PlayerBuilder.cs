using System.Numerics;
using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Camera;
using Sortie.Fps.Damage;
using Sortie.Fps.Events;
using Sortie.Fps.Input;
using Sortie.Fps.Inventory;
using Sortie.Fps.Movement;
using Sortie.Fps.Effects;
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Player;

/// <summary>
/// Assembles a complete player in one call: the root (hub, input, controller with its character
/// mover, inventory, damage handler, weapon handler, a kinematic capsule that rays and triggers see),
/// the camera as its first child (the first-person camera, the engine's camera and the held
/// weapon's own camera), and one weapon object per <see cref="WeaponInfo"/> under the camera with a
/// simple first-person model (and a muzzle flash on a firearm).
/// The factories let a game put its own subclasses in place of the framework's components.
/// </summary>
public sealed class PlayerBuilder
{
    public PlayerBuilder(IEnumerable<WeaponInfo> weapons) { Weapons = weapons.ToList(); }

    public IReadOnlyList<WeaponInfo> Weapons { get; }
    public string Name { get; init; } = "Player";
    public string Tag { get; init; } = "Player";
    public Vector3 Position { get; init; }
    public float Yaw { get; init; }
    /// <summary>The weapon wielded at the start, counted from 1; 0: none.</summary>
    public int StartWeapon { get; init; } = 1;
    public Func<SceneObject, FirstPersonInput> Input { get; init; } = o => o.AddComponent<FirstPersonInput>();
    public Func<SceneObject, PlayerDamageHandler> Health { get; init; } = o => o.AddComponent<PlayerDamageHandler>();
    public Func<SceneObject, WeaponHandler> Handler { get; init; } = o => o.AddComponent<WeaponHandler>();
    /// <summary>The bullet of each hit-scan firearm, added to the weapon's object.</summary>
    public Func<SceneObject, HitscanBullet> Bullet { get; init; } = o => o.AddComponent<HitscanBullet>();

    /// <summary>Builds the player in the scene being built (or the active one) and switches it on.</summary>
    public PlayerRig Build(SceneObject? parent = null)
    {
        var root = new SceneObject(Name, parent) { Tag = Tag };
        root.SetActive(false);
        root.Transform.Position = Position;
        root.Transform.Rotation = MathUtil.Euler(0f, Yaw, 0f);
        var cameraObject = BuildCamera(root);
        foreach (var info in Weapons) BuildWeapon(info, cameraObject);
        var rig = BuildRoot(root, cameraObject);
        root.SetActive(true);
        return rig;
    }

    private PlayerRig BuildRoot(SceneObject root, SceneObject cameraObject)
    {
        var hub = root.AddComponent<PlayerEventHub>();
        var input = Input(root);
        root.AddComponent<CharacterMover>(m => { m.Radius = 0.4f; m.Height = 1.8f; });
        root.AddComponent<CapsuleCollider>(c => { c.Radius = 0.4f; c.Height = 1.8f; c.Center = new Vector3(0f, 0.9f, 0f); });
        root.AddComponent<Body>(b => { b.IsKinematic = true; b.UseGravity = false; });
        var controller = root.AddComponent<FirstPersonController>();
        var inventory = root.AddComponent<PlayerInventory>();
        var health = Health(root);
        var handler = Handler(root);
        handler.StartWeapon = StartWeapon;
        handler.AimSource = cameraObject.Transform;
        root.AddComponent<HeldWeaponMotion>(m => m.Handler = handler);
        return new PlayerRig(root, hub, input, controller, inventory, health, handler,
            cameraObject.GetComponent<FirstPersonCamera>()!);
    }

    private static SceneObject BuildCamera(SceneObject root)
    {
        var obj = new SceneObject("Camera", root) { Tag = Sortie.Engine.Rendering.Camera.MainCameraTag };
        obj.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        obj.AddComponent<FirstPersonCamera>();
        obj.AddComponent<Sortie.Engine.Rendering.Camera>(c => c.NearClip = 0.05f);
        ViewModelCamera.Add(obj);
        return obj;
    }

    private void BuildWeapon(WeaponInfo info, SceneObject cameraObject)
    {
        var obj = new SceneObject(info.Name, cameraObject);
        var model = WeaponModels.Build(info, obj);
        switch (info.Kind)
        {
            case WeaponKind.Firearm:
                var bullet = info.Projectile == null ? Bullet(obj) : null;
                var firearm = obj.AddComponent<Firearm>(w => { w.Info = info; w.Model = model; w.Bullet = bullet; });
                MuzzleFlash.Build(firearm, WeaponModels.MuzzleOf(info));
                // A launcher keeps its spent cases in the cylinder: only bullet guns throw out brass.
                if (bullet != null)
                {
                    obj.AddComponent<BulletTracer>(t => t.Bullet = bullet);
                    obj.AddComponent<ShellEjector>(e => e.Weapon = firearm);
                }
                break;
            case WeaponKind.Melee: obj.AddComponent<MeleeWeapon>(w => { w.Info = info; w.Model = model; }); break;
            case WeaponKind.Thrown: obj.AddComponent<ThrownWeapon>(w => { w.Info = info; w.Model = model; }); break;
            default: obj.AddComponent<CustomWeapon>(w => { w.Info = info; w.Model = model; }); break;
        }
    }
}

/// <summary>The parts of a built player.</summary>
public sealed record PlayerRig(
    SceneObject Root,
    PlayerEventHub Hub,
    FirstPersonInput Input,
    FirstPersonController Controller,
    PlayerInventory Inventory,
    PlayerDamageHandler Health,
    WeaponHandler Weapons,
    FirstPersonCamera Camera);
