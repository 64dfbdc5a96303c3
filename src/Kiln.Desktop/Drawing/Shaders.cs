namespace Kiln.Desktop;

/// <summary>The scene's GLSL. It is kept small because it must also be quick where the processor draws.</summary>
internal static class Shaders
{
    public const string Vertices = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 vertexDetail;
        layout(location = 2) in vec4 vertexColor;
        layout(location = 3) in vec4 vertexFinish;
        uniform mat4 viewProjection;
        out vec3 detail;
        out vec4 color;
        flat out vec4 finish;

        void main()
        {
            detail = vertexDetail;
            color = vertexColor;
            finish = vertexFinish;
            gl_Position = viewProjection * vec4(position, 1.0);
        }
        """;

    public const string Toon = """
        in vec3 detail;
        in vec4 color;
        flat in vec4 finish;
        uniform vec3 towardsLight;
        uniform vec3 highlight;
        uniform vec3 light;
        uniform vec3 shade;
        out vec4 result;

        // A step that is one pixel wide.
        float above(float threshold, float value)
        {
            return clamp((value - threshold) / (fwidth(value) + 0.002) + 0.5, 0.0, 1.0);
        }

        void main()
        {
            vec3 normal = normalize(detail);
            float facing = dot(normal, towardsLight);
            vec3 tone = mix(shade * (0.98 + 0.12 * facing), light * (0.84 + 0.2 * facing), above(0.38, facing));
            vec3 lit = color.rgb * mix(vec3(1.0), tone, finish.x);
            float white = max(above(0.968, dot(normal, highlight)) * finish.y, finish.z);
            result = vec4(mix(lit, vec3(finish.w), white), color.a);
        }
        """;

    public const string Unlit = """
        in vec3 detail;
        in vec4 color;
        uniform sampler2D picture;
        uniform sampler2D shadows;
        uniform vec4 pixelToShadows;
        uniform vec3 shadow;
        out vec4 result;

        void main()
        {
            result = color;
        #ifdef PICTURE
            result *= texture(picture, detail.xy);
        #endif
        #ifdef SHADOWS
            result.rgb *= mix(vec3(1.0), shadow, texture(shadows, gl_FragCoord.xy * pixelToShadows.xy + pixelToShadows.zw).r);
        #endif
        }
        """;

    public const string Blur = """
        in vec3 detail;
        uniform sampler2D picture;
        out vec4 result;

        void main()
        {
            vec2 step = 0.9 / vec2(textureSize(picture, 0));
            vec2 across = vec2(step.x, -step.y);
            float sum = texture(picture, detail.xy + step).r + texture(picture, detail.xy - step).r
                + texture(picture, detail.xy + across).r + texture(picture, detail.xy - across).r;
            result = vec4(sum / 4.0);
        }
        """;
}
