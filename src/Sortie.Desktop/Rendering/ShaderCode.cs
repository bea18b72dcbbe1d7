namespace Sortie.Desktop.Rendering;

/// <summary>
/// GLSL 330 sources of the lighting shader: one vertex stage per drawing style and one fragment
/// stage whose costly parts (picture, point lights, light map, dissolve) are compiled in only where they are
/// used. On a software rasteriser the fragment stage is most of a frame, so whatever gives the same
/// picture at the vertices is worked out there: the ambient light and the fog always, the sun on
/// flat faces, the point lights on meshes whose triangles are small enough for a lamp's pool to
/// keep its shape (<see cref="ShaderFeatures"/>); static lamps on static geometry come baked in a light map.
/// </summary>
internal static class ShaderCode
{
    public const int MaxPointLights = 8;

    public static string FragmentFor(ShaderFeatures features) => Defines(features) + Lamps + Fragment;

    /// <summary>The vertex stage; it hands on only what the fragment stage of the same features reads.</summary>
    public static string VertexFor(ShaderFeatures features, bool instanced) => Defines(features) + Lamps + (instanced ? InstancedVertex : SingleVertex);

    private static string Defines(ShaderFeatures features)
    {
        var defines = "#version 330\n";
        if ((features & ShaderFeatures.Picture) != 0) defines += "#define PICTURE\n";
        if ((features & ShaderFeatures.PointLights) != 0) defines += "#define POINT_LIGHTS\n";
        if ((features & ShaderFeatures.Dissolve) != 0) defines += "#define DISSOLVE\n";
        if ((features & ShaderFeatures.VertexColors) != 0) defines += "#define VERTEX_COLORS\n";
        if ((features & ShaderFeatures.LampsPerVertex) != 0) defines += "#define LAMPS_PER_VERTEX\n";
        if ((features & ShaderFeatures.Flat) != 0) defines += "#define FLAT\n";
        if ((features & ShaderFeatures.LightMap) != 0) defines += "#define LIGHT_MAP\n";
        return defines;
    }

    /// <summary>The light either stage may work out: ambient, the sun, and the point lights (a fall-off that ends at each one's range, times the angle).</summary>
    private const string Lamps = """
        uniform vec3 ambient;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform int pointCount;
        uniform vec3 pointPos[8];
        uniform vec3 pointColor[8];
        uniform float pointInvRange[8];

        vec3 lampsAt(vec3 p, vec3 n) {
            vec3 light = vec3(0.0);
            for (int i = 0; i < pointCount; i++) {
                vec3 d = pointPos[i] - p;
                float inv = inversesqrt(max(dot(d, d), 1e-8));
                float fade = clamp(1.0 - dot(d, d) * inv * pointInvRange[i], 0.0, 1.0);
                light += pointColor[i] * (fade * fade * max(dot(n, d) * inv, 0.0));
            }
            return light;
        }

        """;

    private const string VertexHeader = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform vec3 viewPos;
        uniform int fogMode;
        uniform vec3 fogParams;
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec2 uv;
        out vec4 tint;
        out vec3 localPos;
        out float fog;
        out vec3 vertexLight;
        #ifdef LIGHT_MAP
        in vec2 vertexTexCoord2;
        out vec2 lightUv;
        #endif

        // Fog per vertex: it changes slowly across a triangle and saves the fragment stage the work.
        float fogAt(vec3 p) {
            float dist = length(p - viewPos);
            return fogMode == 1 ? clamp((dist - fogParams.x) / max(fogParams.y - fogParams.x, 1e-4), 0.0, 1.0)
                 : fogMode == 2 ? 1.0 - exp(-fogParams.z * dist) : 0.0;
        }

        // What every vertex stage hands the fragment stage besides its position. Lit at the vertex only
        // for one-sided materials, whose seen side is the normal's.
        void passOn(vec3 world, vec3 normal) {
            worldPos = world;
            uv = vertexTexCoord;
        #ifdef LIGHT_MAP
            lightUv = vertexTexCoord2;
        #endif
        #ifdef VERTEX_COLORS
            tint = vertexColor;
        #else
            tint = vec4(1.0);
        #endif
            localPos = vertexPosition;
            fog = fogAt(world);
            float len = length(normal);
            vec3 n = len > 1e-8 ? normal / len : vec3(0.0);
            vertexLight = ambient;
        #ifdef FLAT
            worldNormal = n;
            vertexLight += sunColor * max(dot(n, -sunDir), 0.0);
        #else
            worldNormal = normal;
        #endif
        #if defined(POINT_LIGHTS) && defined(LAMPS_PER_VERTEX)
            vertexLight += lampsAt(world, n);
        #endif
        }
        """;

    /// <summary>One object per draw: the model and normal matrices come as uniforms.</summary>
    private const string SingleVertex = VertexHeader + """

