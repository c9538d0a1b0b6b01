namespace Engine.Raylib.Rendering;

/// <summary>GLSL of the one pass that applies every camera effect; an effect whose strength is 0 costs a branch.</summary>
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
        out vec4 finalColor;

        float hash(vec2 p)
        {
            return fract(sin(dot(p, vec2(12.9898, 78.233))) * 43758.5453);
        }

        // The local average that contrast is pushed away from: a wide, sparse box blur.
        vec3 surroundings(vec2 uv)
        {
            vec2 spacing = 6.0 / resolution;
            vec3 sum = vec3(0.0);
            for (int x = -2; x <= 2; x++)
            {
                for (int y = -2; y <= 2; y++)
                {
                    sum += texture(texture0, uv + vec2(x, y) * spacing).rgb;
                }
            }
            return sum / 25.0;
        }

        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            if (contrast > 0.0)
            {
                color.rgb += (color.rgb - surroundings(fragTexCoord)) * contrast;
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
                // A few one-pixel lines that jump to new places a dozen times a second and flicker.
                float frame = floor(time * 12.0);
                for (int i = 0; i < 3; i++)
                {
                    float x = hash(vec2(frame, float(i)));
                    float shown = step(0.4, hash(vec2(float(i), frame + 0.5)));
                    float distance = abs(fragTexCoord.x - x) * resolution.x;
                    color.rgb += shown * scratches * 0.35 * (1.0 - smoothstep(0.0, 1.5, distance));
                }
            }
            finalColor = vec4(clamp(color.rgb, 0.0, 1.0), color.a);
        }
        """;
}
