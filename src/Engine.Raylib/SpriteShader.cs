using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Draws sprites and glyphs as texel times vertex colour. Raylib's own shader also multiplies by a material
/// colour that 2D drawing always leaves white, and a software renderer pays for that on every pixel.
/// </summary>
internal sealed class SpriteShader : IDisposable
{
    private const string Core = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        void main() { finalColor = texture(texture0, fragTexCoord) * fragColor; }
        """;

    private const string Legacy = """
        #version 120
        varying vec2 fragTexCoord;
        varying vec4 fragColor;
        uniform sampler2D texture0;
        void main() { gl_FragColor = texture2D(texture0, fragTexCoord) * fragColor; }
        """;

    private Shader _shader;

    private SpriteShader(Shader shader) => _shader = shader;

    /// <summary>The shader for the current graphics context, or null (Raylib's own is used) where it cannot be built.</summary>
    public static SpriteShader? TryLoad()
    {
        var source = Rlgl.GetVersion() switch
        {
            GlVersion.OpenGl33 or GlVersion.OpenGl43 => Core,
            GlVersion.OpenGl21 => Legacy,
            _ => null,
        };
        if (source is null)
        {
            return null;
        }

        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(null, source);
        return shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault() ? new SpriteShader(shader) : null;
    }

    public void Begin() => Raylib_cs.Raylib.BeginShaderMode(_shader);

    public static void End() => Raylib_cs.Raylib.EndShaderMode();

    public void Dispose()
    {
        if (_shader.Id != 0)
        {
            Raylib_cs.Raylib.UnloadShader(_shader);
            _shader = default;
        }
    }
}