        uniform mat4 matModel;
        uniform mat4 matNormal;
        void main() {
            passOn((matModel * vec4(vertexPosition, 1.0)).xyz, mat3(matNormal) * vertexNormal);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>Many objects per draw: each instance brings its model matrix; mvp is view × projection.</summary>
    private const string InstancedVertex = VertexHeader + """

        in mat4 instanceTransform;
        void main() {
            vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
            mat3 m = mat3(instanceTransform);
            // The cofactor matrix is the inverse transpose scaled by the determinant: cheap, and right for uneven scale.
            mat3 cof = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
            passOn(world.xyz, cof * vertexNormal * sign(dot(m[0], cross(m[1], m[2]))));
            gl_Position = mvp * world;
        }
        """;

    private const string Fragment = """
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec2 uv;
        in vec4 tint;
        in vec3 localPos;
        in float fog;
        in vec3 vertexLight;
        uniform sampler2D texture0;
        uniform vec4 baseColor;
        uniform vec3 emission;
        uniform int unlit;
        uniform int transparent;
        uniform float progress;
        uniform vec2 tiling;
        uniform vec3 fogColor;
        out vec4 finalColor;
        #ifdef LIGHT_MAP
        in vec2 lightUv;
        uniform sampler2D texture1;
        uniform float lightMapScale;
        #endif

        float hash(vec3 p) {
            p = fract(p * 0.3183099 + 0.1);
            p *= 17.0;
            return fract(p.x * p.y * p.z * (p.x + p.y + p.z));
        }

        float noise(vec3 x) {
            vec3 i = floor(x);
            vec3 f = fract(x);
            f = f * f * (3.0 - 2.0 * f);
            return mix(mix(mix(hash(i), hash(i + vec3(1, 0, 0)), f.x), mix(hash(i + vec3(0, 1, 0)), hash(i + vec3(1, 1, 0)), f.x), f.y),
                       mix(mix(hash(i + vec3(0, 0, 1)), hash(i + vec3(1, 0, 1)), f.x), mix(hash(i + vec3(0, 1, 1)), hash(i + vec3(1, 1, 1)), f.x), f.y), f.z);
        }

        float fbm(vec3 p) {
            float v = 0.0;
            float a = 0.5;
            for (int i = 0; i < 4; i++) { v += a * noise(p); p *= 2.03; a *= 0.5; }
            return v / 0.9375;
        }

        vec3 lighting(vec3 n) {
            vec3 light = vertexLight;
        #ifndef FLAT
            light += sunColor * max(dot(n, -sunDir), 0.0);
        #endif
        #if defined(POINT_LIGHTS) && !defined(LAMPS_PER_VERTEX)
            light += lampsAt(worldPos, n);
        #endif
        #ifdef LIGHT_MAP
            // Stored as the square root of the light (see the engine's LightMap).
            vec3 baked = texture(texture1, lightUv).rgb;
            light += baked * baked * lightMapScale;
        #endif
            return light;
        }

        void main() {
            vec4 albedo = baseColor;
        #ifdef VERTEX_COLORS
            albedo *= tint;
        #endif
        #ifdef PICTURE
            albedo *= texture(texture0, uv * tiling);
        #endif
            vec3 glow = vec3(0.0);
        #ifdef DISSOLVE
            float noiseValue = fbm(localPos * 4.0);
            if (noiseValue >= progress) discard;
            glow = vec3(1.0, 0.45, 0.08) * 3.0 * (1.0 - smoothstep(0.0, 0.06, progress - noiseValue));
        #endif
        #ifdef FLAT
            // Flat faces: the vertex stage's unit normal is the same at every pixel.
            vec3 n = worldNormal;
        #else
            vec3 n = normalize(worldNormal);
            // Our front faces run clockwise on screen, which GL calls back faces; flip on the side it calls front.
            if (gl_FrontFacing) n = -n;
        #endif
            vec3 color = unlit == 1 ? albedo.rgb : albedo.rgb * lighting(n);
            color += emission + glow;
            finalColor = vec4(mix(color, fogColor, fog), transparent == 1 ? albedo.a : 1.0);
        }
        """;
}
