/*
 * Checks every catalogue weapon, sold or not, for a detailed model, a limited triangle count,
 * short edges and a muzzle that fits the mesh.
 */
using System.Numerics;
using Sortie.Scenes.Armoury;
using Catalogue = Sortie.Game.Armoury.WeaponCatalogue;

namespace Sortie.Scenes.Tests;

public class WeaponModelTests
{
    /// <summary>
    /// Built from the catalogue, so a newly added weapon becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Weapons => new(Catalogue.Store.Concat(Catalogue.Unsold).Select(w => w.WeaponName));

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Each_weapon_has_its_own_detailed_model_within_the_held_budget_with_the_muzzle_at_its_front(string weapon)
    {
        Assert.True(WeaponShapes.Of(weapon).Count >= 8, $"{weapon} falls back to a plain shape");
        var mesh = WeaponMeshes.Of(weapon);
        // Three indices make a triangle, so 1500 triangles means at most 4500 indices.
        Assert.InRange(mesh.Indices.Length / 3, 1, 1500);
        // Lit at the vertices, no edge may pass a metre.
        for (int t = 0; t < mesh.Indices.Length; t += 3)
            for (int k = 0; k < 3; k++)
                Assert.True(Vector3.Distance(mesh.Positions[mesh.Indices[t + k]], mesh.Positions[mesh.Indices[t + (k + 1) % 3]]) <= 1f);
        // The barrel points along positive X, so the muzzle must lie within 0.01 of the mesh's
        // largest X.
        var muzzle = WeaponMuzzles.Of(weapon);
        Assert.Equal(mesh.Bounds.Max.X, muzzle.X, 0.01f);
        Assert.InRange(muzzle.Y, mesh.Bounds.Min.Y, mesh.Bounds.Max.Y);
    }
}
