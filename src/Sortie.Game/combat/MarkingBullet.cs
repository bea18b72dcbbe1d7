using Sortie.Engine;
using Sortie.Engine.Physics;
using Sortie.Fps.Weapons;
using Sortie.Game.Mission;

namespace Sortie.Game.Combat;

/// <summary>
/// The player's hit-scan bullet as the game extends it: a head takes one headshot of 100 damage
/// with the headshot sign, body hit boxes bleed, and both show a damage number on the HUD. A dead
/// body is only a surface: no mark, no number, no damage.
/// </summary>
public sealed class MarkingBullet : HitscanBullet
{
    public const float HeadshotDamage = 100f;

    public SceneObject? bloodfx;

    protected override void OnHit(RaycastHit hit)
    {
        SpawnImpact(hit);
        if (DeadBody.Owns(hit.Collider.Object)) return;
        if (Delivery != Sortie.Fps.Damage.DamageDelivery.Handlers) Mark(hit);
        DeliverDamage(hit);
    }

    private void Mark(RaycastHit hit)
    {
        string tag = hit.Collider.Object.Tag;
        if (tag == HitLayers.HeadTag)
        {
            LevelManagerScript.instance?.Headshot();
            hit.Collider.Enabled = false;
            Damage = HeadshotDamage;
        }
        Log.Line("TAG : " + tag);
        if (tag == HitLayers.BodyTag)
        {
            Log.Line("BloodEffect");
            FloatingTextController.instance?.CreateFloatingText(Runtime.Random.Range(30, 250).ToString(), hit.Point);
            if (bloodfx != null) SceneObject.Instantiate(bloodfx, hit.Point, System.Numerics.Quaternion.Identity);
        }
        else if (tag == HitLayers.HeadTag)
            FloatingTextController.instance?.CreateFloatingText(Runtime.Random.Range(500, 1000).ToString(), hit.Point);
    }
}
