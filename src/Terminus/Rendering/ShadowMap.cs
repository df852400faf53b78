using System.Numerics;
using Raylib_cs;
using Terminus.Platform.Rendering;

namespace Terminus.Rendering;

/// <summary>
/// The sun's shadows near the camera: what stands in a square box round the point the camera looks at is
/// drawn from the sun into a depth picture alone (no colour is written), which the world shader then looks up
/// through the GL's own depth comparison, filtered, for a soft edge.
/// The box moves in whole texels, so shadow edges do not crawl as the camera moves. Beyond it blob
/// shadows stay.
/// </summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    /// <summary>The depth the sun's view spans, metres.</summary>
    public const float Depth = 260f;

    // Posed, each vertex is first placed by its pose in the body's space (see PoseUniforms).
    private static string VertexSource(bool posed) => $$"""
        #version 330
        {{(posed ? "#define POSED" : "")}}
        in vec3 vertexPosition;
        uniform mat4 matModel;
        uniform vec3 lightOrigin;
        uniform vec3 lightRight;
        uniform vec3 lightUp;
        uniform vec3 lightDir;
        uniform vec2 lightRange;
        {{(posed ? PoseUniforms.Declarations(normals: false) : "")}}
        out float depth;
        void main()
        {
        #ifdef POSED
            vec4 placed = poses[pose()] * vec4(vertexPosition, 1.0);
        #else
            vec4 placed = vec4(vertexPosition, 1.0);
        #endif
            vec3 d = (matModel * placed).xyz - lightOrigin;
            depth = dot(d, lightDir) / lightRange.y;
            gl_Position = vec4(dot(d, lightRight) / lightRange.x, dot(d, lightUp) / lightRange.x, depth * 2.0 - 1.0, 1.0);
        }
        """;

    // Only the depth the rasterizer writes itself is kept.
    private const string FragmentSource = """
        #version 330
        in float depth;
        void main()
        {
        }
        """;

    private static readonly string[] LightUniforms = ["lightOrigin", "lightRight", "lightUp", "lightDir", "lightRange"];

    private readonly RenderTexture2D _target;
    private readonly Texture2D _depthPicture;
    private readonly Shader _depth;
    private readonly int[] _depthLights;
    private readonly Shader _posedDepth;
    private readonly int[] _posedLights;
    private readonly PoseUniforms _posedPoses;

    /// <param name="size">The picture's side, texels.</param>
    /// <param name="halfExtent">Half the side of the shadowed square, metres.</param>
    public ShadowMap(int size, float halfExtent)
    {
        Size = size;
        HalfExtent = halfExtent;
        _depthPicture = new Texture2D { Id = Rlgl.LoadTextureDepth(size, size, false), Width = size, Height = size, Mipmaps = 1 };
        var framebuffer = Rlgl.LoadFramebuffer();
        Rlgl.FramebufferAttach(framebuffer, _depthPicture.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        // The target has no colour picture: raylib only needs its size to set the view.
        _target = new RenderTexture2D { Id = framebuffer, Texture = _depthPicture with { Id = 0 }, Depth = _depthPicture };
        if (!Rlgl.FramebufferComplete(framebuffer)) throw new InvalidOperationException("the shadow picture's depth target could not be made");
        Rlgl.DisableFramebuffer();
        Rlgl.TextureParameters(_depthPicture.Id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(_depthPicture.Id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(_depthPicture.Id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.TextureParameters(_depthPicture.Id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_CLAMP);
        Rlgl.EnableTexture(_depthPicture.Id);
        SystemGl.TexParameter(SystemGl.TextureCompareMode, SystemGl.CompareRefToTexture);
        SystemGl.TexParameter(SystemGl.TextureCompareFunc, SystemGl.LessOrEqual);
        Rlgl.DisableTexture();
        (_depth, _depthLights) = LoadDepthProgram(posed: false);
        (_posedDepth, _posedLights) = LoadDepthProgram(posed: true);
        _posedPoses = new PoseUniforms(_posedDepth, normals: false);
    }

    private static (Shader Program, int[] Lights) LoadDepthProgram(bool posed)
    {
        var program = Raylib.LoadShaderFromMemory(VertexSource(posed), FragmentSource);
        if (!Raylib.IsShaderValid(program)) throw new InvalidOperationException("the shadow shader did not compile (GLSL 330 needed)");
        program.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocation(program, "matModel");
        var lights = new int[LightUniforms.Length];
        for (var i = 0; i < lights.Length; i++) lights[i] = Raylib.GetShaderLocation(program, LightUniforms[i]);
        return (program, lights);
    }

    public int Size { get; }

    /// <summary>Half the side of the shadowed square, metres.</summary>
    public float HalfExtent { get; }

    /// <summary>How far ahead of the camera the square's middle lies: about half its side, so little of it lies behind.</summary>
    public float Ahead => HalfExtent * 0.52f;

    /// <summary>The depth picture, compared (not read) by the world shader's lookups.</summary>
    public Texture2D Texture => _depthPicture;

    public Vector3 Origin { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Direction { get; private set; }

    public Vector3 Centre { get; private set; }

    /// <summary>Whether a point on the ground lies well inside the shadowed square (its blob is not needed there).</summary>
    public bool Covers(Vector3 point)
    {
        var d = point - Origin;
        return MathF.Abs(Vector3.Dot(d, Right)) < HalfExtent * 0.9f && MathF.Abs(Vector3.Dot(d, Up)) < HalfExtent * 0.9f;
    }

    /// <summary>
    /// Whether the sun's view of the box may overlap the square (the world shader looks a little off each surface,
    /// along its normal, and a texel or two round that); boxes it cannot reach need no shadow lookups.
    /// </summary>
    public bool Reaches(Vector3 min, Vector3 max)
    {
        const float margin = 0.6f;
        var centre = (min + max) * 0.5f - Origin;
        var half = (max - min) * 0.5f;
        return Reaches(centre, half, Right, margin) && Reaches(centre, half, Up, margin);
    }

    private bool Reaches(Vector3 centre, Vector3 half, Vector3 axis, float margin)
    {
        var spread = MathF.Abs(half.X * axis.X) + MathF.Abs(half.Y * axis.Y) + MathF.Abs(half.Z * axis.Z);
        return MathF.Abs(Vector3.Dot(centre, axis)) - spread < HalfExtent + margin;
    }

    /// <summary>Places the square for this frame's camera and sun; false when the sun is too low or dim to cast.</summary>
    public bool Place(Camera3D view, SceneLighting light)
    {
        var dir = light.SunDirection == Vector3.Zero ? -Vector3.UnitY : Vector3.Normalize(light.SunDirection);
        if (dir.Y > -0.1f || light.SunIntensity < 0.2f) return false;
        var forward = view.Target - view.Position;
        var flat = new Vector3(forward.X, 0f, forward.Z);
        flat = flat.LengthSquared() < 1e-6f ? Vector3.Zero : Vector3.Normalize(flat);
        var centre = new Vector3(view.Position.X, 0f, view.Position.Z) + flat * Ahead;
        var right = Vector3.Normalize(Vector3.Cross(dir, MathF.Abs(dir.Z) > 0.9f ? Vector3.UnitX : Vector3.UnitZ));
        var up = Vector3.Cross(right, dir);
        // Whole texels across the sun's view, so that edges stand still as the square follows the camera.
        var texel = 2f * HalfExtent / Size;
        var x = MathF.Round(Vector3.Dot(centre, right) / texel) * texel;
        var y = MathF.Round(Vector3.Dot(centre, up) / texel) * texel;
        var along = Vector3.Dot(centre, dir);
        Centre = centre;
        Origin = right * x + up * y + dir * (along - Depth * 0.5f);
        Right = right;
        Up = up;
        Direction = dir;
        return true;
    }

    /// <summary>
    /// Draws the casters into the depth picture with the world's draws, their shaders swapped for the depth ones
    /// (the posed one's too, for bodies drawn with their moving parts).
    /// </summary>
    public void Render(LitShader world, LitShader posed, Action<LitShader> drawCasters)
    {
        Raylib.BeginTextureMode(_target);
        Rlgl.ClearScreenBuffers();
        Rlgl.EnableDepthTest();
        SetLight(_depth, _depthLights);
        SetLight(_posedDepth, _posedLights);
        var lit = world.Material.Shader;
        var posedLit = posed.Material.Shader;
        var posedPoses = posed.Poses;
        var shadowTexture = world.Material.Maps[(int)MaterialMapIndex.Metalness].Texture;
        var posedShadowTexture = posed.Material.Maps[(int)MaterialMapIndex.Metalness].Texture;
        world.Material.Shader = _depth;
        world.Material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        posed.Material.Shader = _posedDepth;
        posed.Material.Maps[(int)MaterialMapIndex.Metalness].Texture = default;
        posed.Poses = _posedPoses;
        try
        {
            drawCasters(world);
            Rlgl.DrawRenderBatchActive();
        }
        finally
        {
            world.Material.Shader = lit;
            world.Material.Maps[(int)MaterialMapIndex.Metalness].Texture = shadowTexture;
            posed.Material.Shader = posedLit;
            posed.Material.Maps[(int)MaterialMapIndex.Metalness].Texture = posedShadowTexture;
            posed.Poses = posedPoses;
            Raylib.EndTextureMode();
        }
    }

    // In the order of LightUniforms.
    private void SetLight(Shader program, int[] lights)
    {
        Raylib.SetShaderValue(program, lights[0], Origin, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(program, lights[1], Right, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(program, lights[2], Up, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(program, lights[3], Direction, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(program, lights[4], new Vector2(HalfExtent, Depth), ShaderUniformDataType.Vec2);
    }

    /// <summary>A perspective view from far up the sunbeam that holds the whole square, for culling what casts.</summary>
    public ViewFrustum Frustum()
    {
        const float back = 400f;
        var eye = Centre - Direction * back;
        var camera = new Camera3D(eye, Centre, Up, 2f * MathF.Atan(HalfExtent * 1.6f / back) * 180f / MathF.PI, CameraProjection.Perspective);
        return ViewFrustum.From(camera, 1f, 1f, back * 2f);
    }

    public void Dispose()
    {
        Rlgl.UnloadFramebuffer(_target.Id);
        Rlgl.UnloadTexture(_depthPicture.Id);
        Raylib.UnloadShader(_depth);
        Raylib.UnloadShader(_posedDepth);
    }
}
