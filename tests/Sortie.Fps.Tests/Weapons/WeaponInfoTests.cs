/*
 * Checks WeaponInfo.Validate, which returns its findings as texts. Each row of Unsound is the
 * sound weapon with one thing spoiled, paired with a fragment of the message expected for it.
 */
using Sortie.Fps.Weapons;

namespace Sortie.Fps.Tests.Weapons;

public class WeaponInfoTests
{
    /// <summary>
    /// This must pass validation itself, as the last test checks; otherwise the rows derived from
    /// it would report problems they did not introduce.
    /// </summary>
    private static readonly WeaponInfo Sound = new() { Name = "Rifle", ClipSize = 30, SpareAmmo = 90 };

    public static TheoryData<WeaponInfo, string> Unsound => new()
    {
        { Sound with { Name = " " }, "no name" },
        { Sound with { FireRate = 0f }, "fire rate" },
        { Sound with { ClipSize = -1 }, "negative" },
        { Sound with { ProjectilesPerShot = 0 }, "at least one projectile" },
        { Sound with { Range = 0f }, "range" },
        { Sound with { ZoomFieldOfView = 200f }, "zoomed field of view" },
        { Sound with { Kind = WeaponKind.Thrown }, "needs a projectile" },
        { Sound with { Kind = (WeaponKind)7 }, "unknown" },
        { Sound with { ReloadEvents = new[] { new ReloadEvent(5f, "Late") } }, "reload events" },
        { Sound with { Projectile = new ProjectileInfo { Fuse = 0f } }, "fuse" },
    };

    [Theory]
    [MemberData(nameof(Unsound))]
    public void An_unsound_row_names_its_problem(WeaponInfo info, string problem)
    {
        // One message containing the fragment is enough, so further problems in the same row do
        // not fail the test.
        Assert.Contains(info.Validate(), p => p.Contains(problem));
    }

    [Fact]
    public void A_sound_row_has_no_problem()
    {
        Assert.Empty(Sound.Validate());
        // The counterpart of the thrown row above: adding a projectile with default values is
        // enough to make that kind valid.
        Assert.Empty((Sound with { Kind = WeaponKind.Thrown, Projectile = new ProjectileInfo() }).Validate());
    }
}
