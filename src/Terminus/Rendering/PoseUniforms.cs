using System.Numerics;
using Raylib_cs;

namespace Terminus.Rendering;

/// <summary>
/// The poses of one shader program that draws a body's merged mesh in one call: each vertex names its pose in
/// its first texture coordinate, pose 0 being the body itself and the others the parts that move against it
/// (wheels), each placed in the body's space.
/// </summary>
internal sealed class PoseUniforms
{
    public const int MaxPoses = 16;

    /// <summary>The vertex shader's declarations and the function that places a vertex (and its normal) by its pose.</summary>
    public static string Declarations(bool normals) => $$"""
        in vec2 vertexTexCoord;
        uniform mat4 poses[{{MaxPoses}}];
        {{(normals ? $"uniform mat4 poseNormals[{MaxPoses}];" : "")}}
        int pose() { return clamp(int(vertexTexCoord.x + 0.5), 0, {{MaxPoses - 1}}); }
        """;

    private readonly Shader _program;
    private readonly int[] _poses = new int[MaxPoses];
    private readonly int[] _normals;

    public PoseUniforms(Shader program, bool normals)
    {
        _program = program;
        _normals = normals ? new int[MaxPoses] : [];
        for (var i = 0; i < MaxPoses; i++)
        {
            _poses[i] = Raylib.GetShaderLocation(program, $"poses[{i}]");
            if (normals) _normals[i] = Raylib.GetShaderLocation(program, $"poseNormals[{i}]");
        }
    }

    /// <summary>Places pose <paramref name="index"/>: <paramref name="inBody"/> takes its points into the body's space.</summary>
    public void Set(int index, in Matrix4x4 inBody)
    {
        // Uploaded as the model matrix is (transposed for GLSL); normals by the inverse transpose.
        Raylib.SetShaderValueMatrix(_program, _poses[index], Matrix4x4.Transpose(inBody));
        if (_normals.Length == 0) return;
        var inverse = Matrix4x4.Invert(inBody, out var inv) ? inv : Matrix4x4.Identity;
        Raylib.SetShaderValueMatrix(_program, _normals[index], inverse);
    }
}
