/*
 * Lays the lit charts out in one picture and paints their light into it. Pack sets each chart's
 * place and may lower its density, so Bake measures again the charts whose texel count changed,
 * then hands Paint the final brightest value. Charts.Apply later reads the same places and size to
 * work out UVs.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sortie.Engine.Rendering;

public static partial class LightBaker
{
    /// <summary>Where the lit charts lie in one picture: rows of charts, the tallest first, the dark block at the top left.</summary>
    internal sealed class Atlas
    {
        public int Width, Height;
        /// <summary>
        /// The centre of the block's middle texel, 1.5 / 100 in an atlas 100 wide, so bilinear
        /// sampling stays inside the block.
        /// </summary>
        public Vector2 DarkUv => new((1 + 0.5f) / Width, (1 + 0.5f) / Height);

        public static Atlas Pack(List<Chart> charts)
        {
            var lit = charts.Where(c => !c.Dark).ToList();
            while (true)
            {
                var atlas = TryPack(lit);
                if ((long)atlas.Width * atlas.Height <= MaxTexels || lit.All(c => c.Density <= 1f)) return atlas;
                // Each round takes 15% off, 4 becoming 3.4, and stops at 1, so the loop ends even
                // when the charts cannot fit MaxTexels.
                foreach (var c in lit) c.SetDensity(MathF.Max(1f, c.Density * 0.85f));
            }
        }

        private static Atlas TryPack(List<Chart> lit)
        {
            long area = DarkBlock * DarkBlock + lit.Sum(c => (long)c.Columns * c.Rows);
            int widest = lit.Count == 0 ? DarkBlock : Math.Max(DarkBlock, lit.Max(c => c.Columns));
            int width = Math.Max(widest, (int)MathF.Ceiling(MathF.Sqrt(area * 1.1f)));
            // Rounds up to a multiple of four: 101 becomes 104.
            width = (width + 3) & ~3;
            int x = DarkBlock, y = 0, shelf = DarkBlock;
            foreach (var c in lit.OrderByDescending(c => c.Rows).ThenByDescending(c => c.Columns))
            {
                // A full shelf is closed at its tallest chart's height. No chart is wider than the
                // atlas, so it fits on the new one.
                if (x + c.Columns > width) { x = 0; y += shelf; shelf = 0; }
                c.X = x;
                c.Y = y;
                x += c.Columns;
                shelf = Math.Max(shelf, c.Rows);
            }
            return new Atlas { Width = width, Height = Math.Max(DarkBlock, y + shelf) };
        }

        /// <summary>The picture of the charts' light, each texel the square root of its share of the brightest channel.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public LightMap Paint(List<Chart> charts, Lamp[] lamps, float brightest, string name)
        {
            var picture = new Picture(Width, Height, name);
            var px = picture.Pixels;
            for (int i = 3; i < px.Length; i += 4) px[i] = 255;
            foreach (var c in charts)
            {
                if (c.Dark) continue;
                for (int j = 0; j < c.Rows; j++)
                    for (int i = 0; i < c.Columns; i++)
                    {
                        var t = c.LightAt(i, j, lamps);
                        int at = ((c.Y + j) * Width + c.X + i) * 4;
                        px[at] = Encode(t.X, brightest);
                        px[at + 1] = Encode(t.Y, brightest);
                        px[at + 2] = Encode(t.Z, brightest);
                    }
            }
            picture.MarkChanged();
            return new LightMap(picture, brightest);
        }

        /// <summary>
        /// A quarter of the brightest light has the root 0.5 and becomes 128. Bake starts the scale
        /// at 0.001, so it is never zero.
        /// </summary>
        private static byte Encode(float light, float scale) => (byte)MathF.Round(MathF.Sqrt(Math.Clamp(light / scale, 0f, 1f)) * 255f);
    }
}
