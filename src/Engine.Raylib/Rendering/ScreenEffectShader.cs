/*
 * Holds the GLSL sources that ScreenEffectPass compiles as a pair and draws its offscreen picture
 * through.
 */
namespace Engine.Raylib.Rendering;

/// <summary>GLSL of the greyscale pass, the one camera effect that needs the finished picture read back.</summary>
internal static class ScreenEffectShader
{
    /// <summary>
    /// Raylib finds these inputs and mvp by name, so renaming one leaves it unbound; the two
    /// outputs must match the fragment stage's inputs.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The weights add up to 1, so white stays 1 while pure green becomes 0.587; alpha passes
    /// through ungreyed.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            float grey = dot(clamp(color.rgb, 0.0, 1.0), vec3(0.299, 0.587, 0.114));
            finalColor = vec4(vec3(grey), color.a);
        }
        """;
}
