/*
 * Gives a hash-chosen share of the map's wall faces one ornament each, picked by the palette's
 * environment. Build makes the choice and passes the face to a builder, which places scaled unit
 * shapes from the face's centre and its Out and Along vectors. Solid parts go into the mesh of the
 * Prop material, lit parts into that of Glow.
 */
using System.Numerics;
using Sortie.Engine.Rendering;

namespace Sortie.Scenes.Levels.Art;

/// <summary>
/// Dressing sprinkled along the walls by a hash of each face, flat against the wall or on its top
/// so that it never stands where the map says one can walk or shoot: pipes and wall consoles in the
/// station, antenna masts and floodlights on the bunker walls.
/// </summary>
internal static class LevelWallDressing
{
    public static void Build(LevelDressing d)
    {
        foreach (var face in WallFace.All(d.Map))
        {
            // Yaws of -90, 0, 90 and 180 give 13, 14, 15 and 16, so each side of a wall cell gets
            // its own pick.
            float pick = LevelDressing.Hash(face.Wall, 10 + (int)(face.Yaw + 360f) / 90);
            switch (d.Palette.Environment)
            {
                // Cases are tried in order, so the limits are cumulative: in Pool a pick of 0.2
                // fails 0.16 and gets a panel, and 0.28 or more leaves the face bare.
                case LevelEnvironment.Pool when pick < 0.16f: Pipes(d, face); break;
                case LevelEnvironment.Pool when pick < 0.28f: Panel(d, face); break;
                case LevelEnvironment.Turren when pick < 0.07f: Antenna(d, face); break;
                case LevelEnvironment.Turren when pick < 0.16f: Floodlight(d, face); break;
            }
        }
    }

    private static void Pipes(LevelDressing d, WallFace f)
    {
        var prop = d.For(d.Materials.Prop);
        float h = d.Map.WallHeight;
        foreach (float s in new[] { -0.25f, 0.05f })
        {
            var at = f.Centre + f.Out * 0.12f + f.Along * s;
            prop.Add(Shapes.Cylinder, at + new Vector3(0f, h * 0.5f, 0f), new Vector3(0.16f, h, 0.16f), Color.FromHex("#B8C4CC"));
            // A bracket is 0.22 deep and centred 0.07 off the wall, so its back sinks 0.04 into it
            // and leaves no gap.
            foreach (float y in new[] { 0.6f, h - 0.9f })
                prop.Add(Shapes.Box, at + new Vector3(0f, y, 0f) - f.Out * 0.05f, new Vector3(0.22f, 0.08f, 0.22f), d.Palette.Trim, f.Yaw);
        }
        d.For(d.Materials.Glow).Add(Shapes.Cylinder, f.Centre + f.Out * 0.12f + f.Along * 0.05f + new Vector3(0f, 1.6f, 0f), new Vector3(0.18f, 0.05f, 0.18f), d.Palette.Glow);
    }

    private static void Panel(LevelDressing d, WallFace f)
    {
        var at = f.Centre + new Vector3(0f, 1.4f, 0f);
        d.For(d.Materials.Prop).Add(Shapes.Box, at + f.Out * 0.04f, new Vector3(0.9f, 0.7f, 0.08f), d.Palette.Prop, f.Yaw);
        // The casing ends 0.08 out and this screen spans 0.08 to 0.09, so the casing does not
        // cover it.
        d.For(d.Materials.Glow).Add(Shapes.Box, at + f.Out * 0.085f + new Vector3(0f, 0.05f, 0f), new Vector3(0.7f, 0.4f, 0.01f), d.Palette.Glow * 0.8f, f.Yaw);
    }

    // A mast on top of the wall with cross bars and a red tip.
    private static void Antenna(LevelDressing d, WallFace f)
    {
        var prop = d.For(d.Materials.Prop);
        var top = f.Centre - f.Out * (d.Cell * 0.5f) + new Vector3(0f, d.Map.WallHeight + 0.18f, 0f);
        var metal = Color.FromHex("#6A645C");
        prop.Add(Shapes.Cylinder, top + new Vector3(0f, 2f, 0f), new Vector3(0.08f, 4f, 0.08f), metal);
        // Bars shrink from 0.9 at height 2.6 to 0.5 at 3.4; the extra 90 degrees lay them across
        // the wall's thickness.
        foreach (float y in new[] { 2.6f, 3.4f })
            prop.Add(Shapes.Box, top + new Vector3(0f, y, 0f), new Vector3(0.9f - (y - 2.6f) * 0.5f, 0.04f, 0.04f), metal, f.Yaw + 90f);
        prop.Add(Shapes.Box, top + new Vector3(0f, 0.1f, 0f), new Vector3(0.5f, 0.2f, 0.5f), metal * 0.7f);
        d.For(d.Materials.Glow).Add(Shapes.Ball, top + new Vector3(0f, 4.05f, 0f), new Vector3(0.14f), Color.FromHex("#FF3020"));
    }

    private static void Floodlight(LevelDressing d, WallFace f)
    {
        var top = f.Centre - f.Out * (d.Cell * 0.25f) + new Vector3(0f, d.Map.WallHeight + 0.18f, 0f);
        d.For(d.Materials.Prop).Add(Shapes.Cylinder, top + new Vector3(0f, 0.5f, 0f), new Vector3(0.08f, 1f, 0.08f), Color.FromHex("#4A4640"));
        d.For(d.Materials.Prop).Add(Shapes.Box, top + new Vector3(0f, 1.05f, 0f), new Vector3(0.6f, 0.4f, 0.3f), Color.FromHex("#4A4640"), f.Yaw, 25f);
        // Shares the head's yaw and pitch. Being 0.05 lower and 0.16 out puts it about 0.166 along
        // the tilted normal, just beyond the head's half depth of 0.15.
        d.For(d.Materials.Glow).Add(Shapes.Box, top + new Vector3(0f, 1.0f, 0f) + f.Out * 0.16f, new Vector3(0.5f, 0.3f, 0.02f), d.Palette.Glow, f.Yaw, 25f);
    }
}
