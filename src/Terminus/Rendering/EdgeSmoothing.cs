/*
 * Shows a finished picture through a fragment shader that softens its stair-stepped edges. The
 * constructor compiles the shader and looks up its one uniform set from here; each Draw passes in
 * the picture's texel size and draws it over the target through the shader. It needs a live GL
 * context from construction to Dispose.
 */
using System.Numerics;
using Raylib_cs;

namespace Terminus.Rendering;

/// <summary>
/// Anti-aliasing done on the finished picture as it is shown (fast approximate anti-aliasing): where the brightness
/// steps across a pixel, the picture is sampled along the edge and blended, so stair-steps soften. One pass with five
/// to nine samples a pixel: far cheaper than multisampling on a software rasterizer, which shades every pixel anyway.
/// </summary>
internal sealed class EdgeSmoothing : IDisposable
{
    /// <summary>
    /// The blend runs along the edge, at right angles to the brightness step. With both upper
    /// neighbours at 1 and both lower at 0, dir is (-2, 0), reduce 0.0625 and scale 16, so -32 is
    /// clamped to -8 texels. The inner pair then samples 1.33 texels to either side and the outer
    /// pair 4. The wider blend b gives way to a when its brightness leaves the range of the five
    /// texels read first, as it has then reached past this edge. ReduceMin keeps the division from
    /// zero in dark areas.
    /// </summary>
    private const string FragmentSource = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;
        const vec3 Luma = vec3(0.299, 0.587, 0.114);
        const float SpanMax = 8.0;
        const float ReduceMul = 1.0 / 8.0;
        const float ReduceMin = 1.0 / 128.0;
        void main()
        {
            // The neighbours' brightness from whole texels (cheap); only an edge pays for filtered samples.
            ivec2 at = ivec2(fragTexCoord / texel);
            ivec2 most = textureSize(texture0, 0) - 1;
            vec3 centre = texelFetch(texture0, at, 0).rgb;
            float lumaM = dot(centre, Luma);
            float lumaNW = dot(texelFetch(texture0, clamp(at + ivec2(-1, -1), ivec2(0), most), 0).rgb, Luma);
            float lumaNE = dot(texelFetch(texture0, clamp(at + ivec2(1, -1), ivec2(0), most), 0).rgb, Luma);
            float lumaSW = dot(texelFetch(texture0, clamp(at + ivec2(-1, 1), ivec2(0), most), 0).rgb, Luma);
            float lumaSE = dot(texelFetch(texture0, clamp(at + ivec2(1, 1), ivec2(0), most), 0).rgb, Luma);
            float lumaMin = min(lumaM, min(min(lumaNW, lumaNE), min(lumaSW, lumaSE)));
            float lumaMax = max(lumaM, max(max(lumaNW, lumaNE), max(lumaSW, lumaSE)));
            // Flat: nothing to smooth (most of the picture), the centre as it is.
            if (lumaMax - lumaMin < max(0.0312, lumaMax * 0.125)) { finalColor = vec4(texture(texture0, fragTexCoord).rgb, 1.0); return; }
            vec2 dir = vec2(-((lumaNW + lumaNE) - (lumaSW + lumaSE)), (lumaNW + lumaSW) - (lumaNE + lumaSE));
            float reduce = max((lumaNW + lumaNE + lumaSW + lumaSE) * (0.25 * ReduceMul), ReduceMin);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-SpanMax), vec2(SpanMax)) * texel;
            vec3 a = 0.5 * (texture(texture0, fragTexCoord + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, fragTexCoord + dir * (2.0 / 3.0 - 0.5)).rgb);
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, fragTexCoord - dir * 0.5).rgb + texture(texture0, fragTexCoord + dir * 0.5).rgb);
            float lumaB = dot(b, Luma);
            finalColor = vec4((lumaB < lumaMin || lumaB > lumaMax) ? a : b, 1.0);
        }
        """;

    private readonly Shader _shader;
    private readonly int _texel;

    public EdgeSmoothing()
    {
        // Null takes raylib's default vertex shader, which supplies the fragTexCoord read above.
        _shader = Raylib.LoadShaderFromMemory(null, FragmentSource);
        if (!Raylib.IsShaderValid(_shader)) throw new InvalidOperationException("the edge smoothing shader did not compile (GLSL 330 needed)");
        _texel = Raylib.GetShaderLocation(_shader, "texel");
    }

    /// <summary>Draws the picture into the bound target, smoothed, stretched to that size.</summary>
    public void Draw(Texture2D picture, int width, int height, int toWidth, int toHeight)
    {
        // Taken from the picture's size, not the target's, since the shader divides by it to find
        // whole texels: at width 1280, coordinate 0.5 becomes texel 640.
        Raylib.SetShaderValue(_shader, _texel, new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(_shader);
        // The negative height flips the picture, as render textures are stored bottom row first.
        Raylib.DrawTexturePro(picture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, toWidth, toHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(_shader);
}
