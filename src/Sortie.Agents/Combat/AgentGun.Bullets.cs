using System.Numerics;
using Sortie.Engine;

namespace Sortie.Agents.Combat;

public sealed partial class AgentGun
{
    private readonly List<AgentBullet> spawned = new();
    // A gun that was never told of a fight is settled.
    private int shotsSinceEngaged = int.MaxValue;

    /// <summary>Degrees of spread of a shot at <paramref name="distance"/> while the shooter moves at <paramref name="speed"/>.</summary>
    public float SpreadAt(float distance, float speed)
    {
        float degrees = Tuning.BaseSpread + Tuning.SpreadPerMetre * distance + Tuning.SpreadPerSpeed * speed;
        if (Tuning.MinScatter > 0f && distance > 1e-3f)
            degrees = MathF.Max(degrees, 2f * MathF.Atan(Tuning.MinScatter / distance) * MathUtil.Rad2Deg);
        return degrees * Tuning.SpreadScale * SettleFactor;
    }

    /// <summary>How much wider than settled the next shot goes: <see cref="GunTuning.FirstShotSpread"/> on a fresh fight's first shot, 1 once settled.</summary>
    public float SettleFactor
    {
        get
        {
            int settle = Math.Max(1, Tuning.SettleShots);
            float t = Math.Clamp((float)shotsSinceEngaged / settle, 0f, 1f);
            return Tuning.FirstShotSpread + (1f - Tuning.FirstShotSpread) * t;
        }
    }

    /// <summary>A fresh fight: the next shots go wide and settle. Called by the brain when it becomes aware of its enemy.</summary>
    public void BeginEngagement() => shotsSinceEngaged = 0;

    private List<AgentBullet> SpawnBullets(Vector3 origin, Vector3 aimPoint)
    {
        spawned.Clear();
        var toAim = aimPoint - origin;
        float distance = toAim.Length();
        // An aim point at the muzzle gives no direction, so the gun's forward replaces a division
        // by zero.
        var dir = distance > 1e-4f ? toAim / distance : Transform.Forward;
        float spread = SpreadAt(distance, mover?.Velocity.Length() ?? 0f);
        for (int i = 0; i < Tuning.BulletsPerShot; i++)
            spawned.Add(SpawnBullet(origin, Scatter(dir, spread)));
        return spawned;
    }

    private AgentBullet SpawnBullet(Vector3 origin, Vector3 dir)
    {
        var rotation = MathUtil.LookRotation(dir, Vector3.UnitY);
        SceneObject obj;
        if (BulletTemplate != null) obj = SceneObject.Instantiate(BulletTemplate, origin, rotation);
        else
        {
            obj = new SceneObject("AgentBullet");
            obj.Transform.SetPositionAndRotation(origin, rotation);
        }
        var bullet = obj.GetComponent<AgentBullet>() ?? obj.AddComponent<AgentBullet>();
        bullet.Velocity = dir * Tuning.BulletSpeed;
        bullet.Damage = Tuning.Damage;
        bullet.Owner = shooter;
        // Time to fly 1.25 times the range: 35 m at 90 m/s gives about 0.49 s.
        bullet.Lifetime = Tuning.Range * 1.25f / MathF.Max(1f, Tuning.BulletSpeed);
        return bullet;
    }

    // A direction uniformly inside a cone of half-angle spread/2 round dir.
    private Vector3 Scatter(Vector3 dir, float spreadDegrees)
    {
        if (spreadDegrees <= 0f) return dir;
        float half = spreadDegrees * 0.5f * MathUtil.Deg2Rad;
        // The square root spreads shots evenly over the disc's area; a plain random radius would
        // crowd the centre. A spread of 6 degrees gives a radius up to tan 3°, about 0.052.
        float r = MathF.Sqrt(Runtime.Random.Value()) * MathF.Tan(half);
        float a = Runtime.Random.Range(0f, MathF.Tau);
        var side = MathUtil.SafeNormalize(Vector3.Cross(Vector3.UnitY, dir));
        // Straight up or down, the cross product vanishes, so a fixed horizontal axis stands in.
        if (side == Vector3.Zero) side = Vector3.UnitX;
        var up = Vector3.Cross(dir, side);
        return Vector3.Normalize(dir + side * (MathF.Cos(a) * r) + up * (MathF.Sin(a) * r));
    }

    private void ShowFlash()
    {
        if (MuzzleFlash == null || MuzzleFlash.IsDestroyed) return;
        MuzzleFlash.SetActive(true);
        // Drops a hide still pending from the previous shot, which would cut this flash short.
        CancelCall(nameof(HideFlash));
        CallLater(nameof(HideFlash), Tuning.FlashTime);
    }

    private void HideFlash()
    {
        if (MuzzleFlash != null && !MuzzleFlash.IsDestroyed) MuzzleFlash.SetActive(false);
    }
}
