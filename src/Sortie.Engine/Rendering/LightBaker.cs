using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sortie.Engine.Rendering;

/// <summary>
/// Bakes the light of lamps that never change into one <see cref="LightMap"/> for static surfaces,
/// once, so a renderer reads a lit pixel's lamp light instead of looping over the lamps. Each flat face (and each curved triangle) gets its own rectangle of the atlas, lit as a lit
/// pixel is: colour × intensity × <see cref="Light.Falloff(float, float)"/> × the angle to the normal, summed over
/// the lamps. Texel centres sit on a face's edges, so bilinear sampling never reads a neighbour;
/// faces no lamp reaches share one dark texel. Only one-sided lit surfaces are baked: a map holds the
/// light of one side. Vertices shared by faces that get their own rectangles are split.
/// </summary>
public static class LightBaker
{
    /// <summary>Texels per metre on most faces: a lamp's fall-off is smooth at that spacing.</summary>
    public const float TexelsPerMetre = 4f;

    /// <summary>
    /// Nearer a lamp its pool narrows: a face gets <see cref="SharpPool"/> / (metres to the nearest lamp)
    /// texels a metre, between <see cref="TexelsPerMetre"/> and <see cref="MaxTexelsPerMetre"/>, which keeps
    /// the bilinear error at a pool's peak near 1 %.
    /// </summary>
    public const float SharpPool = 2.8f, MaxTexelsPerMetre = 16f;

    /// <summary>The most texels of one atlas (1 MB as RGBA); a level that needs more gets fewer texels a metre.</summary>
    public const int MaxTexels = 512 * 512;

    private const int DarkBlock = 3;
    private const float CurvedStep = 8f, SmallCurve = 0.1f;
    private const int MostCurvedSteps = 4;

    /// <summary>
    /// Bakes the lamps' light on the surfaces, sets each baked surface's <see cref="MeshRenderer.LightMap"/>
    /// and light-map UVs and marks the lamps <see cref="Light.Baked"/>. Null when nothing could be baked.
    /// </summary>
    public static LightMap? Bake(IEnumerable<MeshRenderer> surfaces, IReadOnlyList<Light> lamps, string name = "light map")
    {
        var baked = surfaces.Where(CanBake).ToList();
        var points = lamps.Where(l => l.Type == LightType.Point && l.Range > 0f && l.Intensity > 0f).ToList();
        // A chart keeps its lamps as bits: the first 64 lamps are baked, the rest stay lit per pixel.
        points = points.Take(64).ToList();
        var shining = points.Select(l => new Lamp(l.Transform.Position, new Vector3(l.Color.R, l.Color.G, l.Color.B) * l.Intensity, l.Range)).ToArray();
        if (baked.Count == 0) return null;
        var charts = new List<Chart>();
        var perSurface = baked.Select(r => Charts.Of(r.Mesh!, r.Transform.LocalToWorld, charts)).ToList();
        // The texels are worked out twice, for the brightest (and which charts stay black) and then
        // into the picture, rather than kept: a level's bake then leaves little for the collector.
        foreach (var c in charts)
        {
            c.FindLamps(shining);
            c.Measure(shining);
        }
        var atlas = Atlas.Pack(charts);
        float brightest = 1e-3f;
        foreach (var c in charts)
        {
            if (c.Dark) continue;
            if (c.MeasuredTexels != c.Columns * c.Rows) c.Measure(shining); // the atlas had to take fewer texels a metre
            brightest = MathF.Max(brightest, c.Brightest);
        }
        var map = atlas.Paint(charts, shining, brightest, name);
        for (int i = 0; i < baked.Count; i++)
        {
            perSurface[i].Apply(baked[i].Mesh!, atlas);
            baked[i].LightMap = map;
        }
        foreach (var l in points) l.Baked = true;
        return map;
    }

    /// <summary>A surface a light map can light: a mesh drawn by one-sided lit materials only.</summary>
    public static bool CanBake(MeshRenderer r) =>
        r.Mesh is { TriangleCount: > 0 } && r.Materials.Length > 0 && r.Materials.All(m => m is { Unlit: false, DoubleSided: false });

    /// <summary>A lamp as the bake reads it: where it is, its colour times its intensity, its reach.</summary>
    internal readonly record struct Lamp(Vector3 At, Vector3 Rgb, float Range)
    {
        /// <summary>The light it casts on a point with a unit normal, as a lit pixel works it out (<see cref="Light.Falloff(float, float)"/> times the angle).</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector3 On(Vector3 point, Vector3 normal)
        {
            var d = At - point;
            float dist = d.Length();
            if (dist < 1e-4f) return Vector3.Zero;
            float facing = Vector3.Dot(normal, d) / dist;
            if (facing <= 0f) return Vector3.Zero;
            return Rgb * (Light.Falloff(dist, Range) * facing);
        }
    }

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

