using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>
/// The one shader of the world: a directional sun with a sky-tinted ambient, per-vertex colour and
/// glow (emissive or unlit surfaces), a sheen on paint, and distance fog that glows towards the sun. GLSL 330, which llvmpipe runs as well.
/// A posed one draws a body with the parts that move against it in one call.
/// </summary>
internal sealed unsafe class LitShader : IDisposable
{
    // Posed, each vertex is first placed by its pose in the body's space (see PoseUniforms).
    private static string VertexSource(bool posed) => $$"""
        #version 330
        {{(posed ? "#define POSED" : "")}}
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in vec4 vertexTangent;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        {{(posed ? PoseUniforms.Declarations(normals: true) : "")}}
        out vec3 worldPos;
        out vec3 worldNormal;
        out vec4 baseColor;
        out vec4 glow;
        invariant gl_Position;
        void main()
        {
        #ifdef POSED
            int k = pose();
            vec4 placed = poses[k] * vec4(vertexPosition, 1.0);
            vec4 normal = poseNormals[k] * vec4(vertexNormal, 0.0);
        #else
            vec4 placed = vec4(vertexPosition, 1.0);
            vec4 normal = vec4(vertexNormal, 0.0);
        #endif
            worldPos = (matModel * placed).xyz;
            worldNormal = (matNormal * normal).xyz;
            baseColor = vertexColor;
            glow = vertexTangent;
            gl_Position = mvp * placed;
        }
        """;

    // Software GL runs every branch of a shader for every pixel (masked), so what a surface never needs is left
    // out when the program is made: only shining programs carry the sheen, and powers are plain products.
    private static string FragmentSource(bool shines, bool shadowed) => $$"""
        #version 330
        {{(shines ? "#define SHINES" : "")}}
        {{(shadowed ? "#define SHADOWED" : "")}}
        in vec3 worldPos;
        in vec3 worldNormal;
        in vec4 baseColor;
        in vec4 glow;
        uniform vec4 colDiffuse;
        uniform vec4 drawGlow;
        uniform vec3 sunDir;
        uniform vec3 sunColor;
        uniform vec3 ambient;
        uniform vec3 fogColor;
        uniform vec2 fogRange;
        uniform vec3 viewPos;
        uniform sampler2DShadow shadowMap;
        uniform float shadowOn;
        uniform vec3 lightOrigin;
        uniform vec3 lightRight;
        uniform vec3 lightUp;
        uniform vec3 lightDir;
        uniform vec2 lightRange;
        out vec4 finalColor;
        // 1 in sunlight, 0 in shadow: filtered comparisons soften the edge; it fades out at the square's rim.
        float sunlit(vec3 n, float facing)
        {
        #ifdef SHADOWED
            if (shadowOn < 0.5 || facing <= 0.0) return 1.0;
            vec3 d = worldPos + n * (0.1 + 0.25 * (1.0 - facing)) - lightOrigin;
            vec2 uv = vec2(dot(d, lightRight), dot(d, lightUp)) / lightRange.x * 0.5 + 0.5;
            float rim = max(abs(uv.x - 0.5), abs(uv.y - 0.5));
            if (rim >= 0.5) return 1.0;
            float z = dot(d, lightDir) / lightRange.y - (0.08 + 0.3 * (1.0 - facing)) / lightRange.y;
            // One filtered comparison: the four texels round the point, weighted, for an edge a texel soft.
            float light = texture(shadowMap, vec3(uv, z));
            return mix(light, 1.0, smoothstep(0.42, 0.5, rim));
        #else
            return 1.0;
        #endif
        }
        void main()
        {
            vec4 albedo = baseColor * colDiffuse;
            vec3 n = normalize(worldNormal);
            if (!gl_FrontFacing) n = -n;
            vec3 toEye = viewPos - worldPos;
            float dist = length(toEye);
            vec3 v = toEye / max(dist, 0.001);
            float facing = dot(n, -sunDir);
            float sun = max(facing, 0.0) * sunlit(n, facing);
            float sky = 0.8 + 0.2 * n.y;
            vec3 lit = albedo.rgb * (ambient * sky * 0.9 + sunColor * sun * 0.65);
            // w > 0: unlit share; w < 0: the paint's sheen (a sun highlight and a sky sheen at grazing angles).
            float w = min(glow.w, drawGlow.w) < 0.0 ? min(glow.w, drawGlow.w) : max(glow.w, drawGlow.w);
            float unlit = max(w, 0.0);
        #ifdef SHINES
            float sheen = max(-w, 0.0);
            if (sheen > 0.0)
            {
                vec3 h = normalize(v - sunDir);
                float h1 = max(dot(n, h), 0.0);
                float h2 = h1 * h1;
                float h4 = h2 * h2;
                float h8 = h4 * h4;
                float h16 = h8 * h8;
                float highlight = h16 * h16 * h16 * step(0.001, sun);
                float r2 = 1.0 - max(dot(n, v), 0.0);
                r2 *= r2;
                lit += sheen * (sunColor * highlight * 0.9 + (ambient + fogColor) * (r2 * r2) * 0.25);
            }
        #endif
            vec3 color = mix(lit, albedo.rgb, unlit) + glow.rgb + drawGlow.rgb;
            float fog = clamp((dist - fogRange.x) / max(fogRange.y - fogRange.x, 0.001), 0.0, 1.0);
            // The haze glows with the sun when looking towards it.
            float towards = max(dot(v, sunDir), 0.0);
            towards *= towards;
            vec3 haze = fogColor + sunColor * 0.35 * (towards * towards * towards);
            finalColor = vec4(mix(color, haze, fog * fog * (3.0 - 2.0 * fog)), albedo.a);
        }
        """;

