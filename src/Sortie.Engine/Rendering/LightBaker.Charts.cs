/*
 * Cuts a mesh into charts and later writes the matching light-map UVs back to it. Of works in
 * world space: it joins flat neighbouring triangles with UnionFind, gives each curved triangle a
 * lamp may reach its own chart, and appends them to a list shared by the meshes of one bake. Bake
 * then lights and packs that list before it calls Apply, which needs the charts' final places. The
 * mesh's indices must stay the same between Of and Apply, because triangles are matched by number.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace Sortie.Engine.Rendering;

public static partial class LightBaker
{
    /// <summary>One mesh cut into charts: which chart each triangle belongs to, and how to give the mesh its light-map UVs.</summary>
    internal sealed class Charts
    {
        /// <summary>
        /// An index into the shared list, or -1 for a triangle that reads the dark texel. Removing
        /// or reordering charts before Apply would break these indices.
        /// </summary>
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
        public static Charts Of(Mesh mesh, Matrix4x4 toWorld, Lamp[] lamps, List<Chart> all)
        {
            int vertices = mesh.VertexCount;
            var world = new Vector3[vertices];
            var normals = new Vector3[vertices];
            Matrix4x4.Invert(toWorld, out var inverse);
            // The inverse transpose keeps normals at right angles to their surface when the
            // transform scales its axes unequally.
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
                // The cross product's length is twice the area. A triangle skipped here keeps a
                // zero face normal, which is how the later loop recognises it.
                if (len <= 1e-10f) continue;
                var n = faceNormal[t] = cross / len;
                // A dot product of 0.9999 allows about 0.8 degrees. A single vertex normal that
                // leans further makes the whole triangle curved.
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
                        // The planes must also lie within a millimetre of each other. Only
                        // triangles that share a vertex index are compared, so faces that merely
                        // touch at equal positions stay apart.
                        if (Vector3.Dot(faceNormal[other], n) > 0.9999f && MathF.Abs(Vector3.Dot(n, world[idx[3 * other]] - a)) < 1e-3f) groups.Join(other, t);
                    }
                    // Puts this corner in front of the vertex's list, after the search, so later
                    // triangles find it. Dividing a corner number by three gives its triangle.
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
                // Degenerate triangles, and curved ones no lamp reaches, read the dark texel without a chart of their own.
                if (faceNormal[t] == Vector3.Zero || (!flat[t] && !Reached(world[idx[3 * t]], world[idx[3 * t + 1]], world[idx[3 * t + 2]], lamps)))
                {
                    chartOf[t] = -1;
                    continue;
                }
                // A curved triangle is never joined to a group, so its own number cannot clash
                // with the root of a flat one.
                int g = flat[t] ? groups.Find(t) : t;
                int at = chartOfGroup[g];
                if (at < 0)
                {
                    // The first triangle met in a group creates the chart and becomes its First;
                    // the others find its index here.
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
            // Axes come before any Take, which projects corners onto U and V and uses Plane to
            // place the origin.
            for (int i = first; i < all.Count; i++) ChooseAxes(all[i], world, idx);
            for (int t = 0; t < count; t++)
                if (chartOf[t] >= 0) all[chartOf[t]].Take(world[idx[3 * t]], world[idx[3 * t + 1]], world[idx[3 * t + 2]]);
            return new Charts(chartOf, all, world);
        }

        /// <summary>
        /// Tests the triangle's box, so it may keep a triangle that no lamp really lights; Measure
        /// turns such a chart dark later. Flat triangles skip this test, and FindLamps judges their
        /// whole chart instead.
        /// </summary>
        private static bool Reached(Vector3 a, Vector3 b, Vector3 c, Lamp[] lamps)
        {
            var box = Bounds.FromMinMax(Vector3.Min(a, Vector3.Min(b, c)), Vector3.Max(a, Vector3.Max(b, c)));
            foreach (var l in lamps)
                if (box.DistanceSquaredTo(l.At) < l.Range * l.Range) return true;
            return false;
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
                // Removes any part of the edge along the normal, so U lies in the plane and the
                // cross product below is a unit vector too.
                var u = MathUtil.SafeNormalize(edge - n * Vector3.Dot(edge, n));
                if (u == Vector3.Zero) continue;
                var v = Vector3.Cross(n, u);
                float du = Vector3.Dot(p2 - p0, u), dv = MathF.Abs(Vector3.Dot(p2 - p0, v));
                // The length along U covers the edge and any overhang of the third corner. A right
                // triangle with sides 3, 4 and 5 needs an area of 12 along every edge; the added
                // millimetre breaks the tie, 12.0070 along a short side against 12.0074 along the
                // longest, so a rectangle's half lines up with its sides.
                float area = (MathF.Max(Vector3.Dot(edge, u), MathF.Max(du, 0f)) - MathF.Min(du, 0f) + 1e-3f) * (dv + 1e-3f);
                if (area >= best) continue;
                best = area;
                chart.U = u;
                chart.V = v;
            }
            // The plane's distance from the world origin along the normal, the part of the chart's
            // origin that U and V cannot give.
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
            // -1 is a real key, the dark one, so "no copy yet" needs another value.
            Array.Fill(madeFor, int.MinValue);
            Dictionary<(int chart, int vertex), int>? more = null;
            // Each corner makes at most one copy, so the index count is enough room for all of
            // them.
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
                // The first chart to use a vertex is remembered in the two arrays; only further
                // charts need the dictionary.
                if (madeFor[v] == int.MinValue) { madeFor[v] = key; at = copyOf[v] = Copy(v, key, chart); }
                else if (madeFor[v] == key) at = copyOf[v];
                else if (chart is { Curved: true }) at = Copy(v, key, chart); // its own chart: never shared
                else
                {
                    more ??= new Dictionary<(int, int), int>();
                    // If vertex 7 was first copied for a dark face, flat chart 5 makes a second
                    // copy under (5, 7), and its other triangles at that vertex reuse it.
                    if (!more.TryGetValue((key, v), out at)) more[(key, v)] = at = Copy(v, key, chart);
                }
                indices[i] = at;
            }
            // Appends a vertex and returns its new index. The UV comes from the world position
            // kept by Of, as charts are measured in world space.
            int Copy(int v, int key, Chart? chart)
            {
                from[n] = v;
                lightUvs[n] = key < 0 ? atlas.DarkUv : chart!.UvOf(world[v], atlas.Width, atlas.Height);
                return n++;
            }

            bool unchanged = n == mesh.VertexCount;
            // The copies must also be in the old order. Indices 0 1 2, 0 2 3 give copies 0 1 2 3
            // and pass; a mesh starting 1 0 2 is rebuilt, and so is one with unused vertices,
            // which are dropped.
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
            // One UV per new vertex, so these follow the data that brings the mesh to n vertices.
            mesh.SetLightUVs(lightUvs[..n]);
        }
    }

    /// <summary>
    /// Disjoint sets of triangle numbers; a set is named by its root, the element that is its own
    /// parent.
    /// </summary>
    private sealed class UnionFind
    {
        private readonly int[] parent;

        public UnionFind(int count)
        {
            parent = new int[count];
            for (int i = 0; i < count; i++) parent[i] = i;
        }

        /// <summary>
        /// Each step also points an element at its grandparent, shortening later searches: in the
        /// chain 0, 1, 2, 3, finding 0 visits 2 and then 3.
        /// </summary>
        public int Find(int i)
        {
            while (parent[i] != i) i = parent[i] = parent[parent[i]];
            return i;
        }

        /// <summary>
        /// The first set's root goes under the second's. Joining two members of one set changes
        /// nothing, as the root becomes its own parent again.
        /// </summary>
        public void Join(int a, int b) => parent[Find(a)] = Find(b);
    }
}
