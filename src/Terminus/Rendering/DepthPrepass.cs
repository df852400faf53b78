using System.Numerics;
using Raylib_cs;

namespace Terminus.Rendering;

/// <summary>
/// The scenery's depth alone, laid down before it is shaded: with the depth test (less or equal) then passing only
/// the nearest surface of each pixel, a pixel is shaded once however many walls and roads lie behind it. The
/// position is worked out as the lit shader works it out (both invariant), so the shading pass meets the very same
/// depths.
/// </summary>
internal sealed class DepthPrepass : IDisposable
{
    private const string VertexSource = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        invariant gl_Position;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string FragmentSource = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(0.0);
        }
        """;

    public DepthPrepass()
    {
        var shader = Raylib.LoadShaderFromMemory(VertexSource, FragmentSource);
        if (!Raylib.IsShaderValid(shader)) throw new InvalidOperationException("the depth shader did not compile (GLSL 330 needed)");
        Material = Raylib.LoadMaterialDefault();
        Material.Shader = shader;
    }

    public Material Material;

    public void Draw(Mesh mesh) => Raylib.DrawMesh(mesh, Material, Matrix4x4.Identity);

    public void Dispose() => Raylib.UnloadShader(Material.Shader);
}