    private readonly int _drawGlow, _sunDir, _sunColor, _ambient, _fogColor, _fogRange, _viewPos;
    private readonly int _shadowOn, _lightOrigin, _lightRight, _lightUp, _lightDir, _lightRange;

    /// <param name="posed">Draws bodies' merged meshes whose vertices are placed by their poses (<see cref="Poses"/>).</param>
    /// <param name="shines">Carries the paint's and glass's sheen; without it a sheen is not drawn.</param>
    /// <param name="shadowed">Looks the sun's shadow picture up; without it everything is in sunlight.</param>
    public LitShader(bool posed = false, bool shines = true, bool shadowed = true)
    {
        Shader = Raylib.LoadShaderFromMemory(VertexSource(posed), FragmentSource(shines, shadowed));
        if (!Raylib.IsShaderValid(Shader)) throw new InvalidOperationException("the world shader did not compile (GLSL 330 needed)");
        Shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(Shader, "matModel");
        Shader.Locs[(int)ShaderLocationIndex.MatrixNormal] = Raylib.GetShaderLocation(Shader, "matNormal");
        _drawGlow = Raylib.GetShaderLocation(Shader, "drawGlow");
        _sunDir = Raylib.GetShaderLocation(Shader, "sunDir");
        _sunColor = Raylib.GetShaderLocation(Shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(Shader, "ambient");
        _fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        _fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        _viewPos = Raylib.GetShaderLocation(Shader, "viewPos");
        _shadowOn = Raylib.GetShaderLocation(Shader, "shadowOn");
        _lightOrigin = Raylib.GetShaderLocation(Shader, "lightOrigin");
        _lightRight = Raylib.GetShaderLocation(Shader, "lightRight");
        _lightUp = Raylib.GetShaderLocation(Shader, "lightUp");
        _lightDir = Raylib.GetShaderLocation(Shader, "lightDir");
        _lightRange = Raylib.GetShaderLocation(Shader, "lightRange");
        // The shadow picture rides in the material's second map slot, which raylib binds on every draw.
        Shader.Locs[(int)ShaderLocationIndex.MapMetalness] = Raylib.GetShaderLocation(Shader, "shadowMap");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = Shader;
        if (posed) Poses = new PoseUniforms(Shader, normals: true);
    }

    /// <summary>The poses of the program the material draws with now (the shadow pass swaps in its own); none unposed.</summary>
    public PoseUniforms? Poses { get; set; }

    public Shader Shader { get; }

    /// <summary>The material every mesh is drawn with; its diffuse colour tints the vertex colours.</summary>
    public Raylib_cs.Material Material;

    /// <param name="fogScale">The share of the scene's fog distances used (a shorter view distance brings the fog in).</param>
    public void SetLighting(SceneLighting? light, Vector3 viewPosition, float fogScale = 1f)
    {
        var l = light ?? DefaultLighting;
        var sun = Vector3.Normalize(l.SunDirection == Vector3.Zero ? -Vector3.UnitY : l.SunDirection);
        Raylib.SetShaderValue(Shader, _sunDir, sun, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColor, Linear(l.SunColor) * l.SunIntensity, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, Linear(l.Ambient), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColor, Linear(l.FogColor), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogRange, new Vector2(l.FogStart, l.FogEnd) * fogScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _viewPos, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>Shadows from this frame's shadow picture, or none (night, a low sun, no shadow map).</summary>
    public void SetShadow(ShadowMap? map)
    {
        Raylib.SetShaderValue(Shader, _shadowOn, map == null ? 0f : 1f, ShaderUniformDataType.Float);
        if (map == null) return;
        Material.Maps[(int)MaterialMapIndex.Metalness].Texture = map.Texture;
        Raylib.SetShaderValue(Shader, _lightOrigin, map.Origin, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightRight, map.Right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightUp, map.Up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightDir, map.Direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _lightRange, new Vector2(map.HalfExtent, ShadowMap.Depth), ShaderUniformDataType.Vec2);
    }

    /// <summary>Colour and glow of the next mesh drawn (white and none for merged scenery, which carries its own).</summary>
    public void SetSurface(Platform.Rendering.Color color, Vector4 glow)
    {
        Material.Maps[(int)MaterialMapIndex.Albedo].Color = new Raylib_cs.Color(color.R, color.G, color.B, color.A);
        Raylib.SetShaderValue(Shader, _drawGlow, glow, ShaderUniformDataType.Vec4);
    }

    public static SceneLighting DefaultLighting { get; } = new();

    /// <summary>A colour as 0..1 channels.</summary>
    public static Vector3 Linear(Platform.Rendering.Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f);

    /// <summary>Glow of a material: its emissive colour, and W = 1 when unlit, minus its sheen when it shines.</summary>
    public static Vector4 GlowOf(Platform.Rendering.Material m) => new(Linear(m.Emissive), m.Unlit ? 1f : -Math.Clamp(m.Sheen, 0f, 1f));

    public void Dispose()
    {
        Raylib.UnloadShader(Shader);
    }
}