    /// <summary>One mesh cut into charts: which chart each triangle belongs to, and how to give the mesh its light-map UVs.</summary>
    internal sealed class Charts
    {
        private readonly int[] chartOfTriangle;
        private readonly List<Chart> all;
        private readonly Vector3[] world;

        private Charts(int[] chartOfTriangle, List<Chart> all, Vector3[] world)
        {
            this.chartOfTriangle = chartOfTriangle;
            this.all = all;
            this.world = world;
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static Charts Of(Mesh mesh, Matrix4x4 toWorld, List<Chart> all)
        {
            int vertices = mesh.VertexCount;
            var world = new Vector3[vertices];
            var normals = new Vector3[vertices];
            Matrix4x4.Invert(toWorld, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (int v = 0; v < vertices; v++)
            {
                world[v] = Vector3.Transform(mesh.Positions[v], toWorld);
                normals[v] = MathUtil.SafeNormalize(Vector3.TransformNormal(mesh.Normals[v], normalMatrix));
            }
            var idx = mesh.Indices;
            int count = idx.Length / 3;
            var faceNormal = new Vector3[count];
            var flat = new bool[count];
            var groups = new UnionFind(count);
            // The flat triangles at each vertex, as linked lists: head per vertex, next per corner.
            var head = new int[vertices];
            Array.Fill(head, -1);
            var next = new int[idx.Length];
            for (int t = 0; t < count; t++)
            {
                Vector3 a = world[idx[3 * t]], b = world[idx[3 * t + 1]], c = world[idx[3 * t + 2]];
                var cross = Vector3.Cross(b - a, c - a);
                float len = cross.Length();
                if (len <= 1e-10f) continue;
                var n = faceNormal[t] = cross / len;
                flat[t] = Vector3.Dot(normals[idx[3 * t]], n) > 0.9999f && Vector3.Dot(normals[idx[3 * t + 1]], n) > 0.9999f
                    && Vector3.Dot(normals[idx[3 * t + 2]], n) > 0.9999f;
                if (!flat[t]) continue;
                // Flat triangles that share a corner and a plane are one face (a quad's two halves).
                for (int k = 0; k < 3; k++)
                {
                    int corner = 3 * t + k, v = idx[corner];
                    for (int e = head[v]; e >= 0; e = next[e])
                    {
                        int other = e / 3;
                        if (Vector3.Dot(faceNormal[other], n) > 0.9999f && MathF.Abs(Vector3.Dot(n, world[idx[3 * other]] - a)) < 1e-3f) groups.Join(other, t);
                    }
                    next[corner] = head[v];
                    head[v] = corner;
                }
            }
            var chartOf = new int[count];
            var chartOfGroup = new int[count]; // by a group's root triangle
            Array.Fill(chartOfGroup, -1);
            int first = all.Count;
            for (int t = 0; t < count; t++)
            {
                if (faceNormal[t] == Vector3.Zero) { chartOf[t] = -1; continue; }
                int g = flat[t] ? groups.Find(t) : t;
                int at = chartOfGroup[g];
                if (at < 0)
                {
                    chartOfGroup[g] = at = all.Count;
                    var chart = new Chart { Normal = faceNormal[t], First = t };
                    if (!flat[t])
                    {
                        chart.Curved = true;
                        (chart.CA, chart.CB, chart.CC) = (world[idx[3 * t]], world[idx[3 * t + 1]], world[idx[3 * t + 2]]);
                        (chart.NA, chart.NB, chart.NC) = (normals[idx[3 * t]], normals[idx[3 * t + 1]], normals[idx[3 * t + 2]]);
                    }
                    all.Add(chart);
                }
                chartOf[t] = at;
            }
            for (int i = first; i < all.Count; i++) ChooseAxes(all[i], world, idx);
            for (int t = 0; t < count; t++)
                if (chartOf[t] >= 0) all[chartOf[t]].Take(world[idx[3 * t]], world[idx[3 * t + 1]], world[idx[3 * t + 2]]);
            return new Charts(chartOf, all, world);
        }

        // The chart's axes: along one of its first triangle's edges, the one that fits that triangle in the smallest rectangle.
        private static void ChooseAxes(Chart chart, Vector3[] world, int[] idx)
        {
            var n = chart.Normal;
            int t = chart.First;
            float best = float.MaxValue;
            for (int e = 0; e < 3; e++)
            {
                Vector3 p0 = world[idx[3 * t + e]], p1 = world[idx[3 * t + (e + 1) % 3]], p2 = world[idx[3 * t + (e + 2) % 3]];
                var edge = p1 - p0;
                var u = MathUtil.SafeNormalize(edge - n * Vector3.Dot(edge, n));
                if (u == Vector3.Zero) continue;
                var v = Vector3.Cross(n, u);
                float du = Vector3.Dot(p2 - p0, u), dv = MathF.Abs(Vector3.Dot(p2 - p0, v));
                float area = (MathF.Max(Vector3.Dot(edge, u), MathF.Max(du, 0f)) - MathF.Min(du, 0f) + 1e-3f) * (dv + 1e-3f);
                if (area >= best) continue;
                best = area;
                chart.U = u;
                chart.V = v;
            }
            chart.Plane = Vector3.Dot(world[idx[3 * t]], n);
        }

        /// <summary>Gives the mesh its light-map UVs, splitting a vertex wherever its faces lie in different rectangles.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Apply(Mesh mesh, Atlas atlas)
        {
            var idx = mesh.Indices;
            int vertices = mesh.VertexCount;
            // The copy of each vertex and the chart it was made for; a vertex wanted by a second chart gets another copy.
            var madeFor = new int[vertices];
            var copyOf = new int[vertices];
            Array.Fill(madeFor, int.MinValue);
            Dictionary<(int chart, int vertex), int>? more = null;
            var from = new int[idx.Length];
            var lightUvs = new Vector2[idx.Length];
            var indices = new int[idx.Length];
            int n = 0;
            for (int i = 0; i < idx.Length; i++)
            {
                int v = idx[i];
                int chartIndex = chartOfTriangle[i / 3];
                var chart = chartIndex < 0 ? null : all[chartIndex];
                // Every dark face reads the one dark texel, so their corners need no copies of their own.
                int key = chart == null || chart.Dark ? -1 : chartIndex;
                int at;
                if (madeFor[v] == int.MinValue) { madeFor[v] = key; at = copyOf[v] = Copy(v, key, chart); }
                else if (madeFor[v] == key) at = copyOf[v];
                else if (chart is { Curved: true }) at = Copy(v, key, chart); // its own chart: never shared
                else
                {
                    more ??= new Dictionary<(int, int), int>();
                    if (!more.TryGetValue((key, v), out at)) more[(key, v)] = at = Copy(v, key, chart);
                }
                indices[i] = at;
            }
            int Copy(int v, int key, Chart? chart)
            {
                from[n] = v;
                lightUvs[n] = key < 0 ? atlas.DarkUv : chart!.UvOf(world[v], atlas.Width, atlas.Height);
                return n++;
            }

            bool unchanged = n == mesh.VertexCount;
            for (int i = 0; unchanged && i < n; i++) unchanged = from[i] == i;
            if (unchanged)
            {
                // No vertex was split or dropped: the mesh keeps its arrays.
                mesh.SetLightUVs(lightUvs[..n]);
                return;
            }
            var (positions, normals, uvs, colors) = (new Vector3[n], new Vector3[n], new Vector2[n], mesh.Colors == null ? null : new Color[n]);
            for (int i = 0; i < n; i++)
            {
                int v = from[i];
                positions[i] = mesh.Positions[v];
                normals[i] = mesh.Normals[v];
                uvs[i] = mesh.UVs[v];
                if (colors != null) colors[i] = mesh.Colors![v];
            }
            mesh.SetData(positions, normals, uvs, indices, colors);
            mesh.SetLightUVs(lightUvs[..n]);
        }
    }

    /// <summary>Where the lit charts lie in one picture: rows of charts, the tallest first, the dark block at the top left.</summary>
    internal sealed class Atlas
    {
        public int Width, Height;
        public Vector2 DarkUv => new((1 + 0.5f) / Width, (1 + 0.5f) / Height);

        public static Atlas Pack(List<Chart> charts)
        {
            var lit = charts.Where(c => !c.Dark).ToList();
            while (true)
            {
                var atlas = TryPack(lit);
                if ((long)atlas.Width * atlas.Height <= MaxTexels || lit.All(c => c.Density <= 1f)) return atlas;
                foreach (var c in lit) c.SetDensity(MathF.Max(1f, c.Density * 0.85f));
            }
        }

        private static Atlas TryPack(List<Chart> lit)
        {
            long area = DarkBlock * DarkBlock + lit.Sum(c => (long)c.Columns * c.Rows);
            int widest = lit.Count == 0 ? DarkBlock : Math.Max(DarkBlock, lit.Max(c => c.Columns));
            int width = Math.Max(widest, (int)MathF.Ceiling(MathF.Sqrt(area * 1.1f)));
            width = (width + 3) & ~3;
            int x = DarkBlock, y = 0, shelf = DarkBlock;
            foreach (var c in lit.OrderByDescending(c => c.Rows).ThenByDescending(c => c.Columns))
            {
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

        private static byte Encode(float light, float scale) => (byte)MathF.Round(MathF.Sqrt(Math.Clamp(light / scale, 0f, 1f)) * 255f);
    }

    private sealed class UnionFind
    {
        private readonly int[] parent;

        public UnionFind(int count)
        {
            parent = new int[count];
            for (int i = 0; i < count; i++) parent[i] = i;
        }

        public int Find(int i)
        {
            while (parent[i] != i) i = parent[i] = parent[parent[i]];
            return i;
        }

        public void Join(int a, int b) => parent[Find(a)] = Find(b);
    }
}
