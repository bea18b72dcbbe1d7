using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sortie.Engine.Rendering;

public static partial class LightBaker
{
    /// <summary>
    /// One rectangle of the atlas: a face's plane axes, its extent along them and its texels. A flat
    /// chart has one normal; a curved one is a single triangle whose normal is blended across it.
    /// </summary>
    internal sealed class Chart
    {
        public Vector3 Origin, U, V, Normal;
        public float Width, Height;
        public bool Curved;
        public Vector3 CA, CB, CC, NA, NB, NC; // a curved triangle's corners and their normals
        public Bounds Box;
        public int First;
        public float Plane;
        public ulong LampBits;
        public float Brightest;
        public int MeasuredTexels;
        public int Columns, Rows, X, Y;
        private float u0 = float.MaxValue, u1 = float.MinValue, v0 = float.MaxValue, v1 = float.MinValue;
        private Vector3 min = new(float.MaxValue), max = new(float.MinValue);

        public bool Dark => LampBits == 0;

        /// <summary>Widens the chart's rectangle and box to take in a triangle.</summary>
        public void Take(Vector3 a, Vector3 b, Vector3 c)
        {
            Take(a); Take(b); Take(c);
            Origin = U * u0 + V * v0 + Normal * Plane;
            Width = u1 - u0;
            Height = v1 - v0;
            Box = Bounds.FromMinMax(min, max);
        }

        private void Take(Vector3 p)
        {
            float pu = Vector3.Dot(p, U), pv = Vector3.Dot(p, V);
            u0 = MathF.Min(u0, pu); u1 = MathF.Max(u1, pu); v0 = MathF.Min(v0, pv); v1 = MathF.Max(v1, pv);
            min = Vector3.Min(min, p); max = Vector3.Max(max, p);
        }

        /// <summary>The lamps that can light it (their reach meets it and they are on its lit side), and its texel grid's size.</summary>
        public void FindLamps(Lamp[] lamps)
        {
            float nearest = float.MaxValue;
            for (int k = 0; k < lamps.Length; k++)
            {
                var l = lamps[k];
                var at = l.At;
                float distSq = Box.DistanceSquaredTo(at);
                if (distSq >= l.Range * l.Range) continue;
                if (!Curved && Vector3.Dot(Normal, at - Origin) <= 0f) continue;
                LampBits |= 1UL << k;
                nearest = MathF.Min(nearest, MathF.Sqrt(distSq));
            }
            float density = Math.Clamp(SharpPool / MathF.Max(nearest, 1e-3f), TexelsPerMetre, MaxTexelsPerMetre);
            SetDensity(density);
        }

        public float Density { get; private set; }

        public void SetDensity(float density)
        {
            Density = density;
            int least = Dark ? 0 : CurvedSteps + 1;
            Columns = Dark ? 0 : Math.Max(least, (int)MathF.Ceiling(Width * density) + 1);
            Rows = Dark ? 0 : Math.Max(least, (int)MathF.Ceiling(Height * density) + 1);
        }

        /// <summary>
        /// Texel steps a curved triangle needs for the angle its normal turns through: one per
        /// <see cref="CurvedStep"/> degrees once it is larger than <see cref="SmallCurve"/> m² (a thin
        /// pipe's side near a lamp), else one (its light blended between its edges, as at the vertices).
        /// </summary>
        private int CurvedSteps
        {
            get
            {
                if (!Curved || Width * Height < SmallCurve) return 1;
                float cos = MathF.Min(Vector3.Dot(NA, NB), MathF.Min(Vector3.Dot(NB, NC), Vector3.Dot(NA, NC)));
                float degrees = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * (180f / MathF.PI);
                return Math.Clamp((int)MathF.Ceiling(degrees / CurvedStep), 1, MostCurvedSteps);
            }
        }

        /// <summary>The world point at a texel's centre (the grid's first and last texels lie on the edges).</summary>
        public Vector3 PointAt(int i, int j) => Origin + U * (Width * i / (Columns - 1)) + V * (Height * j / (Rows - 1));

        /// <summary>Finds its brightest channel over its texels; a chart that comes out black turns dark.</summary>
        // Baked while the level opens: compiled optimised at once, not first as slow start-up code.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Measure(Lamp[] lamps)
        {
            float most = 0f;
            for (int j = 0; j < Rows; j++)
                for (int i = 0; i < Columns; i++)
                {
                    var t = LightAt(i, j, lamps);
                    most = MathF.Max(most, MathF.Max(t.X, MathF.Max(t.Y, t.Z)));
                }
            Brightest = most;
            MeasuredTexels = Columns * Rows;
            if (most <= 0f) LampBits = 0;
        }

        /// <summary>The light at a texel: the sum of its lamps at the texel's point and normal.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public Vector3 LightAt(int i, int j, Lamp[] lamps)
        {
            var p = PointAt(i, j);
            var n = NormalAt(p);
            var light = Vector3.Zero;
            for (ulong bits = LampBits; bits != 0; bits &= bits - 1) light += lamps[System.Numerics.BitOperations.TrailingZeroCount(bits)].On(p, n);
            return light;
        }

        private Vector3 NormalAt(Vector3 p)
        {
            if (!Curved) return Normal;
            var (a, b, c) = (CA, CB, CC);
            // Barycentric weights in the triangle's plane (outside it they extrapolate, as the GPU's would not need to).
            Vector3 e0 = b - a, e1 = c - a, q = p - a;
            float d00 = Vector3.Dot(e0, e0), d01 = Vector3.Dot(e0, e1), d11 = Vector3.Dot(e1, e1);
            float d20 = Vector3.Dot(q, e0), d21 = Vector3.Dot(q, e1);
            float den = d00 * d11 - d01 * d01;
            float wb = (d11 * d20 - d01 * d21) / den, wc = (d00 * d21 - d01 * d20) / den;
            var n = NA * (1f - wb - wc) + NB * wb + NC * wc;
            float len = n.Length();
            return len > 1e-6f ? n / len : Normal;
        }

        /// <summary>Where a world point on the chart falls in the atlas, in 0..1 (v down from the top row).</summary>
        public Vector2 UvOf(Vector3 p, int atlasWidth, int atlasHeight)
        {
            var q = p - Origin;
            float u = Width > 0f ? Math.Clamp(Vector3.Dot(q, U) / Width, 0f, 1f) : 0f;
            float v = Height > 0f ? Math.Clamp(Vector3.Dot(q, V) / Height, 0f, 1f) : 0f;
            return new Vector2((X + 0.5f + u * (Columns - 1)) / atlasWidth, (Y + 0.5f + v * (Rows - 1)) / atlasHeight);
        }
    }
}
