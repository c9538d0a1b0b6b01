namespace Engine.Raylib.Rendering;

/// <summary>GLSL of the one pass that applies every camera effect; an effect whose strength is 0 costs a branch, and every effect reads
/// one texel per pixel, so the pass stays a single cheap copy.</summary>
internal static class ScreenEffectShader
{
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

    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec2 resolution;
        uniform float time;
        uniform float greyscale;
        uniform float contrast;
        uniform float grain;
        uniform float scratches;
        // Where this frame's scratches stand (0 to 1 across) and how strongly each shows; chosen once a frame.
        uniform vec3 scratchX;
        uniform vec3 scratchShown;
        out vec4 finalColor;

        // A hash with no sine: a software rasteriser pays dearly for transcendental calls on every pixel.
        float hash(vec2 p)
        {
            vec3 p3 = fract(vec3(p.xyx) * 0.1031);
            p3 += dot(p3, p3.yzx + 33.33);
            return fract((p3.x + p3.y) * p3.z);
        }

        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (contrast > 0.0)
            {
                // Darks deeper, lights brighter along a smooth curve: the hard film look with one read per pixel.
                vec3 c = clamp(color.rgb, 0.0, 1.0);
                color.rgb = mix(c, c * c * (3.0 - 2.0 * c), contrast);
            }
            if (greyscale > 0.5)
            {
                color.rgb = vec3(dot(clamp(color.rgb, 0.0, 1.0), vec3(0.299, 0.587, 0.114)));
            }
            if (grain > 0.0)
            {
                color.rgb += (hash(floor(fragTexCoord * resolution) + fract(time) * 97.0) - 0.5) * grain;
            }
            if (scratches > 0.0)
            {
                vec3 distance = abs(vec3(fragTexCoord.x) - scratchX) * resolution.x;
                vec3 line = scratchShown * (1.0 - smoothstep(0.0, 1.5, distance));
                color.rgb += scratches * 0.35 * (line.x + line.y + line.z);
            }
            finalColor = vec4(clamp(color.rgb, 0.0, 1.0), color.a);
        }
        """;
}
